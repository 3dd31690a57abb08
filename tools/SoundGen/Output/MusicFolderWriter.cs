using CorridorClash.SoundGen.Sounds;

namespace CorridorClash.SoundGen.Output;

/// <summary>Builds every clip of the catalogue and writes it as "name.wav" into the output folder.</summary>
public static class MusicFolderWriter
{
    public static IReadOnlyList<RenderedClip> Render(IEnumerable<SoundRecipe> recipes) =>
        recipes.AsParallel().AsOrdered().Select(r =>
        {
            var buffer = r.Build();
            var samples = Mastering.Finish(buffer, r.Family);
            return new RenderedClip(r.Name, r.Family, samples, WavWriter.Encode(samples, buffer.SampleRate), buffer.SampleRate);
        }).ToList();

    public static void Write(string folder, IEnumerable<RenderedClip> clips)
    {
        Directory.CreateDirectory(folder);
        foreach (var clip in clips)
        {
            File.WriteAllBytes(Path.Combine(folder, clip.Name + ".wav"), clip.File);
        }
    }

    /// <summary>The shipped file of every catalogue entry, read back from the folder.</summary>
    public static IReadOnlyList<RenderedClip> ReadShipped(string folder, IEnumerable<SoundRecipe> recipes) =>
        recipes.Select(r =>
        {
            var path = Path.Combine(folder, r.Name + ".wav");
            var file = File.ReadAllBytes(path);
            var (samples, rate) = WavFileReader.Read(file, r.Name + ".wav");
            return new RenderedClip(r.Name, r.Family, samples, file, rate);
        }).ToList();
}
