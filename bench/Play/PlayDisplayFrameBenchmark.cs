using BenchmarkDotNet.Attributes;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Ui;

namespace CorridorClash.Bench.Play;

/// <summary>
/// The frame of <see cref="PlayFrameBenchmark"/> as a player sees it: level 40 opened from the home screen, so
/// the play display is shown and counts the enemies and the safe time every frame, with every enemy walking and
/// one hunting.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PlayDisplayFrameBenchmark
{
    private Level40World _level = null!;

    /// <summary>The world the frames run in, for checks on what a frame costs.</summary>
    public World World => _level.World;

    [GlobalSetup]
    public void Setup()
    {
        _level = new Level40World();
        var world = _level.World;
        using (world.Enter())
        {
            // As the play button does: the home screen goes and the play display readies the level.
            UIManager.HideUI(UITagType.UIStart);
            UIManager.ShowUI(UITagType.UIPlay);
        }

        world.RunFrame(Level40World.Frame);
        _level.Scene.PlayManager.OnPlay();
        // Past the safe time, so the warning has come and gone as well.
        _level.RunPastTheSafeTime();
        using (world.Enter())
        {
            if (!UIManager.IsUIActiveByTag(UITagType.UIPlay) || UIManager.IsUIActiveByTag(UITagType.UIStart))
            {
                throw new InvalidOperationException("Level 40 should be playing under the play display.");
            }
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _level.Dispose();

    [Benchmark]
    public void OneFrameOfLevel40WithPlayDisplay() => _level.World.RunFrame(Level40World.Frame);
}
