using System.Security.Cryptography;
using Brightvale.Engine.Core;

namespace Brightvale.Online.Backend.Local;

/// <summary>
/// The profile's kept session: a random token in a file only the user may read. The database
/// holds the token's hash alone, so the shared file never gives another profile this session.
/// </summary>
internal sealed class SessionTokenFile
{
    public SessionTokenFile(string path) => Path = path;

    public string Path { get; }

    public static string NewToken() =>
        Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    public static byte[] HashOf(string token) => SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(token));

    public string? Read()
    {
        try
        {
            if (!File.Exists(Path)) return null;
            var token = File.ReadAllText(Path).Trim();
            return token.Length == 0 ? null : token;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Backend] The kept session cannot be read: {e.GetType().Name}");
            return null;
        }
    }

    /// <summary>Keeps the token (written to a side file and moved in place, so a crash leaves the old one).</summary>
    public bool Write(string token)
    {
        var temp = Path + ".tmp";
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var stream = new FileStream(temp, options))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(token);
                writer.Flush();
                stream.Flush(true);
            }
            File.Move(temp, Path, true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Backend] The session cannot be kept: {e.GetType().Name}");
            try { File.Delete(temp); } catch (Exception) { /* nothing more to do */ }
            return false;
        }
    }

    public void Delete()
    {
        try { File.Delete(Path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Backend] The kept session cannot be removed: {e.GetType().Name}");
        }
    }
}
