using System.Globalization;
using System.Numerics;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Framework;
using Brightvale.Framework.Cameras;
using Brightvale.Framework.Numbers;
using Brightvale.Player;
using Brightvale.Player.Rewards;
using Brightvale.UI.Effects;
using Brightvale.UI.Panels;

namespace Brightvale.Market.Customer;

/// <summary>
/// The floating texts of the market: a "+" gold text for every serving and every token, token and
/// chest texts. Each goes, as a <see cref="FloatShowParam"/> at the point's place on the canvas, to the
/// screen that shows them (the main menu, or the boss stage for stall gold during a stage); points
/// the main camera cannot see show nothing.
/// </summary>
public static class FloatTextHelper
{
    public const string SignPlus = "+";
    public static readonly Color CriticalTextColor = new(1f, 235f / 255f, 4f / 255f, 1f);
    public static readonly Color CriticalOutlineColor = new(1f, 0f, 0f, 1f);

    private static string MainMenuEvent => nameof(EGameEvent.MainMenuPanelFloatText);

    /// <summary>The boss stage's text event while its screen shows, the main menu's otherwise.</summary>
    public static string GetTargetEvent() =>
        BossStagePanel.IsShown ? nameof(EGameEvent.BossStageFloatText)
            : MainMenuEvent;

    /// <summary>The gold a customer paid a stall; a critical serving in yellow with a red outline.</summary>
    public static void ShowCustomerGold(Vector3 inWorldPosition, int inGold, bool inCritical)
    {
        var show = At(inWorldPosition);
        if (show is null) return;
        Gold(show, inGold);
        if (inCritical)
        {
            show.TextColor = CriticalTextColor;
            show.OutlineColor = CriticalOutlineColor;
        }
        FrameworkManager.Send(GetTargetEvent(), show);
    }

    /// <summary>The gold a tapped token paid.</summary>
    public static void ShowGold(int inGold, Vector3 inWorldPosition)
    {
        var show = At(inWorldPosition);
        if (show is null) return;
        Gold(show, inGold);
        FrameworkManager.Send(MainMenuEvent, show);
    }

    /// <summary>The festival tokens a tap paid, with the token's icon, after the delay.</summary>
    public static void ShowToken(TokenTableData? inToken, int inAmount, Vector3 inWorldPosition, float inDelaySec)
    {
        var show = At(inWorldPosition);
        if (show is null) return;
        Plain(show, string.Format(CultureInfo.InvariantCulture, "{0}", inAmount), inToken?.Icon ?? "");
        show.UseSign = true;
        show.SignText = SignPlus;
        show.DelaySec = inDelaySec;
        FrameworkManager.Send(MainMenuEvent, show);
    }

    /// <summary>One "X{count}" text per reward, the first after the first delay and each next one a step later.</summary>
    public static void ShowSpecialCustomerRewards(List<RewardData>? inRewards, Vector3 inWorldPosition, float inFirstDelay, float inDelayStep)
    {
        if (inRewards is null || !CanBeSeen(inWorldPosition)) return;
        var delay = inFirstDelay;
        foreach (var reward in inRewards)
        {
            if (reward is null) continue;
            var show = At(inWorldPosition)!;
            Plain(show, string.Format(CultureInfo.InvariantCulture, "X{0}", reward.Count), RewardHelper.GetIcon(reward));
            show.DelaySec = delay;
            FrameworkManager.Send(MainMenuEvent, show);
            delay += inDelayStep;
        }
    }

    /// <summary>A customer chest's icon (the rank's chest), after the delay.</summary>
    public static void ShowCustomerChest(Vector3 inWorldPosition, float inDelaySec)
    {
        var show = At(inWorldPosition);
        if (show is null) return;
        show.UseSign = true;
        show.SignText = "";
        show.ShowIcon = PlayerManager.PlayerData?.CustomerChestDta?.Icon ?? "";
        show.DelaySec = inDelaySec;
        FrameworkManager.Send(GetTargetEvent(), show);
    }

    public static Vector2 ScreenCenter() => new(Screen.width * 0.5f, Screen.height * 0.5f);

    public static Vector3 WorldCenter()
    {
        var centre = ScreenCenter();
        var point = new Vector3(centre, 0f);
        return CanvasControl.Instance is { } canvas && canvas ? canvas.ScreenPointToWorld(point) : point;
    }

    private static bool CanBeSeen(Vector3 inWorldPosition) =>
        Camera.main is { } camera && camera && camera.CaneBeSeen(inWorldPosition);

    // A new text at the point's canvas place, or none when the main camera cannot see the point.
    private static FloatShowParam? At(Vector3 inWorldPosition)
    {
        if (!CanBeSeen(inWorldPosition)) return null;
        var canvas = CanvasControl.Instance;
        var place = EngineObject.IsLive(canvas) ? canvas.WorldToCanvas(inWorldPosition) : Camera.main!.WorldToScreenPoint(inWorldPosition);
        return new FloatShowParam { UseRectPos = true, ShowPos = place };
    }

    private static void Gold(FloatShowParam ioShow, int inGold)
    {
        Plain(ioShow, KcimalHelper.IntToBigNumLocalize(inGold, false), GameDefine.IconGold);
        ioShow.UseSign = true;
        ioShow.SignText = SignPlus;
    }

    private static void Plain(FloatShowParam ioShow, string inText, string inIcon)
    {
        ioShow.ShowText = inText;
        ioShow.ShowIcon = inIcon;
        ioShow.UseTextColor = true;
        ioShow.TextColor = Color.White;
        ioShow.UseOutlineColor = true;
        ioShow.OutlineColor = Color.Black;
    }
}
