using CorridorClash.Game.Levels;

namespace CorridorClash.Bench.Play;

/// <summary>A 1080 x 1920 portrait screen for the camera's framing.</summary>
internal sealed class PlayBenchScreen : IScreenSize
{
    public int Width => 1080;

    public int Height => 1920;
}
