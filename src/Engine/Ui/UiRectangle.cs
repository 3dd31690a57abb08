using System.Numerics;

namespace CorridorClash.Engine.Ui;

/// <summary>
/// An axis-aligned rectangle in interface reference units: <see cref="X"/>, <see cref="Y"/> is the top-left
/// corner and y grows downwards, like the pointer position the host reports.
/// </summary>
public readonly record struct UiRectangle(float X, float Y, float Width, float Height)
{
    public float Left => X;

    public float Top => Y;

    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>
    /// True when <paramref name="point"/> lies inside; the left and top edges belong to the rectangle, the right
    /// and bottom edges to its neighbours, so two touching rectangles never both claim a point.
    /// </summary>
    public bool Contains(Vector2 point) =>
        point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    public static UiRectangle FromCorners(Vector2 topLeft, Vector2 size) => new(topLeft.X, topLeft.Y, size.X, size.Y);

    public override string ToString() => $"({X}, {Y}, {Width} x {Height})";
}
