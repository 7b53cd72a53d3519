using Brightvale.Data.Enums;

namespace Brightvale.Data.Tables;

/// <summary>An eating-contest stage.</summary>
[Serializable]
public class OoguiTableData : NamedRowData
{
    public bool Enable = true;
    public int Id;
    public string Icon = "";

    /// <summary>Picture-atlas sprite behind the stage card.</summary>
    public string Picture = "";

    public EOoguiLevel Level;

    /// <summary>The most dishes in play at once.</summary>
    public int MaxMeal;

    /// <summary>The contest's length in seconds.</summary>
    public int StageTime;

    public int RequirePlayerRank;
    public float EatTimeMin;
    public float EatTimeMax;
    public List<OoguiRewardData> RewardDatas = [];
    public int RequireCount;
    public int FavoriteMinAmount;

    /// <summary>Serve thresholds, one per grade, grade S first.</summary>
    public List<int> OoguiServeCount = [];

    /// <summary>Discard thresholds, one per grade, grade S first.</summary>
    public List<int> OoguiDiscardCount = [];

    /// <summary>Coin multiplier of each discard grade, grade S first.</summary>
    public List<float> OoguiBonus = [];

    public override int GetId() => Id;
    public override string GetIcon() => Icon;
    public override string GetPicture() => Picture;
    public override bool GetEnable() => Enable;
}
