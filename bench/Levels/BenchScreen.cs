using CorridorClash.Game.Levels;

namespace CorridorClash.Bench.Levels;

/// <summary>A fixed 9:16 portrait screen.</summary>
internal sealed record BenchScreen(int Width, int Height) : IScreenSize;
