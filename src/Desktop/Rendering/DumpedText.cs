using System.Numerics;
using CorridorClash.Engine.Rendering;

namespace CorridorClash.Desktop.Rendering;

/// <summary>One text draw of a frame dump: the text, its font size and glyph spacing in pixels, where and in what colour.</summary>
public readonly record struct DumpedText(string Text, float Size, float Spacing, Vector2 At, Color Color);
