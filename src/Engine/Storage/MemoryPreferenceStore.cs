namespace CorridorClash.Engine.Storage;

/// <summary>A preference store that lives only as long as the process: for tests and throw-away runs.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly PreferenceTable _table = new();

    public int GetInt(string key, int defaultValue) => _table.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => _table.Set(key, PreferenceValue.Of(value));

    public float GetFloat(string key, float defaultValue) => _table.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => _table.Set(key, PreferenceValue.Of(value));

    public string GetString(string key, string defaultValue) => _table.GetString(key, defaultValue);

    public void SetString(string key, string value) => _table.Set(key, PreferenceValue.Of(value));
}
