namespace CorridorClash.Engine.Ui;

/// <summary>Width of a run of text in reference units at the size being laid out; the renderer knows its font.</summary>
public interface IUiTextMeasurer
{
    float Measure(ReadOnlySpan<char> text);
}
