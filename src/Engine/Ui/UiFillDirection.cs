namespace CorridorClash.Engine.Ui;

/// <summary>The side a partly filled image grows from.</summary>
public enum UiFillDirection
{
    LeftToRight,
    RightToLeft,
    TopToBottom,
    BottomToTop,
}
