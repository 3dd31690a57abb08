using CorridorClash.SoundGen.Synth;

namespace CorridorClash.SoundGen.Tracks;

/// <summary>
/// The calm track behind the panels: soft triangle pads through C, A minor, F and G, a round sine bass on each
/// half bar, and a bell picking notes of the pentatonic scale over them, slow enough to read a menu to.
/// </summary>
public static class PanelsTrack
{
    private static readonly int[][] Chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
    private static readonly int[] Bass = [36, 33, 29, 31];
    private static readonly int[] Pentatonic = [72, 74, 76, 79, 81, 84];

    // Which pentatonic note the bell plays on each quarter of a two-bar phrase; -1 rests.
    private static readonly int[] Bell = [2, -1, 3, 1, 0, -1, 1, -1, 4, -1, 3, 2, 1, -1, -1, -1];

    public static LoopBuffer Compose()
    {
        var groove = new Groove(TrackFormat.SampleRate, 84, 16);
        var track = new LoopBuffer(groove.LoopSamples, groove.SampleRate);
        var barSeconds = 16 * groove.SixteenthSeconds;
        for (var bar = 0; bar < groove.Bars; bar++)
        {
            var chord = Chords[bar % Chords.Length];
            foreach (var note in chord)
            {
                track.Add(groove.At(bar, 0), barSeconds * 1.4, b =>
                    new Tone(Waveform.Triangle, Notes.Hz(note), barSeconds * 1.4, new Envelope(0.6, 0, 0.8))
                    {
                        Gain = 0.12,
                        LowPassHz = 1500,
                        VibratoHz = 4.5,
                        VibratoSemitones = 0.04,
                    }.AddTo(b, 0));
            }

            for (var half = 0; half < 2; half++)
            {
                track.Add(groove.At(bar, 8 * half), barSeconds / 2, b =>
                    new Tone(Waveform.Sine, Notes.Hz(Bass[bar % Bass.Length]), barSeconds / 2, new Envelope(0.02, 2.5, 0.1))
                    {
                        Gain = 0.35,
                    }.AddTo(b, 0));
            }

            for (var quarter = 0; quarter < 4; quarter++)
            {
                var step = Bell[(bar % 2) * 4 + quarter + (bar / 8 % 2) * 8];
                if (step < 0)
                {
                    continue;
                }

                var hz = Notes.Hz(Pentatonic[step]);
                track.Add(groove.At(bar, 4 * quarter), 1.6, b =>
                {
                    new Tone(Waveform.Sine, hz, 1.6, new Envelope(0.003, 1.5, 0.1)) { Gain = 0.16 }.AddTo(b, 0);
                    new Tone(Waveform.Sine, hz * 2.76, 0.5, new Envelope(0.002, 0.4, 0.05)) { Gain = 0.04 }.AddTo(b, 0);
                });
            }
        }

        return track;
    }
}
