using CorridorClash.Game.Levels;

namespace CorridorClash.Tests.Game.Levels;

internal sealed record TestScreen(int Width, int Height) : IScreenSize;
