/*
 * Parses the JSON text, then walks it in a fixed order: format and version first, then screen,
 * scene, camera, meshes, draws and texts, filling one FrameDump on the way. Small helpers fetch a
 * property, check its kind and range and convert it. Each is handed the path of the value it
 * reads, such as meshes[2].indices[5], so a FormatException can say where the fault lies. The
 * first fault ends the parse, so a partly filled dump is never returned.
 */
using System.Numerics;
using System.Text.Json;
using CorridorClash.Desktop.Rendering;
using CorridorClash.Engine.Rendering;

namespace CorridorClash.RaylibBaseline;

/// <summary>
/// Reads a frame dump written by the game's --dump-frame back into a <see cref="FrameDump"/>, checking everything
/// the replay relies on; a file that is not a whole dump of the version this program knows is refused with a
/// message naming the first thing wrong and where it is.
/// </summary>
internal static class FrameDumpReader
{
    /// <exception cref="FormatException">The text is not a frame dump this program can replay.</exception>
    public static FrameDump Parse(string text)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            // Rethrown as FormatException so that bad syntax reaches the caller as the same type
            // as bad content.
            throw new FormatException($"not JSON: {e.Message}");
        }

        // Elements are views into the document and die with it, so whatever goes into the dump is
        // converted to numbers, strings or arrays inside this block.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException($"not a frame dump: the file holds a JSON {Kind(root)}, not an object");
            }

            var format = Property(root, "format", "");
            if (format.ValueKind != JsonValueKind.String || format.GetString() != FrameDump.FormatName)
            {
                throw new FormatException($"not a frame dump: \"format\" is {format.GetRawText()}, not \"{FrameDump.FormatName}\"");
            }

            // Checked before the rest is read, so a dump of another version is refused for its
            // version and not for some field that differs.
            var version = Whole(Property(root, "version", ""), "version", 0, int.MaxValue);
            if (version != FrameDump.Version)
            {
                throw new FormatException($"a frame dump of version {version}; this program replays version {FrameDump.Version}");
            }

            var screen = Property(root, "screen", "");
            // The lower bound also keeps the height above zero, which the replay divides by for
            // the aspect ratio.
            var dump = new FrameDump(Whole(Property(screen, "width", "screen"), "screen.width", 16, 16384),
                Whole(Property(screen, "height", "screen"), "screen.height", 16, 16384));
            var scene = Property(root, "scene", "");
            // The corner may be negative and the size may be zero; the rectangle is not compared
            // with the screen.
            dump.SceneRect = (Whole(Property(scene, "x", "scene"), "scene.x", -16384, 16384), Whole(Property(scene, "y", "scene"), "scene.y", -16384, 16384),
                Whole(Property(scene, "width", "scene"), "scene.width", 0, 16384), Whole(Property(scene, "height", "scene"), "scene.height", 0, 16384));
            dump.Background = Colour(Property(scene, "background", "scene"), "scene.background");
            var camera = Property(root, "camera", "");
            // The property must be present, but an explicit null is accepted: View stays unset and
            // the replay then skips its 3D part. Meshes and draws are still read and checked.
            if (camera.ValueKind != JsonValueKind.Null)
            {
                var position = Vector(Property(camera, "position", "camera"), "camera.position");
                // The dump stores a target point while the view takes a direction. Position (0, 5,
                // 0) with target (0, 0, 0) gives (0, -5, 0), normalised below to (0, -1, 0). Equal
                // points have no direction, and normalising zero would give NaN.
                var forward = Vector(Property(camera, "target", "camera"), "camera.target") - position;
                if (forward == Vector3.Zero)
                {
                    throw new FormatException("camera.target is the camera's own position");
                }

                var near = Number(Property(camera, "near", "camera"), "camera.near");
                var far = Number(Property(camera, "far", "camera"), "camera.far");
                // Equal planes are refused too, since the perspective matrix divides by far minus
                // near.
                if (near <= 0f || far <= near)
                {
                    throw new FormatException($"camera.near ({near}) and camera.far ({far}) must have 0 < near < far");
                }

                dump.View = new ScreenView(position, Vector3.Normalize(forward), Vector(Property(camera, "up", "camera"), "camera.up"),
                    Number(Property(camera, "fovy", "camera"), "camera.fovy"), near, far, dump.ScreenWidth, dump.ScreenHeight);
            }

            var meshes = Array(Property(root, "meshes", ""), "meshes");
            for (var i = 0; i < meshes.Count; i++)
            {
                dump.Meshes.Add(Mesh(meshes[i], $"meshes[{i}]"));
            }

            var draws = Array(Property(root, "draws", ""), "draws");
            for (var i = 0; i < draws.Count; i++)
            {
                var at = $"draws[{i}]";
                var shapeName = Property(draws[i], "shape", at);
                // A value that is not a string is kept as its raw JSON, so 3 fails the letter test
                // below and is quoted in the message.
                var name = shapeName.ValueKind == JsonValueKind.String ? shapeName.GetString()! : shapeName.GetRawText();
                // Enum.TryParse also accepts numbers and comma-separated lists, so "7" would
                // become an undefined shape; allowing letters only shuts both out. Case is
                // ignored.
                if (name.Length == 0 || !name.All(char.IsAsciiLetter) || !Enum.TryParse<MeshShape>(name, ignoreCase: true, out var shape))
                {
                    throw new FormatException($"{at}.shape: unknown shape '{name}' (box, sphere, cylinder, cone or plane)");
                }

                // Row by row, in the order of the Matrix4x4 constructor, so the translation sits
                // in m[12], m[13] and m[14].
                var m = Numbers(Property(draws[i], "matrix", at), at + ".matrix", 16);
                dump.Draws.Add(new DrawItem(shape, Colour(Property(draws[i], "colour", at), at + ".colour"),
                    new Matrix4x4(m[0], m[1], m[2], m[3], m[4], m[5], m[6], m[7], m[8], m[9], m[10], m[11], m[12], m[13], m[14], m[15])));
            }

            var texts = Array(Property(root, "texts", ""), "texts");
            for (var i = 0; i < texts.Count; i++)
            {
                var at = $"texts[{i}]";
                var content = Property(texts[i], "text", at);
                if (content.ValueKind != JsonValueKind.String)
                {
                    throw new FormatException($"{at}.text is a {Kind(content)}, not a string");
                }

                var size = Number(Property(texts[i], "size", at), at + ".size");
                if (size <= 0f)
                {
                    throw new FormatException($"{at}.size must be above 0, not {size}");
                }

                dump.Texts.Add(new DumpedText(content.GetString()!, size, Number(Property(texts[i], "spacing", at), at + ".spacing"),
                    new Vector2(Number(Property(texts[i], "x", at), at + ".x"), Number(Property(texts[i], "y", at), at + ".y")),
                    Colour(Property(texts[i], "colour", at), at + ".colour")));
            }

            return dump;
        }
    }

    private static DumpedMesh Mesh(JsonElement mesh, string at)
    {
        // No fixed count here: the list sets the number of points, three coordinates each, so 12
        // numbers make 4 points.
        var coordinates = Numbers(Property(mesh, "points", at), at + ".points", null);
        if (coordinates.Length % 3 != 0)
        {
            throw new FormatException($"{at}.points holds {coordinates.Length} numbers, not three a point");
        }

        var points = new Vector3[coordinates.Length / 3];
        // Keeps the ushort casts of the indices below from wrapping.
        if (points.Length > ShapeGeometry.MostPoints)
        {
            throw new FormatException($"{at} has {points.Length} points, more than 16-bit indices reach");
        }

        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector3(coordinates[i * 3], coordinates[i * 3 + 1], coordinates[i * 3 + 2]);
        }

        var colourList = Array(Property(mesh, "colours", at), at + ".colours");
        // The replay uploads the colours beside the points as four bytes per vertex, so the
        // lengths must agree: 3 points need 12 numbers.
        if (colourList.Count != points.Length * 4)
        {
            throw new FormatException($"{at}.colours holds {colourList.Count} numbers, not four for each of its {points.Length} points");
        }

        var colours = colourList.Select((c, i) => (byte)Whole(c, $"{at}.colours[{i}]", 0, 255)).ToArray();
        var indexList = Array(Property(mesh, "indices", at), at + ".indices");
        if (indexList.Count % 3 != 0)
        {
            throw new FormatException($"{at}.indices holds {indexList.Count} numbers, not three a triangle");
        }

        // Each index must name an existing point. With no points the upper bound is -1, so any
        // index is refused, while an empty index list passes.
        var indices = indexList.Select((n, i) => (ushort)Whole(n, $"{at}.indices[{i}]", 0, points.Length - 1)).ToArray();
        return new DumpedMesh(points, colours, indices);
    }

    /// <summary>
    /// An empty path means the root, so the name stands alone. The owner's kind is tested first
    /// because TryGetProperty throws InvalidOperationException on anything but an object. A
    /// property holding null counts as present and is returned for the caller to judge.
    /// </summary>
    private static JsonElement Property(JsonElement owner, string name, string at)
    {
        var path = at.Length == 0 ? name : at + "." + name;
        if (owner.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"{(at.Length == 0 ? "the file" : at)} is a {Kind(owner)}, not an object with \"{name}\"");
        }

        return owner.TryGetProperty(name, out var value) ? value : throw new FormatException($"{path} is missing");
    }

    private static List<JsonElement> Array(JsonElement element, string at) =>
        element.ValueKind == JsonValueKind.Array
            ? element.EnumerateArray().ToList()
            : throw new FormatException($"{at} is a {Kind(element)}, not an array");

    /// <summary>
    /// The kind is tested first because TryGetSingle throws on other kinds. A literal too large for
    /// a float, such as 1e999, can parse as infinity, hence the finite test.
    /// </summary>
    private static float Number(JsonElement element, string at) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"{at} is {element.GetRawText()}, not a finite number");

    /// <summary>
    /// Both bounds are inclusive. TryGetInt32 refuses fractions and exponents, so 1.5 fails, and so
    /// does 1.0.
    /// </summary>
    private static int Whole(JsonElement element, string at, int min, int max) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var value) && value >= min && value <= max
            ? value
            : throw new FormatException($"{at} is {element.GetRawText()}, not a whole number from {min} to {max}");

    /// <summary>
    /// A null count accepts any length. The length is compared before any element is converted, so
    /// a wrong length is reported ahead of a bad number.
    /// </summary>
    private static float[] Numbers(JsonElement element, string at, int? count)
    {
        var list = Array(element, at);
        if (count is { } wanted && list.Count != wanted)
        {
            throw new FormatException($"{at} holds {list.Count} numbers, not {wanted}");
        }

        return list.Select((n, i) => Number(n, $"{at}[{i}]")).ToArray();
    }

    private static Vector3 Vector(JsonElement element, string at)
    {
        var n = Numbers(element, at, 3);
        return new Vector3(n[0], n[1], n[2]);
    }

    private static Color Colour(JsonElement element, string at)
    {
        var list = Array(element, at);
        if (list.Count != 4)
        {
            throw new FormatException($"{at} holds {list.Count} numbers, not four (red, green, blue, alpha)");
        }

        // Whole limits each channel to 0 to 255 before the cast, so 256 is refused instead of
        // wrapping to 0.
        var c = list.Select((n, i) => (byte)Whole(n, $"{at}[{i}]", 0, 255)).ToArray();
        return new Color(c[0], c[1], c[2], c[3]);
    }

    private static string Kind(JsonElement element) => element.ValueKind.ToString().ToLowerInvariant();
}
