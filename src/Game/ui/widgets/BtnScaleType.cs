namespace CorridorClash.Game.Ui.Widgets;

/// <summary>How a pressed button changes size: only Small shrinks it; None grows it like Big.</summary>
public enum BtnScaleType
{
    None = 0,
    Big = 1,
    Small = 2,
}
