using CorridorClash.Engine.Diagnostics;

namespace CorridorClash.Engine.Storage;

/// <summary>
/// The typed values of a store in memory, with the read rules every store shares: an absent key gives the
/// default, and so does a key that holds another type. The latter means the data was damaged or written by
/// other code; it is reported once per key (a getter read every frame must not flood the log) until the key
/// is written again.
/// </summary>
internal sealed class PreferenceTable
{
    private readonly Dictionary<string, PreferenceValue> _values;
    private readonly HashSet<string> _reportedMismatches = new(StringComparer.Ordinal);

    public PreferenceTable(Dictionary<string, PreferenceValue>? values = null)
    {
        _values = values ?? new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
    }

    public IReadOnlyDictionary<string, PreferenceValue> Values => _values;

    public int GetInt(string key, int defaultValue) =>
        TryGet(key, PreferenceKind.Int, out var value) ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        TryGet(key, PreferenceKind.Float, out var value) ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        TryGet(key, PreferenceKind.String, out var value) ? value.String : defaultValue;

    /// <summary>Stores <paramref name="value"/>; returns false when the key already held exactly that.</summary>
    public bool Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _reportedMismatches.Remove(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return false;
        }

        _values[key] = value;
        return true;
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!_values.TryGetValue(key, out value))
        {
            return false;
        }

        if (value.Kind == kind)
        {
            return true;
        }

        if (_reportedMismatches.Add(key))
        {
            Log.Error($"preference '{key}' holds {Describe(value.Kind)}, not {Describe(kind)}; using the default instead");
        }

        return false;
    }

    private static string Describe(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "an int",
        PreferenceKind.Float => "a float",
        _ => "a string",
    };
}
