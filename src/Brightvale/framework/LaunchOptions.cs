using System.Globalization;

namespace Brightvale.Framework;

/// <summary>The command line of this run.</summary>
public sealed class LaunchOptions
{
    /// <summary>The options the game was started with.</summary>
    public static LaunchOptions Current { get; set; } = new();

    /// <summary>Run without a window, on a fixed-step clock.</summary>
    public bool Headless { get; set; }
    /// <summary>Stop after this many frames (0: run until closed).</summary>
    public int Frames { get; set; }
    /// <summary>Folder for saves and the local backend instead of the default.</summary>
    public string? DataDir { get; set; }
    /// <summary>Language to use instead of the desktop's.</summary>
    public string? Language { get; set; }
    /// <summary>Window size.</summary>
    public int WindowWidth { get; set; } = 540;
    /// <summary>Window size.</summary>
    public int WindowHeight { get; set; } = 960;
    /// <summary>Write a PNG of the last frame here.</summary>
    public string? Screenshot { get; set; }
    /// <summary>The local backend's database file instead of the default.</summary>
    public string? BackendFile { get; set; }
    /// <summary>The hosted backend server to use instead of the local backend ("https://host:port").</summary>
    public Uri? BackendServer { get; set; }
    /// <summary>The SHA-256 fingerprint of that server's certificate: the only one trusted.</summary>
    public string? BackendPin { get; set; }
    /// <summary>A developer scene to open instead of the game (galleries, demos).</summary>
    public string? Scene { get; set; }
    /// <summary>Check the data tables and exit.</summary>
    public bool CheckData { get; set; }
    /// <summary>Play this many game hours headless with a simple policy, print the economy report and exit.</summary>
    public double? EconomyReportHours { get; set; }
    /// <summary>Where the economy report also writes its figures as CSV, a row every five game minutes.</summary>
    public string? EconomyCsv { get; set; }
    /// <summary>Show the usage and exit.</summary>
    public bool Help { get; set; }
    /// <summary>Offer the developer menu (frame rate, Debug button, developer panels) over the game.</summary>
    public bool Dev { get; set; }
    /// <summary>Draw the window with 4x multisampling (off: a software renderer holds 60 fps only without it).</summary>
    public bool AntiAliasing { get; set; }

    /// <summary>The usage text.</summary>
    public const string Usage = """
        Usage: Brightvale [options]
          --headless          run without a window (fixed 1/60 s steps, as fast as possible)
          --frames N          stop after N frames
          --data-dir DIR      keep saves in DIR instead of the default data folder
          --lang CODE         language: zh-TW, zh-CN, en, ja, ko, es, fr, de, pt, ru
          --window WxH        window size in pixels (default 540x960)
          --screenshot FILE   write a PNG of the last frame (window only)
          --aa                smooth edges with 4x multisampling (slower on a software renderer)
          --backend FILE      local online-service database file
          --backend URL       online-service server, https://host:port (with --backend-pin)
          --backend-pin HASH  SHA-256 fingerprint of the server's certificate, as the server prints it
          --scene NAME        open a developer scene (gallery, street) instead of the game
          --check-data        check the data tables, print every error and exit
          --economy-report H  play H game hours headless as a new player, print the economy per hour and exit
          --economy-csv FILE  with --economy-report: also write the figures as CSV (tools/economy-chart draws them)
          --dev               show the frame rate and the developer menu's Debug button over the game
          --help              show this text
        """;

    /// <summary>The exit code of a run refused for its command line.</summary>
    public const int BadUsageExitCode = 2;

    /// <summary>The language codes --lang takes (the game's own language names are taken too).</summary>
    public static readonly IReadOnlyList<string> LanguageCodes = ["zh-TW", "zh-CN", "en", "ja", "ko", "es", "fr", "de", "pt", "ru"];

