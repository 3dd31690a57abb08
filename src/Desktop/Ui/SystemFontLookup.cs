using System.ComponentModel;
using System.Diagnostics;

namespace CorridorClash.Desktop.Ui;

/// <summary>Asks fontconfig for the system's bold sans-serif font, as a TrueType or OpenType file raylib can read.</summary>
internal static class SystemFontLookup
{
    private const int LookupTimeoutMs = 3000;

    /// <summary>The font file's path; null when fontconfig is missing, slow, or names no loadable file.</summary>
    public static string? BoldSans()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add("sans:bold");
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(LookupTimeoutMs))
            {
                process.Kill();
                return null;
            }

            var path = output.GetAwaiter().GetResult().Trim();
            var extension = Path.GetExtension(path);
            var loadable = extension.Equals(".ttf", StringComparison.OrdinalIgnoreCase)
                           || extension.Equals(".otf", StringComparison.OrdinalIgnoreCase);
            return loadable && File.Exists(path) ? path : null;
        }
        catch (Win32Exception)
        {
            // fontconfig is not installed.
            return null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
