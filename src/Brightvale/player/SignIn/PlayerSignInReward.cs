using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Tables;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Prefs;
using Brightvale.Player.Hooks;
using Brightvale.Player.Rewards;

namespace Brightvale.Player.SignIn;

/// <summary>
/// The daily sign-in reward: one row of the sign-in table per UTC day on which the player collects,
/// walking down the table until it runs out.
/// </summary>
[Serializable]
public class PlayerSignInReward
{
    public const string KeyDays = "SignInRewardDays";
    public const string KeyRewardUtcTime = "SignInRewardUtcTime";
    public const int PageDataCount = 30;

    /// <summary>Rewards collected so far; also the position of the next row.</summary>
    public int Days;

    [SerializeField] private string _strRewardUtcTime = "";

    [NonSerialized] private List<SignInRewardTableData>? _datas;

    public List<SignInRewardTableData> Datas => _datas ??= GameDataManager.Instance?.SignInRewardDatas ?? [];

    /// <summary>The last collection; writing changes the text only, <see cref="Save"/> stores it.</summary>
    public DateTime RewardUtcTime
    {
        get => DateTimeHelper.GetDateTime(_strRewardUtcTime);
        set => _strRewardUtcTime = value.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture);
    }

    public DateTime RewardLocalTime => DateTimeHelper.UtcToLocalTime(RewardUtcTime);

    public bool IsReachMaxSignInDays => Days >= (GameDataManager.Instance?.GetMaxSignInRewardDays ?? 0);

    public bool CanGetReward()
    {
        if (IsReachMaxSignInDays) return false;
        return DateTimeHelper.UtcNow.Date > RewardUtcTime.Date;
    }

    /// <summary>Opens the sign-in screen when today's reward is due, else reports false.</summary>
    public void CheckReward(Action<bool>? inFinished)
    {
        if (CanGetReward()) PlayerUiHooks.SignInRewardPanel(inFinished);
        else inFinished?.Invoke(false);
    }

    /// <summary>Pays today's reward with the reward screen; reports true once that screen is closed.</summary>
    public void GetReward(Action<bool>? inRewardFinished)
    {
        var datas = Datas;
        if (!CanGetReward() || Days >= datas.Count)
        {
            inRewardFinished?.Invoke(false);
            return;
        }
        var reward = datas[Days]?.Reward;
        if (reward is not null)
            RewardHelper.PayReward(reward, false, true, null, () => inRewardFinished?.Invoke(true));
        Days += 1;
        RewardUtcTime = DateTimeHelper.UtcNow;
        Save();
        PrefsHelper.IntervalSave(true);
        if (reward is null) inRewardFinished?.Invoke(true); // a day without a reward still counts as taken
    }

    /// <summary>The 30 rows of the page that holds the next reward.</summary>
    public List<SignInRewardTableData> GetCurrentPageDatas()
    {
        var first = Days / PageDataCount * PageDataCount + 1;
        var last = first + PageDataCount - 1;
        return Datas.FindAll(d => d is not null && d.Id >= first && d.Id <= last);
    }

    public void Reset()
    {
        Days = 0;
        _strRewardUtcTime = "";
        Save();
    }

    public void Save()
    {
        PrefsHelper.SetInt(KeyDays, Days);
        PrefsHelper.SetString(KeyRewardUtcTime, _strRewardUtcTime);
    }

    public void Load()
    {
        Days = PrefsHelper.GetInt(KeyDays, 0);
        _strRewardUtcTime = PrefsHelper.GetString(KeyRewardUtcTime, "");
    }
}
