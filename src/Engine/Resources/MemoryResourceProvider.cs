/*
 * Keeps byte arrays in a dictionary and answers the base class's lookups from it. Add and Remove
 * normalize names, while the overrides use theirs as given and so need them already normalized.
 * One lock guards the dictionary, so files can change while another thread reads.
 */
using System.Text;

namespace CorridorClash.Engine.Resources;

/// <summary>Resources held in memory under their file names ("Data/LevelInfo.json"): for tests and tools.</summary>
public sealed class MemoryResourceProvider : ResourceProviderBase
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    /// <summary>Stores <paramref name="data"/> as the file <paramref name="file"/> (give its extension).</summary>
    public MemoryResourceProvider Add(string file, byte[] data)
    {
        var normalized = ResourcePath.Normalize(file);
        // A path such as "." normalizes to the root's empty name, which cannot name a file.
        ArgumentException.ThrowIfNullOrEmpty(normalized, nameof(file));
        lock (_gate)
        {
            // Keeps the caller's array without copying, replacing any earlier file of that name.
            _files[normalized] = data;
        }

        return this;
    }

    public MemoryResourceProvider Add(string file, string text) => Add(file, Encoding.UTF8.GetBytes(text));

    /// <summary>Forgets the file <paramref name="file"/> (give its extension); true when it was held.</summary>
    public bool Remove(string file)
    {
        lock (_gate)
        {
            return _files.Remove(ResourcePath.Normalize(file));
        }
    }

    protected override string Where => "in memory";

    protected override bool Holds(string file)
    {
        lock (_gate)
        {
            return _files.ContainsKey(file);
        }
    }

    protected override byte[] Read(string file, int maxBytes)
    {
        byte[] data;
        lock (_gate)
        {
            data = _files[file];
        }

        return data.Length <= maxBytes ? data : throw new InvalidDataException($"it holds more than {maxBytes} bytes");
    }

    protected override IEnumerable<string> FilesIn(string folder)
    {
        lock (_gate)
        {
            // ToArray runs the query under the lock; a lazy one would walk the dictionary after
            // release. "Data" lists "Data/A.json" as "A.json" but skips "Data/Sub/B.json".
            return _files.Keys
                .Where(k => Parent(k) == folder)
                .Select(k => k[(k.LastIndexOf('/') + 1)..])
                .ToArray();
        }
    }

    /// <summary>
    /// A name without a slash lies in the root, written "".
    /// </summary>
    private static string Parent(string file)
    {
        var slash = file.LastIndexOf('/');
        return slash < 0 ? "" : file[..slash];
    }
}
