using System.Numerics;
using CorridorClash.Desktop.Layout;
using CorridorClash.Game.Levels;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// The height of the power labels' text for a board: a share of a board cell as seen in the middle of the view,
/// so a small board gets large numbers and a crowded one smaller ones, but never smaller than stays easy to read
/// (nor larger than today's labels). The camera stands still during a level, so the size does too.
/// </summary>
public static class PowerLabelSize
{
    /// <summary>Text height as a share of a cell's width on the screen.</summary>
    public const float ShareOfCell = 0.7f;

    /// <summary>Smallest and largest text height in pixels of the 1920-pixel-high reference screen.</summary>
    public const float SmallestReference = 30f;

    public const float LargestReference = 46f;

    /// <summary>Whole pixels of text height for labels drawn through <paramref name="view"/> into <paramref name="layout"/>.</summary>
    public static float Pixels(in ScreenView view, in PortraitLayout layout)
    {
        var smallest = MathF.Round(SmallestReference * layout.Scale);
        var largest = MathF.Round(LargestReference * layout.Scale);
        if (view.Forward.Y > -0.01f)
        {
            // Looking level or up there is no board below the middle of the view to measure.
            return largest;
        }

        var ground = view.Position + view.Forward * (-view.Position.Y / view.Forward.Y);
        var cell = Vector2.Distance(view.Project(ground), view.Project(ground + new Vector3(MapManager.UnitLength, 0f, 0f)));
        return Math.Clamp(MathF.Round(cell * ShareOfCell), smallest, largest);
    }
}
