using System.Buffers;
using System.Globalization;
using System.Text.Json;
using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Storage.Files;

namespace CorridorClash.Engine.Storage;

/// <summary>
/// Preferences kept in one JSON file (layout in <see cref="PreferenceFileFormat"/>). The values live in memory;
/// every write that changes one saves the whole file at once, atomically: the content goes to a temp file in
/// the same folder, is flushed to disk, and is renamed over the old file.
/// <para>
/// Nothing here crashes the game. A damaged file is renamed aside (never deleted) and the store starts from
/// defaults. A file that is intact as far as anyone knows but cannot be opened (no permission, or a link, pipe,
/// device or folder in its place) is left exactly as it is: the run plays on with defaults kept in memory and
/// never saves over it. A save that fails (read-only folder, full disk) keeps the value in memory, logs once,
/// and is tried again with every later write, which then saves everything written in between.
/// </para>
/// </summary>
/// <remarks>
/// Why the file is fsynced but the folder is not. A killed process cannot break the file either way: the
/// rename is atomic and the kernel keeps the temp file's pages whether or not they reached the disk. What the
/// fsync before the rename buys is the same promise across a power cut or a kernel crash, where some file
/// systems would otherwise commit the rename before the data and leave an empty file. An fsync of the folder
/// would only make the newest rename itself survive a power cut; without it such a cut leaves the previous,
/// intact file, so at worst the last write is lost, and .NET offers no managed way to open a folder for fsync.
/// Measured on the development machine (ext4, 1.5 KB file): about 0.2 ms per save without any fsync, 0.4 ms
/// with the file fsync and 0.6 ms with the folder fsync as well, so the choice was not forced by speed.
/// </remarks>
public sealed class FilePreferenceStore : IPreferenceStore
{
    /// <summary>A sane preference file is a few kilobytes; anything far larger is not one of ours.</summary>
    private const int MaxFileBytes = 1 << 20;

    private const string AsideMarker = ".corrupt-";

    private readonly PreferenceFiles _files;
    private readonly TimeProvider _time;
    private readonly string _folder;
    private readonly ArrayBufferWriter<byte> _buffer = new(4096);
    private readonly Utf8JsonWriter _writer;
    private readonly PreferenceTable _table;

    // A damaged file that could not be moved aside: saving over it would destroy it, so saves wait until it
    // can be moved.
    private bool _blockedByUnreadableFile;

    // A file the store may not touch at all this run (see the remarks above).
    private bool _keptInMemoryOnly;
    private bool _saveFailing;

    /// <summary>Opens (or prepares) the store at <paramref name="filePath"/>; the folder is created when missing.</summary>
    /// <param name="time">Clock for the names of files set aside; the system clock when null.</param>
    public FilePreferenceStore(string filePath, TimeProvider? time = null)
        : this(filePath, time ?? TimeProvider.System, new PreferenceFiles())
    {
    }

