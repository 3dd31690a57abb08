using CorridorClash.Engine.Diagnostics;

namespace CorridorClash.Engine.Resources;

/// <summary>Loads for callers that only need "the thing or nothing"; the reason for nothing goes to the log.</summary>
public static class ResourceProviderExtensions
{
    /// <summary>The resource's text, or null (with an error line in the log) when it cannot be read.</summary>
    public static string? LoadText(this IResourceProvider resources, string path)
    {
        if (resources.TryLoadText(path, out var text, out var error))
        {
            return text;
        }

        Log.Error(error);
        return null;
    }

    /// <summary>The resource's bytes, or null (with an error line in the log) when it cannot be read.</summary>
    public static byte[]? LoadBytes(this IResourceProvider resources, string path)
    {
        if (resources.TryLoadBytes(path, out var bytes, out var error))
        {
            return bytes;
        }

        Log.Error(error);
        return null;
    }
}
