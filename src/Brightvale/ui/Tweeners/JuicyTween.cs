/*
 * Pulses Target, or its own transform, from scale 1 toward Scale and back. OnEnable either starts
 * one endless tween when Loop is negative or schedules Play on a timer, which OnDisable cancels.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;

namespace Brightvale.UI.Tweeners;

/// <summary>A scale pulse repeated on a fixed period while its object is enabled (or endless).</summary>
public class JuicyTween : Behaviour
{
    public Transform? Target;
    public Vector3 Scale = new(1.1f, 1.1f, 1f);
    public Ease EaseMode = Ease.InOutSine;
    public float Duration = 0.2f;
    public int Loop = 2;
    public float IntervalSec = 3f;

    private Tween? _tween;

    protected override void Awake()
    {
        if (!Target) Target = transform;
    }

    protected override void OnEnable()
    {
        CancelInvoke(nameof(Play));
        // The first timed pulse comes after 1 second. With the defaults the period is 3 + 2 * 0.2
        // * 2 = 3.8 seconds.
        if (Loop < 0) Play();
        else InvokeRepeating(nameof(Play), 1f, IntervalSec + 2f * Duration * Loop);
    }

    protected override void OnDisable() => CancelInvoke(nameof(Play));

    public void Play()
    {
        _tween?.Kill();
        if (!Target) return;
        // Resets the scale because a killed tween stops midway, and the next pulse would otherwise
        // start from there.
        Target!.localScale = Vector3.One;
        _tween = Target.DoScale(Scale, Duration).SetEase(EaseMode).SetLoops(Loop, LoopType.Yoyo);
    }
}
