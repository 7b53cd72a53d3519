namespace Brightvale.Tests.Composition;

/// <summary>The game's folders use only the folders below them.</summary>
public class LayerTests
{
    /// <summary>
    /// The layers from the bottom up; a folder may use its own layer and those below it. The
    /// feature folders share a rank but stay apart: they meet through the composition.
    /// </summary>
    public static readonly (string Folder, int Rank)[] Layers =
    [
        ("Framework", 0),
        ("Data", 1),
        ("Player", 2),
        ("UI", 3),
        ("Market", 4),
        ("Screens", 5), ("Modes", 5), ("Online", 5), ("Tutorial", 5),
        ("Debug", 6), // the developer scenes show the features as the game base composed them
        ("", 7), // the composition: Brightvale itself and Brightvale.Startup
        ("Startup", 7),
    ];

    /// <summary>The layer of a namespace of the game, or null for one outside it (compiler-made types).</summary>
    public static (string Folder, int Rank)? LayerOf(string ns)
    {
        if (ns == "Brightvale") return Layers.Single(l => l.Folder == "");
        if (!ns.StartsWith("Brightvale.", StringComparison.Ordinal)) return null;
        var folder = ns["Brightvale.".Length..].Split('.')[0];
        foreach (var layer in Layers)
            if (layer.Folder == folder) return layer;
        throw new InvalidOperationException($"namespace {ns} belongs to no layer");
    }

    /// <summary>Whether code in one layer may use a type of another.</summary>
    public static bool Allowed((string Folder, int Rank) from, (string Folder, int Rank) to) =>
        from.Folder == to.Folder || to.Rank < from.Rank || (from.Rank == 7 && to.Rank == 7);

    /// <summary>The uses that climb the layers, one line per pair of types.</summary>
    public static List<string> Violations(IEnumerable<TypeReferences.Use> uses)
    {
        var bad = new List<string>();
        foreach (var use in uses)
        {
            if (LayerOf(use.FromNamespace) is not { } from || LayerOf(use.ToNamespace) is not { } to) continue;
            if (!Allowed(from, to)) bad.Add($"{from.Folder} -> {to.Folder}: {use.From} uses {use.To}");
        }
        bad.Sort(StringComparer.Ordinal);
        return bad;
    }

    private static string GameAssembly => typeof(GameBase).Assembly.Location;

    [Fact]
    public void NoFolderOfTheGameUsesAFolderAboveIt()
    {
        var bad = Violations(TypeReferences.Read(GameAssembly));
        Assert.True(bad.Count == 0, $"{bad.Count} uses climb the layers:\n" + string.Join("\n", bad));
    }

    [Fact]
    public void AClimbIsCaughtInAFieldAndInsideAMethodBodyButAUseDownwardIsNot()
    {
        var uses = TypeReferences.Read(typeof(LayerTests).Assembly.Location)
            .Where(u => u.FromNamespace.EndsWith(".LayerFixture", StringComparison.Ordinal) && u.ToNamespace.EndsWith(".LayerFixture", StringComparison.Ordinal));
        Assert.Equal(
        [
            "Framework -> Screens: Brightvale.Framework.LayerFixture.LowInBody uses Brightvale.Screens.LayerFixture.High",
            "Framework -> Screens: Brightvale.Framework.LayerFixture.LowInField uses Brightvale.Screens.LayerFixture.High",
        ], Violations(uses));
    }
}
