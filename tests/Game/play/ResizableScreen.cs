using CorridorClash.Engine.Platform;

namespace CorridorClash.Tests.Game.Play;

/// <summary>A screen that can be resized like a window and counts how often its size is read.</summary>
internal sealed class ResizableScreen(int width, int height) : IScreen
{
    private int _width = width;
    private int _height = height;

    public int Reads { get; private set; }

    public int Width
    {
        get
        {
            Reads++;
            return _width;
        }
    }

    public int Height
    {
        get
        {
            Reads++;
            return _height;
        }
    }

    public float Dpi => 0f;

    public event Action? Resized;

    public void Resize(int width, int height)
    {
        _width = width;
        _height = height;
        Resized?.Invoke();
    }
}
