using System.Text.Json;

namespace CorridorClash.Headless.Soak;

/// <summary>Reads a JSON Lines file and counts its lines and the ones that are not a JSON object each.</summary>
public static class EventLogCheck
{
    /// <summary>How one file read: its name, lines, malformed lines and the first malformed line's number (0 for none).</summary>
    public sealed record Result(string File, int Lines, int Malformed, int FirstMalformedLine);

    public static Result Check(string path)
    {
        var lines = 0;
        var malformed = 0;
        var first = 0;
        foreach (var line in File.ReadLines(path))
        {
            lines++;
            if (!IsObject(line))
            {
                malformed++;
                first = first == 0 ? lines : first;
            }
        }

        return new Result(Path.GetFileName(path), lines, malformed, first);
    }

    private static bool IsObject(string line)
    {
        try
        {
            using var document = JsonDocument.Parse(line);
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
