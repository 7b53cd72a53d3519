using System.Globalization;
using System.Text.Json;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Storage;

// The file:
// {
//   "format": 1,
//   "int": { "key": 5 },
//   "float": { "key": 0.5 },
//   "string": { "key": "text" }
// }
// Keys in ordinal order; floats in round-trip form, NaN and infinities as the strings "NaN", "Infinity", "-Infinity".
public sealed partial class PreferenceFile
{
    private const int FormatVersion = 1;
    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    // Set when the file on disk could be neither read nor moved aside: saving would overwrite it.
    private bool _protectUnreadableFile;

    // The JSON writer keeps everything until flushed: handing it on in chunks keeps a big store's save from
    // growing a buffer the size of the file (garbage that stalls the game thread in a full collection).
    private const int ChunkBytes = 32 * 1024;

    private static void WriteFile(string path, KeyValuePair<string, PreferenceValue>[] entries)
    {
        // Unbuffered: the JSON writer's chunks are the buffer.
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1);
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JsonContract.Encoder, SkipValidation = true }))
        {
            void Spill()
            {
                if (w.BytesPending >= ChunkBytes) w.Flush();
            }

            w.WriteStartObject();
            w.WriteNumber("format", FormatVersion);
            w.WriteStartObject(IntSection);
            foreach (var (key, v) in entries)
            {
                if (v.Kind != PreferenceKind.Int) continue;
                w.WriteNumber(key, v.Int);
                Spill();
            }
            w.WriteEndObject();
            w.WriteStartObject(FloatSection);
            foreach (var (key, v) in entries)
            {
                if (v.Kind != PreferenceKind.Float) continue;
                w.WritePropertyName(key);
                if (float.IsFinite(v.Float)) w.WriteRawValue(v.Float.ToString("R", CultureInfo.InvariantCulture), skipInputValidation: true);
                else w.WriteStringValue(JsonUtility.NonFiniteText(v.Float));
                Spill();
            }
            w.WriteEndObject();
            w.WriteStartObject(StringSection);
            foreach (var (key, v) in entries)
            {
                if (v.Kind != PreferenceKind.String) continue;
                w.WriteString(key, v.String);
                Spill();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        // The data must be on the disk before the rename makes it the store.
        stream.Flush(flushToDisk: true);
    }

    private void Load()
    {
        var hasTemp = File.Exists(TempPath);
        if (!File.Exists(Path))
        {
            if (hasTemp) RecoverFromTemp();
            return;
        }
        // A temporary file beside a complete one is a save that never finished: the complete one wins.
        if (hasTemp) TryDelete(TempPath);

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var aside = MoveAside(Path);
            Log.Warning($"[Prefs] Could not read {Path}: {e.Message}; " +
                        (aside is null ? "it is left as it is and will not be overwritten" : $"it was kept as {aside}") +
                        "; the preferences start empty");
            _protectUnreadableFile = aside is null;
            return;
        }

        var unreadable = Parse(bytes, _values, out var skipped, out var reason);
        if (unreadable)
        {
            _values.Clear();
            var aside = MoveAside(Path);
            Log.Warning($"[Prefs] {Path} could not be read ({reason}); " +
                        (aside is null ? "it is left as it is and will not be overwritten" : $"it was kept as {aside}") +
                        "; the preferences start empty");
            _protectUnreadableFile = aside is null;
        }
        else if (skipped > 0)
        {
            // The readable entries are used; the file keeps the rest in a copy, since the next save drops them.
            var copy = CopyAside(Path);
            Log.Warning($"[Prefs] {skipped} entries of {Path} could not be read and were left out ({reason}); the file was kept as {copy ?? "(copy failed)"}");
        }
    }

    private void RecoverFromTemp()
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(TempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Prefs] Could not read the unfinished save {TempPath}: {e.Message}");
            return;
        }
        var found = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        if (!Parse(bytes, found, out var skipped, out _) && skipped == 0)
        {
            // The first save was complete but never renamed: it is the only copy, so it becomes the file.
            try
            {
                File.Move(TempPath, Path);
                foreach (var (key, value) in found) _values[key] = value;
                Log.Info($"[Prefs] Recovered {found.Count} preferences from an unfinished save");
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"[Prefs] Could not recover {TempPath}: {e.Message}");
                return;
            }
        }
        var aside = MoveAside(TempPath);
        Log.Warning($"[Prefs] An unfinished save was found and could not be read; it was kept as {aside ?? TempPath}");
    }

    /// <summary>
    /// Reads the file's entries into <paramref name="into"/>. True when the file is not a preference file at
    /// all; otherwise <paramref name="skipped"/> counts the entries (or sections) that could not be read.
    /// </summary>
    private static bool Parse(byte[] bytes, Dictionary<string, PreferenceValue> into, out int skipped, out string reason)
    {
        skipped = 0;
        reason = "";
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            reason = e.Message;
            return true;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                reason = "the file is not a JSON object";
                return true;
            }
            foreach (var section in root.EnumerateObject())
            {
                PreferenceKind kind;
                switch (section.Name)
                {
                    case "format": continue;
                    case IntSection: kind = PreferenceKind.Int; break;
                    case FloatSection: kind = PreferenceKind.Float; break;
                    case StringSection: kind = PreferenceKind.String; break;
                    default:
                        skipped++;
                        reason = $"unknown section \"{section.Name}\"";
                        continue;
                }
                if (section.Value.ValueKind != JsonValueKind.Object)
                {
                    skipped++;
                    reason = $"section \"{section.Name}\" is not an object";
                    continue;
                }
                foreach (var entry in section.Value.EnumerateObject())
                {
                    if (TryReadEntry(kind, entry.Value, out var value) && into.TryAdd(entry.Name, value)) continue;
                    skipped++;
                    reason = $"entry \"{entry.Name}\" of \"{section.Name}\"";
                }
            }
            return false;
        }
    }

    private static bool TryReadEntry(PreferenceKind kind, JsonElement e, out PreferenceValue value)
    {
        value = default;
        switch (kind)
        {
            case PreferenceKind.Int:
                if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out var i)) return false;
                value = PreferenceValue.Of(i);
                return true;
            case PreferenceKind.Float:
                if (e.ValueKind == JsonValueKind.Number)
                {
                    if (!float.TryParse(e.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) return false;
                    value = PreferenceValue.Of(f);
                    return true;
                }
                float? special = e.ValueKind != JsonValueKind.String ? null : e.GetString() switch
                {
                    "NaN" => float.NaN,
                    "Infinity" => float.PositiveInfinity,
                    "-Infinity" => float.NegativeInfinity,
                    _ => null,
                };
                if (special is null) return false;
                value = PreferenceValue.Of(special.Value);
                return true;
            default:
                if (e.ValueKind != JsonValueKind.String) return false;
                value = PreferenceValue.Of(e.GetString()!);
                return true;
        }
    }

    /// <summary>Renames a file that cannot be used to "prefs.json.corrupt-yyyyMMdd-HHmmss"; null when that failed.</summary>
    private string? MoveAside(string file) => PutAside(file, keepOriginal: false);

    /// <summary>The same, as a copy, for a file that is still used.</summary>
    private string? CopyAside(string file) => PutAside(file, keepOriginal: true);

    private string? PutAside(string file, bool keepOriginal)
    {
        try
        {
            var aside = AsideName();
            if (keepOriginal) File.Copy(file, aside);
            else File.Move(file, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Prefs] Could not {(keepOriginal ? "copy" : "move")} {file} aside: {e.Message}");
            return null;
        }
    }

    private string AsideName()
    {
        var stem = Path + ".corrupt-" + SystemClock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = stem;
        for (var n = 2; File.Exists(name); n++) name = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        return name;
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Prefs] Could not delete {file}: {e.Message}");
        }
    }
}
