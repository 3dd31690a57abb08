namespace CorridorClash.LevelCurve.Runs;

/// <summary>How one level ended for one player on one seed.</summary>
/// <param name="Level">Level number, from 1.</param>
/// <param name="Won">True when the player won it; false when it gave the level up.</param>
/// <param name="Attempts">Attempts it took, the winning one included.</param>
public readonly record struct LevelResult(int Level, bool Won, int Attempts)
{
    /// <summary>Won at the first attempt.</summary>
    public bool FirstTry => Won && Attempts == 1;
}
