namespace CorridorClash.Services.Analytics;

/// <summary>
/// Reads a log line by line as bytes, holding at most one line of <see cref="AnalyticsLogRecord.MaxLineBytes"/>:
/// a longer "line" (a sparse file, a file that is not a log) is passed over as one over-long line instead of
/// being gathered into memory.
/// </summary>
internal sealed class LogLineReader
{
    private readonly Stream _stream;
    private readonly byte[] _chunk = new byte[64 * 1024];
    private readonly byte[] _line = new byte[AnalyticsLogRecord.MaxLineBytes];
    private int _chunkStart;
    private int _chunkEnd;

    public LogLineReader(Stream stream)
    {
        _stream = stream;
    }

    /// <summary>
    /// The next line without its break (a last line without one counts too); false at the end. An over-long
    /// line gives <paramref name="overlong"/> true and an empty <paramref name="line"/>.
    /// </summary>
    public bool TryReadLine(out ReadOnlySpan<byte> line, out bool overlong)
    {
        var length = 0;
        overlong = false;
        var any = false;
        while (true)
        {
            if (_chunkStart == _chunkEnd)
            {
                _chunkStart = 0;
                _chunkEnd = _stream.Read(_chunk);
                if (_chunkEnd == 0)
                {
                    line = overlong ? default : _line.AsSpan(0, length);
                    return any;
                }
            }

            any = true;
            var available = _chunk.AsSpan(_chunkStart, _chunkEnd - _chunkStart);
            var newline = available.IndexOf((byte)'\n');
            var piece = newline < 0 ? available : available[..newline];
            if (!overlong && length + piece.Length <= _line.Length)
            {
                piece.CopyTo(_line.AsSpan(length));
                length += piece.Length;
            }
            else
            {
                overlong = true;
            }

            if (newline >= 0)
            {
                _chunkStart += newline + 1;
                line = overlong ? default : _line.AsSpan(0, length);
                return true;
            }

            _chunkStart = _chunkEnd;
        }
    }
}
