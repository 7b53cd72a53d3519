/*
 * Builds the three stall effects that MarketTemplates registers under the path constants. LevelUp
 * and RankUp each tune a burst from Emitter and carry a PlayVfxObject with a duration. TierUp is
 * driven by an Animator instead: its clip scales the pillar and raises an event at TierUpMoment.
 * Emitters have playOnAwake off, so a burst waits until it is started.
 */
using System.Numerics;
using Brightvale.Data.Enums;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Framework.Components;
using Brightvale.Framework.Effects;
using Brightvale.Market.Models;

namespace Brightvale.Market.Templates;

/// <summary>
/// The stall effects the market manager plays: a fountain of gold sparks on a level-up, a ring of violet
/// stars on a rank-up, and the tier-up show, a pillar of light whose "Play" state swaps the stall's model
/// at its brightest moment (the animation event VendorTierUp).
/// </summary>
public static class StallEffectTemplates
{
    public const string LevelUpPath = "Prefabs/Fx/VendorLevelUp";
    public const string RankUpPath = "Prefabs/Fx/VendorRankUp";
    public const string TierUpPath = "Prefabs/Fx/VendorTierUp";

    /// <summary>Seconds into the tier-up show at which the stall changes.</summary>
    public const float TierUpMoment = 0.7f;

    /// <summary>
    /// Must stay greater than TierUpMoment, because the fade in TierUp divides by the difference,
    /// now 0.9 seconds.
    /// </summary>
    public const float TierUpLength = 1.6f;

    public static GameObject LevelUp()
    {
        var root = new GameObject("VendorLevelUp");
        var sparks = Emitter(root, KitPalette.Gold, KitPalette.Kind(EFavoriteType.Salty).WithAlpha(0f), 60);
        sparks.startSpeed = (3f, 6f);
        sparks.coneAngle = 30f;
        // The downward pull makes a fountain: a spark rising at 3 units a second turns after 0.5
        // seconds, within its shortest life of 0.6.
        sparks.gravity = new Vector3(0, -6f, 0);
        // Outlasts the longest spark life of 1.2 seconds, so the burst can finish.
        root.AddComponent<PlayVfxObject>().Duration = 1.4f;
        return root;
    }

    public static GameObject RankUp()
    {
        var root = new GameObject("VendorRankUp");
        var stars = Emitter(root, Color.FromHex("#C9B2FF"), KitPalette.Kind(EFavoriteType.Shopping).WithAlpha(0f), 80);
        stars.shapeRadius = 1.6f;
        stars.startSpeed = (1.5f, 3f);
        stars.coneAngle = 10f;
        // Positive Y pulls the stars upward, so the ring keeps rising.
        stars.gravity = new Vector3(0, 1.5f, 0);
        stars.startSize = (0.2f, 0.38f);
        root.AddComponent<PlayVfxObject>().Duration = 1.6f;
        return root;
    }

    /// <summary>A pillar of light that rises, swells and fades, with its sparks; "Play" runs once.</summary>
    public static GameObject TierUp()
    {
        var root = new GameObject("VendorTierUp");
        // The starting scale equals the clip's value at time 0, so the pillar does not jump when
        // the show begins.
        var pillar = KitAssets.AddPart(root.transform, "Pillar", KitAssets.Mesh("TierUpPillar", b => b.AddCylinder(Vector3.Zero, 1.7f, 4.5f, 16, caps: false)),
            KitAssets.Halo(KitPalette.Shade(KitPalette.Gold, 0.2f).WithAlpha(0.5f)), Vector3.Zero, default, new Vector3(0.2f, 0.01f, 0.2f));
        Emitter(pillar.gameObject, KitPalette.Gold, KitPalette.Cream.WithAlpha(0f), 90).startSpeed = (4f, 7f);
        // The path "Pillar" has to match the child's name above, or the curve finds nothing to
        // scale.
        var clip = new AnimationClip("Play", TierUpLength, WrapMode.Once)
            .Add("Pillar", AnimatedProperty.LocalScale, t =>
            {
                var rise = Math.Clamp(t / TierUpMoment, 0f, 1f);
                var fade = Math.Clamp((TierUpLength - t) / (TierUpLength - TierUpMoment), 0f, 1f);
                // Rise and fade are both 1 only at 0.7 seconds, the peak. At 0.35 the rise is 0.5,
                // giving width 0.6 and height 0.5; at 1.15 the fade is 0.5 and gives the same
                // size. The height never drops below 0.01, which keeps the scale from collapsing
                // to zero.
                var width = 0.2f + 0.8f * rise * fade;
                return new Vector3(width, Math.Max(0.01f, rise * fade), width);
            });
        // Fires at the pillar's full size. The event names a method of AnimationEventListener, so
        // the root needs that component beside the Animator.
        clip.AddEvent(TierUpMoment, nameof(AnimationEventListener.OnAnimationEventCall), (int)EAnimationEvent.VendorTierUp);
        var controller = new AnimatorController();
        controller.AddState("Play", clip);
        controller.defaultState = "Play";
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        root.AddComponent<AnimationEventListener>();
        return root;
    }

    private static ParticleEmitter Emitter(GameObject inOn, Color inStart, Color inEnd, int inCount)
    {
        var emitter = inOn.AddComponent<ParticleEmitter>();
        emitter.loop = false;
        emitter.playOnAwake = false;
        emitter.duration = 1.2f;
        // With no steady rate, the single burst at time 0 releases the whole count at once.
        emitter.rateOverTime = 0f;
        emitter.bursts.Add(new ParticleBurst(0f, inCount));
        emitter.startLifetime = (0.6f, 1.2f);
        emitter.startSize = (0.14f, 0.3f);
        emitter.startColor = inStart;
        emitter.endColor = inEnd;
        emitter.endSizeFactor = 0.3f;
        emitter.sortingOrder = 10;
        return emitter;
    }
}
