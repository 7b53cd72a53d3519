/*
 * Checks the vertices a filled Image generates: which part of the bar they cover and which texels
 * they take. Bar builds the image under a new canvas, GetMesh is asked for its vertices without
 * stepping the world, and Bounds reduces them to their outer edges. Positions are measured from
 * the bar's centre, so a 200 x 40 bar runs from -100 to 100 and from -20 to 20.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;

namespace Brightvale.Engine.Tests.UI;

/// <summary>Bars drawn as filled images of a rounded sprite.</summary>
public sealed class ImageFillTests
{
    // a 20x20 sprite with a 8 px border each side, drawn 1:1
    private static readonly Sprite Rounded = Sprite.Create(new Texture2D(20, 20), new Rect(0, 0, 20, 20), new Vector2(0.5f), 100f, new Vector4(8));

    public ImageFillTests() => World.Create(new NullBackend(540, 960), new ManualFrameClock());

    /// <summary>
    /// Origin 0 fills from the left or the bottom, origin 1 from the right or the top.
    /// </summary>
    private static Image Bar(Image.FillMethod inMethod, int inOrigin, float inAmount, Vector2 inSize)
    {
        var canvas = UiFactory.CreateCanvas("C");
        var image = UiFactory.CreateImage("Bar", canvas.transform, inSize, Color.White, Rounded);
        image.type = Image.Type.Filled;
        image.fillMethod = inMethod;
        image.fillOrigin = inOrigin;
        image.fillAmount = inAmount;
        return image;
    }

    /// <summary>
    /// Min and Max throw on an empty mesh, so the zero fill is checked with Assert.Empty instead.
    /// </summary>
    private static (float XMin, float XMax, float YMin, float YMax) Bounds(Engine.UI.MeshBuilder inMesh)
    {
        var v = inMesh.Vertices;
        return (v.Min(p => p.Position.X), v.Max(p => p.Position.X), v.Min(p => p.Position.Y), v.Max(p => p.Position.Y));
    }

    /// <summary>
    /// The covered length is amount times size: 0.25 of 200 from the right gives 50 to 100, and
    /// 0.05 gives 10 units, just more than the 8 unit border.
    /// </summary>
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 0.5f, -100f, 0f, -20f, 20f)]
    [InlineData(Image.FillMethod.Horizontal, 1, 0.25f, 50f, 100f, -20f, 20f)]
    [InlineData(Image.FillMethod.Horizontal, 0, 0.05f, -100f, -90f, -20f, 20f)]
    [InlineData(Image.FillMethod.Vertical, 0, 0.5f, -100f, 100f, -20f, 0f)]
    [InlineData(Image.FillMethod.Vertical, 1, 0.5f, -100f, 100f, 0f, 20f)]
    public void AFillCoversItsPartOfTheBarOnly(Image.FillMethod inMethod, int inOrigin, float inAmount, float inXMin, float inXMax, float inYMin, float inYMax)
    {
        var mesh = Bar(inMethod, inOrigin, inAmount, new Vector2(200, 40)).GetMesh();
        var (xMin, xMax, yMin, yMax) = Bounds(mesh);
        Assert.Equal(inXMin, xMin, 3);
        Assert.Equal(inXMax, xMax, 3);
        Assert.Equal(inYMin, yMin, 3);
        Assert.Equal(inYMax, yMax, 3);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void TheRoundedEndKeepsItsSizeWhateverTheFill(float inAmount)
    {
        // stretching the whole sprite over the filled part squeezed the rounded ends into points
        var mesh = Bar(Image.FillMethod.Horizontal, 0, inAmount, new Vector2(200, 40)).GetMesh();
        var leftEnd = mesh.Vertices.Where(p => p.Uv.X == 0f).Select(p => p.Position.X).Distinct().ToArray();
        Assert.Equal([-100f], leftEnd);
        // Uv.X is compared in texels here: 8 is the inner edge of the left border, which must stay
        // 8 units from the bar's end.
        var capEdge = mesh.Vertices.Where(p => p.Uv.X == 8f).Select(p => p.Position.X).Distinct().ToArray();
        Assert.Equal([-92f], capEdge);
        // the cut takes the texture under it: the middle slice's texels run in step with its width
        var cut = mesh.Vertices.Where(p => MathF.Abs(p.Position.X - (-100f + 200f * inAmount)) < 1e-3f).Select(p => p.Uv.X).Distinct().Single();
        // 184 is the middle slice's width on the bar (200 - 16) and 4 its width in the texture (20
        // - 16). A fill of 0.25 cuts at 50, which is 42 / 184 = 0.228 along, so at texel 8.91. The
        // formula holds for cuts between 8 and 192, as in all three rows.
        var along = (200f * inAmount - 8f) / 184f;
        Assert.Equal(8f + 4f * along, cut, 3);
    }

    [Fact]
    public void AFullFillIsTheSlicedBarAndAnEmptyOneDrawsNothing()
    {
        var full = Bar(Image.FillMethod.Horizontal, 0, 1f, new Vector2(200, 40)).GetMesh().Vertices.ToArray();
        var sliced = Bar(Image.FillMethod.Horizontal, 0, 1f, new Vector2(200, 40));
        sliced.type = Image.Type.Sliced;
        // Compares vertex by vertex, so the full fill must also emit them in the same order as the
        // sliced image.
        Assert.Equal(sliced.GetMesh().Vertices.ToArray(), full);
        Assert.Empty(Bar(Image.FillMethod.Horizontal, 0, 0f, new Vector2(200, 40)).GetMesh().Vertices);
    }
}
