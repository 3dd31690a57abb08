using System.Globalization;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Levels;

namespace CorridorClash.Bench.Levels;

/// <summary>
/// How many placement attempts each level of a catalogue takes: the mean and the worst over many builds, and how
/// many builds reached the attempt bound. Run as "--attempts [data folder] [builds]"; without a folder it reads
/// the game's data beside the binaries, or the generated large level when there is none.
/// </summary>
public static class AttemptsReport
{
    public const string Switch = "--attempts";

    /// <summary>Runs the report when <paramref name="args"/> ask for it; false leaves them to the benchmarks.</summary>
    public static bool TryRun(string[] args)
    {
        if (args.Length == 0 || args[0] != Switch)
        {
            return false;
        }

        var folder = args.Length > 1 ? args[1] : LevelFolder.Shipped;
        var builds = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 1000;
        Run(folder, builds, Console.Out);
        return true;
    }

    public static void Run(string folder, int builds, TextWriter output)
    {
        using var world = new World();
        world.Services.Set(LevelFolder.HasCatalogue(folder) ? LevelFolder.Resources(folder) : LevelFolder.Resources(LargeLevelData.Files()));
        LevelRandom.Source = new Random(1).Next;
        LevelsInfoMgr.Instance.Init();
        var placement = world.CreateObject("placement").AddComponent<SceneElementsManager>();
        output.WriteLine($"{"level",5} {"map",-12} {"cells",5} {"enemies",7} {"mean",7} {"worst",5} {"bound",5}");
        long total = 0;
        var overallWorst = 0;
        for (var lv = 1; lv <= LevelsInfoMgr.Instance.MaxLv; lv++)
        {
            var info = LevelsInfoMgr.Instance.GetLevelInfo(lv);
            var map = new MapManager();
            map.LoadMap(info.map_id!);
            var grid = map.MapInfo!.MapArray!;
            long sum = 0;
            int worst = 0, failed = 0, cells = 0;
            for (var i = 0; i < builds; i++)
            {
                placement.Init(info.enemy_num, grid.XLen, grid.YLen, grid);
                cells = placement.PathCoors.Count;
                try
                {
                    placement.InitBirth(info.init_power);
                    placement.SimulateRun();
                }
                catch (LevelDataException)
                {
                    failed++;
                }

                sum += placement.LastAttempts;
                worst = Math.Max(worst, placement.LastAttempts);
            }

            total += sum;
            overallWorst = Math.Max(overallWorst, worst);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{lv,5} {info.map_id,-12} {cells,5} {info.enemy_num,7} {sum / (double)builds,7:0.00} {worst,5} {failed,5}"));
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"all levels: mean {total / (double)(builds * Math.Max(1, LevelsInfoMgr.Instance.MaxLv)):0.00} attempts, worst {overallWorst}, bound {SceneElementsManager.DefaultMaxPlacementAttempts}"));
    }
}
