using CorridorClash.Engine.Platform;

namespace CorridorClash.Desktop.Window;

/// <summary>
/// The size of the portrait view inside the window, in pixels; the host updates it every frame so that the
/// game's camera framing and the swipe scale follow a resized window.
/// </summary>
internal sealed class WindowScreen : IScreen
{
    public WindowScreen(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public float Dpi => 0f;

    public event Action? Resized;

    public void Resize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height)
        {
            return;
        }

        Width = width;
        Height = height;
        Resized?.Invoke();
    }
}
