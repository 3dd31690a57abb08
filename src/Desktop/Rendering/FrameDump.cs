using System.Numerics;
using System.Text.Json;
using CorridorClash.Engine.Rendering;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// One drawn frame written down, so a plain raylib program can draw the same frame and show what the engine costs
/// over it: the window and the scene's rectangle, the camera, each merged static group's mesh (points, colours,
/// triangles), every other primitive with its shape, colour and matrix in draw order, and every text draw. It is
/// filled while the frame is drawn (see <see cref="SceneRenderer.Recording"/> and <see cref="TextDraws.Recording"/>) and saved as a small versioned JSON file.
/// </summary>
public sealed class FrameDump
{
    /// <summary>What the file's "format" field says.</summary>
    public const string FormatName = "corridorclash frame";

    /// <summary>The layout of the file this build writes; a reader refuses others.</summary>
    public const int Version = 1;

    public FrameDump(int screenWidth, int screenHeight)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    public int ScreenWidth { get; }

    public int ScreenHeight { get; }

    /// <summary>The rectangle the 3-D scene is drawn into (x, y, width, height in pixels).</summary>
    public (int X, int Y, int Width, int Height) SceneRect { get; set; }

    /// <summary>What the scene's rectangle is filled with before the scene is drawn.</summary>
    public Color Background { get; set; }

    /// <summary>The view the scene was drawn through; null when the world had no camera.</summary>
    public ScreenView? View { get; set; }

    public List<DumpedMesh> Meshes { get; } = new();

    /// <summary>Primitives drawn one by one in a plain program, in the game's order (opaque, then translucent).</summary>
    public List<DrawItem> Draws { get; } = new();

    public List<DumpedText> Texts { get; } = new();

    /// <summary>Adds the merged mesh of <paramref name="items"/>, exactly as the scene renderer merges them.</summary>
    public void AddMesh(ReadOnlySpan<DrawItem> items, IReadOnlyList<ShapeGeometry> shapes)
    {
        var points = new Vector3[MeshMerger.PointCount(items, shapes)];
        var colours = new byte[points.Length * 4];
        var indices = new ushort[MeshMerger.IndexCount(items, shapes)];
        MeshMerger.Fill(items, shapes, points, colours, indices);
        Meshes.Add(new DumpedMesh(points, colours, indices));
    }

    public void WriteTo(Stream stream)
    {
        using var json = new Utf8JsonWriter(stream);
        json.WriteStartObject();
        json.WriteString("format", FormatName);
        json.WriteNumber("version", Version);
        json.WriteStartObject("screen");
        json.WriteNumber("width", ScreenWidth);
        json.WriteNumber("height", ScreenHeight);
        json.WriteEndObject();
        json.WriteStartObject("scene");
        json.WriteNumber("x", SceneRect.X);
        json.WriteNumber("y", SceneRect.Y);
        json.WriteNumber("width", SceneRect.Width);
        json.WriteNumber("height", SceneRect.Height);
        WriteColour(json, "background", Background);
        json.WriteEndObject();
        if (View is { } view)
        {
            json.WriteStartObject("camera");
            WriteNumbers(json, "position", [view.Position.X, view.Position.Y, view.Position.Z]);
            WriteNumbers(json, "target", [view.Target.X, view.Target.Y, view.Target.Z]);
            WriteNumbers(json, "up", [view.Up.X, view.Up.Y, view.Up.Z]);
            json.WriteNumber("fovy", view.FieldOfView);
            json.WriteNumber("near", view.Near);
            json.WriteNumber("far", view.Far);
            json.WriteEndObject();
        }
        else
        {
            json.WriteNull("camera");
        }

        json.WriteStartArray("meshes");
        foreach (var mesh in Meshes)
        {
            json.WriteStartObject();
            json.WriteStartArray("points");
            foreach (var point in mesh.Points)
            {
                json.WriteNumberValue(point.X);
                json.WriteNumberValue(point.Y);
                json.WriteNumberValue(point.Z);
            }

            json.WriteEndArray();
            json.WriteStartArray("colours");
            foreach (var channel in mesh.Colours)
            {
                json.WriteNumberValue(channel);
            }

            json.WriteEndArray();
            json.WriteStartArray("indices");
            foreach (var index in mesh.Indices)
            {
                json.WriteNumberValue(index);
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteStartArray("draws");
        foreach (var draw in Draws)
        {
            json.WriteStartObject();
            json.WriteString("shape", draw.Shape.ToString().ToLowerInvariant());
            WriteColour(json, "colour", draw.Color);
            var m = draw.Model;
            WriteNumbers(json, "matrix", [m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24, m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44]);
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteStartArray("texts");
        foreach (var text in Texts)
        {
            json.WriteStartObject();
            json.WriteString("text", text.Text);
            json.WriteNumber("size", text.Size);
            json.WriteNumber("spacing", text.Spacing);
            json.WriteNumber("x", text.At.X);
            json.WriteNumber("y", text.At.Y);
            WriteColour(json, "colour", text.Color);
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>Writes the dump to <paramref name="path"/> through a temporary file beside it, so a half-written dump never stands there.</summary>
    public void Save(string path)
    {
        var temporary = path + ".tmp-" + Environment.ProcessId;
        // Only a file this call made is ever removed: one already standing at the temporary name is refused.
        var made = false;
        try
        {
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                made = true;
                WriteTo(file);
                file.Flush(true);
            }

            File.Move(temporary, path, overwrite: true);
            made = false;
        }
        finally
        {
            if (made)
            {
                File.Delete(temporary);
            }
        }
    }

    private static void WriteColour(Utf8JsonWriter json, string name, Color colour)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(colour.R);
        json.WriteNumberValue(colour.G);
        json.WriteNumberValue(colour.B);
        json.WriteNumberValue(colour.A);
        json.WriteEndArray();
    }

    private static void WriteNumbers(Utf8JsonWriter json, string name, ReadOnlySpan<float> numbers)
    {
        json.WriteStartArray(name);
        foreach (var number in numbers)
        {
            json.WriteNumberValue(number);
        }

        json.WriteEndArray();
    }
}
