using System.Numerics;
using Brightvale.Engine.Animation;

namespace Brightvale.Market.Models;

/// <summary>The figures' clips ("Idle", "Walk", "Idle2", "Eat", "Win") and the stalls' pop, shared by every copy.</summary>
public static class KitClips
{
    private static AnimationClip? _idle, _walk, _idle2, _eat, _win, _pop;

    /// <summary>Standing: a slow breath and a sway of the arms.</summary>
    public static AnimationClip Idle => _idle ??= new AnimationClip("Idle", 1.6f)
        .Add("Figure", AnimatedProperty.LocalPosition, Motion.Breathe(0.025f, 1f / 1.6f))
        .Add("Figure/ArmL", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitZ, 4f, 1f / 1.6f))
        .Add("Figure/ArmR", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitZ, -4f, 1f / 1.6f))
        .Add("Figure/Head", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitZ, 3f, 1f / 1.6f, 1f));

    /// <summary>One stride of two steps: a hop per step, arms and feet swinging opposite.</summary>
    public static AnimationClip Walk => _walk ??= new AnimationClip("Walk", 0.5f)
        .Add("Figure", AnimatedProperty.LocalPosition, Motion.Bob(0.07f, 4f))
        .Add("Figure", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitZ, 4f, 2f))
        .Add("Figure/ArmL", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitX, 35f, 2f))
        .Add("Figure/ArmR", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitX, -35f, 2f))
        .Add("FootL", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitX, -28f, 2f))
        .Add("FootR", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitX, 28f, 2f));

    /// <summary>Looking about.</summary>
    public static AnimationClip Idle2 => _idle2 ??= new AnimationClip("Idle2", 2.4f)
        .Add("Figure", AnimatedProperty.LocalPosition, Motion.Breathe(0.02f, 1f / 1.2f))
        .Add("Figure/Head", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitY, 28f, 1f / 2.4f));

    /// <summary>Eating: nods with a hand at the mouth.</summary>
    public static AnimationClip Eat => _eat ??= new AnimationClip("Eat", 0.8f)
        .Add("Figure/Head", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitX, 9f, 1.25f))
        .Add("Figure/ArmR", AnimatedProperty.LocalEulerAngles, Motion.Sum(Motion.Constant(new Vector3(-110f, 0, -20f)), Motion.Swing(Vector3.UnitX, 15f, 1.25f)));

    /// <summary>Cheering: jumps with both arms up.</summary>
    public static AnimationClip Win => _win ??= new AnimationClip("Win", 1f)
        .Add("Figure", AnimatedProperty.LocalPosition, Motion.Bob(0.3f, 2f))
        .Add("Figure/ArmL", AnimatedProperty.LocalEulerAngles, Motion.Sum(Motion.Constant(new Vector3(0, 0, -140f)), Motion.Swing(Vector3.UnitZ, 15f, 2f)))
        .Add("Figure/ArmR", AnimatedProperty.LocalEulerAngles, Motion.Sum(Motion.Constant(new Vector3(0, 0, 140f)), Motion.Swing(Vector3.UnitZ, -15f, 2f)));

    /// <summary>A stall popping into view (level-ups, new tiers).</summary>
    public static AnimationClip Pop => _pop ??= new AnimationClip("Pop", 0.45f, WrapMode.Once)
        .Add("", AnimatedProperty.LocalScale, Motion.Pop(0.6f, 0.45f));

    /// <summary>Every figure clip, in the order a figure gets them.</summary>
    public static IEnumerable<AnimationClip> FigureClips => new[] { Idle, Walk, Idle2, Eat, Win };
}
