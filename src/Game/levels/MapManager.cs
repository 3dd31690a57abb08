using CorridorClash.Game.Levels.GameStruct;

namespace CorridorClash.Game.Levels;

/// <summary>
/// Loads one map file: create one for a load, call <see cref="LoadMap"/>, read <see cref="MapInfo"/>. A map is
/// loaded afresh, without a cache, every time a level starts.
/// </summary>
public sealed class MapManager
{
    /// <summary>World size of one cell.</summary>
    public const float UnitLength = 0.5f;

    /// <summary>The last map loaded successfully.</summary>
    public MapInfo? MapInfo { get; set; }

    /// <summary>
    /// The resource path of the map <paramref name="mapId"/>. A map id is a file name directly inside
    /// "Data/LevelMaps/"; anything that could reach another folder is refused rather than followed.
    /// </summary>
    /// <exception cref="LevelDataException">The id is empty or is not a plain file name.</exception>
    public static string MapPath(string? mapId)
    {
        var why = MapIdProblem(mapId);
        if (why is not null)
        {
            throw new LevelDataException($"the map id \"{mapId}\" is refused because {why}; a map id names a file directly inside \"{LevelFiles.MapFolder}\"");
        }

        return LevelFiles.MapFolder + mapId;
    }

    /// <summary>Loads "Data/LevelMaps/" + <paramref name="mapname"/> and parses it into <see cref="MapInfo"/>.</summary>
    /// <exception cref="LevelDataException">
    /// The id is refused, or the file is missing or does not describe a map: the message names the file.
    /// </exception>
    public void LoadMap(string mapname)
    {
        var path = MapPath(mapname);
        var map = LevelJson.Read<MapInfo>(LevelFiles.Load(path), path);
        try
        {
            if (map.StrUnits is null)
            {
                throw new LevelDataException("\"StrUnits\" is null instead of a list of rows");
            }

            MapFileRules.CheckSize(map);
            map.Init();
            MapFileRules.CheckRows(map);
            map.MapToArray();
            MapFileRules.CheckPath(map);
        }
        catch (LevelDataException e) when (e.File is null)
        {
            throw new LevelDataException(path, e.Message, e);
        }

        // Only a map that parsed completely replaces the previous one.
        MapInfo = map;
    }

    private static string? MapIdProblem(string? mapId)
    {
        if (string.IsNullOrWhiteSpace(mapId))
        {
            return "it is empty";
        }

        if (mapId.Contains('/') || mapId.Contains('\\'))
        {
            return "it contains a folder separator";
        }

        if (mapId.Contains(':'))
        {
            return "it names a drive";
        }

        if (mapId == "." || mapId == ".." || mapId.Contains('\0'))
        {
            return "it is not a file name";
        }

        return null;
    }
}
