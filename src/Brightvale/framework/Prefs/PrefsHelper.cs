using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Helpers;
using Brightvale.Framework.Numbers;

namespace Brightvale.Framework.Prefs;

/// <summary>
/// Typed access to the preference store: how each kind of value is stored, a default for every
/// read, and a flush to disk at most once every <see cref="SaveIntervalSec"/> unless forced.
/// </summary>
public static class PrefsHelper
{
    /// <summary>Least seconds between two throttled flushes.</summary>
    public static float SaveIntervalSec = 120f;

    /// <summary>From this moment on the throttle clock the next throttled flush is allowed.</summary>
    public static float NextSaveTime;

    /// <summary>Seconds between two tries while saving fails.</summary>
    public static float SaveRetrySec = 10f;

    private static bool _saveFailureTold;
    private static float _nextSaveRetry;

    // Real seconds since start: it keeps running while the game is in the background.
    private static float ThrottleClock => (float)Time.realtimeSinceStartupAsDouble;

    public static int GetInt(string inKey, int inDefault) => PreferenceStore.GetInt(inKey, inDefault);

    public static void SetInt(string inKey, int inValue)
    {
        PreferenceStore.SetInt(inKey, inValue);
        IntervalSave(false);
    }

    /// <summary>True exactly when the stored integer is 1.</summary>
    public static bool GetBool(string inKey, bool inDefault) =>
        PreferenceStore.HasKey(inKey) ? PreferenceStore.GetInt(inKey, 0) == 1 : inDefault;

    public static void SetBool(string inKey, bool inValue) => SetInt(inKey, inValue ? 1 : 0);

