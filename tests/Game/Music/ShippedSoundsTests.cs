using System.Buffers.Binary;
using CorridorClash.Engine.Audio;

namespace CorridorClash.Tests.Game.Music;

/// <summary>The clips copied beside the binaries: one for every sound the game plays, each a short, loud, distinct WAV.</summary>
public sealed class ShippedSoundsTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Music");

    /// <summary>Every name the game plays a sound by.</summary>
    private static readonly string[] Names =
    [
        "Warning_1", "OutTime_2", "Win", "Fail_1", "PlayerDie", "Run_2", "GetBuff", "KillEnemy_4", "Attack_1",
        "BeAttacked_1", "click", "show", "showstar", "EnterLv",
    ];

    public static TheoryData<string> SoundNames => new(Names);

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void EverySoundOfTheTableShipsAsAShortSixteenBitMonoWav(string name)
    {
        var path = Path.Combine(Folder, name + ".wav");
        Assert.True(File.Exists(path), $"{name}.wav is not in the output's Music folder");

        var info = WavReader.ReadInfo(File.ReadAllBytes(path), path);

        Assert.Equal((1, 1, 16), (info.FormatTag, info.Channels, info.BitsPerSample));
        Assert.Contains(info.SampleRate, new[] { 22050, 44100 });
        Assert.InRange(info.LengthSeconds, 0.05f, 2f);
    }

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void EverySoundIsLoudWithoutClipping(string name)
    {
        var samples = Samples(File.ReadAllBytes(Path.Combine(Folder, name + ".wav")));
        var peak = samples.Max(s => Math.Abs((int)s));

        // Mastered by loudness, not peak: a clip with a small crest peaks low, but none is near silent (above
        // -12 dBFS) and none comes within 1 dB of full scale.
        Assert.InRange(peak, 8200, 29204);
    }

    [Fact]
    public void NoTwoClipsAreAlike()
    {
        var clips = Names.ToDictionary(n => n, n => Samples(File.ReadAllBytes(Path.Combine(Folder, n + ".wav"))));

        var alike = clips.SelectMany(a => clips.Where(b => string.CompareOrdinal(a.Key, b.Key) < 0 && a.Value.SequenceEqual(b.Value))
            .Select(b => $"{a.Key} = {b.Key}"));

        Assert.Empty(alike);
    }

    private static short[] Samples(byte[] file)
    {
        for (var offset = 12; offset + 8 <= file.Length;)
        {
            var size = (int)BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(offset + 4));
            if (file.AsSpan(offset, 4).SequenceEqual("data"u8))
            {
                var data = file.AsSpan(offset + 8, Math.Min(size, file.Length - offset - 8));
                var samples = new short[data.Length / 2];
                for (var i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]);
                }

                return samples;
            }

            offset += 8 + size + (size & 1);
        }

        throw new InvalidDataException("no data chunk");
    }
}
