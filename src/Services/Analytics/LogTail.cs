namespace CorridorClash.Services.Analytics;

/// <summary>
/// What the end of a log says, read back from its end no further than a bounded stretch: where its whole lines
/// end, and the number its last record carries. The size a file reports is only used to find its end: a sparse
/// file of gigabytes costs one stretch to read like any other.
/// </summary>
/// <param name="WholeLength">Where the last whole line ends; anything after it is a line left unfinished.</param>
/// <param name="Sequence">
/// The last record's number plus one for every whole line after it, or null when no line at all is a record.
/// </param>
/// <param name="Lines">Whole lines seen after the last record (all of them when there is none).</param>
/// <param name="Refusal">Why the log cannot be one the game wrote, or null.</param>
internal readonly record struct LogTail(long WholeLength, long? Sequence, long Lines, string? Refusal)
{
    /// <summary>Beyond any number a log reaches; a record claiming more would make the next numbers wrap.</summary>
    public const long MaxSequence = 1L << 62;

    public static LogTail Read(FileStream stream, int lookBackBytes)
    {
        var length = stream.Length;
        if (length == 0)
        {
            return new LogTail(0, null, 0, null);
        }

        var window = (int)Math.Min(length, lookBackBytes);
        var offset = length - window;
        var tail = new byte[window];
        stream.Position = offset;
        stream.ReadExactly(tail);

        var end = tail.AsSpan().LastIndexOf((byte)'\n') + 1;
        if (end == 0 && offset > 0)
        {
            // Cutting this "line" would take reading back without end; no record of the game is this long.
            return Refused($"its last line runs back more than {lookBackBytes} bytes");
        }

        long lines = 0;
        var lineEnd = end - 1;
        while (lineEnd >= 0)
        {
            var start = tail.AsSpan(0, lineEnd).LastIndexOf((byte)'\n') + 1;
            if (start == 0 && offset > 0)
            {
                return Refused($"its last {lookBackBytes} bytes hold no record");
            }

            if (AnalyticsLogRecord.TryParse(tail.AsSpan(start, lineEnd - start), out var record)
                && record.Sequence is >= 0 and <= MaxSequence)
            {
                return new LogTail(offset + end, record.Sequence + lines, lines, null);
            }

            lines++;
            lineEnd = start - 1;
        }

        return new LogTail(offset + end, null, lines, null);
    }

    private static LogTail Refused(string why) => new(-1, null, 0, why);
}
