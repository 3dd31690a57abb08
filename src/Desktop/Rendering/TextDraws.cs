using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineColor = CorridorClash.Engine.Rendering.Color;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// Every text the window's interface and labels draw goes through here, so that a dumped frame holds its texts
/// too. The interface renderer owns one and the label renderer shares it.
/// </summary>
public sealed unsafe class TextDraws
{
    /// <summary>The dump the frame being drawn goes into, or null on every other frame; the window sets it.</summary>
    public FrameDump? Recording { get; set; }

    /// <summary>Draws the zero-ended UTF-8 <paramref name="text"/> as raylib's DrawTextEx does.</summary>
    public void Draw(Font font, sbyte* text, Vector2 at, float size, float spacing, Color colour)
    {
        Raylib.DrawTextEx(font, text, at, size, spacing, colour);
        // Only the dumped frame pays for the string.
        Recording?.Texts.Add(new DumpedText(
            Marshal.PtrToStringUTF8((nint)text) ?? "", size, spacing, at, new EngineColor(colour.R, colour.G, colour.B, colour.A)));
    }
}
