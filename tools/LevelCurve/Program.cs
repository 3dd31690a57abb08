/*
 * Runs the tool from start to end: parse the options, get the runs by playing or from kept files,
 * read the level shapes, judge, then write the results. Each stage needs the one before it, and a
 * failure caught in an early stage returns its status before any result is written. Progress and
 * errors go to the error stream, leaving standard output to the markdown or the usage text.
 */
using System.Globalization;
using CorridorClash.LevelCurve;
using CorridorClash.LevelCurve.Curve;
using CorridorClash.LevelCurve.Output;
using CorridorClash.LevelCurve.Runs;

// Measures the difficulty curve: plays the built-in players over the levels on several seeds, then prints the
// targets, writes the per-level table as markdown and draws the chart.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

CurveOptions options;
try
{
    options = CurveOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"levelcurve: {e.Message}");
    Console.Error.WriteLine(CurveOptions.Usage);
    return 2;
}

if (options.Help)
{
    Console.WriteLine(CurveOptions.Usage);
    return 0;
}

List<PlayerRun> runs;
// Stays null when kept outputs are read, which matters for the data folder below.
string? game = null;
try
{
    if (options.From is { } from)
    {
        runs = RunFiles.ReadAll(from);
    }
    else
    {
        // Made absolute so that the Data folder beside the game can be derived from it later.
        game = Path.GetFullPath(options.Game ?? GameLocation.ReleaseBuild());
        if (!File.Exists(game))
        {
            Console.Error.WriteLine($"levelcurve: the game {game} does not exist; build it with dotnet build CorridorClash.slnx -c Release");
            return 2;
        }

        // A temporary folder is not removed afterwards, and the next line prints where it is, so
        // its outputs can be reused with --from.
        var runsFolder = options.RunsFolder ?? Directory.CreateTempSubdirectory("levelcurve-runs-").FullName;
        Console.Error.WriteLine($"levelcurve: {options.Players.Count * options.Seeds.Count} runs, {options.Jobs} at a time; outputs in {runsFolder}");
        runs = await new GameRunner(game, options.Levels, runsFolder).RunAll(options.Players, options.Seeds, options.Jobs);
    }
}
catch (Exception e) when (e is InvalidOperationException or IOException or UnauthorizedAccessException or System.ComponentModel.Win32Exception)
{
    Console.Error.WriteLine($"levelcurve: {e.Message}");
    return 3;
}

// With --from and no --data there is no folder to look in; the shapes are then empty, and the
// growth target and shape columns drop out.
var dataFolder = options.DataFolder ?? (game is null ? null : Path.Combine(Path.GetDirectoryName(game)!, "Data"));
List<LevelShape> shapes;
try
{
    shapes = dataFolder is null ? [] : LevelShapes.Read(dataFolder);
}
catch (InvalidDataException e)
{
    Console.Error.WriteLine($"levelcurve: the level data cannot be read: {e.Message}");
    return 3;
}

var table = CurveTable.Of(runs);
var targets = CurveTargets.Judge(table, shapes);
// Taken from the runs, not the options, because kept outputs may cover other seeds than the
// defaults.
var seeds = runs.Select(r => r.Seed).Distinct().Order().ToList();
var markdown = MarkdownTable.Format(table, shapes, targets, seeds);
Console.WriteLine(markdown);

if (options.Table is { } tablePath)
{
    // Read before writing, since the merge needs the old text around the markers.
    var existing = File.Exists(tablePath) ? File.ReadAllText(tablePath) : null;
    File.WriteAllText(tablePath, MarkedSection.Merge(existing, markdown));
}

if (options.Chart is { } chartPath)
{
    CurveChart.Write(chartPath, table, $"Level curve over {seeds.Count} seeds ({string.Join(", ", seeds)})");
}

// All is true for an empty list, so a run with nothing to judge ends with 0.
return targets.All(t => t.Holds) ? 0 : 1;
