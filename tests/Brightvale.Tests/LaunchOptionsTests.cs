/*
 * Checks how GameBase.ParseOptions turns a command line into launch options or refuses it. A
 * refusal gives null and an error text that names the option; an accepted line gives the options
 * and a null error. The last test goes through the assembly's entry point instead, with
 * Console.Error redirected, because the exit code, the usage text and the untouched data folder
 * can be seen only from a whole run.
 */
using Brightvale.Framework;

namespace Brightvale.Tests;

public class LaunchOptionsTests
{
    /// <summary>
    /// An option name where a value belongs counts as a missing value, so "--headless" is not taken
    /// as a folder name. A name with a NUL character gets the same answer as an empty one. "NaN"
    /// and "Infinity" are refused along with -1, with the message that states the range.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a file or folder name, not an empty one")]
    [InlineData(new[] { "--data-dir", "   " }, "--data-dir needs a file or folder name, not an empty one")]
    [InlineData(new[] { "--data-dir", "--headless" }, "--data-dir needs a value")]
    [InlineData(new[] { "--backend", "" }, "--backend needs a file or folder name, not an empty one")]
    [InlineData(new[] { "--screenshot", "a\0b.png" }, "--screenshot needs a file or folder name, not an empty one")]
    [InlineData(new[] { "--lang", "xx" }, "--lang 'xx' is not a language; use one of zh-TW, zh-CN, en, ja, ko, es, fr, de, pt, ru")]
    [InlineData(new[] { "--lang", "" }, "--lang '' is not a language; use one of zh-TW, zh-CN, en, ja, ko, es, fr, de, pt, ru")]
    [InlineData(new[] { "--lang", "2" }, "--lang '2' is not a language; use one of zh-TW, zh-CN, en, ja, ko, es, fr, de, pt, ru")]
    [InlineData(new[] { "--economy-report", "NaN" }, "--economy-report needs a number of game hours (above 0, at most 1000)")]
    [InlineData(new[] { "--economy-report", "Infinity" }, "--economy-report needs a number of game hours (above 0, at most 1000)")]
    [InlineData(new[] { "--economy-report", "-1" }, "--economy-report needs a number of game hours (above 0, at most 1000)")]
    [InlineData(new[] { "--scene", "nowhere" }, "--scene 'nowhere' is not a developer scene; known: ")]
    [InlineData(new[] { "--frames", "-3" }, "--frames needs a whole number of frames")]
    [InlineData(new[] { "--backend", "http://h:1" }, "--backend 'http://h:1' is not a server address like https://host:port")]
    [InlineData(new[] { "--backend", "https://h:1/path" }, "--backend 'https://h:1/path' is not a server address like https://host:port")]
    [InlineData(new[] { "--backend", "https://h:1" }, "--backend with a server needs --backend-pin")]
    [InlineData(new[] { "--backend-pin", "AB:CD" }, "--backend-pin needs a SHA-256 fingerprint")]
    [InlineData(new[] { "--backend-pin" }, "--backend-pin needs a value")]
    public void ABadValueIsRefusedWithItsReason(string[] inArgs, string inError)
    {
        Assert.Null(GameBase.ParseOptions(inArgs, out var error));
        // Compares the beginning, because a message may go on: the developer scene row stops at
        // "known: " and leaves the list of names open.
        Assert.StartsWith(inError, error);
    }

    /// <summary>
    /// The code is kept nearly as typed: "ZH-cn" keeps its letter case and "Japanese" stays a name,
    /// while the underscore of "zh_TW" becomes a hyphen.
    /// </summary>
    [Theory]
    [InlineData("en", "en")]
    [InlineData("zh_TW", "zh-TW")]
    [InlineData("ZH-cn", "ZH-cn")]
    [InlineData("Japanese", "Japanese")]
    public void EveryListedLanguageIsTaken(string inCode, string inKept)
    {
        var o = GameBase.ParseOptions(["--lang", inCode], out var error);
        Assert.Null(error);
        Assert.Equal(inKept, o!.Language);
    }

    [Fact]
    public void GoodValuesAreKept()
    {
        // "--aa" stands alone without a value. "b.db" is no server address, so it lands in
        // BackendFile and BackendServer stays null.
        var o = GameBase.ParseOptions(["--data-dir", "/tmp/p2", "--economy-report", "2.5", "--scene", "gallery", "--backend", "b.db", "--aa"], out var error);
        Assert.Null(error);
        Assert.True(o!.AntiAliasing);
        Assert.False(GameBase.ParseOptions([], out _)!.AntiAliasing); // a software renderer holds 60 fps only without it
        Assert.Equal("/tmp/p2", o!.DataDir);
        Assert.Equal(2.5, o.EconomyReportHours);
        Assert.Equal("gallery", o.Scene);
        Assert.Equal("b.db", o.BackendFile);
        Assert.Null(o.BackendServer);

        // a server and its pin, as the server prints it (pairs joined by ':', any case)
        var pin = string.Join(':', Enumerable.Repeat("ab", 32));
        // An https address fills BackendServer instead of BackendFile, and it has to come with a
        // pin.
        var s = GameBase.ParseOptions(["--backend", "https://market.example:7443", "--backend-pin", pin], out error);
        Assert.Null(error);
        Assert.Equal(new Uri("https://market.example:7443/"), s!.BackendServer);
        // The pin is stored without colons and in capitals: 32 pairs of "ab" become 64 characters
        // of "AB" repeated.
        Assert.Equal(string.Concat(Enumerable.Repeat("AB", 32)), s.BackendPin);
        Assert.Null(s.BackendFile);
    }

    [Fact]
    public void ADataFolderThatIsAFileIsRefused()
    {
        // GetTempFileName also creates the file, so the path exists and is a file when the options
        // are parsed.
        var file = Path.GetTempFileName();
        try
        {
            Assert.Null(GameBase.ParseOptions(["--data-dir", file], out var error));
            Assert.Equal($"--data-dir '{file}' is a file, not a folder", error);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>The game's own entry point: a bad value ends the run with code 2 and the usage, and leaves the data folder untouched.</summary>
    [Theory]
    [InlineData("--data-dir", "")]
    [InlineData("--lang", "xx")]
    [InlineData("--economy-report", "NaN")]
    public void TheGameRefusesABadCommandLineBeforeStoringAnything(string inOption, string inValue)
    {
        using var folder = new TempDataFolder();
        // The folder must exist beforehand, or listing its entries at the end would throw.
        Directory.CreateDirectory(folder.Path);
        // Rows for other options name the temporary folder first, so anything stored by mistake
        // would show up there. The "--data-dir" row can't do that, as its own value is the bad
        // one.
        var args = inOption == "--data-dir" ? new[] { inOption, inValue } : ["--data-dir", folder.Path, inOption, inValue];
        var entry = typeof(LaunchOptions).Assembly.EntryPoint!;
        var before = Console.Error;
        var captured = new StringWriter();
        // Console.Error belongs to the whole process, so the finally block puts it back even when
        // the entry point throws.
        Console.SetError(captured);
        int code;
        try
        {
            // The outer brackets make the string array the single argument of Main; passed bare,
            // it would be taken as the argument list itself. The cast relies on Main returning an
            // int.
            code = (int)entry.Invoke(null, [args])!;
        }
        finally
        {
            Console.SetError(before);
        }
        Assert.Equal(LaunchOptions.BadUsageExitCode, code);
        Assert.Contains($"Brightvale: {inOption}", captured.ToString());
        Assert.Contains("Usage: Brightvale [options]", captured.ToString());
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path));
    }
}
