using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Levels.GameStruct;

namespace CorridorClash.Game.Levels;

/// <summary>
/// The level catalogue, loaded once at start-up by <see cref="Init"/>, and the answers to "which row is level n"
/// and "how many levels are there".
/// </summary>
public sealed class LevelsInfoMgr
{
    private static readonly Singleton<LevelsInfoMgr> Slot = new(nameof(LevelsInfoMgr));

    private LevelsInfo _info = new();

    private LevelsInfoMgr()
    {
    }

    /// <summary>The single instance, created on first use.</summary>
    public static LevelsInfoMgr Instance => Slot.GetOrCreate(() => new LevelsInfoMgr());

    /// <summary>The loaded catalogue; empty until <see cref="Init"/> has run, and after a failed load.</summary>
    public LevelsInfo LevelsInfo => _info;

    /// <summary>Why the last <see cref="Init"/> left the catalogue empty, or null after a good load.</summary>
    public string? LoadError { get; private set; }

    /// <summary>The number of levels, which is also the highest level number.</summary>
    public int MaxLv => _info.Infos.Count;

    /// <summary>
    /// Loads the catalogue from "Data/LevelInfo", replacing any loaded before. A catalogue that cannot be read
    /// leaves an empty one behind, with one error line in the log; every level start then reports why.
    /// </summary>
    public void Init()
    {
        try
        {
            var path = LevelFiles.CataloguePath;
            var info = LevelJson.Read<LevelsInfo>(LevelFiles.Load(path), path);
            if (info.Infos is null)
            {
                throw new LevelDataException(path, "\"Infos\" is null instead of a list of levels");
            }

            // A misspelt or missing "Infos" reads as an empty list; that is no catalogue to play.
            if (info.Infos.Count == 0)
            {
                throw new LevelDataException(path, "\"Infos\" lists no level (is the key missing or misspelt?)");
            }

            var hole = info.Infos.IndexOf(null!);
            if (hole >= 0)
            {
                throw new LevelDataException(path, $"level {hole + 1} of \"Infos\" is null");
            }

            _info = info;
            LoadError = null;
        }
        catch (LevelDataException e)
        {
            _info = new LevelsInfo();
            LoadError = e.Message;
            Log.Error("the level catalogue could not be loaded: " + e.Message);
        }
    }

    /// <summary>
    /// The row of level <paramref name="lv"/>: numbers start at 1, a number below 1 (a damaged progress value)
    /// gives the first row and a number beyond the last row gives the last.
    /// </summary>
    /// <exception cref="LevelDataException">The catalogue holds no level.</exception>
    public LevelInfo GetLevelInfo(int lv)
    {
        var infos = _info.Infos;
        if (infos.Count == 0)
        {
            throw new LevelDataException(LevelFiles.CataloguePath,
                "the level catalogue holds no level" + (LoadError is null ? "" : " (" + LoadError + ")"));
        }

        return infos[Math.Clamp(lv, 1, infos.Count) - 1];
    }
}
