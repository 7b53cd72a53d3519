/*
 * Checks that market kit builds reuse their data rather than duplicate it: two builds of one
 * layout must carry the same mesh objects, and a picture sheet must give identical pixels after
 * letting its own go. The sheet theory runs once for each name in Sheets, and Sheet turns that
 * name into the texture.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Market.Models;
using Brightvale.Tests.Framework;

namespace Brightvale.Tests.Market;

/// <summary>What the kit's models and pictures share between their copies.</summary>
public class KitModelTests : FrameworkTestWorld
{
    [Fact]
    public void TwoBuildsOfAMarketDrawTheSameMeshes()
    {
        // a template and its copy in the scene are two builds
        var first = MarketBuilder.Build("SharedMarket", MarketLayout.NightCrossing);
        var second = MarketBuilder.Build("SharedMarket", MarketLayout.NightCrossing);

        var a = first.GetComponentsInChildren<MeshRenderer>(true);
        var b = second.GetComponentsInChildren<MeshRenderer>(true);
        Assert.Equal(a.Select(r => r.gameObject.name), b.Select(r => r.gameObject.name));
        Assert.Contains(a, r => r.gameObject.name == "Decor");
        Assert.Contains(a, r => r.gameObject.name == "Glowing");
        // Compares references, so equal geometry held in two separate meshes would fail. The name
        // comparison above has already shown that index i is the same part in both arrays and that
        // they are equally long.
        for (var i = 0; i < a.Length; i++) Assert.Same(a[i].mesh, b[i].mesh);
        EngineObject.DestroyImmediate(first);
        EngineObject.DestroyImmediate(second);
    }

    public static TheoryData<string> Sheets => ["Faces", "Icons", "Paving", "PathPaving", "Glow"];

    /// <summary>
    /// The last arm serves "Glow" and also any name not listed above it, so a new entry in Sheets
    /// needs its own arm here.
    /// </summary>
    private static Texture2D Sheet(string inName) => inName switch
    {
        "Faces" => KitTextures.Faces,
        "Icons" => KitTextures.Icons,
        "Paving" => KitTextures.Paving,
        "PathPaving" => KitTextures.PathPaving,
        _ => KitTextures.Glow,
    };

    [Theory]
    [MemberData(nameof(Sheets))]
    public void ASheetLetsGoOfItsPixelsOnceUploadedAndPaintsTheSameOnesWhenReadAgain(string inSheet)
    {
        var sheet = Sheet(inSheet);
        var uploaded = sheet.ReadPixels().ToArray(); // as the backend's upload reads them
        var version = sheet.Version;

        Assert.True(sheet.ReleasePixels());

        Assert.Equal(uploaded, sheet.ReadPixels().ToArray());
        Assert.Equal(version, sheet.Version); // nothing new for the backend to upload
    }
}
