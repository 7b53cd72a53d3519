using System.Collections;
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Panels;

/// <summary>
/// The pop of the game's pop-up panels: open scales the card from 0.85 to 1 and fades the panel
/// in (0.25 s, ease out back), close shrinks and fades it out (0.18 s, ease in). They run in real
/// time, so a pause dialog still animates while the game's time stands still.
/// </summary>
public static class PanelMotion
{
    public const float OpenSeconds = 0.25f;
    public const float CloseSeconds = 0.18f;
    public const float StartScale = 0.85f;

    /// <summary>The open step of a panel whose card is <paramref name="inCard"/> (the whole panel when none).</summary>
    public static IEnumerator PopIn(BaseUiPanel inPanel, Transform? inCard)
    {
        var group = inPanel.PanelCanvasGroup;
        var card = inCard ? inCard! : inPanel.transform;
        Stop(group, card);
        group.alpha = 0f;
        card.localScale = new Vector3(StartScale, StartScale, 1f);
        group.FadeIn(OpenSeconds * 0.6f, Ease.OutQuad).SetUpdate(true);
        var scale = card.DoScale(new Vector3(1f, 1f, 1f), OpenSeconds).SetEase(Ease.OutBack).SetUpdate(true);
        yield return scale.WaitForCompletion();
        group.alpha = 1f;
        card.localScale = Vector3.One;
    }

    /// <summary>The close step: the card shrinks a little while the panel fades out.</summary>
    public static IEnumerator PopOut(BaseUiPanel inPanel, Transform? inCard)
    {
        var group = inPanel.PanelCanvasGroup;
        var card = inCard ? inCard! : inPanel.transform;
        Stop(group, card);
        card.DoScale(new Vector3(0.92f, 0.92f, 1f), CloseSeconds).SetEase(Ease.InQuad).SetUpdate(true);
        var fade = group.FadeOut(CloseSeconds, Ease.InQuad).SetUpdate(true);
        yield return fade.WaitForCompletion();
        // Reset, so a panel shown again without its own open step is whole.
        group.alpha = 1f;
        card.localScale = Vector3.One;
    }

    // A new step takes over from a cut one instead of fighting it.
    private static void Stop(CanvasGroup inGroup, Transform inCard)
    {
        Tweens.Kill(inGroup);
        Tweens.Kill(inCard);
    }
}
