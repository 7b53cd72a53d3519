using System.Diagnostics;

namespace Brightvale.Tests.EndToEnd;

/// <summary>The built game run as a child process, headless, with its output read line by line.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = new();
    private readonly object _gate = new();

    public GameProcess(string dataDir, params string[] extra)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Brightvale.dll");
        // A suite started in the background (two at once, or by a script) has SIGINT ignored, and a child keeps
        // that: the stop signals are given back their default, as a game started from a terminal has them.
        var info = new ProcessStartInfo("env") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "--default-signal=INT,TERM,HUP", "dotnet", dll, "--headless", "--data-dir", dataDir, "--backend", Path.Combine(dataDir, "backend.db") }.Concat(extra))
            info.ArgumentList.Add(a);
        // the log file and the default backend stay inside the test's folder
        info.Environment["XDG_STATE_HOME"] = Path.Combine(dataDir, "state");
        info.Environment["XDG_DATA_HOME"] = Path.Combine(dataDir, "share");
        _process = new Process { StartInfo = info };
        _process.OutputDataReceived += (_, e) => Add(e.Data);
        _process.ErrorDataReceived += (_, e) => Add(e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    public string Output
    {
        get { lock (_gate) return string.Join("\n", _lines); }
    }

    private void Add(string? line)
    {
        if (line is null) return;
        lock (_gate)
        {
            _lines.Add(line);
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Waits for a line containing <paramref name="marker"/>; the limit only stops a broken run from hanging the suite.</summary>
    public bool WaitForLine(string marker, int limitSeconds = 120)
    {
        var deadline = Environment.TickCount64 + limitSeconds * 1000L;
        lock (_gate)
        {
            while (!_lines.Any(l => l.Contains(marker, StringComparison.Ordinal)))
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0 || _process.HasExited && !Monitor.Wait(_gate, 200)) return _lines.Any(l => l.Contains(marker, StringComparison.Ordinal));
                Monitor.Wait(_gate, (int)Math.Min(left, 1000));
            }
            return true;
        }
    }

    /// <summary>Waits for the exit (and the last of the output); the exit code.</summary>
    public int WaitForExit(int limitSeconds = 120)
    {
        if (!_process.WaitForExit(limitSeconds * 1000)) throw new TimeoutException("the game did not end:\n" + Output);
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Sends a signal by name ("TERM", "INT"), as a desktop's logout or a terminal would.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill") { ArgumentList = { "-" + name, _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) } })!;
        kill.WaitForExit();
        if (kill.ExitCode != 0) throw new InvalidOperationException("kill failed");
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(true);
        _process.Dispose();
    }
}
