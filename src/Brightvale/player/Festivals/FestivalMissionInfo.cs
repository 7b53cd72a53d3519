using System.Globalization;
using Brightvale.Data.Festival;
using Brightvale.Framework.Prefs;

namespace Brightvale.Player.Festivals;

/// <summary>The player's state of one festival mission: the current level and the last one taken.</summary>
[Serializable]
public class FestivalMissionInfo
{
    public const string KeyInfo = "FestivalMissionInfo_{0}_{1}";
    public const int LevelPerRank = 5;

    public int FestivalId;
    public int Id;
    public int Level;
    public int LevelCollected = -1;

    [NonSerialized] public FestivalMissionData? Data;

    public static string GetKey(int inFestivalId, int inId) => string.Format(CultureInfo.InvariantCulture, KeyInfo, inFestivalId, inId);

    public static FestivalMissionInfo Load(FestivalMissionData? inData)
    {
        if (inData is null) return new FestivalMissionInfo();
        var info = StoredRecords.Read<FestivalMissionInfo>(GetKey(inData.FestivalId, inData.Id));
        info.Data = inData;
        info.FestivalId = inData.FestivalId;
        info.Id = inData.Id;
        return info;
    }

    public static void Save(FestivalMissionInfo? inInfo)
    {
        if (inInfo is not null) PrefsHelper.SetData(GetKey(inInfo.FestivalId, inInfo.Id), inInfo);
    }
}
