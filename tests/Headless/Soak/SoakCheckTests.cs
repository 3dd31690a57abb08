using CorridorClash.Headless.Soak;
using CorridorClash.Tests.Engine.Storage;

namespace CorridorClash.Tests.Headless.Soak;

public class SoakCheckTests
{
    [Theory]
    [InlineData(new[] { "{\"a\":1}", "{\"b\":[2]}" }, 0, 0)]
    [InlineData(new[] { "{\"a\":1}", "{\"a\":" }, 1, 2)]
    [InlineData(new[] { "", "{\"a\":1}" }, 1, 1)]
    [InlineData(new[] { "{\"a\":1}", "[1,2]", "7", "{\"a\":1}{\"b\":2}" }, 3, 2)]
    public void Every_line_of_an_event_log_must_be_one_json_object(string[] lines, int malformed, int firstBad)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "events.jsonl");
        File.WriteAllText(path, string.Join('\n', lines) + "\n");

        var result = EventLogCheck.Check(path);

        Assert.Equal(new EventLogCheck.Result("events.jsonl", lines.Length, malformed, firstBad), result);
    }

    public static TheoryData<long, long, string[], string?> Runs => new()
    {
        // A heap that stays within its slack, and the expected fetch failure, are clean.
        { 20_000_000, 21_000_000, ["CorridorClash.Services.RemoteConfig.RemoteConfigFetchException"], null },
        { 20_000_000, 23_000_000, [], "the managed heap grew from 19.1 MiB after level 10 to 21.9 MiB after level 100" },
        { 1_000_000, 3_200_000, [], "the managed heap grew" },
        { 20_000_000, 20_000_000, ["System.NullReferenceException"], "1 exceptions thrown: System.NullReferenceException x1" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_growing_heap_or_an_unexpected_exception_is_a_problem(long heapAfterWarmUp, long heapAtEnd, string[] thrown, string? problem)
    {
        MemorySample[] samples = [new(5, 1, 1), new(10, heapAfterWarmUp, 1), new(100, heapAtEnd, 1)];
        var pools = new PoolSummary(100, 10, 10, 5, 5, 8, 8, 64, 0, 600, 600, 0, 900, 0, []);
        var result = new SoakResult(100, TimeSpan.FromSeconds(1), 10, 1, samples, 10, pools, 0, [],
            thrown.ToDictionary(t => t, _ => 1), []);

        var problems = result.Problems();

        if (problem is null)
        {
            Assert.Empty(problems);
        }
        else
        {
            Assert.StartsWith(problem, Assert.Single(problems));
        }
    }

    [Theory]
    // The same most in both halves: a level first played before a panel was made needs more later, no leak.
    [InlineData(666, 666, 17, false)]
    // More late in the run, but no level needs more than it did: the run reached a new panel or decoration set.
    [InlineData(649, 666, 0, false)]
    // Both: objects pile up.
    [InlineData(649, 666, 17, true)]
    public void Objects_outside_the_pools_are_a_problem_only_when_they_grow_both_ways(int firstHalf, int secondHalf, int growth, bool problem)
    {
        MemorySample[] samples = [new(5, 1, 1), new(10, 1_000_000, 1), new(100, 1_000_000, 1)];
        var pools = new PoolSummary(100, 10, 10, 5, 5, 8, 8, 64, 0, firstHalf, secondHalf, growth, 900, 0, []);
        var result = new SoakResult(100, TimeSpan.FromSeconds(1), 10, 1, samples, 10, pools, 0, [], new Dictionary<string, int>(), []);

        Assert.Equal(problem, result.Problems().Count == 1);
    }
}
