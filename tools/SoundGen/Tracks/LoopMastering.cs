using CorridorClash.SoundGen.Output;
using CorridorClash.SoundGen.Sounds;
using CorridorClash.SoundGen.Synth;

namespace CorridorClash.SoundGen.Tracks;

/// <summary>
/// Masters a loop without breaking its seam: no fades, and the rumble filter runs over the loop once to settle
/// before the pass that is kept, so its state at the start is the one the end leaves behind.
/// </summary>
public static class LoopMastering
{
    private const double RumbleHz = 20;

    public static short[] Finish(LoopBuffer track)
    {
        var samples = (double[])track.Samples.Clone();
        var rumble = new OnePoleFilter(track.SampleRate);
        foreach (var s in samples)
        {
            rumble.HighPass(s, RumbleHz);
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = rumble.HighPass(samples[i], RumbleHz);
        }

        Mastering.ToLoudness(samples, track.SampleRate, FamilyLoudness.TargetLufs(SoundFamily.Music));
        return Mastering.ToPcm(samples);
    }

    public static RenderedClip Render(TrackRecipe recipe)
    {
        var track = recipe.Compose();
        var samples = Finish(track);
        return new RenderedClip(recipe.Name, SoundFamily.Music, samples, WavWriter.Encode(samples, track.SampleRate), track.SampleRate);
    }
}
