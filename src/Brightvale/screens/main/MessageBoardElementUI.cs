/*
 * Drives one ticker cell from filling to hand-back. Refresh fills the cell and starts it, then
 * Update moves State to Fade at FadeTime and to Finished at EndTime. On the following Update
 * DestroyOrRecycle stops the countdown and the tween and gives the cell to OwnerBoard, or destroys
 * it when there is none. Infinite messages skip this clock and stay until DestroyOrRecycle is
 * called from outside.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;
using Brightvale.Data.Enums;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Clock;
using Brightvale.UI.Helpers;

namespace Brightvale.Screens.Main;

/// <summary>One shown message of the ticker: shown, then faded, then handed back to its board.</summary>
public class MessageBoardElementUI : Behaviour
{
    public enum EState
    {
        None = 0,
        Started = 1,
        Fade = 2,
        Finished = 3,
    }

    public MessageBoardUI? OwnerBoard;
    public CanvasGroup? CanvasGroup;
    public Image? ImageIcon;
    public Text? TextMessage;
    public MessageBoardData? Data;
    public EState State;

    private Tween? _fade;
    private bool _ticking;

    public void Refresh(MessageBoardData inData)
    {
        Data = inData;
        _fade?.Kill();
        // A reused cell may still be at alpha 0 from its last fade.
        if (CanvasGroup) CanvasGroup!.alpha = 1f;
        gameObject.SetActive(true);
        State = EState.Started;
        var hasIcon = !string.IsNullOrEmpty(inData.Icon);
        UIHelper.SetActive(ImageIcon, hasIcon);
        if (hasIcon) SpriteAtlasManager.SetAtlasSprite(ImageIcon, EAtlasType.IconAtlas, inData.Icon);
        RefreshText();
        if (inData.TickTime && !inData.Infinite)
        {
            Log.Info("MessageBoard name[" + name + "] Start TickTime");
            // Tells DestroyOrRecycle to cancel the repeating Tick; otherwise a recycled cell would
            // go on counting for its next message.
            _ticking = true;
            InvokeRepeating(nameof(Tick), 0f, 1f);
        }
        Log.Info("MessageBoard[" + name + "] Time:" + DateTimeHelper.Now + " , EndTime:" + inData.EndTime + ", FadeTime:" + inData.FadeTime);
    }

    public void RefreshText() => UIHelper.SetText(TextMessage, Data?.GetMessage() ?? "");

    public void Tick()
    {
        if (Data is null) return;
        var left = Data.EndTime - DateTimeHelper.Now;
        // At zero or below the suffix is dropped, so no negative time is shown.
        var suffix = left > TimeSpan.Zero ? " - " + DateTimeHelper.TimeSpanToDateTimeString(left, false, true) : "";
        UIHelper.SetText(TextMessage, Data.GetMessage() + suffix);
    }

    protected override void Update()
    {
        if (Data is null || Data.Infinite) return;
        var now = DateTimeHelper.Now;
        // One step per frame at most: with FadeTime at 12:00:10 and EndTime at 12:00:10.6 the fade
        // starts at the first, Finished is set at the second, and the next Update hands the cell
        // back.
        switch (State)
        {
            case EState.Started when now >= Data.FadeTime:
                State = EState.Fade;
                if (CanvasGroup) _fade = CanvasGroup!.DoFade(0f, Data.FadeSeconds).SetEase(Ease.InSine);
                break;
            case EState.Fade when now >= Data.EndTime:
                State = EState.Finished;
                break;
            case EState.Finished:
                State = EState.None;
                DestroyOrRecycle();
                break;
        }
    }

    public void DestroyOrRecycle()
    {
        State = EState.None;
        if (_ticking)
        {
            _ticking = false;
            CancelInvoke(nameof(Tick));
            Log.Info("MessageBoard name[" + name + "] Stop TickTime");
        }
        _fade?.Kill();
        _fade = null;
        if (OwnerBoard) OwnerBoard!.Recycle(this);
        else Destroy(gameObject);
    }
}
