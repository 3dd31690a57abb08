using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineColor = CorridorClash.Engine.Rendering.Color;

namespace CorridorClash.Desktop.Rendering;

/// <summary>Every text the window draws goes through here, so that a dumped frame holds its texts too.</summary>
public static unsafe class TextDraws
{
    /// <summary>Draws the zero-ended UTF-8 <paramref name="text"/> as raylib's DrawTextEx does.</summary>
    public static void Draw(Font font, sbyte* text, Vector2 at, float size, float spacing, Color colour)
    {
        Raylib.DrawTextEx(font, text, at, size, spacing, colour);
        // Only the dumped frame pays for the string.
        FrameDump.Recording?.Texts.Add(new DumpedText(
            Marshal.PtrToStringUTF8((nint)text) ?? "", size, spacing, at, new EngineColor(colour.R, colour.G, colour.B, colour.A)));
    }
}
