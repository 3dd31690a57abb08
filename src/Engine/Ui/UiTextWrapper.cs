namespace CorridorClash.Engine.Ui;

/// <summary>
/// Splits a label's text into lines: at every newline, and, when wrapping, greedily at spaces so each line
/// fits the width. A word wider than the whole line is cut between characters rather than left sticking out.
/// Spaces at a wrap point are dropped.
/// </summary>
public static class UiTextWrapper
{
    /// <summary>Fills <paramref name="into"/> with the lines of <paramref name="text"/> for a rectangle <paramref name="maxWidth"/> wide.</summary>
    public static void Wrap(ReadOnlySpan<char> text, bool wrap, float maxWidth, IUiTextMeasurer measurer, List<UiTextLine> into)
    {
        into.Clear();
        var start = 0;
        while (true)
        {
            var newline = text[start..].IndexOf('\n');
            var end = newline < 0 ? text.Length : start + newline;
            var length = end - start;
            if (length > 0 && text[end - 1] == '\r')
            {
                length--;
            }

            if (wrap && maxWidth > 0f)
            {
                WrapParagraph(text.Slice(start, length), start, maxWidth, measurer, into);
            }
            else
            {
                into.Add(new UiTextLine(start, length));
            }

            if (newline < 0)
            {
                return;
            }

            start = end + 1;
        }
    }

    private static void WrapParagraph(ReadOnlySpan<char> para, int offset, float maxWidth, IUiTextMeasurer measurer, List<UiTextLine> into)
    {
        var pos = 0;
        var added = false;
        while (true)
        {
            while (pos < para.Length && para[pos] == ' ')
            {
                pos++;
            }

            if (pos >= para.Length)
            {
                break;
            }

            var lineStart = pos;
            var lineEnd = pos;
            var scan = pos;
            while (scan < para.Length)
            {
                var wordEnd = scan;
                while (wordEnd < para.Length && para[wordEnd] != ' ')
                {
                    wordEnd++;
                }

                if (measurer.Measure(para[lineStart..wordEnd]) <= maxWidth)
                {
                    lineEnd = wordEnd;
                    scan = wordEnd;
                    while (scan < para.Length && para[scan] == ' ')
                    {
                        scan++;
                    }

                    continue;
                }

                if (lineEnd == lineStart)
                {
                    // Not even one word fits: take as many characters as fit, at least one so the loop moves on.
                    var cut = lineStart + 1;
                    while (cut < wordEnd && measurer.Measure(para[lineStart..(cut + 1)]) <= maxWidth)
                    {
                        cut++;
                    }

                    lineEnd = cut;
                    scan = cut;
                }

                break;
            }

            into.Add(new UiTextLine(offset + lineStart, lineEnd - lineStart));
            added = true;
            pos = scan;
        }

        if (!added)
        {
            // A blank paragraph still takes a line, so "a\n\nb" keeps its empty middle line.
            into.Add(new UiTextLine(offset, 0));
        }
    }
}
