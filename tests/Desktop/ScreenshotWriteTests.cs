using CorridorClash.Desktop.Window;
using CorridorClash.Hosting;


namespace CorridorClash.Tests.Desktop;

/// <summary>A screenshot asked for on the command line is written in full, or the run says so and exits 4.</summary>
[Collection(WindowCollection.Name)]
public sealed class ScreenshotWriteTests : IDisposable
{
    private static readonly byte[] Picture = [.. Enumerable.Range(0, 100_000).Select(i => (byte)(i * 7))];

    private readonly string _folder = Directory.CreateTempSubdirectory("corridorclash-shot-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_regular_file_gets_every_byte()
    {
        var path = Path.Combine(_folder, "shot.png");

        Assert.Null(ScreenCapture.Write(path, Picture));
        Assert.Equal(Picture, File.ReadAllBytes(path));
    }

    [Theory]
    [InlineData("/dev/full")] // takes the open, fails the write
    [InlineData("/dev/null")] // takes the open and the write, keeps nothing
    [InlineData("/proc/self/status")] // a kernel file
    [InlineData("/proc")] // a folder
    public void A_path_that_does_not_keep_the_bytes_is_a_failure(string path)
    {
        Assert.NotNull(ScreenCapture.Write(path, Picture));
    }

    [Theory]
    [InlineData("/dev/full")]
    [InlineData("/proc/self/status")]
    [InlineData("")] // the device named straight, without a .png name
    public void A_screenshot_through_a_link_that_cannot_hold_it_exits_4_naming_the_file(string target)
    {
        var shot = Path.Combine(_folder, "shot.png");
        if (target.Length == 0)
        {
            shot = "/dev/full";
        }
        else
        {
            File.CreateSymbolicLink(shot, target);
        }

        var run = GameProcess.RunOnVirtualDisplay(["--frames", "3", "--mute", "--screenshot", shot, "--data-dir", _folder]);

        // Refused before the window opens, or found out after the write: either way exit 4, naming the file.
        Assert.True(run.ExitCode == ExitCodes.ScreenshotFailed, run.ToString());
        Assert.Contains("screenshot", run.Stderr);
        Assert.Contains(shot, run.Stderr);
        Assert.DoesNotContain("usage:", run.Stderr);
    }
}
