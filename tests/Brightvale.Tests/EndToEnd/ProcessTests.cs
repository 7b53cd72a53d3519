using Brightvale.Engine.Storage;
using Brightvale.Framework.Numbers;

namespace Brightvale.Tests.EndToEnd;

/// <summary>The built game as a real process: stop signals and two games on one data folder.</summary>
public class ProcessTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bv-proc-" + Guid.NewGuid().ToString("N"));

    public ProcessTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private const string InPlay = "[Entry]TutorialManager Initial done";

    private static BigNum SavedGold(string dir)
    {
        var store = new PreferenceFile(Path.Combine(dir, PreferenceStore.FileName));
        return JsonUtility.FromJson<BigNum>(store.GetString("PlayerGold"));
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void AStopSignalDuringPlayQuitsLikeClosingTheWindowAndKeepsTheGold(string signal)
    {
        using var game = new GameProcess(_dir, "--frames", "0");
        Assert.True(game.WaitForLine(InPlay), "the game never got into play:\n" + game.Output);
        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit());
        var output = game.Output;
        Assert.Contains($"[Engine] SIG{signal} received", output);
        // what the game held when it stopped is what the file holds
        var quitLine = output.Split('\n').Single(l => l.Contains("[Player] Quitting with "));
        var gold = quitLine[(quitLine.IndexOf("with ", StringComparison.Ordinal) + 5)..quitLine.LastIndexOf(" gold", StringComparison.Ordinal)];
        Assert.Equal(gold, SavedGold(_dir).ToString());
        // the backend client was closed: its write-ahead files are gone with the connection
        Assert.True(File.Exists(Path.Combine(_dir, "backend.db")));
        Assert.False(File.Exists(Path.Combine(_dir, "backend.db-wal")), "the backend was not closed:\n" + output);
    }

    [Fact]
    public void ASecondGameOnTheSameDataFolderRefusesWithAMessageAndAnExitCode()
    {
        using var first = new GameProcess(_dir, "--frames", "0");
        Assert.True(first.WaitForLine(InPlay), "the first game never got into play:\n" + first.Output);

        using (var second = new GameProcess(_dir, "--frames", "600"))
        {
            Assert.Equal(3, second.WaitForExit());
            var output = second.Output;
            Assert.Contains("is in use by another process", output);
            Assert.Contains("[Entry] The data folder", output); // the log says so too
            Assert.DoesNotContain("Scene loaded", output); // it never started the game, nor opened the store
            Assert.DoesNotContain("[Prefs]", output);
        }

        // the first one plays on and quits normally; then the folder is free again
        first.Signal("TERM");
        Assert.Equal(0, first.WaitForExit());
        using var third = new GameProcess(_dir, "--frames", "5");
        Assert.Equal(0, third.WaitForExit());
    }
}
