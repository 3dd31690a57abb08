namespace CorridorClash.Engine.Ui;

/// <summary>Where each line of a label sits across its rectangle.</summary>
public enum UiHorizontalAlignment
{
    Left,
    Center,
    Right,
}
