using BenchmarkDotNet.Attributes;
using CorridorClash.Game.Play;
using CorridorClash.Headless.Bots;
using CorridorClash.Headless.Session;
using CorridorClash.Hosting;

namespace CorridorClash.Bench.Headless;

/// <summary>
/// The whole headless frame, as a `--headless --bot` run steps it, on the largest shipped level, 40: the advert
/// stand-ins settled, the casual player looking at the board and the panels and pressing its keys, the world's
/// frame, the sound and the platform bridge. Each iteration builds level 40 afresh and plays its first ten game
/// seconds (start panel, first swipe, the player running for the buffs); the figure is per frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HeadlessBotFrameBenchmark
{
    public const int Level = 40;

    private const int FramesPerIteration = 600;

    private string _dataFolder = null!;
    private LogFile _log = null!;
    private HeadlessSession _session = null!;
    private BotRun _bot = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Directory.CreateTempSubdirectory("bench-headless-").FullName;
        var options = new RunOptions { DataDirectory = _dataFolder, Seed = 10, Level = Level, Headless = true, Bot = true };
        _log = new LogFile(_dataFolder);
        _session = new HeadlessSession(options, null, _log);
        _bot = new BotRun(_session);
        // Twice, the second time as an iteration plays: a build of the level again must be played from its start too.
        for (var i = 0; i < 2; i++)
        {
            if (i > 0)
            {
                BuildLevelAgain();
            }

            _bot.PlayFrames(FramesPerIteration);
            if (PlayManager.Instance is not { RealLv: Level, GameState: GameState.Playing })
            {
                throw new InvalidOperationException($"The bot should be playing level 40 after its first ten seconds, not {PlayManager.Instance?.RealLv} in {PlayManager.Instance?.GameState} (round {i}).");
            }
        }
    }

    [IterationSetup]
    public void BuildLevelAgain()
    {
        using var running = _session.World.Enter();
        var play = PlayManager.Instance!;
        play.PlayLv(Level);
        // Built from the middle of play no start panel comes up: the swipe surface goes on as its play button would.
        play.InitPlay();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _session.Dispose();
        _log.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    public void OneHeadlessFrameWithTheBot() => _bot.PlayFrames(FramesPerIteration);
}