    /// <summary>
    /// Reads the command line; null with an error text when it is wrong. Every value is checked here,
    /// before anything is stored, so a bad one never reaches the saves or the preferences.
    /// --scene takes one of <paramref name="inDevScenes"/> (the game base knows them).
    /// </summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, IReadOnlyCollection<string> inDevScenes, out string? error)
    {
        error = null;
        var o = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string? Next()
            {
                // another option where the value should be means the value was left out
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--check-data": o.CheckData = true; break;
                case "--aa": o.AntiAliasing = true; break;
                case "--dev": o.Dev = true; break;
                case "--help" or "-h": o.Help = true; break;
                case "--frames":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < 0)
                    { error = "--frames needs a whole number of frames"; return null; }
                    o.Frames = n;
                    break;
                case "--economy-report":
                    if (!double.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out var hours) || !double.IsFinite(hours) || hours <= 0 || hours > 1000)
                    { error = "--economy-report needs a number of game hours (above 0, at most 1000)"; return null; }
                    o.EconomyReportHours = hours;
                    break;
                case "--window":
                    var size = Next()?.Split('x', 'X');
                    if (size is not { Length: 2 } || !int.TryParse(size[0], CultureInfo.InvariantCulture, out var w) ||
                        !int.TryParse(size[1], CultureInfo.InvariantCulture, out var h) || w < 100 || h < 100 || w > 8192 || h > 8192)
                    { error = "--window needs a size like 540x960"; return null; }
                    o.WindowWidth = w;
                    o.WindowHeight = h;
                    break;
                case "--data-dir": o.DataDir = Folder(a, Next(), ref error); break;
                case "--lang": o.Language = LanguageCode(a, Next(), ref error); break;
                case "--screenshot": o.Screenshot = FilePath(a, Next(), ref error); break;
                case "--backend":
                    var backend = Next();
                    if (backend is not null && backend.Contains("://", StringComparison.Ordinal)) o.BackendServer = ServerAddress(a, backend, ref error);
                    else o.BackendFile = FilePath(a, backend, ref error);
                    break;
                case "--backend-pin": o.BackendPin = Fingerprint(a, Next(), ref error); break;
                case "--economy-csv": o.EconomyCsv = FilePath(a, Next(), ref error); break;
                case "--scene": o.Scene = SceneName(a, Next(), inDevScenes, ref error); break;
                default:
                    error = $"unknown option {a}";
                    return null;
            }
            if (error is not null) return null;
        }
        if (o.BackendServer is not null && o.BackendPin is null)
        {
            error = "--backend with a server needs --backend-pin (the fingerprint the server prints at start)";
            return null;
        }
        return o;
    }

    private static Uri? ServerAddress(string inOption, string inValue, ref string? error)
    {
        if (!Uri.TryCreate(inValue, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps || uri.Host.Length == 0 ||
            uri.AbsolutePath != "/" || uri.Query.Length > 0)
        {
            error = $"{inOption} '{inValue}' is not a server address like https://host:port";
            return null;
        }
        return uri;
    }

    // 32 bytes as hex, with or without ":" between the pairs.
    private static string? Fingerprint(string inOption, string? inValue, ref string? error)
    {
        if (inValue is null) return Fail(ref error, inOption);
        var hex = inValue.Replace(":", "", StringComparison.Ordinal).Trim();
        if (hex.Length != 64 || !hex.All(Uri.IsHexDigit))
        {
            error = $"{inOption} needs a SHA-256 fingerprint: 64 hex digits, pairs may be joined by ':'";
            return null;
        }
        return hex.ToUpperInvariant();
    }

    /// <summary>Writes the refusal and the usage, as a refused run does before it exits.</summary>
    public static void WriteRefusal(TextWriter inTo, string? inError)
    {
        inTo.WriteLine($"Brightvale: {inError}");
        inTo.WriteLine(Usage);
    }

    private static string? Fail(ref string? error, string option)
    {
        error = $"{option} needs a value";
        return null;
    }

    private static string? FilePath(string inOption, string? inValue, ref string? error)
    {
        if (inValue is null) return Fail(ref error, inOption);
        if (string.IsNullOrWhiteSpace(inValue) || inValue.Contains('\0'))
        {
            error = $"{inOption} needs a file or folder name, not an empty one";
            return null;
        }
        try
        {
            Path.GetFullPath(inValue);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = $"{inOption} '{inValue}' is not a usable path: {e.Message}";
            return null;
        }
        return inValue;
    }

    private static string? Folder(string inOption, string? inValue, ref string? error)
    {
        var path = FilePath(inOption, inValue, ref error);
        if (path is not null && File.Exists(path))
        {
            error = $"{inOption} '{path}' is a file, not a folder";
            return null;
        }
        return path;
    }

    private static string? LanguageCode(string inOption, string? inValue, ref string? error)
    {
        if (inValue is null) return Fail(ref error, inOption);
        var code = inValue.Trim().Replace('_', '-');
        var known = LanguageCodes.Any(c => string.Equals(c, code, StringComparison.OrdinalIgnoreCase)) ||
                    code.Length > 0 && char.IsLetter(code[0]) && Enum.TryParse<Localization.ELanguage>(code, true, out var named) && Enum.IsDefined(named);
        if (known) return code;
        error = $"{inOption} '{inValue}' is not a language; use one of {string.Join(", ", LanguageCodes)}";
        return null;
    }

    private static string? SceneName(string inOption, string? inValue, IReadOnlyCollection<string> inDevScenes, ref string? error)
    {
        if (inValue is null) return Fail(ref error, inOption);
        if (inDevScenes.Contains(inValue)) return inValue;
        error = $"{inOption} '{inValue}' is not a developer scene; known: {string.Join(", ", inDevScenes)}";
        return null;
    }
}
