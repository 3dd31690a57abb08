using CorridorClash.SoundGen.Qoa;
using CorridorClash.SoundGen.Sounds;
using CorridorClash.SoundGen.Tracks;

namespace CorridorClash.SoundGen.Output;

/// <summary>
/// The music as it ships: each track a QOA file beside the clips ("BGM_Panels.qoa"), which the game's window
/// library streams as it plays. A shipped track is measured from its decoded file, not from the buffer it was
/// made of, so the checks and the report hear what a player hears.
/// </summary>
public static class TrackFiles
{
    public const string Extension = ".qoa";

    /// <summary>The track encoded as it ships, with the samples decoded back from that file.</summary>
    public static RenderedClip Encode(RenderedClip made)
    {
        var file = QoaEncoder.EncodeLoop(made.Samples, made.SampleRate);
        var (samples, rate, _) = QoaDecoder.Decode(file, made.Name + Extension);
        return made with { Samples = samples, File = file, SampleRate = rate };
    }

    public static void Write(string folder, IEnumerable<RenderedClip> tracks)
    {
        Directory.CreateDirectory(folder);
        foreach (var track in tracks)
        {
            File.WriteAllBytes(Path.Combine(folder, track.Name + Extension), track.File);
        }
    }

    /// <summary>The shipped file of every track, read back from the folder and decoded.</summary>
    public static IReadOnlyList<RenderedClip> ReadShipped(string folder, IEnumerable<TrackRecipe> recipes) =>
        recipes.Select(r =>
        {
            var name = r.Name + Extension;
            var file = File.ReadAllBytes(Path.Combine(folder, name));
            var (samples, rate, channels) = QoaDecoder.Decode(file, name);
            if (channels != 1)
            {
                throw new InvalidDataException($"{name} has {channels} channels; the music is mono");
            }

            return new RenderedClip(r.Name, SoundFamily.Music, samples, file, rate);
        }).ToList();
}
