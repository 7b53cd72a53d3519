using Brightvale.Data.Enums;
using Brightvale.Player;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Menu;

using Brightvale.Framework;

/// <summary>The dot on the player's icon: shown while every requirement of the next rank-up is met.</summary>
public class PlayerRankRedDot : BaseRedDotUI
{
    private static readonly string CheckEvent = EGameEvent.PlayerRankRedDotCheck.ToString();

    protected override void Awake() => FrameworkManager.Register(CheckEvent, this, (_, _) => RefreshRedDot());

    protected override void OnDestroy()
    {
        if (FrameworkManager.IsAvailable) FrameworkManager.UnRegister(CheckEvent, this);
    }

    public override bool IsRedDotShow() => PlayerManager.PlayerData?.RankData.IsRankUpEnough() ?? false;
}
