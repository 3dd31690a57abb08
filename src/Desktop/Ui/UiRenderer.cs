using System.Numerics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Desktop.Ui;

/// <summary>
/// Draws the interface of a world above the 3-D scene. `origin` is the screen pixel of the
/// reference canvas's top-left corner and `scale` the screen pixels per reference unit
/// (the layout is made for 1080 x 1920).
/// </summary>
public sealed class UiRenderer : IDisposable
{
    public void Draw(World world, Vector2 origin, float scale)
    {
    }

    public void Dispose()
    {
    }
}
