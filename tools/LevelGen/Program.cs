using System.Globalization;
using CorridorClash.LevelGen.Checks;
using CorridorClash.LevelGen.Levels;
using CorridorClash.LevelGen.Output;
using CorridorClash.LevelGen.Report;

// Generates the shipped levels: the catalogue and one maze per level, then reads them back and checks every rule
// the game relies on before anything is committed.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

if (args.Length > 1 || (args.Length == 1 && args[0] is "-h" or "--help"))
{
    Console.WriteLine("Usage: levelgen [output folder]");
    Console.WriteLine("Writes LevelInfo.json and LevelMaps/<map_id>.json; default folder: src/Game/Data of the repository.");
    return args.Length == 1 ? 0 : 2;
}

var outputFolder = args.Length == 1 ? Path.GetFullPath(args[0]) : DefaultDataFolder.Find();

var levels = LevelDesigner.Build(DifficultyCurve.Plans());
DataFolderWriter.Write(outputFolder, levels);

var outcome = DataChecker.Check(outputFolder, DifficultyCurve.LevelCount, DifficultyCurve.RequiredCells);
if (outcome.Faults.Count > 0)
{
    foreach (var fault in outcome.Faults)
    {
        Console.Error.WriteLine(fault);
    }

    Console.Error.WriteLine($"{outcome.Faults.Count} broken rules in {outputFolder}; do not ship this data.");
    return 1;
}

SummaryTable.Write(Console.Out, outcome.Reports);
Console.WriteLine();
Console.WriteLine($"Wrote {outcome.Reports.Count} levels to {outputFolder}; every level checked.");
return 0;
