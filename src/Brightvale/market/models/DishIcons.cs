/*
 * Draws the dish pictures out of simple shapes, choosing the set of shapes by the icon value.
 * Paint lays each picture out on a 128 by 128 grid, with y growing downward, and its local helpers
 * scale and shift those grid numbers into the cell it is given. Shapes are painted over one
 * another, so the order of calls within a case decides what ends up in front. KitTextures calls
 * Paint once per dish, after it has laid a cream disc in the cell.
 */
using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Market.Models;

/// <summary>Paints the dish pictures of the stall signs, each in a square cell.</summary>
public static class DishIcons
{
    /// <summary>
    /// Kept in a field because several pictures share this dark line colour.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#4A3B2A");

    /// <summary>Paints one picture into the cell at (ox, oy) of a size.</summary>
    public static void Paint(PixelPainter p, DishIcon icon, float ox, float oy, float size)
    {
        // Turns grid units into pixels: a size of 128 gives 1, while a size of 64 gives 0.5, so a
        // circle at 64, 64 with radius 24 lands 32 pixels into the cell with radius 12.
        var k = size / 128f;
        // Positions get the cell's offset as well as the scale; widths and radii in the helpers
        // below get the scale alone.
        Vector2 V(float x, float y) => new(ox + x * k, oy + y * k);
        void Circle(float x, float y, float r, Color c) => p.Circle(ox + x * k, oy + y * k, r * k, c);
        void Ellipse(float x, float y, float rx, float ry, Color c) => p.Ellipse(ox + x * k, oy + y * k, rx * k, ry * k, c);
        void Box(float x, float y, float w, float h, float r, Color c) => p.RoundRect(ox + x * k, oy + y * k, w * k, h * k, r * k, c);
        void Line(float x0, float y0, float x1, float y1, float w, Color c) => p.Line(V(x0, y0), V(x1, y1), w * k, c);
        void Tri(float x0, float y0, float x1, float y1, float x2, float y2, Color c) => p.Triangle(V(x0, y0), V(x1, y1), V(x2, y2), c);
        var white = Color.White;
        // An icon value with no case paints nothing and leaves the cell as it was.
        switch (icon)
        {
            case DishIcon.Tea:
                Line(52, 36, 50, 24, 4, Color.FromHex("#C9C2B8"));
                Line(70, 36, 72, 22, 4, Color.FromHex("#C9C2B8"));
                Box(36, 44, 50, 40, 10, Color.FromHex("#3FA9F5"));
                // Arcs have no helper, so each call scales and offsets its own numbers. Angles are
                // in degrees from the right and grow clockwise on the sheet, so -90 to 90 is the
                // right half, here the cup's handle.
                p.Arc(ox + 88 * k, oy + 62 * k, 9 * k, -90, 90, 5 * k, Color.FromHex("#2C86C9"));
                Ellipse(61, 92, 32, 7, Color.FromHex("#2C86C9"));
                break;
            case DishIcon.Juice:
                Tri(40, 36, 88, 36, 64, 96, Color.FromHex("#FFB340"));
                Line(70, 40, 82, 18, 5, Color.FromHex("#E5484D"));
                Circle(86, 38, 9, Color.FromHex("#FF8A3D"));
                Line(64, 90, 64, 100, 5, Ink);
                break;
            case DishIcon.Coffee:
                Box(38, 42, 44, 46, 8, Color.FromHex("#8A5A3C"));
                Ellipse(60, 44, 22, 6, Color.FromHex("#5A3B28"));
                p.Arc(ox + 84 * k, oy + 64 * k, 10 * k, -90, 90, 6 * k, Color.FromHex("#8A5A3C"));
                p.Arc(ox + 52 * k, oy + 28 * k, 6 * k, 180, 360, 3 * k, Color.FromHex("#C9C2B8"));
                break;
            case DishIcon.BubbleTea:
                // Two triangles share the rim from x 42 to 86 but end at x 78 and x 64, which
                // makes the cup broader at its foot than one triangle would be.
                Tri(42, 40, 86, 40, 78, 98, Color.FromHex("#E9C9A1"));
                Tri(42, 40, 86, 40, 64, 98, Color.FromHex("#E9C9A1"));
                Box(40, 34, 48, 8, 3, Color.FromHex("#3FA9F5"));
                Line(70, 36, 80, 14, 5, Color.FromHex("#FF7EB6"));
                foreach (var (x, y) in new[] { (54, 84), (64, 88), (72, 82), (60, 76), (68, 74) }) Circle(x, y, 4.5f, Ink);
                break;
            case DishIcon.Candy:
                Tri(22, 48, 42, 64, 22, 80, Color.FromHex("#FF7EB6"));
                Tri(106, 48, 86, 64, 106, 80, Color.FromHex("#FF7EB6"));
                Circle(64, 64, 24, Color.FromHex("#FF4F9A"));
                Line(52, 52, 76, 76, 6, white);
                break;
            case DishIcon.IceCream:
                Tri(44, 60, 84, 60, 64, 110, Color.FromHex("#E0A35C"));
                Circle(64, 50, 22, Color.FromHex("#FFB7D5"));
                Circle(52, 40, 10, Color.FromHex("#FFD1E4"));
                Circle(66, 26, 6, Color.FromHex("#E5484D"));
                break;
            case DishIcon.Cake:
                Tri(24, 86, 104, 86, 104, 46, Color.FromHex("#FFE2B8"));
                Box(24, 80, 80, 14, 3, Color.FromHex("#FFC2D9"));
                Line(34, 72, 100, 50, 6, Color.FromHex("#FF7EB6"));
                Circle(96, 40, 8, Color.FromHex("#E5484D"));
                break;
            case DishIcon.Donut:
                Circle(64, 64, 32, Color.FromHex("#D99A5B"));
                Circle(64, 62, 28, Color.FromHex("#FF7EB6"));
                // The hole is not cut out but painted in the same cream as the disc beneath the
                // picture, so a change to one colour needs the other to follow.
                Circle(64, 64, 11, KitPalette.Cream);
                foreach (var (x, y, c) in new[] { (50, 48, "#FFC93C"), (80, 54, "#3FA9F5"), (74, 82, "#4CD964"), (46, 76, "#FFFFFF") })
                    Line(x - 3, y, x + 3, y + 2, 3.5f, Color.FromHex(c));
                break;
            case DishIcon.Skewer:
                Line(30, 98, 100, 28, 4, Color.FromHex("#C19A70"));
                // The pieces sit on the stick because their centres keep x + y = 128, as both ends
                // of the stick do: 30 + 98, 46 + 82, 100 + 28.
                foreach (var (x, y, c) in new[] { (46, 82, "#A0522D"), (62, 66, "#F5A623"), (78, 50, "#A0522D") }) Circle(x, y, 13, Color.FromHex(c));
                break;
            case DishIcon.Noodles:
                Line(40, 30, 70, 62, 4, Color.FromHex("#8A5A3C"));
                Line(56, 24, 76, 60, 4, Color.FromHex("#8A5A3C"));
                Ellipse(64, 66, 38, 10, Color.FromHex("#FFE07A"));
                p.Arc(ox + 64 * k, oy + 66 * k, 38 * k, 0, 180, 12 * k, Color.FromHex("#E5484D"));
                // Covers the lower part of the noodles, which span y 56 to 76, so that they show
                // just above the rim at y 64.
                Box(28, 64, 72, 14, 6, Color.FromHex("#E5484D"));
                break;
            case DishIcon.Fries:
                // Here h is the top edge of a fry, so a smaller number stands taller. Each is 50
                // long and ends at y 74 or lower, below the carton's rim at y 60, and the carton
                // painted next hides the ends.
                foreach (var (x, h) in new[] { (46, 34), (56, 26), (66, 30), (76, 24), (84, 34) }) Box(x - 4, h, 9, 50, 3, Color.FromHex("#FFD24A"));
                // This triangle and the next split a four-sided carton along its diagonal: 56 wide
                // at the top, 40 wide at the bottom.
                Tri(36, 60, 92, 60, 84, 102, Color.FromHex("#E5484D"));
                Tri(36, 60, 44, 102, 84, 102, Color.FromHex("#E5484D"));
                Circle(64, 80, 7, white);
                break;
            case DishIcon.Dumpling:
                Ellipse(64, 74, 38, 22, Color.FromHex("#FFF1DC"));
                Ellipse(64, 62, 26, 16, Color.FromHex("#FFF8EC"));
                foreach (var x in new[] { 48, 58, 70, 80 }) Line(x, 54, x + 2, 64, 3, Color.FromHex("#E8C99A"));
                break;
            case DishIcon.Bag:
                Box(34, 48, 60, 50, 6, Color.FromHex("#9B6CFF"));
                // From 180 to 360 degrees is the upper half of the circle, so the handle rises
                // from the bag's top edge at y 48.
                p.Arc(ox + 64 * k, oy + 48 * k, 14 * k, 180, 360, 5 * k, Color.FromHex("#6E45C9"));
                Circle(64, 72, 8, Color.FromHex("#FFC93C"));
                break;
            case DishIcon.Hat:
                Ellipse(64, 80, 44, 12, Color.FromHex("#6E45C9"));
                Box(42, 40, 44, 42, 12, Color.FromHex("#9B6CFF"));
                Box(42, 68, 44, 8, 2, Color.FromHex("#FFC93C"));
                break;
            case DishIcon.Gift:
                Box(34, 54, 60, 42, 4, Color.FromHex("#E5484D"));
                Box(30, 44, 68, 14, 4, Color.FromHex("#FF6B70"));
                // Painted after the box and the lid so that the ribbon crosses both, from y 44
                // down to 96.
                Box(58, 44, 12, 52, 2, Color.FromHex("#FFC93C"));
                Ellipse(54, 38, 10, 7, Color.FromHex("#FFC93C"));
                Ellipse(74, 38, 10, 7, Color.FromHex("#FFC93C"));
                break;
            case DishIcon.Flower:
                Line(64, 64, 64, 104, 5, Color.FromHex("#3E8A5E"));
                Ellipse(76, 90, 10, 5, Color.FromHex("#3E8A5E"));
                for (var a = 0; a < 5; a++)
                {
                    // Five petals stand 72 degrees apart around 64, 50; the first is at 80, 50 and
                    // the second near 69, 65.
                    var r = a * MathF.PI * 2f / 5f;
                    Circle(64 + MathF.Cos(r) * 16, 50 + MathF.Sin(r) * 16, 12, Color.FromHex("#FF7EB6"));
                }
                // The petals reach to within 4 units of the middle, and this disc of radius 9
                // closes the gap; it must come after them.
                Circle(64, 50, 9, Color.FromHex("#FFC93C"));
                break;
            case DishIcon.Balloon:
                Line(64, 80, 60, 110, 2.5f, Ink);
                // The body reaches down to y 82, so it covers the top of the string, which starts
                // at y 80.
                Ellipse(64, 52, 24, 30, Color.FromHex("#4CD964"));
                Ellipse(56, 42, 6, 9, Color.FromHex("#A8F0B8"));
                Tri(58, 84, 70, 84, 64, 78, Color.FromHex("#3BB552"));
                break;
            case DishIcon.Star:
                for (var a = 0; a < 5; a++)
                {
                    // The first point faces straight up, since y grows downward: its tip is at 64,
                    // 26. The others follow every 72 degrees.
                    var r0 = -MathF.PI / 2f + a * MathF.PI * 2f / 5f;
                    // The notches lie 36 degrees to either side of a tip, at radius 17 against the
                    // tip's 40. One arm's r1 is the next arm's r2, so neighbouring arms meet along
                    // an edge.
                    var r1 = r0 + MathF.PI / 5f;
                    var r2 = r0 - MathF.PI / 5f;
                    Tri(64, 66, 64 + MathF.Cos(r0) * 40, 66 + MathF.Sin(r0) * 40, 64 + MathF.Cos(r1) * 17, 66 + MathF.Sin(r1) * 17, Color.FromHex("#FFC93C"));
                    Tri(64, 66, 64 + MathF.Cos(r0) * 40, 66 + MathF.Sin(r0) * 40, 64 + MathF.Cos(r2) * 17, 66 + MathF.Sin(r2) * 17, Color.FromHex("#FFC93C"));
                }
                Circle(64, 66, 14, Color.FromHex("#FFD966"));
                break;
            case DishIcon.Target:
                // Runs from the largest disc to the smallest, because each covers the middle of
                // the one before and leaves a ring 10 wide.
                Circle(64, 64, 38, Color.FromHex("#E5484D"));
                Circle(64, 64, 28, white);
                Circle(64, 64, 18, Color.FromHex("#E5484D"));
                Circle(64, 64, 8, white);
                Line(64, 64, 98, 30, 4, Ink);
                break;
            case DishIcon.Music:
                Circle(46, 90, 13, Color.FromHex("#4CD964"));
                Circle(86, 80, 13, Color.FromHex("#4CD964"));
                // Each stem stands 10 units right of its note head's centre, inside the radius of
                // 13, so the two join.
                Line(56, 90, 56, 36, 6, Color.FromHex("#3BB552"));
                Line(96, 80, 96, 26, 6, Color.FromHex("#3BB552"));
                Line(56, 38, 96, 28, 10, Color.FromHex("#3BB552"));
                break;
        }
    }
}
