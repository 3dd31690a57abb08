namespace CorridorClash.Engine.Platform;

/// <summary>The drawing surface's size in pixels; it may change while the game runs (a resized window).</summary>
public interface IScreen
{
    int Width { get; }

    int Height { get; }

    /// <summary>Dots per inch, or 0 when the platform does not know.</summary>
    float Dpi { get; }

    /// <summary>
    /// Raised after the size changed, so users can keep a scale instead of asking every time; a screen that
    /// never changes need not raise it.
    /// </summary>
    event Action? Resized
    {
        add { }
        remove { }
    }
}
