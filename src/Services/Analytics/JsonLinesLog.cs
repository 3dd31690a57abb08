using System.Buffers;
using System.Globalization;
using System.Text.Json;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Platform;

namespace CorridorClash.Services.Analytics;

/// <summary>
/// An append-only log of JSON lines, one record per line (layout in <see cref="AnalyticsLogRecord"/>), with a
/// sequence number that carries on across runs. Each record is handed to the operating system as soon as it
/// is written, so a crash of the game loses nothing; <see cref="Sync"/> (a service's flush) and disposing also
/// wait until the file is on disk, which survives a power cut too.
/// <para>
/// A last line left unfinished by an interrupted run is cut off when the log is opened, so every line stays a
/// whole record. A log that cannot be opened or written reports once and drops records: analytics must never
/// stop the game. Safe to call from any thread (the dependency check's continuation logs from a worker).
/// </para>
/// </summary>
public sealed class JsonLinesLog : IDisposable
{
    private const int ChunkBytes = 4096;

    private readonly object _gate = new();
    private readonly IClock _clock;
    private readonly ArrayBufferWriter<byte> _buffer = new(512);
    private readonly Utf8JsonWriter _writer;
    private FileStream? _stream;
    private long _sequence;
    private bool _failureReported;

    public JsonLinesLog(string path, IClock clock)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(clock);
        FilePath = path;
        _clock = clock;
        _writer = new Utf8JsonWriter(_buffer);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
            _sequence = Recover(_stream);
            _stream.Seek(0, SeekOrigin.End);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _stream?.Dispose();
            _stream = null;
            Report($"cannot be opened ({e.GetType().Name}: {e.Message})");
        }
    }

    /// <summary>Where the log is kept.</summary>
    public string FilePath { get; }

    /// <summary>Sequence number of the last record written (0 before the first ever).</summary>
    public long LastSequence
    {
        get
        {
            lock (_gate)
            {
                return _sequence;
            }
        }
    }

    /// <summary>Appends one record; returns its sequence number, or 0 when the log could not be written.</summary>
    public long Append(string kind, string name, IEnumerable<KeyValuePair<string, string>>? parameters = null)
    {
        lock (_gate)
        {
            if (_stream is null)
            {
                return 0;
            }

            var sequence = _sequence + 1;
            _buffer.ResetWrittenCount();
            _writer.Reset();
            _writer.WriteStartObject();
            _writer.WriteNumber(AnalyticsLogRecord.SeqKey, sequence);
            _writer.WriteString(AnalyticsLogRecord.TimeKey,
                _clock.Now.ToString(AnalyticsLogRecord.TimeFormat, CultureInfo.InvariantCulture));
            _writer.WriteString(AnalyticsLogRecord.KindKey, kind);
            _writer.WriteString(AnalyticsLogRecord.NameKey, name);
            if (parameters is not null)
            {
                _writer.WriteStartObject(AnalyticsLogRecord.ParamsKey);
                foreach (var (key, value) in parameters)
                {
                    _writer.WriteString(key, value);
                }

                _writer.WriteEndObject();
            }

            _writer.WriteEndObject();
            _writer.Flush();
            try
            {
                _stream.Write(_buffer.WrittenSpan);
                _stream.WriteByte((byte)'\n');
                _stream.Flush();
            }
            catch (IOException e)
            {
                Report($"cannot be written ({e.Message}); records are dropped until it can");
                // Whatever part of the line got out would glue onto the next one: cut back to the last whole line.
                TryCutToLastWholeLine();
                return 0;
            }

            _sequence = sequence;
            return sequence;
        }
    }

    /// <summary>Waits until everything written so far is on disk.</summary>
    public void Sync()
    {
        lock (_gate)
        {
            try
            {
                _stream?.Flush(flushToDisk: true);
            }
            catch (IOException e)
            {
                Report($"cannot be flushed to disk ({e.Message})");
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_stream is null)
            {
                return;
            }

            try
            {
                _stream.Flush(flushToDisk: true);
            }
            catch (IOException e)
            {
                Report($"cannot be flushed to disk ({e.Message})");
            }

            _stream.Dispose();
            _stream = null;
            _writer.Dispose();
        }
    }

    /// <summary>Cuts an unfinished last line and returns the sequence number of the last whole record.</summary>
    private long Recover(FileStream stream)
    {
        var length = stream.Length;
        if (length == 0)
        {
            return 0;
        }

        var lastNewline = LastNewlineBefore(stream, length);
        if (lastNewline != length - 1)
        {
            stream.SetLength(lastNewline + 1);
            stream.Flush(flushToDisk: true);
            Log.Error($"analytics log {Path.GetFileName(FilePath)}: an unfinished last line from an interrupted run "
                      + "was cut off");
            length = lastNewline + 1;
            if (length == 0)
            {
                return 0;
            }
        }

        var start = LastNewlineBefore(stream, length - 1) + 1;
        var line = new byte[length - 1 - start];
        stream.Position = start;
        stream.ReadExactly(line);
        return AnalyticsLogRecord.TryParse(line, out var record) ? record.Sequence : CountLines(stream);
    }

    /// <summary>Position of the last '\n' before <paramref name="end"/>, or -1 when there is none.</summary>
    private static long LastNewlineBefore(FileStream stream, long end)
    {
        var chunk = new byte[ChunkBytes];
        while (end > 0)
        {
            var size = (int)Math.Min(ChunkBytes, end);
            stream.Position = end - size;
            stream.ReadExactly(chunk, 0, size);
            var found = Array.LastIndexOf(chunk, (byte)'\n', size - 1, size);
            if (found >= 0)
            {
                return end - size + found;
            }

            end -= size;
        }

        return -1;
    }

    // The last line is whole but not ours: number on from the count of lines rather than from 1 again.
    private static long CountLines(FileStream stream)
    {
        stream.Position = 0;
        var chunk = new byte[ChunkBytes];
        long lines = 0;
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            lines += chunk.AsSpan(0, read).Count((byte)'\n');
        }

        return lines;
    }

    private void TryCutToLastWholeLine()
    {
        try
        {
            var end = LastNewlineBefore(_stream!, _stream!.Length) + 1;
            _stream.SetLength(end);
            _stream.Seek(0, SeekOrigin.End);
        }
        catch (IOException)
        {
            // The next open cuts it instead.
        }
    }

    private void Report(string problem)
    {
        if (_failureReported)
        {
            return;
        }

        _failureReported = true;
        Log.Error($"analytics log {Path.GetFileName(FilePath)} {problem}");
    }
}
