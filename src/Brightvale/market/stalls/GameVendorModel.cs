using System.Numerics;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Tweening;
using Brightvale.Framework.Cameras;
using Brightvale.UI.Preview;
using Brightvale.Engine.Core;
using Brightvale.Framework.Effects;
using Brightvale.Market.Models;

namespace Brightvale.Market.Stalls;

/// <summary>The component on a stall model: one object per model tier and the boss-stage skill effect.</summary>
public class GameVendorModel : Behaviour, IPreviewModel
{
    public const int VendorPlaceStandaloneMaxTier = 1;

    public List<GameObject> ModelTiers = [];
    /// <summary>Set when the hidden tiers were built without their body mesh: the dish it is built for on first show.</summary>
    public Dish? BodiesWhenShown;
    public PlayVfxObject? BossStageSkillVfx;

    protected override void Awake()
    {
        if (EngineObject.IsLive(BossStageSkillVfx)) BossStageSkillVfx.gameObject.SetActive(false);
    }

    /// <summary>Shows exactly the tier's object; a standalone slot shows at most tier 1.</summary>
    public void ShowModelTier(int inTier, EVendorPlaceType inPlaceType)
    {
        if (ModelTiers is null) return;
        var tier = inPlaceType == EVendorPlaceType.Standalone && inTier > VendorPlaceStandaloneMaxTier
            ? VendorPlaceStandaloneMaxTier
            : inTier;
        if (BodiesWhenShown is not null && tier >= 0 && tier < ModelTiers.Count && ModelTiers[tier] is { } shown && shown)
            StallBuilder.EnsureBody(shown.transform, BodiesWhenShown, tier);
        for (var i = 0; i < ModelTiers.Count; i++)
            if (ModelTiers[i] is { } model && model) model.SetActive(i == tier);
    }

    /// <summary>How much the stall stretches when it bounces, and for how long.</summary>
    public static readonly Vector3 BouncePunch = new(0.1f, 0.22f, 0.1f);
    public const float BounceSeconds = 0.45f;

    /// <summary>A short springy bounce of the whole stall; a bounce during a bounce starts over from the rest size.</summary>
    public void Bounce()
    {
        Tweens.Kill(transform);
        transform.localScale = Vector3.One;
        transform.DoPunchScale(BouncePunch, BounceSeconds, 4, 0.6f);
    }

    void IPreviewModel.ShowAsPreview() => ShowModelTier(1, EVendorPlaceType.Arcade);

    CameraAnchor? IPreviewModel.PreviewAnchor => null;

    Animator? IPreviewModel.PreviewAnimator => null;

    public void PlayBossStageSkillVfx()
    {
        if (BossStageSkillVfx is null || !BossStageSkillVfx)
        {
            Log.Error("[Miss Vfx] " + name + " miss BossStageSkillVfx");
            return;
        }
        if (PlayVfxObject.Generator(BossStageSkillVfx.gameObject) is not { } vfx) return;
        vfx.transform.SetParent(transform, false);
        vfx.gameObject.SetActive(true);
        vfx.Play();
    }
}
