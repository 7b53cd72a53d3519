/*
 * Draws a still night-market scene out of plain UI images on a canvas of its own. BuildBackdrop
 * works from back to front: sky and dusk bands, moon, stars, lantern strings, ground, then stalls,
 * so moving a call changes what covers what. Fill, LanternString and Stall add their pieces under
 * the parent they are given and hand nothing back. Sky and ground are sized by anchor fractions
 * and follow the canvas, while the other pieces sit at fixed offsets. The looping fades start here
 * and run without an end.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;
using Brightvale.UI.Templates;

namespace Brightvale.Debug;

public static partial class UiGallery
{
    /// <summary>
    /// Stall picks a sign by its index modulo this length, so a fifth stall would show the first
    /// sign again.
    /// </summary>
    private static readonly string[] StallSigns = ["珍奶", "雞排", "糖葫蘆", "章魚燒"];
    private static readonly Color Wood = Color.FromHex("#8B5A2B");
    private static readonly Color WoodDark = Color.FromHex("#5E3B1C");

    /// <summary>The night market behind the cards: sky, moon, stars, strings of lanterns and a row of stalls.</summary>
    private static void BuildBackdrop()
    {
        var canvas = UiFactory.CreateCanvas("Backdrop", -100);
        // The scene lies across the whole screen and several of its images leave raycastTarget
        // alone, so the canvas's raycaster is switched off to keep it from taking taps.
        canvas.GetComponent<GraphicRaycaster>()!.enabled = false;
        var root = canvas.transform;
        Fill(root, "Sky", UiStyle.Night, 0f, 1f);
        // The six bands share the bottom edge and end at 0.62, 0.55, down to 0.27. They overlap,
        // so the tint deepens in steps: one layer of 0.35 near the top, six layers (about 0.92
        // cover) below 0.27.
        for (var i = 0; i < 6; i++)
            Fill(root, "Dusk" + i, UiStyle.NightLow.WithAlpha(0.35f), 0f, 0.62f - i * 0.07f);

        var moonGlow = UiFactory.CreateImage("MoonGlow", root, new Vector2(420, 420), Color.FromHex("#FFE9A8").WithAlpha(0.22f), BuiltinSprites.Shadow(180, 120));
        moonGlow.rectTransform.anchoredPosition = new Vector2(330, 700);
        var moon = UiFactory.CreateImage("Moon", root, new Vector2(130, 130), Color.FromHex("#FFF1C4"), BuiltinSprites.Circle(128));
        moon.rectTransform.anchoredPosition = new Vector2(330, 700);
        // A fixed seed gives the same stars on every run. The uint product is meant to wrap
        // around; checked arithmetic would throw here.
        var hash = 7u;
        for (var i = 0; i < 36; i++)
        {
            hash = hash * 1664525u + 1013904223u;
            // The remainder is 0 to 1039, so x runs from -520 to 519. The first star has hash
            // 1025555898, remainder 458, and x = -62.
            var x = (hash % 1040) - 520f;
            hash = hash * 1664525u + 1013904223u;
            var y = 250f + (hash % 700);
            // Higher bits are used so the size does not simply follow y, which comes from the same
            // hash. The result is 6 to 12.
            var size = 6 + (hash >> 8) % 7;
            var star = UiFactory.CreateImage("Star", root, new Vector2(size, size), Color.White.WithAlpha(0.55f), BuiltinSprites.Circle(32));
            star.rectTransform.anchoredPosition = new Vector2(x, y);
            // Every third star twinkles, with periods from 1.2 to 2.4 that differ by index so they
            // drift out of step; star 3 gets 2.1.
            if (i % 3 == 0) star.DoFade(0.15f, 1.2f + i % 5 * 0.3f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }

        LanternString(root, 600f, 80f, 9);
        LanternString(root, 400f, 60f, 7);

        var ground = UiFactory.CreateImage("Ground", root, Vector2.Zero, Color.FromHex("#221C3A"));
        UiFactory.Stretch(ground.rectTransform);
        ground.rectTransform.anchorMax = new Vector2(1, 0.17f);
        // Centres at -405, -135, 135 and 405 leave 20 units between stalls 250 wide, and 4 between
        // the 266-wide counter tops.
        for (var i = 0; i < 4; i++) Stall(root, i, new Vector2(-405 + i * 270, -560));
    }

    /// <summary>
    /// Covers the full width between two heights given as fractions of the parent, 0 at the bottom
    /// and 1 at the top. The anchors are set after Stretch so that the band's heights have the last
    /// word.
    /// </summary>
    private static void Fill(Transform inParent, string inName, Color inColor, float inBottom, float inTop)
    {
        var img = UiFactory.CreateImage(inName, inParent, Vector2.Zero, inColor);
        UiFactory.Stretch(img.rectTransform);
        img.rectTransform.anchorMin = new Vector2(0, inBottom);
        img.rectTransform.anchorMax = new Vector2(1, inTop);
        img.raycastTarget = false;
    }

    /// <summary>A sagging string of glowing lanterns across the street.</summary>
    private static void LanternString(Transform inParent, float inY, float inSag, int inCount)
    {
        Color[] colours = [UiStyle.Primary, UiStyle.Bad, UiStyle.Gold];
        for (var i = 0; i <= 60; i++)
        {
            // 4t(1 - t) is 0 at both ends and 1 in the middle, so the wire hangs inSag below inY
            // at its lowest point: 600 and 80 give 520.
            var t = i / 60f;
            var dot = UiFactory.CreateImage("Wire", inParent, new Vector2(12, 5), Color.FromHex("#0E0C1C"));
            dot.rectTransform.anchoredPosition = new Vector2(-560 + t * 1120, inY - inSag * 4 * t * (1 - t));
        }
        for (var i = 0; i < inCount; i++)
        {
            // The half step centres each lantern in an equal share of the wire and keeps the ends
            // free. With nine, the fifth has t = 0.5 and hangs at x = 0, y = 486, which is 34
            // below the wire. The curve must match the one above.
            var t = (i + 0.5f) / inCount;
            var pos = new Vector2(-560 + t * 1120, inY - inSag * 4 * t * (1 - t) - 34);
            var c = colours[i % colours.Length];
            var glow = UiFactory.CreateImage("LanternGlow", inParent, new Vector2(170, 170), c.WithAlpha(0.3f), BuiltinSprites.Shadow(60, 60));
            glow.rectTransform.anchoredPosition = pos;
            glow.DoFade(0.12f, 1.4f + i % 3 * 0.35f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            var body = UiFactory.CreateRoundedImage("Lantern", inParent, new Vector2(46, 60), c, 22);
            body.rectTransform.anchoredPosition = pos;
            var cap = UiFactory.CreateRoundedImage("Cap", body.transform, new Vector2(30, 10), Color.FromHex("#3A2A1A"), 4);
            UiFactory.Place(cap.rectTransform, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30, 10));
        }
    }

    /// <summary>A stall: posts, counter, a striped awning in a kind colour and a sign.</summary>
    private static void Stall(Transform inParent, int inIndex, Vector2 inPosition)
    {
        var stall = UiFactory.CreateRect("Stall" + inIndex, inParent, new Vector2(250, 420));
        stall.anchoredPosition = inPosition;
        var glow = UiFactory.CreateImage("Glow", stall, new Vector2(360, 300), UiStyle.Gold.WithAlpha(0.16f), BuiltinSprites.Shadow(80, 80));
        glow.rectTransform.anchoredPosition = new Vector2(0, -20);
        foreach (var x in new[] { -105f, 105f })
        {
            var post = UiFactory.CreateImage("Post", stall, new Vector2(14, 300), WoodDark);
            post.rectTransform.anchoredPosition = new Vector2(x, -30);
        }
        var counter = UiFactory.CreateRoundedImage("Counter", stall, new Vector2(250, 120), Wood, 14);
        counter.rectTransform.anchoredPosition = new Vector2(0, -140);
        var top = UiFactory.CreateRoundedImage("CounterTop", stall, new Vector2(266, 22), Color.FromHex("#A9713A"), 8);
        top.rectTransform.anchoredPosition = new Vector2(0, -80);
        var kind = UiStyle.Kind(inIndex);
        for (var s = 0; s < 6; s++)
        {
            // Six stripes of 44 make an awning 264 wide, centred on the stall. Their lower edge is
            // y = 105, where the circles are centred, so half of each circle shows as a scallop.
            var stripe = UiFactory.CreateImage("Stripe", stall, new Vector2(44, 90), s % 2 == 0 ? kind : Color.FromHex("#FFF6E5"));
            stripe.rectTransform.anchoredPosition = new Vector2(-110 + s * 44, 150);
            var scallop = UiFactory.CreateImage("Scallop", stall, new Vector2(44, 44), s % 2 == 0 ? kind : Color.FromHex("#FFF6E5"), BuiltinSprites.Circle(64));
            scallop.rectTransform.anchoredPosition = new Vector2(-110 + s * 44, 105);
        }
        var sign = UiFactory.CreateRoundedImage("Sign", stall, new Vector2(150, 64), Color.FromHex("#2B2140"), 14);
        sign.rectTransform.anchoredPosition = new Vector2(0, 230);
        UiBuild.Label("Text", sign.transform, StallSigns[inIndex % StallSigns.Length], UiStyle.SmallSize, UiStyle.Gold, Vector2.Zero, new Vector2(150, 60), TextAnchor.MiddleCenter, true);
    }
}
