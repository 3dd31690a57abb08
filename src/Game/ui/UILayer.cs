namespace CorridorClash.Game.Ui;

/// <summary>Where a panel sits in the stack of shown panels; only the numeric order matters.</summary>
public enum UILayer
{
    Lowest = 0,
    Low = 1,
    Middle = 50,
    High = 500,
    Highest = 1000,
}
