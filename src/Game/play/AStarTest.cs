using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Levels;

namespace CorridorClash.Game.Play;

/// <summary>
/// The path finder's test scene: loads the level catalogue when created and, before its first frame, logs the
/// grid of level <see cref="TestLevel"/> and finds the way from <see cref="From"/> to <see cref="To"/> on it.
/// Set <see cref="Levels"/> before the component is added.
/// </summary>
public sealed class AStarTest : Component
{
    /// <summary>The catalogue level whose map is searched.</summary>
    public const int TestLevel = 23;

    public static readonly GridCoor From = new(10, 8);

    public static readonly GridCoor To = new(8, 5);

    /// <summary>Where the catalogue and the map come from.</summary>
    public ILevelMapSource? Levels { get; set; }

    /// <summary>The way found before the first frame, start first; empty until then or when there is none.</summary>
    public IReadOnlyList<GridCoor> Path { get; private set; } = [];

    protected override void Awake()
    {
        if (Levels is null)
        {
            Log.Error("AStarTest has no level data to read.");
            return;
        }

        Levels.LoadCatalogue();
    }

    protected override void Start()
    {
        if (Levels is null)
        {
            return;
        }

        var finder = new AStarPath();
        var map = Levels.LoadLevelMap(TestLevel);
        Log.Info(MapArrayText.Format(map));
        finder.Init(map.XLen, map.YLen, map, From, To);
        Path = finder.FindWay();
    }
}
