using System.Globalization;
using CorridorClash.SoundGen.Output;
using CorridorClash.SoundGen.Sounds;

// Builds every sound the game plays by name with our own small synthesiser and writes them as WAV files, checking
// length, level and that no two clips are alike before anything is committed.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

if (args.Length > 1 || (args.Length == 1 && args[0] is "-h" or "--help"))
{
    Console.WriteLine("Usage: soundgen [output folder]");
    Console.WriteLine("Writes one <name>.wav per sound of the game; default folder: src/Game/Music of the repository.");
    return args.Length == 1 ? 0 : 2;
}

var outputFolder = args.Length == 1 ? Path.GetFullPath(args[0]) : DefaultMusicFolder.Find();
var clips = MusicFolderWriter.Render(SoundCatalog.All);
var problems = ClipChecks.Problems(clips);
if (problems.Count > 0)
{
    foreach (var problem in problems)
    {
        Console.Error.WriteLine(problem);
    }

    return 1;
}

MusicFolderWriter.Write(outputFolder, clips);
var characters = SoundCatalog.All.ToDictionary(r => r.Name, r => r.Character);
Console.WriteLine($"{"Name",-13} {"Seconds",7} {"Peak dBFS",9}  Character");
foreach (var clip in clips)
{
    Console.WriteLine($"{clip.Name,-13} {clip.Seconds,7:0.000} {clip.PeakDbfs,9:0.00}  {characters[clip.Name]}");
}

Console.WriteLine();
Console.WriteLine($"Wrote {clips.Count} clips to {outputFolder}.");
return 0;
