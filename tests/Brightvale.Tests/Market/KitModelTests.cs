using Brightvale.Engine.Rendering;
using Brightvale.Market.Models;
using Brightvale.Tests.Framework;

namespace Brightvale.Tests.Market;

/// <summary>What the kit's models and pictures share between their copies.</summary>
public class KitModelTests : FrameworkTestWorld
{
    public static TheoryData<string> Sheets => ["Faces", "Icons", "Paving", "PathPaving", "Glow"];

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
