namespace CorridorClash.Engine.Ui;

public enum UiVerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
