/*
 * Gathers the market's shared colours and two helpers that pick or derive others. Kind maps a
 * favourite kind to its colour and gives orange for a value it does not list. Shade blends toward
 * white or black by the size of the amount and keeps the colour's own alpha; -0.55 goes 55 percent
 * of the way to black, and 0 changes nothing.
 */
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;

namespace Brightvale.Market.Models;

/// <summary>The colours of the night market (the look's palette).</summary>
public static class KitPalette
{
    public static readonly Color NightTop = Color.FromHex("#1B1F3B");
    public static readonly Color NightHorizon = Color.FromHex("#2E2A5C");
    public static readonly Color HorizonGlow = Color.FromHex("#5B3F6E");
    /// <summary>
    /// Also the disc behind each dish icon and the hole of the donut, which blend because they
    /// share this value.
    /// </summary>
    public static readonly Color Cream = Color.FromHex("#FFF6E5");
    public static readonly Color Wood = Color.FromHex("#A0673C");
    public static readonly Color WoodLight = Color.FromHex("#C8874F");
    public static readonly Color WoodDark = Color.FromHex("#6E4424");
    public static readonly Color Post = Color.FromHex("#7A4A2A");
    public static readonly Color LanternRed = Color.FromHex("#E5484D");
    public static readonly Color LanternAmber = Color.FromHex("#FF8A3D");
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color LampLight = Color.FromHex("#FFB866");
    /// <summary>
    /// The paving texture derives its tones from this: joints at -0.55, stones at random between
    /// about -0.14 and 0.14.
    /// </summary>
    public static readonly Color Stone = Color.FromHex("#6E6780");
    /// <summary>
    /// Goes through the same paving painter as Stone, with another seed.
    /// </summary>
    public static readonly Color PathStone = Color.FromHex("#A27E5C");
    public static readonly Color Dirt = Color.FromHex("#3B3350");
    public static readonly Color Leaf = Color.FromHex("#3E8A5E");
    public static readonly Color LeafDark = Color.FromHex("#2A6448");
    public static readonly Color Trunk = Color.FromHex("#5A3B28");
    public static readonly Color Window = Color.FromHex("#FFD27A");
    public static readonly Color Iron = Color.FromHex("#3A3548");
    public static readonly Color Water = Color.FromHex("#4AA3D8");

    /// <summary>The colour of a favourite kind.</summary>
    public static Color Kind(EFavoriteType kind) => kind switch
    {
        EFavoriteType.Drink => Color.FromHex("#3FA9F5"),
        EFavoriteType.Sweet => Color.FromHex("#FF7EB6"),
        EFavoriteType.Salty => Color.FromHex("#F5A623"),
        EFavoriteType.Shopping => Color.FromHex("#9B6CFF"),
        EFavoriteType.Entertainment => Color.FromHex("#4CD964"),
        _ => Color.FromHex("#FF8A3D"),
    };

    /// <summary>A colour made lighter (toward white) or darker (toward black) by an amount in -1..1.</summary>
    public static Color Shade(Color c, float amount) =>
        amount >= 0 ? Color.Lerp(c, Color.White, amount).WithAlpha(c.A) : Color.Lerp(c, Color.Black, -amount).WithAlpha(c.A);
}
