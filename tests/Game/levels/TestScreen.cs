/*
 * Gives tests a screen of chosen size, with Dpi fixed at zero.
 */
using CorridorClash.Engine.Platform;

namespace CorridorClash.Tests.Game.Levels;

internal sealed record TestScreen(int Width, int Height) : IScreen
{
    public float Dpi => 0f;
}
