/*
 * Plays the game on a virtual display, then checks its printed pass line and its screenshot. The
 * line must show clearly fewer draws than primitives, and the picture must hold a pixel of the
 * colour that the scene's light gives a tile top. The expected colour is worked out from the
 * game's own SceneLight and BoardPieces values, so it follows when those change.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using CorridorClash.Desktop.Rendering;
using CorridorClash.Game.Scenes;
using CorridorClash.Hosting;
using CorridorClash.Tests.Desktop.Png;

namespace CorridorClash.Tests.Desktop.Rendering;

[Collection(WindowCollection.Name)]
public sealed partial class MergedBoardWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("corridorclash-merged-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [GeneratedRegex(@"^3-D pass: (\d+) primitives in (\d+) draws", RegexOptions.Multiline)]
    private static partial Regex PassLine();

    [Fact]
    public void The_board_is_drawn_merged_with_its_tiles_lit_in_their_own_colour()
    {
        var shot = Path.Combine(_folder, "board.png");

        var run = GameProcess.RunOnVirtualDisplay(
            ["--screenshot", shot, "--frames", "200", "--fps-report", "--seed", "2", "--data-dir", _folder]);

        Assert.True(run.ExitCode == ExitCodes.Ok, run.ToString());
        var pass = PassLine().Match(run.Stdout);
        Assert.True(pass.Success, run.ToString());
        var (primitives, draws) = (int.Parse(pass.Groups[1].Value), int.Parse(pass.Groups[2].Value));
        // Asks for more than two primitives per draw on average: 100 primitives pass with 49 draws
        // and fail with 50.
        Assert.True(draws * 2 < primitives, $"{draws} draws for {primitives} primitives: the board and the sets were not merged");

        // A tile's top faces straight up: the sky's ambient and the light at its angle, on the tile's colour.
        var lit = SceneLight.SkyAmbient + SceneLight.Color * Vector3.Dot(Vector3.UnitY, SceneLight.Direction);
        var top = BoardPieces.TileTop;
        var want = (R: (int)MathF.Round(top.R * lit.X), G: (int)MathF.Round(top.G * lit.Y), B: (int)MathF.Round(top.B * lit.Z));
        var image = PngImage.Load(shot);
        // One matching pixel is enough, searched in x 40 to 499 and y 300 to 659; the 2 steps
        // allowed per channel absorb rounding.
        var found = Enumerable.Range(300, 360).SelectMany(y => Enumerable.Range(40, 460).Select(x => image.Rgb(x, y)))
            .Any(c => Math.Abs(c.R - want.R) <= 2 && Math.Abs(c.G - want.G) <= 2 && Math.Abs(c.B - want.B) <= 2);
        Assert.True(found, $"no tile top lit as {want} in the board's area");
    }
}