    /// <summary>Stored as decimal digits; a text that does not parse reads as 0.</summary>
    public static long GetLong(string inKey, long inDefault)
    {
        if (!PreferenceStore.HasKey(inKey)) return inDefault;
        return long.TryParse(PreferenceStore.GetString(inKey, ""), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : 0;
    }

    /// <summary>Writes only: the value reaches the disk with the next flush something else triggers.</summary>
    public static void SetLong(string inKey, long inValue) =>
        PreferenceStore.SetString(inKey, inValue.ToString(CultureInfo.InvariantCulture));

    public static float GetFloat(string inKey, float inDefault) => PreferenceStore.GetFloat(inKey, inDefault);

    public static void SetFloat(string inKey, float inValue)
    {
        PreferenceStore.SetFloat(inKey, inValue);
        IntervalSave(false);
    }

    public static string GetString(string inKey, string inDefault) => PreferenceStore.GetString(inKey, inDefault);

    public static void SetString(string inKey, string? inValue)
    {
        PreferenceStore.SetString(inKey, inValue ?? "");
        IntervalSave(false);
    }

    /// <summary>
    /// The record stored as JSON: the default for a missing key, an empty text or a text that reads
    /// as nothing; a text that fails to parse is logged, left as it is and answered with the default.
    /// </summary>
    public static T GetData<T>(string inKey, T inDefault)
    {
        var text = PreferenceStore.GetString(inKey, "");
        if (string.IsNullOrEmpty(text)) return inDefault;
        if (!JsonUtility.TryFromJson<T>(text, out var value, out var error))
        {
            Log.Warning($"[Prefs] PlayerPrefs get data [{typeof(T).Name}] exception:{error}");
            return inDefault;
        }
        return value is null ? inDefault : value;
    }

    /// <summary>Stores the record's JSON (the empty text for a missing record).</summary>
    public static void SetData<T>(string inKey, T inValue) => SetString(inKey, inValue is null ? "" : JsonUtility.ToJson(inValue));

    /// <summary>
    /// Stores a big number as the record text <see cref="SetData{T}"/> would give it, written straight: the gold
    /// is stored at every sale, and a JSON writer for two numbers cost more than the rest of the sale's saving.
    /// </summary>
    public static void SetBigNum(string inKey, BigNum inValue) => SetString(inKey, BigNumText(inValue));

    /// <summary>{"NumPart":n,"KcimalPart":k}: the mantissa in round-trip form, NaN and infinities as their strings.</summary>
    internal static string BigNumText(BigNum inValue)
    {
        Span<char> text = stackalloc char[BigNumTextRoom];
        return new string(text[..WriteBigNumText(text, inValue)]);
    }

    /// <summary>Room enough for <see cref="WriteBigNumText"/>: the longest round-trip double and int with the names.</summary>
    internal const int BigNumTextRoom = 96;

    /// <summary>Writes the text of <see cref="BigNumText"/> into the span (of <see cref="BigNumTextRoom"/>) and gives its length.</summary>
    internal static int WriteBigNumText(Span<char> inText, BigNum inValue)
    {
        var num = inValue.NumPart;
        var kcimal = inValue.KcimalPart;
        var invariant = CultureInfo.InvariantCulture;
        var written = 0;
        var fits = double.IsFinite(num)
            ? inText.TryWrite(invariant, $"{{\"NumPart\":{num:R},\"KcimalPart\":{kcimal}}}", out written)
            : inText.TryWrite(invariant, $"{{\"NumPart\":\"{JsonUtility.NonFiniteText(num)}\",\"KcimalPart\":{kcimal}}}", out written);
        if (!fits) throw new ArgumentException("too short for a big number's text", nameof(inText));
        return written;
    }

    public static List<T> GetListData<T>(string inKey) => GameDataHelper.ListDataFromJson<T>(PreferenceStore.GetString(inKey, ""));

    public static void SetListData<T>(string inKey, List<T>? inValue) => SetString(inKey, GameDataHelper.ListDataToJson(inValue));

    public static Dictionary<K, V> GetDicData<K, V>(string inKey) where K : notnull =>
        GameDataHelper.DicDataFromJson<K, V>(PreferenceStore.GetString(inKey, ""));

    public static void SetDicData<K, V>(string inKey, Dictionary<K, V>? inValue) where K : notnull =>
        SetString(inKey, GameDataHelper.DicDataToJson(inValue));

    public static bool HasKey(string inKey) => PreferenceStore.HasKey(inKey);

    /// <summary>Deletes every key and flushes at once (the throttle is left as it is).</summary>
    public static void RemoveAllKeys()
    {
        PreferenceStore.DeleteAll();
        PreferenceStore.Save();
    }

    // The store as a reset or a loaded save left it, until the old game is torn down.
    private static PreferenceContents? _heldStore;

    /// <summary>
    /// Keeps the store as it is now, before a restart into it (a reset, or a cloud copy or save slot put in place):
    /// the old game runs on for a frame or two until the first scene tears it down, and what it stores meanwhile
    /// (a customer's payment) must not reach the fresh game.
    /// </summary>
    public static void HoldStoreForRestart() => _heldStore = PreferenceStore.IsOpen ? PreferenceStore.Current.Copy() : null;

    /// <summary>Once the old game is gone: the store is put back as it was held and flushed (nothing when none was).</summary>
    public static void RestoreHeldStore()
    {
        var kept = _heldStore;
        _heldStore = null;
        // a copy of another store (a profile since opened) is not this one's to restore
        if (kept is null || !PreferenceStore.IsOpen || !ReferenceEquals(kept.Owner, PreferenceStore.Current)) return;
        PreferenceStore.Current.Restore(kept);
        PreferenceStore.Save();
    }

    /// <summary>
    /// Once a frame: while the store's writes fail, tells the player once and tries again every
    /// <see cref="SaveRetrySec"/>; a write that works again is logged and ends the failure.
    /// </summary>
    public static void WatchSaves()
    {
        if (!PreferenceStore.IsOpen) return;
        var store = PreferenceStore.Current;
        var error = store.LastSaveError;
        if (error is null)
        {
            if (!_saveFailureTold) return;
            _saveFailureTold = false;
            Log.Info("[Prefs] Saving works again: " + store.Path);
            return;
        }
        if (!_saveFailureTold && FrameworkUI.Current.ShowSaveFailed(error, store.Path))
        {
            _saveFailureTold = true;
            Log.Warning($"[Prefs] The player was told that saving fails: {error}");
        }
        var now = ThrottleClock;
        if (_nextSaveRetry > now + SaveRetrySec) _nextSaveRetry = now; // the clock started again (a new run)
        if (now < _nextSaveRetry) return;
        _nextSaveRetry = now + SaveRetrySec;
        store.RequestSave();
    }

    private static int _heldSaves;

    /// <summary>
    /// Runs changes that belong together (a result paid with the try it used) with every flush held back, then
    /// flushes them once: a process killed at any moment keeps all of them or none.
    /// </summary>
    public static void SaveTogether(Action inChanges)
    {
        _heldSaves++;
        try
        {
            inChanges();
        }
        finally
        {
            _heldSaves--;
        }
        if (_heldSaves > 0) return;
        IntervalSave(true);
    }

    /// <summary>
    /// Flushes when forced or when the throttle allows it; then the next throttled flush waits the full interval.
    /// The store is copied at once and written in the background (quitting waits for the write).
    /// </summary>
    public static void IntervalSave(bool inForceSave)
    {
        if (_heldSaves > 0) return; // the holder flushes once at its end
        var now = ThrottleClock;
        if (!inForceSave && now < NextSaveTime) return;
        if (!PreferenceStore.RequestSave()) Log.Warning("[Prefs] The preference store could not be written; it stays in memory");
        NextSaveTime = now + SaveIntervalSec;
    }
}
