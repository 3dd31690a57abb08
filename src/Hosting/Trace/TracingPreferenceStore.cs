/*
 * Hands reads straight to the wrapped store, while a write travels as a lambda through one
 * CallTrace, with its key and new value as fields.
 */
using CorridorClash.Engine.Storage;

namespace CorridorClash.Hosting.Trace;

/// <summary>Passes every call to the real store and puts each write into the trace.</summary>
public sealed class TracingPreferenceStore(IPreferenceStore inner, TraceWriter trace) : IPreferenceStore
{
    private readonly CallTrace _writes = new(trace, "pref");

    /// <summary>
    /// A read adds no record here, so the trace can't show whether a stored value or the default
    /// came back.
    /// </summary>
    public int GetInt(string key, int defaultValue) => inner.GetInt(key, defaultValue);

    /// <summary>
    /// The old value isn't read first: the record holds only what was asked for.
    /// </summary>
    public void SetInt(string key, int value) => _writes.Forward(() => inner.SetInt(key, value), ("key", key), ("value", value));

    public float GetFloat(string key, float defaultValue) => inner.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => _writes.Forward(() => inner.SetFloat(key, value), ("key", key), ("value", value));

    public string GetString(string key, string defaultValue) => inner.GetString(key, defaultValue);

    public void SetString(string key, string value) => _writes.Forward(() => inner.SetString(key, value), ("key", key), ("value", value));
}
