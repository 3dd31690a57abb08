namespace CorridorClash.Engine.Storage;

/// <summary>
/// The persistent key-value store behind everything the game remembers between runs: one flat namespace of
/// string keys, each holding an int, a float or a string. Reads name a default that is returned when the key is
/// absent, or when it holds a value of another type (that case also logs one error line). Writes persist on
/// their own; there is no flush and no delete. Main thread only.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>The int stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    int GetInt(string key, int defaultValue);

    /// <summary>Stores <paramref name="value"/> as an int, replacing whatever the key held.</summary>
    void SetInt(string key, int value);

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    float GetFloat(string key, float defaultValue);

    /// <summary>Stores <paramref name="value"/> as a float, replacing whatever the key held.</summary>
    void SetFloat(string key, float value);

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    string GetString(string key, string defaultValue);

    /// <summary>Stores <paramref name="value"/> as a string, replacing whatever the key held.</summary>
    void SetString(string key, string value);
}
