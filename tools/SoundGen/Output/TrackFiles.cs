using CorridorClash.SoundGen.Sounds;
using CorridorClash.SoundGen.Tracks;

namespace CorridorClash.SoundGen.Output;

/// <summary>
/// The music as it ships: each track a WAV file in the sound folder's own music folder ("BGM/BGM_Panels.wav"),
/// apart from the clips because the game streams these instead of loading them whole. A shipped track is
/// measured from its file, not from the buffer it was made of, so the checks and the report hear what ships.
/// </summary>
public static class TrackFiles
{
    public const string Extension = ".wav";

    /// <summary>The music's folder inside the sound folder.</summary>
    public const string Folder = "BGM";

    public static void Write(string soundFolder, IEnumerable<RenderedClip> tracks)
    {
        var folder = Path.Combine(soundFolder, Folder);
        Directory.CreateDirectory(folder);
        foreach (var track in tracks)
        {
            File.WriteAllBytes(Path.Combine(folder, track.Name + Extension), track.File);
        }
    }

    /// <summary>The shipped file of every track, read back from the sound folder's music folder.</summary>
    public static IReadOnlyList<RenderedClip> ReadShipped(string soundFolder, IEnumerable<TrackRecipe> recipes) =>
        recipes.Select(r =>
        {
            var name = Path.Combine(Folder, r.Name + Extension);
            var file = File.ReadAllBytes(Path.Combine(soundFolder, name));
            var (samples, rate) = WavFileReader.Read(file, name);
            return new RenderedClip(r.Name, SoundFamily.Music, samples, file, rate);
        }).ToList();
}
