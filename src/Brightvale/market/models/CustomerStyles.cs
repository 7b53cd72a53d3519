/*
 * Holds the fixed list of customer figures, each with its colours, face number, head topper and
 * size. Find scans the list in order and returns the first entry whose name matches exactly, case
 * included, or null when none does. A figure without a scale takes the record's default of 1, so
 * just Chick at 0.9 and Sprout at 0.85 differ.
 */
using Brightvale.Engine.Core;

namespace Brightvale.Market.Models;

/// <summary>The customer figures the kit knows; their names are the customer template names.</summary>
public static class CustomerStyles
{
    /// <summary>
    /// Keeps the table's rows short; it runs while All is being filled.
    /// </summary>
    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>Every figure.</summary>
    public static IReadOnlyList<CustomerStyle> All { get; } = new CustomerStyle[]
    {
        new("Bun", C("#FF8A3D"), C("#FFE9C9"), 0, HeadTopper.None, C("#FFFFFF")),
        new("Cat", C("#5B8BD9"), C("#C9C3D6"), 6, HeadTopper.CatEars, C("#C9C3D6")),
        new("Bear", C("#E5484D"), C("#B07A50"), 1, HeadTopper.RoundEars, C("#8A5A3C")),
        new("Bunny", C("#FF7EB6"), C("#FFF6F2"), 2, HeadTopper.LongEars, C("#FFF6F2")),
        new("Chick", C("#4CD964"), C("#FFD84D"), 4, HeadTopper.Tuft, C("#FFB340"), 0.9f),
        new("Frog", C("#FFC93C"), C("#7ED07A"), 9, HeadTopper.RoundEars, C("#7ED07A")),
        new("Panda", C("#3FA9F5"), C("#FFFFFF"), 5, HeadTopper.RoundEars, C("#3A3548")),
        new("Fox", C("#9B6CFF"), C("#FF9A4D"), 10, HeadTopper.CatEars, C("#FF9A4D")),
        new("Kid", C("#2FB5A5"), C("#FFD9B8"), 3, HeadTopper.Cap, C("#E5484D")),
        new("Sprout", C("#F5A623"), C("#FFEFD6"), 13, HeadTopper.Leaf, C("#4CD964"), 0.85f),
    };

    /// <summary>A figure by name, or null.</summary>
    public static CustomerStyle? Find(string name) => All.FirstOrDefault(s => s.Name == name);
}
