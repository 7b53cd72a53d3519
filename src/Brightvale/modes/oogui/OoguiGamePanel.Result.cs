/*
 * Plays the end of a contest. ResultRoutine presents the winner, fills one cell per chosen vendor,
 * has the run graded and then sets the status to End, which is what allows OnButtonCloseClicked to
 * start EndRoutine. EndRoutine brings a cover up, swaps the result for the stage list behind it,
 * fades the cover away and closes the panel. Both routines clear their own field when they finish,
 * so a field that is not null marks one still under way.
 */
using System.Collections;
using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;
using Brightvale.Market.Cameras;
using Brightvale.Market.Scene;
using Brightvale.Player.Oogui;
using Brightvale.UI.Helpers;
using Brightvale.UI.Templates;
using Brightvale.UI.Tweeners;

namespace Brightvale.Modes.Oogui;

public partial class OoguiGamePanel
{
    public const float ResultDelay = 1f;
    public const float WinnerShowSeconds = 3f;

    /// <summary>The time is up: the winner cheers on the stand, then the grade, paid at once.</summary>
    private IEnumerator ResultRoutine()
    {
        yield return new WaitForSeconds(ResultDelay);
        UIHelper.SetActive(TopBar, false);
        Mask(true);
        // Only the alpha changes, so the contestants' objects stay active and their updates and
        // meals go on.
        foreach (var contestant in ListOoguiCustomers) UIHelper.SetAlpha(contestant.Bubbles, 0f);
        var winner = FindWinner();
        var stage = OoguiManager;
        if (stage is not null && stage)
        {
            var camera = CameraController.Instance;
            if (camera is not null && camera) camera.GoAnchor(stage.AnchorWinner, 0f, null);
            stage.SetWinnerModel(winner);
        }
        yield return new WaitForSeconds(WinnerShowSeconds);
        UIHelper.SetActive(ResultRoot, true);
        // FindWinner returns 0 even for an empty list, so the index is checked before use; without
        // a winner the cells are refreshed with null.
        var winnerWidget = winner < ListOoguiCustomers.Count ? ListOoguiCustomers[winner] : null;
        for (var i = 0; i < ResultUis.Count; i++)
        {
            var cell = ResultUis[i];
            var shown = i < ListVendor.Count;
            UIHelper.SetActive(cell, shown);
            // The cells show what the winner took from each vendor, counted on taking, so their
            // sum can exceed the finished dishes that decided the win.
            if (shown) cell.Refresh(winnerWidget?.GetDishData(ListVendor[i].Id));
        }
        RefreshReward();
        // Set only after grading, so a tap on close during the winner's show does nothing.
        GameStatus = EOoguiGameStatus.End;
        Mask(false);
        UIHelper.SetActive(ButtonClose, true);
        _resultRoutine = null;
    }

    /// <summary>The contestant with the most dishes finished, the first on a tie; the first when nobody finished one.</summary>
    public int FindWinner()
    {
        // Starting at 0 and replacing only on a strictly higher count gives the tie rule: counts
        // of 4, 6 and 6 yield index 1, and all zeros yield index 0. MaxCustomerId receives this
        // list position, not the contestant's CustomerId.
        MaxCount = 0;
        MaxCustomerId = 0;
        for (var i = 0; i < ListOoguiCustomers.Count; i++)
        {
            if (ListOoguiCustomers[i].EatCount <= MaxCount) continue;
            MaxCount = ListOoguiCustomers[i].EatCount;
            MaxCustomerId = i;
        }
        return MaxCustomerId;
    }

