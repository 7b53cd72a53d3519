/*
 * Checks that the benchmark project declares the same runtime options as the game project. Both
 * project files are found from the repository root and read as XML, and their options are compared
 * as sorted name and value pairs.
 */
using System.Xml.Linq;

namespace Brightvale.Tests.Startup;

public sealed class RuntimeOptionsTests
{
    // the bench measures the game's memory and times: with other collector or compiler options it measures another program
    [Fact]
    public void The_bench_runs_under_the_game_s_runtime_options()
    {
        var root = RepositoryRoot();
        var game = Options(Path.Combine(root, "src", "Brightvale", "Brightvale.csproj"));
        var bench = Options(Path.Combine(root, "bench", "Brightvale.Bench", "Brightvale.Bench.csproj"));
        // Guards the comparison below, as two empty sets would be equal too.
        Assert.Contains("System.GC.ConserveMemory", game.Keys);
        Assert.Equal(game.OrderBy(p => p.Key), bench.OrderBy(p => p.Key));
    }

    // the runtime host options, the tiering, collector and culture switches, by name
    private static Dictionary<string, string> Options(string inProject)
    {
        var doc = XDocument.Load(inProject);
        // A name listed twice in one project makes this throw.
        var options = doc.Descendants("RuntimeHostConfigurationOption")
            .ToDictionary(e => (string)e.Attribute("Include")!, e => (string)e.Attribute("Value")!);
        // The last element of a name wins. A switch that is absent gets no entry, so setting it in
        // one project only counts as a difference.
        foreach (var name in new[] { "TieredPGO", "TieredCompilation", "TieredCompilationQuickJit", "TieredCompilationQuickJitForLoops", "ServerGarbageCollection", "ConcurrentGarbageCollection", "InvariantGlobalization" })
            if (doc.Descendants(name).LastOrDefault() is { } e) options[name] = e.Value;
        return options;
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test's output folder until the solution file turns up.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Brightvale.sln"))) return dir.FullName;
        throw new InvalidOperationException("The repository root (Brightvale.sln) is not above " + AppContext.BaseDirectory);
    }
}
