using CorridorClash.Desktop.Rendering;
using CorridorClash.Hosting;
using CorridorClash.Tests.Desktop.Png;

namespace CorridorClash.Tests.Desktop.Rendering;

/// <summary>The crowded last level in the real window at its default size: the power labels are drawn as badges.</summary>
[Collection(WindowCollection.Name)]
public sealed class PowerBadgeWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("corridorclash-badges-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Level_40_shows_its_stronger_enemies_rimmed_in_warning_colour_and_the_player_on_a_light_badge()
    {
        var shot = Path.Combine(_folder, "level-40.png");

        var run = GameProcess.RunOnVirtualDisplay(
            ["--level", "40", "--seed", "2", "--show-panel", "UIPlay", "--screenshot", shot, "--frames", "90", "--data-dir", _folder, "--mute"]);

        Assert.True(run.ExitCode == ExitCodes.Ok, run.ToString());
        var image = PngImage.Load(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        // The board's part of the screen, below the top bar and above the banner.
        var board = Enumerable.Range(200, 560).SelectMany(y => Enumerable.Range(0, 540).Select(x => image.Rgb(x, y))).ToList();
        var rim = PowerBadgeColors.StrongerRim;
        var rims = board.Count(c => Near(c, rim.R, rim.G, rim.B));
        var fill = PowerBadgeColors.PlayerFill;
        var player = board.Count(c => Near(c, fill.R, fill.G, fill.B));
        // Every enemy outpowers a new player on the last level: well over a dozen rims, each a few hundred pixels.
        Assert.True(rims > 12 * 60, $"{rims} pixels of the stronger enemies' rim colour on the board");
        Assert.True(player > 150, $"{player} pixels of the player's badge colour on the board");
    }

    private static bool Near((byte R, byte G, byte B) c, byte r, byte g, byte b) =>
        Math.Abs(c.R - r) <= 6 && Math.Abs(c.G - g) <= 6 && Math.Abs(c.B - b) <= 6;
}
