namespace CorridorClash.Engine.Ui;

/// <summary>Where the block of a label's lines sits between its rectangle's top and bottom.</summary>
public enum UiVerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
