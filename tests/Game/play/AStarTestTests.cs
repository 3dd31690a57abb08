/*
 * Runs the AStarTest component in a small world and checks when it loads data, what it logs and
 * which path it finds. The component reads the catalogue when it is added and the level map only
 * in the first frame, so the tests look at the state before and after RunFrame. Log output is
 * caught by a memory sink attached to the world in the constructor.
 */
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Game.Play;

public sealed class AStarTestTests : IDisposable
{
    private readonly World _world = new();
    private readonly MemoryLogSink _log = new();

    public AStarTestTests()
    {
        _world.LogSink = _log;
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void LoadsTheCatalogueAtCreationThenLogsLevel23AndFindsItsWay()
    {
        var levels = new ShippedLevelMaps();
        var test = _world.CreateObject("AStarTest").AddComponent(new AStarTest { Levels = levels });

        Assert.Equal(1, levels.CataloguesLoaded);
        // Checked before any frame has run: only the catalogue may have been read by now.
        Assert.Empty(levels.LevelsLoaded);

        _world.RunFrame(0.02f);

        Assert.Equal([23], levels.LevelsLoaded);
        var map = ShippedLevelMaps.Read(23);
        // The whole grid is logged as one message, not one message per row.
        Assert.Equal(MapArrayText.Format(map), Assert.Single(_log.Lines).Message);
        var steps = GridDistances.FromStart(map, GridDistances.To(map, AStarTest.To), AStarTest.From);
        // Makes sure the level offers a real path, so the length and end checks below mean
        // something.
        Assert.True(steps > 1);
        Assert.Equal(steps + 1, test.Path.Count);
        Assert.Equal(AStarTest.From, test.Path[0]);
        Assert.Equal(AStarTest.To, test.Path[^1]);
    }

    [Fact]
    public void WithoutLevelDataItSaysSoAndFindsNothing()
    {
        // Levels is left unset here; the component must log a single error and keep an empty path
        // instead of throwing.
        var test = _world.CreateObject("AStarTest").AddComponent<AStarTest>();

        _world.RunFrame(0.02f);

        Assert.Single(_log.Errors);
        Assert.Empty(test.Path);
    }

    [Fact]
    public void TheGridTextHasOneLinePerRowAndATabAfterEachValue()
    {
        var map = TestMaps.FromRows("12", "30", "01");

        Assert.Equal("1\t2\t\n3\t0\t\n0\t1\t\n", MapArrayText.Format(map));
    }
}
