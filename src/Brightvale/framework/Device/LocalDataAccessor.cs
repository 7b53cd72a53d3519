/*
 * Adapts the static `PrefsHelper` to `IDataAccessor` by passing each call straight on, with keys,
 * values and defaults unchanged. It holds no state, so separate instances work on the same
 * preferences, and behaviour for missing keys or null collections is decided in `PrefsHelper`.
 */
using Brightvale.Framework.Prefs;

namespace Brightvale.Framework.Device;

/// <summary>The data operations over the preference store, through <see cref="PrefsHelper"/>.</summary>
public sealed class LocalDataAccessor : IDataAccessor
{
    public bool HasKey(string key) => PrefsHelper.HasKey(key);
    /// <summary>
    /// Reaches beyond this accessor: keys written directly through `PrefsHelper` are in the same
    /// store and go too.
    /// </summary>
    public void ClearData() => PrefsHelper.RemoveAllKeys();
    public int GetInt(string key, int inDefault) => PrefsHelper.GetInt(key, inDefault);
    public void SetInt(string key, int value) => PrefsHelper.SetInt(key, value);
    public long GetLong(string key, long inDefault) => PrefsHelper.GetLong(key, inDefault);
    public void SetLong(string key, long value) => PrefsHelper.SetLong(key, value);
    public float GetFloat(string key, float inDefault) => PrefsHelper.GetFloat(key, inDefault);
    public void SetFloat(string key, float value) => PrefsHelper.SetFloat(key, value);
    public bool GetBool(string key, bool inDefault) => PrefsHelper.GetBool(key, inDefault);
    public void SetBool(string key, bool value) => PrefsHelper.SetBool(key, value);
    public string GetString(string key, string inDefault) => PrefsHelper.GetString(key, inDefault);
    public void SetString(string key, string value) => PrefsHelper.SetString(key, value);
    public T GetData<T>(string key, T inDefault) => PrefsHelper.GetData(key, inDefault);
    public void SetData<T>(string key, T value) => PrefsHelper.SetData(key, value);
    /// <summary>
    /// The type argument is written out because it appears only in the return type and cannot be
    /// inferred, unlike in `GetData`.
    /// </summary>
    public List<T> GetListData<T>(string key) => PrefsHelper.GetListData<T>(key);
    public void SetListData<T>(string key, List<T>? list) => PrefsHelper.SetListData(key, list);
    public Dictionary<K, V> GetDicData<K, V>(string key) where K : notnull => PrefsHelper.GetDicData<K, V>(key);
    public void SetDicData<K, V>(string key, Dictionary<K, V>? map) where K : notnull => PrefsHelper.SetDicData(key, map);
    /// <summary>
    /// Passes the force flag on; this class keeps no timer of its own.
    /// </summary>
    public void IntervalSave(bool inForceSave) => PrefsHelper.IntervalSave(inForceSave);
}
