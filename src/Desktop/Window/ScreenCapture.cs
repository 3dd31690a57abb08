using CorridorClash.Engine.Storage.Files;
using Raylib_cs;

namespace CorridorClash.Desktop.Window;

/// <summary>
/// Saves what the window shows to a PNG file of the caller's choosing. The window library encodes the picture;
/// the game writes the file itself, because the library's own writer calls a failed write (a full disk, a device
/// or a kernel file at the path) a success.
/// </summary>
public static class ScreenCapture
{
    /// <summary>
    /// Call after EndDrawing: text drawn in the frame is only flushed by then, and TakeScreenshot would
    /// drop the folder of the path. Returns null once the whole file is written, else why it is not.
    /// </summary>
    public static string? SaveTo(string path) =>
        EncodeScreen() is { } png ? Write(path, png) : "the window library could not encode the picture as PNG";

    /// <summary>
    /// Writes <paramref name="png"/> to <paramref name="path"/> and reads back that a file of exactly that many
    /// bytes is there: a device or a kernel file can take the open, and even the write, and keep nothing.
    /// Returns null when it is, else why not.
    /// </summary>
    public static string? Write(string path, ReadOnlySpan<byte> png)
    {
        try
        {
            // Disposing flushes the last bytes: a failure there is thrown as well, and caught below.
            using (var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(png);
            }

            long length;
            using (var check = File.OpenHandle(path, FileMode.Open, FileAccess.Read))
            {
                length = RandomAccess.GetLength(check);
            }

            if (length == png.Length)
            {
                return null;
            }

            RemovePartialPicture(path);
            return $"{length} of its {png.Length} bytes are there";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            RemovePartialPicture(path);
            // The runtime's messages end with the path, which the caller names already.
            return e.Message.Replace($" : '{path}'", "", StringComparison.Ordinal);
        }
    }

    // A torn picture (a full disk) is no screenshot: it goes, so nobody takes it for one. Only a regular file is
    // removed; a device or a kernel file at the path is left as it is.
    private static void RemovePartialPicture(string path)
    {
        try
        {
            if (RegularFile.KindAt(path) == FileKind.Regular)
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the failure is reported already.
        }
    }

    private static unsafe byte[]? EncodeScreen()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var size = 0;
            var type = ".png\0"u8;
            byte* data;
            fixed (byte* name = type)
            {
                data = Raylib.ExportImageToMemory(image, (sbyte*)name, &size);
            }

            if (data == null)
            {
                return null;
            }

            try
            {
                return new ReadOnlySpan<byte>(data, size).ToArray();
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
