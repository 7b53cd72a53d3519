using System.Collections.Concurrent;
using System.Text;

namespace Brightvale.Engine.Core;

/// <summary>Severity of a log line.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>A place log lines go to (console, file, a test's capture).</summary>
public interface ILogSink
{
    /// <summary>Writes one finished line.</summary>
    void Write(LogLevel level, string line);
}

/// <summary>
/// The one logger. Messages carry their area as a bracketed tag at the start ("[Entry] ..."),
/// written by the caller. Safe to call from any thread.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] _sinks = [new ConsoleSink()];

    /// <summary>Lowest level that is written.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Adds a sink; lines written afterwards reach it too.</summary>
    public static void AddSink(ILogSink sink)
    {
        lock (Gate) _sinks = [.. _sinks, sink];
    }

    /// <summary>Removes a sink added before.</summary>
    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) _sinks = _sinks.Where(s => s != sink).ToArray();
    }

    /// <summary>Writes an informational line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes an exception with the context it happened in.</summary>
    public static void Exception(string context, Exception exception) =>
        Write(LogLevel.Error, $"{context}: {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");

    /// <summary>Writes a line at the given level.</summary>
    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        var sinks = _sinks;
        foreach (var sink in sinks)
        {
            try { sink.Write(level, message); }
            catch (IOException) { /* a full disk must not take the game down */ }
        }
    }

    /// <summary>Writes lines to standard output (warnings and errors to standard error).</summary>
    public sealed class ConsoleSink : ILogSink
    {
        /// <inheritdoc />
        public void Write(LogLevel level, string line)
        {
            var text = level switch
            {
                LogLevel.Warning => "W " + line,
                LogLevel.Error => "E " + line,
                _ => "I " + line,
            };
            if (level == LogLevel.Info) Console.Out.WriteLine(text);
            else Console.Error.WriteLine(text);
        }
    }

    /// <summary>Appends lines to a file, with a time stamp; the file is started afresh each run.</summary>
    public sealed class FileSink : ILogSink, IDisposable
    {
        private readonly StreamWriter _writer;
        private readonly object _gate = new();

        /// <summary>Opens (and truncates) the log file, creating its folder.</summary>
        public FileSink(string path)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
            {
                AutoFlush = true,
            };
        }

        /// <inheritdoc />
        public void Write(LogLevel level, string line)
        {
            lock (_gate)
                _writer.WriteLine($"{SystemClock.LocalNow:yyyy-MM-dd HH:mm:ss.fff} {level.ToString()[0]} {line}");
        }

        /// <inheritdoc />
        public void Dispose()
        {
            lock (_gate) _writer.Dispose();
        }
    }

    /// <summary>Keeps lines in memory; tests read what was logged.</summary>
    public sealed class MemorySink : ILogSink
    {
        private readonly ConcurrentQueue<(LogLevel Level, string Line)> _lines = new();

        /// <summary>Every line so far, in order.</summary>
        public IReadOnlyList<(LogLevel Level, string Line)> Lines => _lines.ToArray();

        /// <summary>Whether any line contains the text.</summary>
        public bool Contains(string text) => _lines.Any(l => l.Line.Contains(text, StringComparison.Ordinal));

        /// <summary>How many lines contain the text.</summary>
        public int Count(string text) => _lines.Count(l => l.Line.Contains(text, StringComparison.Ordinal));

        /// <inheritdoc />
        public void Write(LogLevel level, string line) => _lines.Enqueue((level, line));
    }
}
