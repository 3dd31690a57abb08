namespace CorridorClash.LevelCurve.Output;

/// <summary>
/// Writes generated text into a document between two marker lines, so that a hand-written page can carry
/// measured figures that the tool replaces on every run; a file without the markers is written whole.
/// </summary>
public static class MarkedSection
{
    public const string Begin = "<!-- levelcurve:begin -->";
    public const string End = "<!-- levelcurve:end -->";

    /// <summary>The document with the text between the markers replaced, or the text alone when there are no markers.</summary>
    public static string Merge(string? document, string generated)
    {
        if (document is null)
        {
            return generated;
        }

        var begin = document.IndexOf(Begin, StringComparison.Ordinal);
        var end = document.IndexOf(End, StringComparison.Ordinal);
        if (begin < 0 || end < begin)
        {
            return generated;
        }

        var head = document[..(begin + Begin.Length)];
        return head + "\n" + generated + document[end..];
    }
}
