using CorridorClash.Services.Platform;
using Raylib_cs;

namespace CorridorClash.Desktop.Platform;

/// <summary>The window's clipboard for the platform bridge. Needs the open window; use it on the main thread.</summary>
public sealed class RaylibClipboard : IClipboard
{
    /// <inheritdoc/>
    public string GetText() => Raylib.GetClipboardText_() ?? "";

    /// <inheritdoc/>
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
