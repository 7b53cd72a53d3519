using System.Globalization;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Storage;

/// <summary>
/// Marks a data folder as in use for as long as the process runs: a lock file held open and locked, so a
/// second process on the same folder finds it taken instead of overwriting the first one's saves. The lock
/// goes with the process, however it ends; the file itself is left behind and reused.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string FileName = "brightvale.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream, string path)
    {
        _stream = stream;
        Path = path;
    }

    /// <summary>The lock file.</summary>
    public string Path { get; }

    /// <summary>
    /// Takes the folder (making it when missing). Null when it cannot be taken; <paramref name="problem"/> then
    /// says why: in use by another process (with its process id when known), or the lock file cannot be made.
    /// </summary>
    public static DataFolderLock? TryTake(string folder, out string problem, out bool inUse)
    {
        var path = System.IO.Path.Combine(System.IO.Path.GetFullPath(folder), FileName);
        inUse = false;
        FileStream? stream = null;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            var text = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
            stream.Write(text);
            stream.Flush(true);
            problem = "";
            return new DataFolderLock(stream, path);
        }
        catch (IOException e) when (stream is null && File.Exists(path))
        {
            inUse = true;
            var holder = ReadHolder(path);
            problem = holder is null ? $"{folder} is in use by another process" : $"{folder} is in use by another process (id {holder})";
            Log.Info($"[Storage] Lock file {path}: {e.Message}");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            stream?.Dispose();
            problem = $"{path} cannot be made: {e.Message}";
            return null;
        }
    }

    private static string? ReadHolder(string path)
    {
        try
        {
            using var s = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var r = new StreamReader(s);
            var id = r.ReadLine()?.Trim();
            return string.IsNullOrEmpty(id) ? null : id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Lets the folder go (the process ending does the same).</summary>
    public void Dispose() => _stream.Dispose();
}
