/*
 * Exercises the two halves of deciding whether shaded corners can be drawn again.
 * StillDrawMemo.Look compares a draw with the last one of the same mesh and answers Shade, then
 * Keep, then Reuse as the draws stay alike; a difference starts that sequence over.
 * PassShaderInputs.Read gathers what the corner stage takes from a pass and moves its Stamp only
 * when some of that differs from the previous read. The memo tests pass plain numbers as the
 * stamp, so each half is checked without the other.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Raylib;
using Brightvale.Engine.Rendering;
using Step = Brightvale.Engine.Raylib.StillDrawMemo.Step;

namespace Brightvale.Tests.Rendering;

/// <summary>
/// A still mesh's shaded corners are kept and drawn again only while everything that shaded them is the
/// same to the bit: the mesh, its copy, its both-sided setting and the pass's inputs to the corner stage.
/// Anything else drawn from the kept corners would show last frame's light or place.
/// </summary>
public class KeptCornersTests
{
    /// <summary>
    /// Each field starts at a value its case below moves away from, such as Params.X from 0 to 0.2,
    /// so every case is a real change.
    /// </summary>
    private static MeshInstance Copy() => new()
    {
        Model = Matrix4x4.CreateTranslation(1, 2, 3),
        Tint = Vector4.One,
        UvRect = new Vector4(0, 0, 1, 1),
        Params = new Vector4(0, 1, 0, 0),
        Lights = MeshInstance.AllLights,
    };

    private static Mesh Quad() => new() { vertices = new Vector3[4], triangles = new[] { 0, 1, 2, 0, 2, 3 } };

    /// <summary>
    /// Each name must match a case in the switch below. One that matches none would change nothing,
    /// and the next look would answer Reuse where Shade is expected.
    /// </summary>
    public static TheoryData<string> Changes => new() { "model", "negative zero", "tint", "uv", "params", "lights", "both-sided", "pass", "mesh" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ACopyIsShadedAgainWhenAnythingThatShadesItChanges(string inChange)
    {
        var memo = new StillDrawMemo();
        var mesh = Quad();
        var copy = Copy();
        var twoSided = false;
        var stamp = 7;
        // the first draw shades, the second alike keeps, then the kept corners are drawn
        Assert.Equal(Step.Shade, memo.Look(mesh, new[] { copy }, twoSided, stamp, out var entry));
        // The copy goes in a new array on every look, so likeness has to be found from the
        // contents and not from the array.
        Assert.Equal(Step.Keep, memo.Look(mesh, new[] { copy }, twoSided, stamp, out var again));
        Assert.Same(entry, again);
        Assert.Equal(Step.Reuse, memo.Look(mesh, new[] { copy }, twoSided, stamp, out _));

        switch (inChange)
        {
            case "model": copy.Model.M41 += 0.001f; break;
            // M42 and M43 held 2 and 3, so this step is an ordinary change by value. The sign
            // alone is tested further down.
            case "negative zero": copy.Model.M42 = 0f; copy.Model.M43 = -0f; break;
            case "tint": copy.Tint.W = 0.5f; break;
            case "uv": copy.UvRect.Z = 0.5f; break;
            case "params": copy.Params.X = 0.2f; break;
            case "lights": copy.Lights = new Vector4(3, -1, -1, -1); break;
            case "both-sided": twoSided = true; break;
            case "pass": stamp++; break;
            // The Mesh object stays the same and only its colours are replaced, so recognising the
            // mesh by reference is not enough.
            case "mesh": mesh.colors = new Color[4]; break;
        }
        if (inChange == "negative zero")
        {
            // +0 and -0 are equal numbers but not the same bits: set up +0 first, then turn it to -0
            Assert.Equal(Step.Shade, memo.Look(mesh, new[] { copy }, twoSided, stamp, out _));
            Assert.Equal(Step.Keep, memo.Look(mesh, new[] { copy }, twoSided, stamp, out _));
            // Only the sign bit differs from the kept copy now. A comparison with == would call
            // them equal and answer Reuse.
            copy.Model.M42 = -0f;
        }
        // A change costs the full sequence again: the new state is shaded once, kept on the second
        // like draw and reused from the third.
        Assert.Equal(Step.Shade, memo.Look(mesh, new[] { copy }, twoSided, stamp, out _));
        Assert.Equal(Step.Keep, memo.Look(mesh, new[] { copy }, twoSided, stamp, out _));
        Assert.Equal(Step.Reuse, memo.Look(mesh, new[] { copy }, twoSided, stamp, out _));
    }

    [Fact]
    public void TwoMeshesAreKeptApartAndAForgottenOneStartsOver()
    {
        var memo = new StillDrawMemo();
        var a = Quad();
        var b = Quad();
        var copy = Copy();
        memo.Look(a, new[] { copy }, false, 1, out var ea);
        // This second look brings the first mesh to Keep, so its next one must be Reuse even
        // though the other mesh is looked at in between.
        memo.Look(a, new[] { copy }, false, 1, out _);
        // another mesh drawn from the same copy is not the first one's corners
        Assert.Equal(Step.Shade, memo.Look(b, new[] { copy }, false, 1, out var eb));
        Assert.NotSame(ea, eb);
        Assert.Equal(Step.Reuse, memo.Look(a, new[] { copy }, false, 1, out _));

        // Forget hands back the entry it drops, and null once there is none. The look after it
        // shades although neither mesh nor copy changed.
        Assert.Same(ea, memo.Forget(a));
        Assert.Null(memo.Forget(a));
        Assert.Equal(Step.Shade, memo.Look(a, new[] { copy }, false, 1, out _));

        // several copies in one draw are shaded every time, however still
        var two = new[] { copy, copy };
        // Three like looks would take a lone copy as far as Reuse.
        for (var i = 0; i < 3; i++) Assert.Equal(Step.Shade, memo.Look(a, two, false, 1, out _));

        EngineObject.DestroyImmediate(b);
        // The destroyed mesh's entry is handed over once and then gone from the memo. The other
        // mesh is still alive, so its entry is not in the list.
        Assert.Equal(new[] { eb }, memo.TakeDestroyed());
        Assert.Empty(memo.TakeDestroyed());
    }

    /// <summary>
    /// Two lamps let one be removed while another stays, and fog is on so that its start and end
    /// matter to the corners.
    /// </summary>
    private static RenderPass Pass()
    {
        var p = new RenderPass
        {
            View = Matrix4x4.CreateLookAt(new Vector3(0, 5, -10), Vector3.Zero, Vector3.UnitY),
            Projection = Matrix4x4.CreatePerspectiveFieldOfView(1f, 1.5f, 0.1f, 100f),
            CameraPosition = new Vector3(0, 5, -10),
            SunDirection = Vector3.Normalize(new Vector3(1, -1, 0)),
            SunColor = new Color(1f, 0.9f, 0.8f),
            Fog = true,
            FogStart = 10,
            FogEnd = 50,
            FogColor = new Color(0.5f, 0.5f, 0.6f),
            ClearColor = Color.Black,
        };
        p.PointLights.Add(new PointLightData(new Vector3(1, 1, 1), 4f, new Color(1f, 0.5f, 0.2f)));
        p.PointLights.Add(new PointLightData(new Vector3(-3, 1, 2), 6f, new Color(0.2f, 0.5f, 1f)));
        return p;
    }

    /// <summary>
    /// The flag tells whether the pass's number must move. The false cases matter too, as a number
    /// that moved needlessly would have still meshes shaded again.
    /// </summary>
    public static TheoryData<string, bool> PassChanges => new()
    {
        { "view", true }, { "projection", true }, { "camera", true }, { "ambient", true }, { "sun direction", true },
        { "sun colour", true }, { "lamp place", true }, { "lamp reach", true }, { "lamp colour", true }, { "lamp added", true },
        { "lamp removed", true }, { "fog off", true }, { "fog start", true }, { "fog end", true },
        // what only the pixels or the screen read leaves the corners as they were
        { "fog colour", false }, { "clear colour", false }, { "viewport", false }, { "sun colour without a sun", false },
    };

    [Theory]
    [MemberData(nameof(PassChanges))]
    public void ThePassesNumberChangesWithWhatTheCornersAreShadedFrom(string inChange, bool inCornersChange)
    {
        var inputs = new PassShaderInputs();
        var pass = Pass();
        // The sun has to be gone before the first read. Taken away later, its removal would itself
        // change the number and hide what the colour does.
        if (inChange == "sun colour without a sun") pass.SunDirection = Vector3.Zero;
        inputs.Read(pass);
        var first = inputs.Stamp;
        inputs.Read(pass);
        Assert.Equal(first, inputs.Stamp);

        var l = pass.PointLights[0];
        switch (inChange)
        {
            case "view": pass.View.M43 += 0.01f; break;
            case "projection": pass.Projection.M11 *= 1.01f; break;
            case "camera": pass.CameraPosition.X = 0.5f; break;
            case "ambient": pass.AmbientColor = new Color(0.3f, 0.3f, 0.4f); break;
            case "sun direction": pass.SunDirection = -Vector3.UnitY; break;
            case "sun colour": pass.SunColor = new Color(1f, 1f, 1f); break;
            case "lamp place": pass.PointLights[0] = l with { Position = l.Position + new Vector3(0, 0.01f, 0) }; break;
            case "lamp reach": pass.PointLights[0] = l with { Range = 4.5f }; break;
            case "lamp colour": pass.PointLights[0] = l with { Color = new Color(1f, 0.5f, 0.3f) }; break;
            // The added lamp equals the first one, so the number must move even when no new kind
            // of light appears.
            case "lamp added": pass.PointLights.Add(l); break;
            case "lamp removed": pass.PointLights.RemoveAt(1); break;
            case "fog off": pass.Fog = false; break;
            case "fog start": pass.FogStart = 11; break;
            case "fog end": pass.FogEnd = 40; break;
            case "fog colour": pass.FogColor = Color.White; break;
            case "clear colour": pass.ClearColor = Color.White; break;
            case "viewport": pass.Viewport = (0, 0, 640, 480); break;
            case "sun colour without a sun": pass.SunColor = Color.White; break;
        }
        inputs.Read(pass);
        Assert.Equal(inCornersChange, inputs.Stamp != first);
        // and the next pass alike keeps the number it got
        var now = inputs.Stamp;
        inputs.Read(pass);
        Assert.Equal(now, inputs.Stamp);
    }

    [Fact]
    public void TheInputsReadAreThePassesOwn()
    {
        var inputs = new PassShaderInputs();
        var pass = Pass();
        inputs.Read(pass);
        // The view comes first in the product, as System.Numerics transforms row vectors; swapped
        // factors would give a different matrix.
        Assert.Equal(pass.View * pass.Projection, inputs.ViewProj);
        Assert.Equal(2, inputs.LightCount);
        // A lamp's reach travels in the fourth component of its position, here 6 for the second
        // lamp.
        Assert.Equal(new Vector4(-3, 1, 2, 6f), inputs.LightPos[1]);
        Assert.Equal(new Vector4(0.2f, 0.5f, 1f, 1f), inputs.LightColor[1]);
        Assert.Equal(new Vector2(10, 50), inputs.FogRange);
        Assert.Equal(1f, inputs.FogOn);
        // more lamps than the shader holds: the first ones
        for (var i = 0; i < 40; i++) pass.PointLights.Add(new PointLightData(new Vector3(i, 0, 0), 1f, Color.White));
        // The pass now lists 42 lamps, and the count must stop at the shader's limit.
        inputs.Read(pass);
        Assert.Equal(RaylibLitShader.MaxLights, inputs.LightCount);
        // a pass without a sun gives it no colour
        pass.SunDirection = Vector3.Zero;
        inputs.Read(pass);
        // A zero direction stands for no sun, so the colour reads as zero although the pass still
        // has its own SunColor set.
        Assert.Equal(Vector3.Zero, inputs.SunColor);
    }
}
