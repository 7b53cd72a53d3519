using System.Text;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;

namespace Brightvale.Framework.Helpers;

public static partial class GameDataHelper
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The cloud text form: Base64 of one gzip member of the text's UTF-8 bytes.</summary>
    public static string Compress(string? inSourceData) => Convert.ToBase64String(Compress(Utf8.GetBytes(inSourceData ?? "")));

    /// <summary>The inverse of <see cref="Compress(string)"/>; raises an error for text that is not Base64 of a gzip member.</summary>
    public static string Decompress(string inSourceData) => Utf8.GetString(Decompress(Convert.FromBase64String(inSourceData)));

    /// <summary>The bytes as one gzip member.</summary>
    public static byte[] Compress(byte[] inSourceData) => Compression.GzipCompress(inSourceData ?? []);

    /// <summary>The bytes inside a gzip member; raises an error for anything else.</summary>
    public static byte[] Decompress(byte[] inSourceData) =>
        Compression.GzipDecompress(inSourceData) ?? throw new InvalidDataException("The data is not a complete gzip member");

    /// <summary>Gzips every file directly in the folder into "name.gz" (hidden and ".gz" files skipped).</summary>
    public static void Compress(DirectoryInfo inFolder)
    {
        foreach (var file in SafeFiles(inFolder))
        {
            if (file.Attributes.HasFlag(FileAttributes.Hidden) || file.Name.StartsWith('.') || file.Extension == ".gz") continue;
            Compress(file);
        }
    }

    /// <summary>Gunzips every file of the folder into its name without the extension.</summary>
    public static void Decompress(DirectoryInfo inFolder)
    {
        foreach (var file in SafeFiles(inFolder)) Decompress(file);
    }

    /// <summary>Gzips one file into the full name + ".gz", replacing an earlier one.</summary>
    public static void Compress(FileInfo inFile) =>
        Guard("compress " + inFile.Name, () => File.WriteAllBytes(inFile.FullName + ".gz", Compress(File.ReadAllBytes(inFile.FullName))));

    /// <summary>Gunzips one file into the full name without its extension.</summary>
    public static void Decompress(FileInfo inFile)
    {
        var target = Path.Combine(inFile.DirectoryName ?? "", Path.GetFileNameWithoutExtension(inFile.Name));
        Guard("decompress " + inFile.Name, () => File.WriteAllBytes(target, Decompress(File.ReadAllBytes(inFile.FullName))));
    }

    private static FileInfo[] SafeFiles(DirectoryInfo folder)
    {
        try { return folder.Exists ? folder.GetFiles() : []; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Data] Cannot list {folder.FullName}: {e.Message}");
            return [];
        }
    }

    private static void Guard(string what, Action action)
    {
        try { action(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"[Data] Cannot {what}: {e.Message}");
        }
    }
}
