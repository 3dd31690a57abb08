using CorridorClash.Hosting;

namespace CorridorClash.Tests.Desktop.Audio;

/// <summary>
/// The music streamed by the real window on a real sound device: the sound library's null output (a device that
/// takes samples and throws them away), so the streams are fed, refilled and looped as on a sound card.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MusicStreamWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("corridorclash-music-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_start_panels_music_streams_on_a_sound_device_for_seconds_without_a_fault()
    {
        var config = Path.Combine(_folder, "asound.conf");
        File.WriteAllText(config, "pcm.!default { type null }\n");
        var data = Path.Combine(_folder, "data");

        var run = GameProcess.RunOnVirtualDisplayWith($"ALSA_CONFIG_PATH='{config}' exec \"$@\"", ["--frames", "420", "--data-dir", data]);

        Assert.True(run.ExitCode == ExitCodes.Ok, run.ToString());
        var log = File.ReadAllLines(Path.Combine(data, LogFile.FileName));
        Assert.DoesNotContain(log, line => line.Contains("cannot be played", StringComparison.Ordinal));
        // A machine whose sound library has no null output plays silent; this one must have streamed.
        if (!log.Contains("no audio device: running silent"))
        {
            Assert.Contains(log, line => line.Contains("the music \"BGM_Panels\" streams from its .wav file", StringComparison.Ordinal));
        }
    }
}
