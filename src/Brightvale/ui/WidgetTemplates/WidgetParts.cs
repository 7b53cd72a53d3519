/*
 * Builds the small pieces that the reward templates are put together from: icon plates, outlined
 * gold numbers, amount pills, badges and the sparkle. Each method creates its objects under the
 * given parent and returns what the caller has to wire or recolour. The images take no raycasts,
 * so a press reaches whatever the cell itself uses as its hit area.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Templates;

namespace Brightvale.UI.WidgetTemplates;

/// <summary>Small pieces the widget templates share: icon plates, gold numbers, pills, badges.</summary>
public static class WidgetParts
{
    /// <summary>A rounded plate (rarity-tinted) with its lighter face and the icon "ImageIcon" on it.</summary>
    public static (Image Plate, Image Face, Image Icon) IconPlate(Transform inParent, float inSize, Vector2 inPosition, string inName = "Plate")
    {
        // Common is only the starting tint. The caller gets the plate and face back so that a
        // RewardPlateTint can recolour them together.
        var plate = UiFactory.CreateRoundedImage(inName, inParent, new Vector2(inSize, inSize), RewardPlates.Common, 28);
        plate.rectTransform.anchoredPosition = inPosition;
        plate.raycastTarget = false;
        var face = UiFactory.CreateRoundedImage("Face", plate.transform, Vector2.Zero, RewardPlates.Face(RewardPlates.Common), 24);
        // The zero size is replaced by stretching the face to 8 inside the plate on every side.
        // The next line then raises the lower inset to 14, giving the plate a thicker bottom rim,
        // so it has to come after the stretch.
        UiFactory.Stretch(face.rectTransform, 8);
        face.rectTransform.offsetMin = new Vector2(8, 14);
        face.raycastTarget = false;
        // The icon takes 70% of the plate: 140 on a 200 plate, 126 on a 180 one.
        var icon = UiFactory.CreateImage("ImageIcon", plate.transform, new Vector2(inSize * 0.7f, inSize * 0.7f), Color.White);
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        // With insets of 14 below and 8 above, the face's centre is (14 - 8) / 2 = 3 above the
        // plate's, so this offset centres the icon on the face.
        icon.rectTransform.anchoredPosition = new Vector2(0, 3);
        return (plate, face, icon);
    }

    /// <summary>A bold gold number with its dark outline.</summary>
    public static Text GoldNumber(string inName, Transform inParent, int inSize, Vector2 inPosition, Vector2 inBox, TextAnchor inAlign = TextAnchor.MiddleCenter)
    {
        var t = UiBuild.Label(inName, inParent, "", inSize, UiStyle.Gold, inPosition, inBox, inAlign, true);
        UiBuild.Outlined(t, UiStyle.GoldOutline, 3);
        return t;
    }

    /// <summary>A dark pill behind an amount.</summary>
    public static Image Pill(string inName, Transform inParent, Vector2 inSize, Vector2 inPosition)
    {
        // A radius of half the height makes the ends semicircles: 26 for a pill 52 high. The cast
        // drops any fraction.
        var pill = UiFactory.CreateRoundedImage(inName, inParent, inSize, new Color(0.16f, 0.12f, 0.22f, 0.78f), (int)(inSize.Y / 2));
        pill.rectTransform.anchoredPosition = inPosition;
        pill.raycastTarget = false;
        return pill;
    }

    /// <summary>A red "NEW" badge.</summary>
    public static GameObject NewBadge(Transform inParent, Vector2 inPosition)
    {
        var badge = UiFactory.CreateRoundedImage("ObjectNew", inParent, new Vector2(96, 48), UiStyle.RedDot, 24);
        badge.rectTransform.anchoredPosition = inPosition;
        badge.raycastTarget = false;
        var label = UiBuild.Label("Text", badge.transform, "NEW", UiStyle.TinySize, UiStyle.White, Vector2.Zero, new Vector2(96, 48), TextAnchor.MiddleCenter, true);
        label.raycastTarget = false;
        return badge.gameObject;
    }

    /// <summary>A four-point star burst that flashes when an icon lands.</summary>
    public static GameObject Sparkle(Transform inParent, float inSize)
    {
        var root = UiFactory.CreateRect("Sparkle", inParent, new Vector2(inSize, inSize));
        // The glow is on the root itself and the rays are its children, so the rays are drawn over
        // it.
        var glow = root.gameObject.AddComponent<Image>();
        glow.sprite = BuiltinSprites.Shadow(40, 60);
        glow.color = UiStyle.Gold.WithAlpha(0.9f);
        glow.raycastTarget = false;
        // Each ray is a bar through the centre and so makes two opposite tips. The upright pair is
        // full length and the diagonal pair 60%: for a size of 300, two bars of 300 and two of
        // 180. The remainder test is exact for these four angles.
        foreach (var angle in new[] { 0f, 90f, 45f, 135f })
        {
            var ray = UiFactory.CreateImage("Ray", root, new Vector2(angle % 90 == 0 ? inSize : inSize * 0.6f, 10), Color.White.WithAlpha(0.95f), BuiltinSprites.RoundedRect(5));
            ray.type = Image.Type.Sliced;
            ray.raycastTarget = false;
            ray.transform.localEulerAngles = new Vector3(0, 0, angle);
        }
        // It starts hidden; the owner switches it on for the flash.
        root.gameObject.SetActive(false);
        return root.gameObject;
    }
}
