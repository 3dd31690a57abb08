/*
 * Picks one of three paths from the arguments and ends with an exit code: 0 for success, 1 when a
 * check fails or a folder cannot be used, 2 for wrong usage. The --tracks path returns before the
 * other arguments are parsed. Both writing paths render everything in memory and check it before
 * they touch the disk, so a failed check leaves the folder as it was. Problems go to standard
 * error, tables and summaries to standard output.
 */
using System.Globalization;
using CorridorClash.SoundGen.Output;
using CorridorClash.SoundGen.Sounds;
using CorridorClash.SoundGen.Tracks;

// Builds every sound the game plays by name with our own small synthesiser and writes them as WAV files, checking
// length, loudness, peaks and that no two clips are alike before anything is committed. With --report it measures
// the clips and tracks already in the folder and prints their tables instead; with --tracks it writes the looping
// music tracks into the folder's music folder, which the game streams.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

if (args.Length is 1 or 2 && args[0] == "--tracks")
{
    // Tracks render in parallel, so LoopMastering.Render must not depend on what another track is
    // doing; AsOrdered keeps the catalogue's order in the files, messages and summary.
    var tracks = TrackCatalog.All.AsParallel().AsOrdered().Select(LoopMastering.Render).ToList();
    var broken = tracks.SelectMany(ClipChecks.LevelProblems).ToList();
    foreach (var problem in broken)
    {
        Console.Error.WriteLine(problem);
    }

    if (broken.Count > 0)
    {
        return 1;
    }

    string trackFolder;
    try
    {
        trackFolder = args.Length == 2 ? Path.GetFullPath(args[1]) : DefaultMusicFolder.Find();
    }
    catch (DirectoryNotFoundException lost)
    {
        Console.Error.WriteLine($"soundgen: {lost.Message}");
        return 1;
    }

    // TryWrite has already printed the reason when it returns false, so only the exit code is left
    // to set.
    if (!TryWrite(trackFolder, () => TrackFiles.Write(trackFolder, tracks)))
    {
        return 1;
    }

    foreach (var track in tracks)
    {
        Console.WriteLine($"{TrackFiles.Folder}/{track.Name}{TrackFiles.Extension}: {track.Seconds:0.0} s, {track.IntegratedLufs:0.0} LUFS, " +
                          $"{track.TruePeakDbtp:0.0} dBTP, {track.File.Length / 1024} KiB");
    }

    return 0;
}

var report = args.Length >= 1 && args[0] == "--report";
var rest = report ? args[1..] : args;
// One folder at most is accepted, and a leading dash marks an unknown option. "--tracks a b" also
// lands here, since the branch above takes no more than two arguments.
if (rest.Length > 1 || (rest.Length == 1 && rest[0].StartsWith('-')))
{
    Console.WriteLine("Usage: soundgen [--report] [output folder] | soundgen --tracks [folder]");
    Console.WriteLine("Writes one <name>.wav per sound of the game; default folder: src/Game/Music of the repository.");
    Console.WriteLine("--report measures the clips in the folder and prints their table of loudness and peaks.");
    Console.WriteLine("--tracks writes the looping music tracks, mono 16-bit 22050 Hz WAV, into the folder's BGM folder (the same default).");
    // Asking for help succeeds; anything else that reaches the usage text is an error.
    return rest.Length == 1 && rest[0] is "-h" or "--help" ? 0 : 2;
}

var folder = rest.Length == 1 ? Path.GetFullPath(rest[0]) : DefaultMusicFolder.Find();
if (report)
{
    IReadOnlyList<RenderedClip> shipped, shippedTracks;
    try
    {
        shipped = MusicFolderWriter.ReadShipped(folder, SoundCatalog.All);
        shippedTracks = TrackFiles.ReadShipped(folder, TrackCatalog.All);
    }
    catch (Exception unreadable) when (unreadable is IOException or InvalidDataException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"soundgen: cannot report on {folder}: {unreadable.Message}");
        return 1;
    }

    Console.Write(LoudnessReport.Table(shipped, SoundCatalog.All));
    Console.WriteLine();
    Console.Write(LoudnessReport.TrackTable(shippedTracks, TrackCatalog.All));
    // Clips are checked together because likeness can only be judged across the set, while tracks
    // get the level checks one by one. The tables are printed first, so a failing folder still
    // shows its numbers.
    var broken = ClipChecks.Problems(shipped).Concat(shippedTracks.SelectMany(ClipChecks.LevelProblems)).ToList();
    foreach (var problem in broken)
    {
        Console.Error.WriteLine(problem);
    }

    return broken.Count > 0 ? 1 : 0;
}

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

if (!TryWrite(folder, () => MusicFolderWriter.Write(folder, clips)))
{
    return 1;
}

Console.Write(LoudnessReport.Table(clips, SoundCatalog.All));
Console.WriteLine();
Console.WriteLine($"Wrote {clips.Count} clips to {folder}.");
return 0;

// Runs the write and turns the expected disk failures into a message and false; any other
// exception passes through, so a programming error is not reported as an unwritable folder.
static bool TryWrite(string folder, Action write)
{
    try
    {
        write();
        return true;
    }
    catch (Exception unwritable) when (unwritable is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"soundgen: cannot write to {folder}: {unwritable.Message}");
        return false;
    }
}