    /// <summary>Grades the run (which settles the try, the missions and the reward) and shows it.</summary>
    public void RefreshReward()
    {
        var info = Info;
        if (info is null) return;
        // Comes first because grading settles the reward, and the coin, ball and bonus figures
        // shown below are read from the same info afterwards.
        FinalScore = info.GetResultScore();
        UIHelper.SetText(TextScore, GradeLetter(FinalScore));
        UIHelper.SetText(TextCoin, KcimalHelper.IntToBigNumLocalize(info.RewardCoin, false));
        UIHelper.SetText(TextBall, string.Format(CultureInfo.InvariantCulture, "+{0}", info.RewardBall));
        var item = Brightvale.Data.GameDataManager.Instance?.GetItemData(OoguiInfo.RewardItemId);
        UIHelper.SetSprite(ImageBall, OoguiSprites.Icon(item?.Icon));
        UIHelper.SetText(TextBallName, item?.Name ?? "");
        UIHelper.SetText(TextBonus, LocalizeManager.Localize("Msg_OoguiResultBonus", KcimalHelper.IntToBigNumLocalize(info.RewardBonus, false)));
        UIHelper.SetText(TextResultRequire, LocalizeManager.LocalizeCount("Msg_OoguiResultDishRequire", info.ServeTotalCount));
        // Without stage data the requirement counts as 0, so the line shows in the good colour.
        UIHelper.SetColor(TextResultRequire, info.ServeTotalCount >= (info.Data?.RequireCount ?? 0) ? UiStyle.Good : UiStyle.Bad);
        UIHelper.SetText(TextResultDiscard, LocalizeManager.LocalizeCount("Msg_OoguiResultDishDiscard", info.AbendonCount));
        UIHelper.SetColor(TextResultDiscard, info.AbendonCount == 0 ? UiStyle.Good : UiStyle.Bad);
    }

    /// <summary>The grade as the player reads it: "LevelS" shows as "S".</summary>
    public static string GradeLetter(EOoguiResultLevel inLevel)
    {
        var name = inLevel.ToString();
        // "Level" is five characters, so "LevelS" keeps what follows index 5; a name without that
        // prefix is returned whole.
        return name.StartsWith("Level", StringComparison.Ordinal) ? name["Level".Length..] : name;
    }

    /// <summary>Closes the result: everything was settled when it was graded.</summary>
    public void OnButtonCloseClicked()
    {
        if (GameStatus != EOoguiGameStatus.End) return;
        Restart(ref _endRoutine, EndRoutine());
    }

    /// <summary>Fades to the market's entry view, gives the stage list back and closes.</summary>
    private IEnumerator EndRoutine()
    {
        if (_resultRoutine is not null) StopCoroutine(_resultRoutine);
        _resultRoutine = null;
        var fade = TweenCutScene;
        UIHelper.SetActive(fade, true);
        UIHelper.SetAlpha(fade, 0f);
        Mask(true);
        // Waits until the cover is fully opaque, so that the camera jump and the change of screens
        // below happen out of sight.
        yield return Fade(fade, 0f, 1f, CutSceneShowDuration);
        UIHelper.SetActive(ResultRoot, false);
        UIHelper.SetActive(TopBar, false);
        UIHelper.SetActive(BottomBar, false);
        var camera = CameraController.Instance;
        if (camera is not null && camera)
        {
            camera.SetMode(ECameraMode.Free, true);
            camera.GoAnchor(GameMarketManager.Instance?.EntryAnchor, 0f, null);
        }
        var list = OoguiPanel.Instance;
        if (list is not null && list)
        {
            list.AlphaShow(false);
            // Redraws the stage list while it is still covered, so the fade out reveals it already
            // up to date.
            list.Refresh();
        }
        var stage = OoguiManager;
        if (stage is not null && stage) stage.Enable = false;
        yield return Fade(fade, 1f, 0f, CutSceneHideDuration);
        UIHelper.SetActive(fade, false);
        Info?.VendorDishs.Clear();
        // The field and the mask are reset before closing, so the panel is not left holding a
        // finished routine or a raised mask.
        _endRoutine = null;
        Mask(false);
        ClosePanel();
    }

    /// <summary>
    /// Moves the alpha linearly by elapsed time: from 1 to 0 over 2 seconds, it stands at 0.75
    /// after half a second. A duration of zero or less skips the loop, and with it the division.
    /// </summary>
    private static IEnumerator Fade(CanvasGroup? inGroup, float inFrom, float inTo, float inSeconds)
    {
        var start = Time.time;
        while (Time.time - start < inSeconds)
        {
            UIHelper.SetAlpha(inGroup, inFrom + (inTo - inFrom) * ((Time.time - start) / inSeconds));
            yield return null;
        }
        // The loop ends without drawing the full fraction, so the exact end value is set here.
        UIHelper.SetAlpha(inGroup, inTo);
    }
}
