using CorridorClash.SoundGen.Sounds;

namespace CorridorClash.SoundGen.Output;

/// <summary>Builds every clip of the catalogue and writes it as "name.wav" into the output folder.</summary>
public static class MusicFolderWriter
{
    public static IReadOnlyList<RenderedClip> Render(IEnumerable<SoundRecipe> recipes) =>
        recipes.Select(r =>
        {
            var buffer = r.Build();
            var samples = Mastering.Finish(buffer);
            return new RenderedClip(r.Name, samples, WavWriter.Encode(samples, buffer.SampleRate), buffer.SampleRate);
        }).ToList();

    public static void Write(string folder, IEnumerable<RenderedClip> clips)
    {
        Directory.CreateDirectory(folder);
        foreach (var clip in clips)
        {
            File.WriteAllBytes(Path.Combine(folder, clip.Name + ".wav"), clip.File);
        }
    }
}
