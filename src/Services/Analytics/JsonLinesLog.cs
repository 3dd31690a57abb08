using System.Buffers;
using System.Globalization;
using System.Text.Json;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Platform;
using CorridorClash.Engine.Storage.Files;

namespace CorridorClash.Services.Analytics;

/// <summary>
/// An append-only log of JSON lines, one record per line (layout in <see cref="AnalyticsLogRecord"/>), with a
/// sequence number that carries on across runs. Each record is handed to the operating system as soon as it
/// is written, so a crash of the game loses nothing; <see cref="Sync"/> (a service's flush) and disposing also
/// wait until the file is on disk, which survives a power cut too.
/// <para>
/// A last line left unfinished by an interrupted run is cut off when the log is opened, so every line stays a
/// whole record. Past a size the log is moved to an older part ("name.1.jsonl", then "name.2.jsonl"...; a few
/// are kept) and begun again, numbering on. Only a regular file in a real folder is ever used: a link, pipe,
/// device or folder in its place, or a folder of logs that is a link, is reported and left alone. A log that
/// cannot be opened or written reports once and drops records: analytics must never stop the game, and a full
/// disk is not a crash. Safe to call from any thread (the dependency check's continuation logs from a worker).
/// </para>
/// </summary>
public sealed class JsonLinesLog : IDisposable
{
    private readonly object _gate = new();
    private readonly IClock _clock;
    private readonly JsonLinesLogOptions _options;
    private readonly ArrayBufferWriter<byte> _buffer = new(512);
    private readonly Utf8JsonWriter _writer;
    private FileStream? _stream;
    private long _length;
    private long _sequence;
    private bool _failureReported;
    private bool _rotationFailed;

    public JsonLinesLog(string path, IClock clock)
        : this(path, clock, JsonLinesLogOptions.Default)
    {
    }

    internal JsonLinesLog(string path, IClock clock, JsonLinesLogOptions options)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(options);
        FilePath = path;
        _clock = clock;
        _options = options;
        _writer = new Utf8JsonWriter(_buffer);
        try
        {
            PrepareFolder();
            _stream = options.Open(path);
            if (!Recover(_stream))
            {
                _stream.Dispose();
                _stream = null;
                return;
            }

            _stream.Position = _length;
            RotateIfDue();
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
            var line = Encode(sequence, kind, name, parameters);
            if (line.Length > AnalyticsLogRecord.MaxLineBytes + 1)
            {
                Log.Error($"analytics log {Path.GetFileName(FilePath)}: a '{kind}' record of {line.Length} bytes is "
                          + "longer than a line may be; it was dropped");
                return 0;
            }

            try
            {
                // One write for the line and its break: nothing else can come between them.
                _stream.Write(line);
            }
            catch (IOException e)
            {
                Report($"cannot be written ({e.Message}); records are dropped until it can");
                // Whatever part of the line got out would glue onto the next one: cut back to the last whole line.
                TryCutToWholeLines();
                return 0;
            }

            _length += line.Length;
            _sequence = sequence;
            RotateIfDue();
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

    /// <summary>Puts the log on disk and closes it; never throws for a file that cannot be written.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_stream is { } stream)
            {
                _stream = null;
                try
                {
                    stream.Flush(flushToDisk: true);
                }
                catch (IOException e)
                {
                    Report($"cannot be flushed to disk ({e.Message})");
                }

                CloseQuietly(stream);
            }

            _writer.Dispose();
        }
    }

    private ReadOnlySpan<byte> Encode(long sequence, string kind, string name,
        IEnumerable<KeyValuePair<string, string>>? parameters)
    {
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
        _buffer.Write("\n"u8);
        return _buffer.WrittenSpan;
    }

    /// <summary>The folder of logs must be a real folder: through a link the game would write outside its data folder.</summary>
    private void PrepareFolder()
    {
        OwnFolder.Ensure(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
    }

    /// <summary>
    /// Cuts an unfinished last line and numbers on from the last record; false (with an error line) when the
    /// file cannot be a log the game wrote, which is then left as it is.
    /// </summary>
    private bool Recover(FileStream stream)
    {
        var tail = LogTail.Read(stream, _options.LookBackBytes);
        if (tail.Refusal is { } why)
        {
            Report($"was left alone: {why}, so it is not a log the game wrote; move it away to record again");
            return false;
        }

        if (tail.WholeLength < stream.Length)
        {
            stream.SetLength(tail.WholeLength);
            stream.Flush(flushToDisk: true);
            Log.Error($"analytics log {Path.GetFileName(FilePath)}: an unfinished last line from an interrupted run "
                      + "was cut off");
        }

        _length = tail.WholeLength;
        _sequence = tail.Sequence ?? SequenceOfOlderParts() + tail.Lines;
        return true;
    }

    /// <summary>Where the older parts' numbering ended: a log just rotated numbers on from there.</summary>
    private long SequenceOfOlderParts()
    {
        long lines = 0;
        for (var index = 1; index <= _options.KeptParts; index++)
        {
            var path = AnalyticsFiles.RotatedPath(FilePath, index);
            if (RegularFile.KindAt(path) == FileKind.Missing)
            {
                break;
            }

            LogTail tail;
            try
            {
                using var older = RegularFile.OpenRead(path);
                tail = LogTail.Read(older, _options.LookBackBytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                break;
            }

            if (tail.Sequence is { } sequence)
            {
                return sequence + lines;
            }

            if (tail.Refusal is not null)
            {
                break;
            }

            lines += tail.Lines;
        }

        return lines;
    }

    private void RotateIfDue()
    {
        if (_length < _options.RotateBytes || _rotationFailed)
        {
            return;
        }

        try
        {
            // Renamed while still open, so a failure half way leaves the log writing on where it was.
            for (var index = _options.KeptParts - 1; index >= 1; index--)
            {
                var older = AnalyticsFiles.RotatedPath(FilePath, index);
                if (RegularFile.KindAt(older) != FileKind.Missing)
                {
                    File.Move(older, AnalyticsFiles.RotatedPath(FilePath, index + 1), overwrite: true);
                }
            }

            File.Move(FilePath, AnalyticsFiles.RotatedPath(FilePath, 1), overwrite: true);
            var fresh = _options.Open(FilePath);
            var full = _stream!;
            _stream = fresh;
            _length = 0;
            try
            {
                full.Flush(flushToDisk: true);
            }
            catch (IOException)
            {
                // The older part was written whole line by line; only its flush to disk waits for the system now.
            }

            CloseQuietly(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _rotationFailed = true;
            Report($"cannot be moved to its older part ({e.Message}); it grows on this run");
        }
    }

    private void TryCutToWholeLines()
    {
        try
        {
            _stream!.SetLength(_length);
            _stream.Position = _length;
        }
        catch (IOException)
        {
            // The next open cuts it instead.
        }
    }

    private static void CloseQuietly(FileStream stream)
    {
        try
        {
            stream.Dispose();
        }
        catch (IOException)
        {
            // Nothing is buffered in the stream; a failing close changes nothing on disk.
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
