namespace CorridorClash.Engine.Platform;

/// <summary>A screen of a set size: the headless host's, and the window's until the desktop replaces it.</summary>
public sealed class FixedScreen : IScreen
{
    private int _width;
    private int _height;

    public FixedScreen(int width, int height, float dpi = 0f)
    {
        Width = width;
        Height = height;
        Dpi = dpi;
    }

    public int Width
    {
        get => _width;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _width = value;
        }
    }

    public int Height
    {
        get => _height;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _height = value;
        }
    }

    public float Dpi { get; set; }
}
