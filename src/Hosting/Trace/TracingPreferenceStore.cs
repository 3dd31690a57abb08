using CorridorClash.Engine.Storage;

namespace CorridorClash.Hosting.Trace;

/// <summary>Passes every call to the real store and puts each write into the trace.</summary>
public sealed class TracingPreferenceStore(IPreferenceStore inner, TraceWriter trace) : IPreferenceStore
{
    public int GetInt(string key, int defaultValue) => inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        trace.Write("pref", ("key", key), ("value", value));
        inner.SetInt(key, value);
    }

    public float GetFloat(string key, float defaultValue) => inner.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value)
    {
        trace.Write("pref", ("key", key), ("value", value));
        inner.SetFloat(key, value);
    }

    public string GetString(string key, string defaultValue) => inner.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        trace.Write("pref", ("key", key), ("value", value));
        inner.SetString(key, value);
    }
}
