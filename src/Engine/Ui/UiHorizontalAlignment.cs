namespace CorridorClash.Engine.Ui;

public enum UiHorizontalAlignment
{
    Left,
    Center,
    Right,
}
