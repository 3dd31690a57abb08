namespace CorridorClash.Services.Platform;

/// <summary>The window's clipboard, handed in by the host (the desktop passes its window library's clipboard).</summary>
public interface IClipboard
{
    string GetText();

    void SetText(string text);
}
