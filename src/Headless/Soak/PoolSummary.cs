namespace CorridorClash.Headless.Soak;

/// <summary>
/// The pools over a run: for each board pool the most one level needed and the most it held; the burst pieces
/// held and the most in flight at a build; the scene objects outside the pools and the levels' elements, at
/// most, during and after the warm-up; and the builds that broke a rule, with the first few.
/// </summary>
public sealed record PoolSummary(
    int Builds,
    int PathNeeded,
    int PathHeld,
    int TurnNeeded,
    int TurnHeld,
    int WallNeeded,
    int WallHeld,
    int BurstsHeld,
    int BurstsLive,
    int OtherObjectsFirstHalf,
    int OtherObjectsSecondHalf,
    int OtherObjectsGrowth,
    int SceneObjectsAtEnd,
    int FaultCount,
    IReadOnlyList<string> Faults);
