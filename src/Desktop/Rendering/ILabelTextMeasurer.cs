namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// Width of a label's text drawn one pixel high; it grows in proportion to the size. The window measures with the
/// font it draws with; a test can measure with the same font's advances without opening one.
/// </summary>
public interface ILabelTextMeasurer
{
    float UnitWidth(string text);
}
