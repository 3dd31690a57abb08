using System.Runtime.InteropServices;
using CorridorClash.SoundGen.Qoa;
using CorridorClash.SoundGen.Tracks;
using Raylib_cs;

namespace CorridorClash.Tests.Desktop.Audio;

/// <summary>
/// The window library reads the shipped music files itself, with no sound card: every track copied beside the
/// binaries decodes through it to exactly the samples the tool's own decoder measures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShippedTrackDecodeTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Music");

    public static TheoryData<string> Names() => [.. TrackCatalog.All.Select(r => r.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void TheWindowLibraryDecodesEveryShippedTrackToTheToolsSamples(string name)
    {
        var file = File.ReadAllBytes(Path.Combine(Folder, name + ".qoa"));
        var (expected, rate, _) = QoaDecoder.Decode(file, name);

        var wave = Raylib.LoadWaveFromMemory(".qoa", file);
        try
        {
            Assert.True(Raylib.IsWaveValid(wave), $"raylib could not read {name}.qoa");
            Assert.Equal((1, 16, rate, expected.Length), ((int)wave.Channels, (int)wave.SampleSize, (int)wave.SampleRate, (int)wave.SampleCount));
            var decoded = new short[expected.Length];
            unsafe
            {
                Marshal.Copy((IntPtr)wave.Data, decoded, 0, decoded.Length);
            }

            Assert.True(expected.AsSpan().SequenceEqual(decoded), $"raylib hears {name}.qoa differently from the tool");
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