    internal FilePreferenceStore(string filePath, TimeProvider time, PreferenceFiles files)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        _folder = Path.GetDirectoryName(FilePath) ?? FilePath;
        _time = time;
        _files = files;
        _writer = new Utf8JsonWriter(_buffer, new JsonWriterOptions { Indented = true });
        _table = new PreferenceTable(Load());
    }

    /// <summary>The full path of the preference file.</summary>
    public string FilePath { get; }

    /// <summary>Opens the store's file, "preferences.json", inside <paramref name="dataDirectory"/>.</summary>
    public static FilePreferenceStore OpenIn(string dataDirectory) => new(DataDirectory.PreferencesFile(dataDirectory));

    public int GetInt(string key, int defaultValue) => _table.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Write(key, PreferenceValue.Of(value));

    public float GetFloat(string key, float defaultValue) => _table.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => Write(key, PreferenceValue.Of(value));

    public string GetString(string key, string defaultValue) => _table.GetString(key, defaultValue);

    public void SetString(string key, string value) => Write(key, PreferenceValue.Of(value));

    private void Write(string key, PreferenceValue value)
    {
        // Rewriting an unchanged value needs no save, unless an earlier save is still owed.
        if ((_table.Set(key, value) || _saveFailing || _blockedByUnreadableFile) && !_keptInMemoryOnly)
        {
            Save();
        }
    }

    private Dictionary<string, PreferenceValue>? Load()
    {
        try
        {
            _files.CreateDirectory(_folder);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            // Not fatal here: the first save reports it.
        }

        RemoveLeftoverTempFiles();
        byte[]? content;
        try
        {
            content = _files.ReadIfExists(FilePath, MaxFileBytes);
        }
        catch (InvalidDataException e)
        {
            SetAside(e.Message);
            return null;
        }
        catch (NotARegularFileException e)
        {
            KeepInMemoryOnly(e.Message);
            return null;
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            KeepInMemoryOnly($"preferences file '{FilePath}' cannot be read ({e.Message}); it was left as it is");
            return null;
        }

        if (content is null)
        {
            return null;
        }

        if (PreferenceFileFormat.TryRead(content, out var values, out var problem))
        {
            return values;
        }

        SetAside(problem);
        return null;
    }

    private void KeepInMemoryOnly(string problem)
    {
        _keptInMemoryOnly = true;
        Log.Error($"{problem}; this run starts from defaults and keeps its progress in memory only");
    }

    private void RemoveLeftoverTempFiles()
    {
        try
        {
            foreach (var temp in _files.LeftoverTempFiles(FilePath))
            {
                _files.DeleteIfPresent(temp);
            }
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            // Leftovers harm nothing but the tidiness of the folder.
        }
    }

    private void SetAside(string problem)
    {
        try
        {
            var aside = MoveUnreadableFileAside();
            Log.Error($"preferences file '{FilePath}' is unreadable ({problem}); kept it as '{aside}' " +
                      "and started from defaults");
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            _blockedByUnreadableFile = true;
            Log.Error($"preferences file '{FilePath}' is unreadable ({problem}) and cannot be moved aside " +
                      $"({e.Message}); started from defaults and will not save over it");
        }
    }

    private string MoveUnreadableFileAside()
    {
        var stamp = _time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = FilePath + AsideMarker + stamp;
        // Two bad files within one second must not collide: an earlier one is kept too.
        for (var n = 2; _files.Exists(aside); n++)
        {
            aside = FilePath + AsideMarker + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        _files.MoveAside(FilePath, aside);
        return aside;
    }

    private void Save()
    {
        // A fresh name each time: nothing planted at a temp name is ever written through.
        var temp = RegularFile.TempNameBeside(FilePath);
        try
        {
            if (_blockedByUnreadableFile)
            {
                RetryMovingUnreadableFileAside();
            }

            _buffer.ResetWrittenCount();
            _writer.Reset();
            PreferenceFileFormat.Write(_writer, _table.Values);
            _files.CreateDirectory(_folder);
            var kind = _files.KindAt(FilePath);
            if (kind is not (FileKind.Missing or FileKind.Regular))
            {
                throw new NotARegularFileException(FilePath, kind);
            }

            _files.WriteDurably(temp, _buffer.WrittenSpan);
            _files.Replace(temp, FilePath);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            _files.DeleteIfPresent(temp);
            if (!_saveFailing)
            {
                _saveFailing = true;
                Log.Error($"progress cannot be saved: {e.Message} (file '{FilePath}')");
            }

            return;
        }

        if (_saveFailing)
        {
            _saveFailing = false;
            Log.Info($"progress is saved again to '{FilePath}'");
        }
    }

    private void RetryMovingUnreadableFileAside()
    {
        if (!_files.Exists(FilePath))
        {
            _blockedByUnreadableFile = false;
            return;
        }

        string aside;
        try
        {
            aside = MoveUnreadableFileAside();
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            throw new IOException($"an unreadable file is in the way and cannot be moved aside ({e.Message})", e);
        }

        _blockedByUnreadableFile = false;
        Log.Info($"kept the unreadable preferences file as '{aside}'");
    }

    private static bool IsFileProblem(Exception e) =>
        e is IOException or UnauthorizedAccessException or InvalidDataException or NotSupportedException;
}
