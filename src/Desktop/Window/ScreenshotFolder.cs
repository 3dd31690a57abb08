using System.Globalization;
using System.Text.RegularExpressions;
using CorridorClash.Engine.Storage.Files;

namespace CorridorClash.Desktop.Window;

/// <summary>
/// The numbered screenshots in the data folder's "screenshots" folder: screenshot-001.png, screenshot-002.png and
/// on, each new one numbered after the highest there, so a file already there is never written over.
/// </summary>
public sealed partial class ScreenshotFolder(string dataDirectory)
{
    public const string Name = "screenshots";

    public string Path { get; } = System.IO.Path.Combine(dataDirectory, Name);

    /// <summary>
    /// Makes the folder when missing and claims the next free file by creating it empty; the caller writes the
    /// picture over that claim. Two windows taking screenshots at once get different numbers.
    /// </summary>
    /// <exception cref="NotAFolderException">A link or a file stands where the folder should be.</exception>
    public string ClaimNext()
    {
        OwnFolder.Ensure(Path);
        var next = Directory.EnumerateFiles(Path, "screenshot-*.png")
            .Select(f => Numbered().Match(System.IO.Path.GetFileName(f)))
            .Where(m => m.Success)
            .Select(m => int.TryParse(m.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0)
            .DefaultIfEmpty(0)
            .Max() + 1;
        while (true)
        {
            var file = System.IO.Path.Combine(Path, $"screenshot-{next:000}.png");
            try
            {
                using (new FileStream(file, FileMode.CreateNew, FileAccess.Write))
                {
                }

                return file;
            }
            // Anything at the name, a dangling link too, moves the claim on: nothing there is written through.
            catch (IOException) when (RegularFile.KindAt(file) != FileKind.Missing)
            {
                next++;
            }
        }
    }

    [GeneratedRegex(@"^screenshot-(\d{1,9})\.png$")]
    private static partial Regex Numbered();
}
