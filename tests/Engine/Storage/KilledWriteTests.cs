using System.Diagnostics;
using CorridorClash.Engine.Storage;
using CorridorClash.PrefsHammer;
using CorridorClash.Tests.Desktop;
using Xunit.Abstractions;

namespace CorridorClash.Tests.Engine.Storage;

/// <summary>
/// A process writing preferences is killed (SIGKILL) at random moments, again and again: each time the file
/// reads back whole, holds only values that were really written, and has lost nothing saved before.
/// </summary>
public sealed class KilledWriteTests : IDisposable
{
    private const int Kills = 40;

    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();
    private readonly ITestOutputHelper _output;

    public KilledWriteTests(ITestOutputHelper output) => _output = output;

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void AWriterKilledAtRandomMomentsNeverLeavesATornEmptyOrOlderFile()
    {
        var random = new System.Random(20251223);
        var seen = new Dictionary<string, int>();
        var leftTempFiles = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            var errors = RunAndKill(TimeSpan.FromMilliseconds(random.Next(0, 30)));
            Assert.True(errors.Length == 0, $"kill {kill}: the writer reported {errors}");
            leftTempFiles += _folder.Entries.Count(name => name.EndsWith(".tmp", StringComparison.Ordinal));

            var rounds = RoundsHeld(new FilePreferenceStore(_folder.PreferencesFile));
            Assert.Empty(_log.Errors);
            Assert.Contains("preferences.json", _folder.Entries);
            foreach (var (key, round) in rounds)
            {
                Assert.True(round <= rounds[HammerValues.Counter], $"kill {kill}: {key} is from round {round}, past the counter");
                var before = seen.GetValueOrDefault(key);
                Assert.True(round >= before, $"kill {kill}: {key} went back from round {before} to {round}");
                seen[key] = round;
            }
        }

        // Every kill let at least one more round reach the disk.
        Assert.True(seen[HammerValues.Counter] >= Kills, $"only {seen[HammerValues.Counter]} rounds in {Kills} runs");
        Assert.Equal(HammerValues.SlotCount + 3, seen.Count);
        // The last kill's temp file, if any, was no hindrance: the store saved past it and it is gone.
        var store = new FilePreferenceStore(_folder.PreferencesFile);
        store.SetInt(HammerValues.Counter, seen[HammerValues.Counter] + 1);
        Assert.Equal(["preferences.json"], _folder.Entries);
        _output.WriteLine($"{Kills} kills, {seen[HammerValues.Counter]} rounds saved, {leftTempFiles} temp files left by a kill");
    }

    // The round that wrote each key, checking that every value is one a round really gave it.
    private static Dictionary<string, int> RoundsHeld(FilePreferenceStore store)
    {
        var rounds = new Dictionary<string, int> { [HammerValues.Counter] = store.GetInt(HammerValues.Counter, -1) };
        Assert.True(rounds[HammerValues.Counter] >= 1, "no round on disk");
        var note = store.GetString(HammerValues.Note, "");
        rounds[HammerValues.Note] = HammerValues.RoundOfNote(note);
        Assert.True(rounds[HammerValues.Note] >= 1, $"a note no round wrote: '{note[..Math.Min(note.Length, 40)]}'");
        var half = store.GetFloat(HammerValues.Half, -1f);
        rounds[HammerValues.Half] = (int)(half * 2f);
        Assert.Equal(HammerValues.HalfOf(rounds[HammerValues.Half]), half);
        for (var slot = 0; slot < HammerValues.SlotCount; slot++)
        {
            var key = HammerValues.Slot(slot);
            var round = store.GetInt(key, -1);
            if (round != -1)
            {
                Assert.Equal(key, HammerValues.Slot(round));
                rounds[key] = round;
            }
        }

        return rounds;
    }

    // Starts the writer, lets it write for a moment past its first saved round, and kills it outright.
    private string RunAndKill(TimeSpan after)
    {
        var start = new ProcessStartInfo(GameProcess.DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "prefshammer.dll"));
        start.ArgumentList.Add(_folder.PreferencesFile);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start the writer");
        var stderr = process.StandardError.ReadToEndAsync();
        var ready = process.StandardOutput.ReadLineAsync();
        try
        {
            Assert.True(ready.Wait(TimeSpan.FromSeconds(30)), "the writer did not start writing within 30 s");
            Assert.Equal("writing", ready.Result);
            Thread.Sleep(after);
        }
        finally
        {
            // Process.Kill is SIGKILL on Linux: no handler, no flush, no finally runs in the writer.
            process.Kill();
            process.WaitForExit();
        }

        Assert.False(process.ExitCode == 0, "the writer had stopped by itself before the kill");
        return stderr.Result;
    }
}
