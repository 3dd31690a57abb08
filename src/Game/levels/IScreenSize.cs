namespace CorridorClash.Game.Levels;

/// <summary>The drawing surface's size in pixels, as the host knows it; looked up in the world's services.</summary>
public interface IScreenSize
{
    int Width { get; }

    int Height { get; }
}
