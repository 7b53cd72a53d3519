/*
 * Runs two endless tweens, one for alpha and one for rotation, which end only through Stop;
 * disabling the object calls it too.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Effects;

/// <summary>A soft glow that breathes and turns slowly behind an icon while it plays.</summary>
public class ShinyEffect : Behaviour
{
    public float Period = 1.2f;
    public float MinAlpha = 0.25f;

    private Tween? _fade, _spin;

    public void Play()
    {
        // Prevents doubled tweens on a repeated Play and makes the fade start from alpha 1.
        Stop();
        var graphic = GetComponent<Graphic>();
        // Each Yoyo leg takes half of Period, so 1.2 means 0.6 seconds down and 0.6 up; a full
        // turn takes four periods, 4.8 seconds.
        if (graphic) _fade = graphic!.DoFade(MinAlpha, Period / 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        _spin = transform.DoLocalRotate(new Vector3(0, 0, 360f), Period * 4f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
    }

    /// <summary>Stops and resets the glow.</summary>
    public void Stop()
    {
        _fade?.Kill();
        _spin?.Kill();
        _fade = _spin = null;
        var graphic = GetComponent<Graphic>();
        if (graphic) graphic!.color = graphic.color.WithAlpha(1f);
        transform.localRotation = Quaternion.Identity;
    }

    protected override void OnDisable() => Stop();
}
