using CorridorClash.Services.Platform;

namespace CorridorClash.Tests.Services.Platform;

internal sealed class MemoryClipboard : IClipboard
{
    public string Text { get; private set; } = "";

    public string GetText() => Text;

    public void SetText(string text) => Text = text;
}
