namespace CorridorClash.Services.Settings;

/// <summary>
/// A file name that can only mean a file directly inside the data folder: no folder part, no way up, nothing
/// a file system would read as a drive or a device.
/// </summary>
public static class PlainFileName
{
    public const int MaxLength = 128;

    private static readonly char[] Forbidden = [.. Path.GetInvalidFileNameChars(), '/', '\\', ':'];

    public static bool IsValid(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name.Length <= MaxLength
        && name != "." && name != ".."
        && name.Trim() == name
        && name.IndexOfAny(Forbidden) < 0
        && !name.Any(char.IsControl)
        && !Path.IsPathRooted(name)
        && Path.GetFileName(name) == name;
}
