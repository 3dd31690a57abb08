using CorridorClash.Engine.Storage.Files;

namespace CorridorClash.Services.Files;

/// <summary>
/// Reads a file of the data folder that is usually not there (the settings override, the server file, the
/// activated values): a missing file is told by looking, not by an exception thrown and caught on every start.
/// </summary>
internal static class DataFile
{
    /// <summary>The bytes of <paramref name="path"/> as <see cref="RegularFile.ReadIfExists"/> gives them.</summary>
    public static byte[]? ReadIfExists(string path, int maxBytes) =>
        RegularFile.KindAt(path) == FileKind.Missing ? null : RegularFile.ReadIfExists(path, maxBytes);
}
