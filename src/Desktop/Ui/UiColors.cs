using EngineColor = CorridorClash.Engine.Rendering.Color;
using RaylibColor = Raylib_cs.Color;

namespace CorridorClash.Desktop.Ui;

/// <summary>Colour arithmetic between the engine's colours and raylib's.</summary>
internal static class UiColors
{
    /// <summary><paramref name="color"/> tinted by <paramref name="tint"/> and faded by <paramref name="alpha"/>.</summary>
    public static RaylibColor Blend(EngineColor color, EngineColor tint, float alpha) => new(
        (byte)(color.R * tint.R / 255),
        (byte)(color.G * tint.G / 255),
        (byte)(color.B * tint.B / 255),
        (byte)Math.Clamp(MathF.Round(color.A * tint.A / 255f * alpha), 0f, 255f));

    public static RaylibColor Faded(EngineColor color, float alpha) => Blend(color, EngineColor.White, alpha);
}
