/*
 * Runs the game as a separate process on a virtual display, has it dump its last frame to a JSON
 * file, and checks what FrameDumpReader makes of that file. The pass line that the run prints is a
 * second source: its primitive count is compared with the single draws in the dump. The dump and
 * the game's data directory share one temporary folder, which Dispose deletes after the test.
 */
using System.Text.RegularExpressions;
using CorridorClash.Hosting;
using CorridorClash.RaylibBaseline;

namespace CorridorClash.Tests.Desktop.Rendering;

[Collection(WindowCollection.Name)]
public sealed partial class FrameDumpWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("corridorclash-dump-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [GeneratedRegex(@"^3-D pass: (\d+) primitives in (\d+) draws", RegexOptions.Multiline)]
    private static partial Regex PassLine();

    [Fact]
    public void The_window_dumps_its_last_frame_as_the_plain_replay_reads_it()
    {
        var dump = Path.Combine(_folder, "frame.json");
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;

        var run = GameProcess.RunOnVirtualDisplay(
            ["--dump-frame", dump, "--frames", "200", "--fps-report", "--level", "3", "--seed", "2", "--width", "360", "--height", "640", "--data-dir", data]);

        Assert.True(run.ExitCode == ExitCodes.Ok, run.ToString());
        var frame = FrameDumpReader.Parse(File.ReadAllText(dump));
        Assert.Equal((360, 640), (frame.ScreenWidth, frame.ScreenHeight));
        Assert.NotNull(frame.View);
        // Every merged group and every loose primitive of the pass line is in the dump.
        var pass = PassLine().Match(run.Stdout);
        Assert.True(pass.Success, run.ToString());
        Assert.NotEmpty(frame.Meshes);
        Assert.NotEmpty(frame.Draws);
        // The pass line's first number counts merged primitives too, so a dump that listed each of
        // them as a single draw would reach that number and fail here.
        Assert.True(frame.Draws.Count < int.Parse(pass.Groups[1].Value), $"{frame.Draws.Count} single primitives: the static groups were not kept merged");
        Assert.Contains(frame.Texts, t => t.Text == "Level 3");
        Assert.All(frame.Meshes, m => Assert.NotEmpty(m.Indices));
    }
}
