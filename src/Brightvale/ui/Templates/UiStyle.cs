/*
 * Supplies the colours, text sizes and measurements that interface code reads directly, so a
 * change here reaches the widgets that use it. The colours are static readonly fields built when
 * the type is initialised, from hex strings or float channels. The sizes are compile-time
 * constants, copied into the code that uses them, so a dependent assembly needs a rebuild to see a
 * new value. Kind holds the one piece of logic and maps an index onto the Kinds palette.
 */
using Brightvale.Engine.Core;

namespace Brightvale.UI.Templates;

/// <summary>The game's one look (sizes in the 1080 x 1920 design): cream cards on the night scene, orange primary buttons.</summary>
public static class UiStyle
{
    public static readonly Color Night = Color.FromHex("#1B1F3B");
    public static readonly Color NightLow = Color.FromHex("#2E2A5C");
    public static readonly Color Card = Color.FromHex("#FFF6E5");
    public static readonly Color CardBorder = Color.FromHex("#E8C99A");
    public static readonly Color CardInset = Color.FromHex("#F6E7CC");
    public static readonly Color Shadow = Color.FromHex("#00000055");
    public static readonly Color Dim = new(0.06f, 0.05f, 0.12f, 0.62f);
    public static readonly Color Primary = Color.FromHex("#FF8A3D");
    public static readonly Color PrimaryEdge = Color.FromHex("#E06A1F");
    public static readonly Color PrimaryOutline = Color.FromHex("#B5521A");
    public static readonly Color Secondary = Color.FromHex("#4A90C8");
    public static readonly Color SecondaryEdge = Color.FromHex("#3672A3");
    public static readonly Color Disabled = Color.FromHex("#B8B2A7");
    public static readonly Color DisabledText = Color.FromHex("#7A746B");
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color GoldOutline = Color.FromHex("#8A5A00");
    public static readonly Color Diamond = Color.FromHex("#5AD1F2");
    public static readonly Color Good = Color.FromHex("#3DBE6B");
    public static readonly Color Bad = Color.FromHex("#E5484D");
    public static readonly Color Body = Color.FromHex("#4A3B2A");
    public static readonly Color BodySecondary = Color.FromHex("#8C7A63");
    public static readonly Color RedDot = Color.FromHex("#FF3B30");
    public static readonly Color White = Color.White;

    /// <summary>The favourite kinds' colours: drink, sweet, salty, shopping, entertainment.</summary>
    public static readonly Color[] Kinds =
    [
        Color.FromHex("#3FA9F5"), Color.FromHex("#FF7EB6"), Color.FromHex("#F5A623"), Color.FromHex("#9B6CFF"), Color.FromHex("#4CD964"),
    ];

    /// <summary>
    /// Takes the remainder twice because % in C# keeps the sign of its left operand. With five
    /// colours, 7 gives 2, while -1 gives -1, then 4 after adding 5, which is the last colour.
    /// Reducing before adding also keeps large indices from overflowing.
    /// </summary>
    public static Color Kind(int inIndex) => Kinds[((inIndex % Kinds.Length) + Kinds.Length) % Kinds.Length];

    /// <summary>
    /// Text sizes are whole numbers, while the heights and spacings below are floats for layout
    /// arithmetic.
    /// </summary>
    public const int TitleSize = 64;
    public const int HeadingSize = 48;
    public const int BodySize = 40;
    public const int SmallSize = 32;
    public const int TinySize = 26;

    public const int CardRadius = 32;
    public const int CardBorderWidth = 4;
    public const int ButtonRadius = 28;
    public const float ButtonHeight = 120f;
    public const float SmallButtonHeight = 88f;
    public const float ButtonEdge = 6f;
    public const float Padding = 48f;
    public const float Gutter = 24f;
}
