using BenchmarkDotNet.Attributes;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Scenes;

namespace CorridorClash.Bench.Play;

/// <summary>
/// One 60 Hz frame of level 40 under the home screen, with every enemy walking and one hunting. The player
/// stands at its birth cell with its volume switched off, so the level never ends; the hunter keeps asking the
/// way at every turn point it reaches.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PlayFrameBenchmark
{
    private Level40World _level = null!;

    /// <summary>The running level, for benchmarks that measure one part of its frame.</summary>
    internal World World => _level.World;

    internal MainScene Scene => _level.Scene;

    [GlobalSetup]
    public void Setup()
    {
        _level = new Level40World();
        var play = _level.Scene.PlayManager;
        play.InitPlay();
        play.OnPlay();
        _level.RunPastTheSafeTime();
    }

    [GlobalCleanup]
    public void Cleanup() => _level.Dispose();

    [Benchmark]
    public void OneFrameOfLevel40() => _level.World.RunFrame(Level40World.Frame);
}
