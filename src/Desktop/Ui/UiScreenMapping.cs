using System.Numerics;
using CorridorClash.Engine.Ui;
using Raylib_cs;

namespace CorridorClash.Desktop.Ui;

/// <summary>Reference units to window pixels: the canvas's top-left pixel and the pixels per unit.</summary>
internal readonly record struct UiScreenMapping(Vector2 Origin, float Scale)
{
    public Vector2 ToScreen(Vector2 point) => Origin + point * Scale;

    public Rectangle ToScreen(UiRectangle rect) =>
        new(Origin.X + rect.X * Scale, Origin.Y + rect.Y * Scale, rect.Width * Scale, rect.Height * Scale);
}
