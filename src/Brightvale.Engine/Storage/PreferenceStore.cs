using Brightvale.Engine.Core;

namespace Brightvale.Engine.Storage;

/// <summary>
/// The application's preference store: one <see cref="PreferenceFile"/>, chosen with <see cref="Open"/>
/// at start (or <see cref="DefaultPath"/>, opened on first use). Values live in memory; <see cref="Save"/>
/// writes them all and waits, <see cref="RequestSave"/> leaves the writing to the background writer. Quitting
/// (<see cref="SaveIfOpen"/>), <see cref="Close"/> and opening another file finish every write first. See
/// <see cref="PreferenceFile"/> for the file and its safety.
/// </summary>
public static class PreferenceStore
{
    static PreferenceStore()
    {
        // A process that ends without quitting through the host still gets the saves it asked for.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => WaitForPendingWrites();
    }

    /// <summary>The store's file name inside the data folder.</summary>
    public const string FileName = "prefs.json";

    private static readonly object Gate = new();
    private static PreferenceFile? _current;

    /// <summary>"prefs.json" in <see cref="Application.persistentDataPath"/> (read when it is used).</summary>
    public static string DefaultPath => System.IO.Path.Combine(Application.persistentDataPath, FileName);

    /// <summary>Whether a store has been opened (explicitly or by first use).</summary>
    public static bool IsOpen
    {
        get { lock (Gate) return _current is not null; }
    }

    /// <summary>The open store; opens <see cref="DefaultPath"/> when none is open yet.</summary>
    public static PreferenceFile Current
    {
        get
        {
            lock (Gate) return _current ??= new PreferenceFile(DefaultPath);
        }
    }

    /// <summary>
    /// Makes the file at <paramref name="path"/> the store. The store that was open is saved first (and its
    /// writes finished) if it has unsaved changes; opening the path that is already open keeps it as it is.
    /// </summary>
    public static PreferenceFile Open(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        lock (Gate)
        {
            if (_current is not null)
            {
                if (string.Equals(_current.Path, full, StringComparison.Ordinal)) return _current;
                _current.Save();
            }
            return _current = new PreferenceFile(full);
        }
    }

    /// <summary>
    /// Saves the open store if it has unsaved changes and waits for every write (the host calls this at
    /// quit); true when nothing is left unsaved.
    /// </summary>
    public static bool SaveIfOpen()
    {
        PreferenceFile? current;
        lock (Gate) current = _current;
        return current is null || current.Save();
    }

    /// <summary>Saves (if needed, waiting for every write) and forgets the open store; the next use opens one again.</summary>
    public static void Close()
    {
        lock (Gate)
        {
            _current?.Save();
            _current = null;
        }
    }

    /// <inheritdoc cref="PreferenceFile.GetInt"/>
    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    /// <inheritdoc cref="PreferenceFile.GetFloat"/>
    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);

    /// <inheritdoc cref="PreferenceFile.GetString"/>
    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);

    /// <inheritdoc cref="PreferenceFile.SetInt"/>
    public static void SetInt(string key, int value) => Current.SetInt(key, value);

    /// <inheritdoc cref="PreferenceFile.SetFloat"/>
    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);

    /// <inheritdoc cref="PreferenceFile.SetString"/>
    public static void SetString(string key, string? value) => Current.SetString(key, value);

    /// <inheritdoc cref="PreferenceFile.HasKey"/>
    public static bool HasKey(string key) => Current.HasKey(key);

    /// <inheritdoc cref="PreferenceFile.DeleteKey"/>
    public static void DeleteKey(string key) => Current.DeleteKey(key);

    /// <inheritdoc cref="PreferenceFile.DeleteAll"/>
    public static void DeleteAll() => Current.DeleteAll();

    /// <inheritdoc cref="PreferenceFile.Save"/>
    public static bool Save() => Current.Save();

    /// <inheritdoc cref="PreferenceFile.RequestSave"/>
    public static bool RequestSave() => Current.RequestSave();

    /// <summary>Finishes the open store's requested saves (see <see cref="PreferenceFile.WaitForPendingWrites"/>); nothing when none is open.</summary>
    public static void WaitForPendingWrites()
    {
        PreferenceFile? current;
        lock (Gate) current = _current;
        current?.WaitForPendingWrites();
    }
}
