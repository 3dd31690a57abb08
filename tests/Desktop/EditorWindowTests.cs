using CorridorClash.Game.Scenes;
using CorridorClash.Hosting;
using CorridorClash.Tests.Desktop.Png;

namespace CorridorClash.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class EditorWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("corridorclash-editor-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_editor_opens_on_the_level_asked_for_and_draws_its_board_between_its_panels()
    {
        var shot = Path.Combine(_folder, "editor.png");

        var run = GameProcess.RunOnVirtualDisplay(
            ["--editor", "--level", "23", "--seed", "7", "--screenshot", shot, "--frames", "20", "--data-dir", _folder]);

        Assert.True(run.ExitCode == ExitCodes.Ok, run.ToString());
        Assert.Contains("Level 23 loaded.", File.ReadAllText(Path.Combine(_folder, LogFile.FileName)));
        var image = PngImage.Load(shot);
        var sky = (MainScene.Sky.R, MainScene.Sky.G, MainScene.Sky.B);
        // The control strip, the board in the middle and the summary: none of them is the bare sky.
        Assert.NotEqual(sky, image.Rgb(270, 60));
        Assert.NotEqual(sky, image.Rgb(270, 480));
        Assert.NotEqual(sky, image.Rgb(270, 900));
        // Between the strip and the board the sky shows: the board was framed, not drawn over everything.
        Assert.Equal(sky, image.Rgb(270, 230));
        Assert.True(image.DistinctColours() >= 32, $"only {image.DistinctColours()} colours");
    }
}
