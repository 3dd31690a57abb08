using CorridorClash.SoundGen.Synth;

namespace CorridorClash.SoundGen.Tracks;

/// <summary>
/// The livelier track for play: a kick on every beat and a ticking hat between, a square bass walking eighths
/// through A minor, F, C and G, and a filtered saw arpeggio that climbs in the second half of the loop.
/// </summary>
public static class PlayTrack
{
    private static readonly int[] Roots = [45, 41, 36, 43];
    private static readonly int[][] Arpeggios = [[69, 72, 76, 72], [65, 69, 72, 69], [64, 67, 72, 67], [67, 71, 74, 71]];

    public static LoopBuffer Compose()
    {
        var groove = new Groove(TrackFormat.SampleRate, 126, 24);
        var track = new LoopBuffer(groove.LoopSamples, groove.SampleRate);
        var eighth = 2 * groove.SixteenthSeconds;
        for (var bar = 0; bar < groove.Bars; bar++)
        {
            var chord = bar % Roots.Length;
            for (var beat = 0; beat < 4; beat++)
            {
                track.Add(groove.At(bar, 4 * beat), 0.25, b =>
                    new Tone(Waveform.Sine, 110, 0.25, new Envelope(0.001, 0.22)) { Sweep = -14, Glide = Glide.FastStart, Gain = 0.5 }
                        .AddTo(b, 0));
                var seed = 0x4A70_0000UL + (ulong)(bar * 4 + beat);
                track.Add(groove.At(bar, 4 * beat + 2), 0.06, b =>
                    new NoiseBurst(seed, 0.06, new Envelope(0.001, 0.05), FilterMode.HighPass, 7000, 7000) { Gain = 0.12 }
                        .AddTo(b, 0));
            }

            for (var step = 0; step < 8; step++)
            {
                var note = Roots[chord] + (step % 4 == 3 ? 7 : 0) + (step == 6 ? 12 : 0);
                track.Add(groove.At(bar, 2 * step), eighth, b =>
                    new Tone(Waveform.Square, Notes.Hz(note), eighth, new Envelope(0.003, 0.5, 0.02)) { Gain = 0.14, LowPassHz = 900 }
                        .AddTo(b, 0));
            }

            var lift = bar >= groove.Bars / 2 ? 12 : 0;
            for (var step = 0; step < 16; step++)
            {
                var note = Arpeggios[chord][step % 4] + (step >= 8 ? lift : 0);
                track.Add(groove.At(bar, step), 0.2, b =>
                    new Tone(Waveform.Saw, Notes.Hz(note), 0.2, new Envelope(0.002, 0.18, 0.02)) { Gain = 0.06, LowPassHz = 2500 }
                        .AddTo(b, 0));
            }
        }

        return track;
    }
}
