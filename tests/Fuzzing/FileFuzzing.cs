using System.Globalization;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;
using FsCheck;
using FsCheck.Fluent;

namespace CorridorClash.Tests.Fuzzing;

/// <summary>
/// The FsCheck side of the file fuzzers: how mutated files are drawn, and how many of them one run tries. The
/// normal test run tries <see cref="DefaultCases"/> per reader; scripts/fuzz.sh sets
/// CORRIDORCLASH_FUZZ_CASES to try many more.
/// </summary>
public static class FileFuzzing
{
    public const int DefaultCases = 300;

    /// <summary>Time one reader may take on one file before the case counts as a hang.</summary>
    public static readonly TimeSpan CaseTimeLimit = TimeSpan.FromSeconds(5);

    /// <summary>Cases per reader for this run.</summary>
    public static int Cases =>
        int.TryParse(Environment.GetEnvironmentVariable("CORRIDORCLASH_FUZZ_CASES"), NumberStyles.None,
            CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : DefaultCases;

    /// <summary>One to four mutations of a seed file, structural and byte-level mixed.</summary>
    public static Arbitrary<MutatedFile> Files()
    {
        var kinds = Enum.GetValues<MutationKind>();
        var mutation =
            from kind in Gen.Elements(kinds)
            from place in ArbMap.Default.GeneratorFor<int>()
            from pick in ArbMap.Default.GeneratorFor<int>()
            select new Mutation(kind, place, pick);
        var file =
            from seed in Gen.Choose(0, 1000)
            from count in Gen.Choose(1, 4)
            from mutations in mutation.ArrayOf(count)
            select new MutatedFile(seed, mutations);
        return Arb.From(file, Shrink);
    }

    /// <summary>
    /// Checks <paramref name="property"/> on <see cref="Cases"/> mutations of <paramref name="seeds"/>. A failure
    /// names the mutations; with CORRIDORCLASH_FUZZ_FAILURES set to a folder, every failing file is also saved
    /// there as "<paramref name="target"/>-hash.bin" (the last one written is the smallest), ready to join the
    /// regression fixtures.
    /// </summary>
    public static void Check(string target, IReadOnlyList<string> seeds, Action<byte[]> property) =>
        Prop.ForAll(Files(), file =>
        {
            var content = file.Apply(seeds);
            try
            {
                property(content);
            }
            catch (Exception) when (SaveFailure(target, content))
            {
                throw;
            }
        }).Check(Config.QuickThrowOnFailure.WithMaxTest(Cases).WithQuietOnSuccess(true));

    // Always false: the failure is saved on the way through and the exception goes on as it was.
    private static bool SaveFailure(string target, byte[] content)
    {
        var folder = Environment.GetEnvironmentVariable("CORRIDORCLASH_FUZZ_FAILURES");
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
            var hash = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(content))[..12];
            File.WriteAllBytes(Path.Combine(folder, $"{target}-{hash}.bin"), content);
        }

        return false;
    }

    /// <summary>
    /// Runs <paramref name="read"/> on a worker thread so that a reader that never returns fails the case
    /// instead of stalling the suite; gives back what it threw, or null.
    /// </summary>
    public static Exception? RunBounded(Action read, string what)
    {
        // The reader runs in the caller's world while the caller waits, and logs where the caller does.
        var world = World.Current;
        var log = Log.OfRunningWorld();
        var task = Task.Run(() =>
        {
            using var route = Log.RouteTo(log);
            if (world is null)
            {
                read();
                return;
            }

            using var running = world.Enter();
            read();
        });
        try
        {
            if (!task.Wait(CaseTimeLimit))
            {
                throw new TimeoutException($"{what} did not return within {CaseTimeLimit.TotalSeconds} s");
            }
        }
        catch (AggregateException e) when (e.InnerExceptions.Count == 1)
        {
            return e.InnerException;
        }

        return null;
    }

    // Fewer mutations first, then smaller positions and picks, so a failure ends as small as it will go.
    private static IEnumerable<MutatedFile> Shrink(MutatedFile file)
    {
        for (var i = 0; i < file.Mutations.Length && file.Mutations.Length > 1; i++)
        {
            yield return file with { Mutations = [.. file.Mutations[..i], .. file.Mutations[(i + 1)..]] };
        }

        for (var i = 0; i < file.Mutations.Length; i++)
        {
            var m = file.Mutations[i];
            if (m.Where != 0)
            {
                var smaller = file.Mutations.ToArray();
                smaller[i] = m with { Where = m.Where / 2 };
                yield return file with { Mutations = smaller };
            }
        }
    }
}
