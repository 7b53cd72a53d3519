using System.Numerics;
using Brightvale.Engine.Rendering;
using Batch = Brightvale.Engine.Raylib.RaylibMergedBatch;

namespace Brightvale.Tests.Rendering;

/// <summary>
/// A merged draw takes the program without the every-light side only when no copy asks for every light:
/// a copy that does would otherwise be lit by its first four lamps alone.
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
}
