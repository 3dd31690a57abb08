namespace CorridorClash.Engine.Storage;

/// <summary>A data folder at a fixed place, as the host resolved it (or a test's temporary folder).</summary>
public sealed class DataFolder : IDataFolder
{
    /// <summary>A data folder at <paramref name="root"/>, made absolute against the working directory.</summary>
    public DataFolder(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }
}
