/*
 * Checks that WAV bytes become clips of the right name and length, and that unusable ones are
 * refused with a message naming the file and the fault. Most inputs are built by WavFile, some
 * then altered, cut short or left without a needed chunk. The last tests load a whole folder from
 * an in-memory resource provider through AudioClipFolder.
 */
using System.Text;
using CorridorClash.Engine.Audio;
using CorridorClash.Engine.Resources;

namespace CorridorClash.Tests.Engine.Audio;

public class WavReaderTests
{
    [Theory]
    [InlineData(1, 44100, 16, 44100, 1f)]
    [InlineData(2, 22050, 16, 11025, 0.5f)]
    [InlineData(1, 8000, 8, 2000, 0.25f)]
    [InlineData(2, 48000, 24, 12000, 0.25f)]
    [InlineData(1, 16000, 32, 4000, 0.25f)]
    public void TheLengthComesFromTheHeaderAndTheDataSize(int channels, int rate, int bits, int frames, float seconds)
    {
        var clip = WavReader.LoadClip("Win", WavFile.Pcm(channels, rate, bits, frames), "Music/Win.wav");

        Assert.Equal("Win", clip.Name);
        // Length is data bytes over bytes per second: the second row has 11025 * 4 = 44100 bytes
        // at 88200 a second, so 0.5 s.
        Assert.Equal(seconds, clip.LengthSeconds, 5);
    }

    [Fact]
    public void OtherChunksAndOddPaddingAreSkippedAndFloatSamplesAccepted()
    {
        // The 3-byte LIST body is followed by a padding byte; a reader that did not step over it
        // would look for 'fmt ' one byte too early.
        var bytes = WavFile.Riff("WAVE",
            WavFile.Chunk("LIST", Encoding.ASCII.GetBytes("odd")),
            WavFile.Chunk("fmt ", WavFile.Format(3, 1, 1000, 32)),
            WavFile.Chunk("data", new byte[4 * 500]));

        var info = WavReader.ReadInfo(bytes, "Music/odd.wav");

        Assert.Equal(3, info.FormatTag);
        Assert.Equal(0.5f, info.LengthSeconds, 5);
    }

    [Fact]
    public void ADataChunkLongerThanTheFileCountsWhatIsThere()
    {
        // The data body is 200 bytes, so its size field lies at ^204 to ^201, lowest byte first.
        // Setting the two low bytes claims 65535 bytes, yet the length must come from the 200
        // present: 200 / 2000 = 0.1 s.
        var bytes = WavFile.Pcm(1, 1000, 16, 100);
        // Claim far more data than the file holds, as streaming writers do.
        bytes[^204] = 0xFF;
        bytes[^203] = 0xFF;

        Assert.Equal(0.1f, WavReader.ReadInfo(bytes, "Music/cut.wav").LengthSeconds, 5);
    }

    [Fact]
    public void TheHeadOfAFileWithItsLengthGivesTheLengthOfTheWholeFile()
    {
        var bytes = WavFile.Riff("WAVE",
            WavFile.Chunk("LIST", Encoding.ASCII.GetBytes("odd")),
            WavFile.Chunk("fmt ", WavFile.Format(1, 1, 1000, 16)),
            WavFile.Chunk("data", new byte[2 * 1500]));
        var samplesStart = bytes.Length - 2 * 1500;

        var whole = WavReader.ReadInfo(bytes, "Music/BGM/long.wav");
        // Only 10 bytes of samples are passed, so the full 1.5 s can be found only with the help
        // of the separate total length.
        var fromHead = WavReader.ReadInfo(bytes.AsSpan(0, samplesStart + 10), bytes.Length, "Music/BGM/long.wav");

        Assert.Equal(1.5f, whole.LengthSeconds, 5);
        Assert.Equal(whole, fromHead);
    }

    /// <summary>
    /// Each row passes the checks that come before its own fault. The OggS row, for example, is 16
    /// bytes long, so it fails on its first four letters and not on its size.
    /// </summary>
    public static TheoryData<byte[], string> BrokenFiles => new()
    {
        { Encoding.ASCII.GetBytes("RIFF"), "fewer than a RIFF header" },
        { Encoding.ASCII.GetBytes("OggS\0\0\0\0WAVEfmt "), "instead of 'RIFF'" },
        { WavFile.Riff("AVI ", WavFile.Chunk("data", new byte[4])), "not 'WAVE'" },
        { WavFile.Riff("WAVE", WavFile.Chunk("data", new byte[4])), "no 'fmt ' chunk" },
        { WavFile.Riff("WAVE", WavFile.Chunk("fmt ", WavFile.Format(1, 1, 8000, 16))), "no 'data' chunk" },
        { WavFile.Pcm(1, 8000, 16, 10, tag: 0x55), "format tag 0x0055" },
        { WavFile.Pcm(1, 8000, 12, 10), "12-bit samples" },
        { WavFile.Pcm(0, 8000, 16, 10), "no channels" },
        { WavFile.Riff("WAVE", WavFile.Chunk("fmt ", new byte[10]), WavFile.Chunk("data", [])), "fewer than 16" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABadFileIsRefusedNamingTheFileAndTheFault(byte[] bytes, string fault)
    {
        var error = Assert.Throws<InvalidDataException>(() => WavReader.LoadClip("x", bytes, "Music/broken.wav"));

        Assert.StartsWith("'Music/broken.wav' is not a readable WAV file: ", error.Message);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void AFolderGivesOneClipPerWaveFileInNameOrder()
    {
        var resources = new MemoryResourceProvider()
            .Add("Music/click.wav", WavFile.Pcm(1, 1000, 16, 200))
            .Add("Music/Win.wav", WavFile.Pcm(1, 1000, 16, 1500))
            .Add("Music/notes.txt", "not a clip");

        var clips = AudioClipFolder.LoadAll(resources, "Music");

        // Names sort by character code, where capitals come before small letters, so Win precedes
        // click although click was added first. The text file is passed over.
        Assert.Equal(["Win", "click"], clips.Select(c => c.Name));
        Assert.Equal([1.5f, 0.2f], clips.Select(c => c.LengthSeconds));
    }

    [Fact]
    public void ABrokenFileInAFolderIsNamedInTheError()
    {
        var resources = new MemoryResourceProvider().Add("Music/bad.wav", "text, not sound");

        var error = Assert.Throws<InvalidDataException>(() => AudioClipFolder.LoadAll(resources, "Music"));

        Assert.Contains("'Music/bad.wav'", error.Message);
    }
}
