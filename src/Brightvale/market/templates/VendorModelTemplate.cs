using System.Numerics;
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Effects;
using Brightvale.Market.Models;
using Brightvale.Market.Stalls;

namespace Brightvale.Market.Templates;

/// <summary>
/// A vendor's stall template: the kit's stall of a dish of the vendor's kind in four tiers (a cart, then
/// ever grander stalls in the kind's colour), its sign showing the vendor's own icon when the icon atlas is
/// loaded, and the sparkle of the boss-stage skill.
/// </summary>
public static class VendorModelTemplate
{
    public const string SkillFxName = "SkillFx";
    private const string SignName = "Icon";

    /// <summary>The stall of a vendor row; the dish picks the stall's goods and fallback picture.</summary>
    public static GameObject Build(VendorTableData inRow, Dish inDish)
    {
        var root = StallBuilder.Build(inDish, bodiesWhenShown: true);
        root.name = string.IsNullOrEmpty(inRow.ModelPrefab) ? inDish.Name : inRow.ModelPrefab;
        var model = root.AddComponent<GameVendorModel>();
        model.BodiesWhenShown = inDish;
        for (var tier = 0; tier < StallBuilder.TierCount; tier++)
            if (root.transform.Find("Tier" + tier) is { } tierRoot) model.ModelTiers.Add(tierRoot.gameObject);
        if (root.transform.Find(SkillFxName) is { } fx)
        {
            var vfx = fx.gameObject.AddComponent<PlayVfxObject>();
            vfx.Duration = 1.2f;
            model.BossStageSkillVfx = vfx;
        }
        if (IconMaterial(inRow.Icon) is { } sign)
            foreach (var tierRoot in model.ModelTiers)
                if (tierRoot.transform.Find(SignName)?.GetComponent<MeshRenderer>() is { } renderer) renderer.sharedMaterial = sign;
        return root;
    }

    /// <summary>
    /// The dish for a vendor of a kind: the kind's dishes in turn, by the vendor's place among the vendors
    /// of its kind, so neighbours of one kind still sell different things.
    /// </summary>
    public static Dish DishFor(EFavoriteType inKind, int inIndexInKind)
    {
        var dishes = Dishes.All.Where(d => d.Kind == inKind).ToList();
        if (dishes.Count == 0) return Dishes.All[0];
        return dishes[((inIndexInKind % dishes.Count) + dishes.Count) % dishes.Count];
    }

    private static readonly Dictionary<string, Material> Signs = new(StringComparer.Ordinal);

    /// <summary>A sign material of an icon from the icon atlas (a vendor's sign, a customer's face); none while the atlas is not loaded.</summary>
    public static Material? IconMaterial(string? inIcon)
    {
        if (string.IsNullOrEmpty(inIcon)) return null;
        if (Signs.TryGetValue(inIcon, out var cached) && cached) return cached;
        var atlas = SpriteAtlasManager.Instance;
        if (atlas is null || !atlas.IsInitialized) return null;
        var sprite = atlas.GetSprite(EAtlasType.IconAtlas, inIcon);
        if (sprite is null || sprite == atlas.EmptySprite || sprite.texture is not { } texture || texture.width <= 0) return null;
        var rect = sprite.rect;
        var material = new Material
        {
            name = "Sign_" + inIcon,
            mainTexture = texture,
            mainTextureOffset = new Vector2(rect.x / texture.width, rect.y / texture.height),
            mainTextureScale = new Vector2(rect.width / texture.width, rect.height / texture.height),
            emission = 0.45f,
            blendMode = BlendMode.Cutout,
            alphaCutoff = 0.4f,
        };
        Signs[inIcon] = material;
        return material;
    }
}
