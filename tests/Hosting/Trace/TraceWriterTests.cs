/*
 * Hammers one TraceWriter from eight threads and then reads the output back line by line. Each
 * event carries its thread and a counter, so a torn line fails to parse, a repeated one is caught
 * by the set, and a lost one leaves the total short.
 */
using System.Text.Json;
using CorridorClash.Hosting.Trace;

namespace CorridorClash.Tests.Hosting.Trace;

public class TraceWriterTests
{
    [Fact]
    public void Events_written_from_several_threads_at_once_come_out_whole_and_once_each()
    {
        const int threads = 8;
        const int eventsEach = 2000;
        // A plain StringWriter, as thread-unsafe as the file writer under a real trace.
        var output = new StringWriter();
        var trace = new TraceWriter(output, () => (0, 0d));
        // Holds the threads until all have started, so that their writes overlap.
        using var start = new Barrier(threads);
        var failures = new System.Collections.Concurrent.ConcurrentQueue<Exception>();

        var writers = Enumerable.Range(0, threads).Select(thread => new Thread(() =>
        {
            start.SignalAndWait();
            // An exception escaping a thread would end the whole test process, so it is queued and
            // checked after the joins.
            try
            {
                for (var i = 0; i < eventsEach; i++)
                {
                    // Names of 0 to 49 characters make the lines differ in length.
                    trace.Write("analytics", ("thread", thread), ("n", i), ("name", new string('x', i % 50)));
                }
            }
            catch (Exception e)
            {
                failures.Enqueue(e);
            }
        })).ToList();
        writers.ForEach(w => w.Start());
        writers.ForEach(w => w.Join());
        trace.Dispose();

        Assert.Empty(failures);

        var text = output.ToString();
        Assert.EndsWith("\n", text);
        var seen = new HashSet<(int, int)>();
        // The final newline is cut off first; splitting would otherwise yield an empty last piece,
        // which is not valid JSON.
        foreach (var line in text[..^1].Split('\n'))
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            Assert.True(seen.Add((root.GetProperty("thread").GetInt32(), root.GetProperty("n").GetInt32())), $"written twice: {line}");
        }

        Assert.Equal(threads * eventsEach, seen.Count);
    }
}
