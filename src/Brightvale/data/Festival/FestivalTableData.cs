using Brightvale.Data.Tables;
using Brightvale.Framework.Clock;

namespace Brightvale.Data.Festival;

/// <summary>
/// A festival: a timed event with its own token, missions and prizes. It runs from its start to its end,
/// and its prizes can still be collected from the end to its prize time. Times are UTC.
/// </summary>
[Serializable]
public class FestivalTableData : StandardRowData
{
    /// <summary>How the festival panel's title is shown.</summary>
    public enum ETitleResourceType
    {
        Picture = 0,
        Prefab = 1,
    }

    /// <summary>A picture-atlas sprite, or a template under "Prefabs/Festival/", by <see cref="TitleType"/>.</summary>
    public string TitleResource = "";

    /// <summary>The festival's token.</summary>
    public int TokenId;

    /// <summary>Not read by the game.</summary>
    public int FestivalStoryId;

    public string StrStartTime = "";
    public string StrEndTime = "";
    public string StrPrizeTime = "";
    public List<FestivalPrizeData> PrizeDatas = [];
    public List<FestivalMissionData> MissionDatas = [];

    /// <summary>Festival tokens for each tap on a customer's token while the festival works.</summary>
    public int TapToken;

    public ETitleResourceType TitleType;

    /// <summary>Not read by the game.</summary>
    public string ScenePrefab = "";

    /// <summary>While the festival works, photos carry "WaterMarks/" followed by this name.</summary>
    public string PhotoWaterMark = "";

    public DateTime StartTime => _startTime.Of(StrStartTime);
    public DateTime EndTime => _endTime.Of(StrEndTime);
    public DateTime PrizeTime => _prizeTime.Of(StrPrizeTime);

    // Every sale asks which festival works: the times are read once per text, not parsed at each ask.
    private ReadTime _startTime;
    private ReadTime _endTime;
    private ReadTime _prizeTime;

    /// <summary>A time text and what it read as; read again whenever the text is another one.</summary>
    private struct ReadTime
    {
        private string? _text;
        private DateTime _value;

        public DateTime Of(string? inText)
        {
            if (_text is null || !ReferenceEquals(_text, inText))
            {
                _value = DateTimeHelper.GetDateTime(inText);
                _text = inText;
            }
            return _value;
        }
    }

    /// <summary>From the start up to, not including, the end.</summary>
    public bool InFestivalPeriod
    {
        get
        {
            var now = DateTimeHelper.UtcNow;
            return now >= StartTime && now < EndTime;
        }
    }

    /// <summary>From the start up to, not including, the prize time.</summary>
    public bool InPrizePeriod
    {
        get
        {
            var now = DateTimeHelper.UtcNow;
            return now >= StartTime && now < PrizeTime;
        }
    }

    /// <summary>The developer override's festival is active whatever the clock says.</summary>
    public EFestivalState GetState()
    {
        if (GameDataManager.ForceFestivalId > 0 && Id == GameDataManager.ForceFestivalId) return EFestivalState.Active;
        var now = DateTimeHelper.UtcNow;
        if (now < StartTime || now >= PrizeTime) return EFestivalState.OutTime;
        return now >= EndTime ? EFestivalState.Prize : EFestivalState.Active;
    }

    public TimeSpan GetFestivalLeftTime() => EndTime - DateTimeHelper.UtcNow;

    public TimeSpan GetPrizeLeftTime() => PrizeTime - DateTimeHelper.UtcNow;

    /// <summary>The festival's token row, or none.</summary>
    public TokenTableData? GetTokenData() => GameDataManager.Instance?.GetTokenData(TokenId);

    public override string GetPicture() => TitleType == ETitleResourceType.Picture ? TitleResource : "";
}
