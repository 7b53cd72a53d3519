using System.Globalization;
using Brightvale.Data.Festival;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Prefs;

namespace Brightvale.Player.Festivals;

/// <summary>How many times the player took one festival prize.</summary>
[Serializable]
public class FestivalPrizeInfo
{
    public const string KeyInfo = "FestivalPrizeInfo_{0}_{1}";

    public int FestivalId;
    public int Id;

    [SerializeField] private int _collectTimes;

    [NonSerialized] public FestivalPrizeData? Data;

    /// <summary>The festival's token record id, set at load; 0 without one.</summary>
    [NonSerialized] public int TokenId;

    public int CollectTimes
    {
        get => _collectTimes;
        set
        {
            _collectTimes = value;
            Save(this);
        }
    }

    public static string GetKey(int inFestivalId, int inId) => string.Format(CultureInfo.InvariantCulture, KeyInfo, inFestivalId, inId);

    public static FestivalPrizeInfo? Load(FestivalInfo? inFestival, FestivalPrizeData? inData)
    {
        if (inData is null) return null;
        var info = StoredRecords.Read<FestivalPrizeInfo>(GetKey(inData.FestivalId, inData.Id));
        info.Data = inData;
        info.FestivalId = inData.FestivalId;
        info.Id = inData.Id;
        info.TokenId = inFestival?.Token?.Id ?? 0;
        return info;
    }

    public static void Save(FestivalPrizeInfo? inInfo)
    {
        if (inInfo is not null) PrefsHelper.SetData(GetKey(inInfo.FestivalId, inInfo.Id), inInfo);
    }
}
