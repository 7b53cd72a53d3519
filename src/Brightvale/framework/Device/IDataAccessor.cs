/*
 * Lets callers read and write typed values by string key without depending on the store behind
 * them, which `LocalDataAccessor` supplies through `PrefsHelper`. Single-value reads take a
 * fallback from the caller, while list and dictionary reads take none.
 */
namespace Brightvale.Framework.Device;

/// <summary>The data operations of a key-value store.</summary>
public interface IDataAccessor
{
    bool HasKey(string key);
    void ClearData();
    int GetInt(string key, int inDefault);
    void SetInt(string key, int value);
    long GetLong(string key, long inDefault);
    void SetLong(string key, long value);
    float GetFloat(string key, float inDefault);
    void SetFloat(string key, float value);
    bool GetBool(string key, bool inDefault);
    void SetBool(string key, bool value);
    string GetString(string key, string inDefault);
    void SetString(string key, string value);
    T GetData<T>(string key, T inDefault);
    void SetData<T>(string key, T value);
    List<T> GetListData<T>(string key);
    void SetListData<T>(string key, List<T>? list);
    /// <summary>
    /// The constraint is needed because `Dictionary` keys cannot be null.
    /// </summary>
    Dictionary<K, V> GetDicData<K, V>(string key) where K : notnull;
    void SetDicData<K, V>(string key, Dictionary<K, V>? map) where K : notnull;
    void IntervalSave(bool inForceSave);
}
