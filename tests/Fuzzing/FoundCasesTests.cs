/*
 * Replays saved byte files from the output's Fixtures folder, with the folder name choosing the
 * check. Cases gathers folder and file names as theory data. The theory then reads the bytes and
 * tries "preferences", ServiceTargets and LevelTargets in that order, while a separate fact checks
 * that each folder name leads to one of them.
 */
using CorridorClash.Tests.Engine.Storage;
using CorridorClash.Tests.Game.Levels;
using CorridorClash.Tests.Services.Analytics;
using CorridorClash.Tests.Services.Settings;

namespace CorridorClash.Tests.Fuzzing;

/// <summary>
/// Every file under Fixtures/ once broke a reader (found by the fuzzers, then fixed): each is replayed against the
/// same properties the fuzzers check, by the folder it sits in.
/// </summary>
public sealed class FoundCasesTests
{
    private static readonly string Root = Path.Combine(AppContext.BaseDirectory, "Fixtures");

    /// <summary>
    /// The properties object is a parameter because it needs a LevelRig, which is created and
    /// disposed within a single case.
    /// </summary>
    private static readonly Dictionary<string, Action<LevelFileProperties, byte[]>> LevelTargets = new()
    {
        ["catalogue"] = (p, c) => p.CatalogueLoadsOrIsRefused(c),
        ["map"] = (p, c) => p.MapLoadsOrIsRefused(c),
        ["level-catalogue"] = (p, c) => p.LevelStartsOnCatalogue(c),
        ["level-map"] = (p, c) => p.LevelStartsOnMap(c),
    };

    /// <summary>
    /// Both entries share one signature, so the analytics checks simply ignore the log capture they
    /// are handed.
    /// </summary>
    private static readonly Dictionary<string, Action<byte[], LogCapture>> ServiceTargets = new()
    {
        ["service-settings"] = ServiceSettingsProperties.LoadsWithinBounds,
        ["analytics-log"] = (c, _) =>
        {
            AnalyticsLogProperties.OpensWithoutLosingAWholeLine(c);
            AnalyticsLogProperties.IsSummedLineByLine(c);
        },
    };

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        // Directory enumeration promises no order, so the ordinal sort keeps the case order the
        // same on every machine.
        foreach (var folder in Directory.EnumerateDirectories(Root).Order(StringComparer.Ordinal))
        {
            foreach (var file in Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal))
            {
                cases.Add(Path.GetFileName(folder), Path.GetFileName(file));
            }
        }

        return cases;
    }

    /// <summary>
    /// An empty folder yields no theory case, so only this test would notice that its name is
    /// unknown.
    /// </summary>
    [Fact]
    public void EveryFixtureFolderIsAReaderThatIsReplayed() =>
        Assert.All(Directory.EnumerateDirectories(Root).Select(Path.GetFileName),
            target => Assert.True(target == "preferences" || LevelTargets.ContainsKey(target!) || ServiceTargets.ContainsKey(target!),
                $"no reader replays Fixtures/{target}"));

    [Theory]
    [MemberData(nameof(Cases))]
    public void AFileThatOnceBrokeAReaderNowHoldsItsProperties(string target, string file)
    {
        var content = File.ReadAllBytes(Path.Combine(Root, target, file));
        if (target == "preferences")
        {
            using var log = new LogCapture();
            PreferenceFileProperties.OpensOrSetsAside(content, log);
            return;
        }

        if (ServiceTargets.TryGetValue(target, out var service))
        {
            using var log = new LogCapture();
            service(content, log);
            return;
        }

        // Reached only by level folders; a name missing from LevelTargets would throw
        // KeyNotFoundException at the lookup below.
        using var rig = new LevelRig();
        // Many draws on a seeded source: the same births every run, enough to meet a fault that only some hit.
        LevelTargets[target](new LevelFileProperties(rig, builds: 30), content);
    }
}
