using System.Numerics;
using Brightvale.Engine.Rendering;
using Batch = Brightvale.Engine.Raylib.RaylibMergedBatch;

namespace Brightvale.Tests.Rendering;

/// <summary>
/// A merged draw takes the program without the every-light side only when no copy asks for every light:
/// a copy that does would otherwise be lit by its first four lamps alone. A merged corner carries its lamp
/// indices a byte each, so copies whose indices are not whole numbers of a byte are not merged.
/// </summary>
public class MergedLightListTests
{
    public static TheoryData<float[], bool> Lists => new()
    {
        { new[] { 0f, 3f, -1f }, true },
        { new[] { -1f, -1f }, true },
        { new[] { 2f, MeshInstance.AllLights.X, 1f }, false },
        { new[] { MeshInstance.AllLights.X }, false },
        { new[] { 1f, float.NaN }, false },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void OnlyDrawsWhoseCopiesAllListTheirLightsLeaveOutTheEveryLightSide(float[] inFirstLights, bool inListed)
    {
        var copies = inFirstLights.Select(x => new MeshInstance { Lights = new Vector4(x, -1, -1, -1) }).ToArray();

        Assert.Equal(inListed, Batch.AllListLights(copies));
    }

    public static TheoryData<Vector4, bool> Indices => new()
    {
        { new Vector4(0, 3, 31, -1), true },
        { MeshInstance.AllLights, true },
        { new Vector4(127, -128, -0f, 5), true },
        { new Vector4(2.5f, -1, -1, -1), false },
        { new Vector4(0, 128, -1, -1), false },
        { new Vector4(0, 1, -129, -1), false },
        { new Vector4(0, 1, 2, float.NaN), false },
        { new Vector4(float.PositiveInfinity, -1, -1, -1), false },
    };

    [Theory]
    [MemberData(nameof(Indices))]
    public void OnlyLampIndicesThatFitAByteAreMergedAndTheyComeBackTheSame(Vector4 inLights, bool inMerged)
    {
        var mesh = new Mesh { vertices = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY }, triangles = new[] { 0, 1, 2 } };
        var copies = Enumerable.Range(0, Batch.MinCopies).Select(i => new MeshInstance { Lights = i == 2 ? inLights : MeshInstance.AllLights }).ToArray();

        Assert.Equal(inMerged, Batch.Suits(mesh, copies));
        if (!inMerged) return;
        var packed = Batch.PackedLights(inLights);
        var back = new Vector4((sbyte)packed, (sbyte)(packed >> 8), (sbyte)(packed >> 16), (sbyte)(packed >> 24));
        Assert.Equal(inLights, back);
    }
}
