/*
 * Checks the JSON frame dump from writing to replay. Sample builds a frame, Written turns it into
 * text, and FrameDumpReader.Parse must give the same frame back or, once Changed has broken one
 * value, name the fault. The remaining tests cover saving to disk and the baseline program, run as
 * a separate process, which must refuse a dump that it cannot read.
 */
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using CorridorClash.Desktop.Rendering;
using CorridorClash.Engine.Rendering;
using CorridorClash.RaylibBaseline;

namespace CorridorClash.Tests.Desktop.Rendering;

public class FrameDumpTests
{
    /// <summary>
    /// The paths and numbers in the malformed-dump rows rest on this frame: one mesh of 7 points,
    /// two draws, two texts and a far plane at 120. Changing it means changing those rows.
    /// </summary>
    private static FrameDump Sample()
    {
        var dump = new FrameDump(540, 960)
        {
            SceneRect = (0, 12, 540, 936),
            Background = new Color(156, 199, 232),
            View = new ScreenView(new Vector3(0f, 11f, -11.5f), Vector3.Normalize(new Vector3(0f, -1f, 1f)), Vector3.Normalize(new Vector3(0f, 1f, 1f)),
                60f, 0.1f, 120f, 540, 960),
        };
        DrawItem[] board = [new(MeshShape.Plane, new Color(1, 2, 3), Matrix4x4.CreateTranslation(4f, 0f, 0f)), new(MeshShape.Box, new Color(9, 8, 7), Matrix4x4.Identity)];
        // Both board items end up in a single mesh, as the round-trip test asserts.
        dump.AddMesh(board, SyntheticShapes.TriangleAndQuad);
        dump.Draws.Add(new DrawItem(MeshShape.Sphere, new Color(92, 242, 160, 77),
            Matrix4x4.CreateScale(0.24f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(1.25f, 0.15f, -2.5f)));
        dump.Draws.Add(new DrawItem(MeshShape.Cone, new Color(110, 70, 140), Matrix4x4.CreateTranslation(0.1f, 0.2f, 0.3f)));
        dump.Texts.Add(new DumpedText("Level 40", 31.5f, 0f, new Vector2(203f, 220f), new Color(255, 255, 255)));
        // The quotes and the non-ASCII triangle make the text depend on JSON escaping and on
        // UTF-8.
        dump.Texts.Add(new DumpedText("▲ 5265 \"x\"", 19f, 1.9f, new Vector2(-3f, 432f), new Color(255, 158, 110, 128)));
        return dump;
    }

    /// <summary>
    /// Goes through WriteTo, the stream form, so no file is needed. The save test compares this
    /// text with what Save puts on disk.
    /// </summary>
    private static string Written(FrameDump dump)
    {
        using var stream = new MemoryStream();
        dump.WriteTo(stream);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    [Fact]
    public void A_written_dump_reads_back_as_the_same_frame()
    {
        var dump = Sample();

        var read = FrameDumpReader.Parse(Written(dump));

        Assert.Equal((dump.ScreenWidth, dump.ScreenHeight, dump.SceneRect, dump.Background), (read.ScreenWidth, read.ScreenHeight, read.SceneRect, read.Background));
        var (view, back) = (dump.View!.Value, read.View!.Value);
        Assert.Equal((view.Position, view.Up, view.FieldOfView, view.Near, view.Far), (back.Position, back.Up, back.FieldOfView, back.Near, back.Far));
        // Forward may differ by up to 1e-6 after the trip, while the other camera values must come
        // back equal.
        Assert.True(Vector3.Distance(view.Forward, back.Forward) < 1e-6f, $"{view.Forward} came back as {back.Forward}");
        var (mesh, meshBack) = (Assert.Single(dump.Meshes), Assert.Single(read.Meshes));
        Assert.Equal(mesh.Points, meshBack.Points);
        Assert.Equal(mesh.Colours, meshBack.Colours);
        Assert.Equal(mesh.Indices, meshBack.Indices);
        Assert.Equal(dump.Draws, read.Draws);
        Assert.Equal(dump.Texts, read.Texts);
    }

    [Fact]
    public void A_frame_without_a_camera_keeps_only_its_background_and_texts()
    {
        // View is left unset, and the reader must report that as null and not make up a camera.
        var dump = new FrameDump(100, 200) { SceneRect = (0, 0, 100, 200), Background = new Color(20, 22, 28) };
        dump.Texts.Add(new DumpedText("0", 12f, 1.2f, new Vector2(5f, 6f), new Color(0, 0, 0)));

        var read = FrameDumpReader.Parse(Written(dump));

        Assert.Null(read.View);
        Assert.Empty(read.Meshes);
        Assert.Equal(dump.Texts, read.Texts);
    }

    // Each row breaks one thing in a sound dump; the message must name it and where it is.
    [Theory]
    [InlineData("", "not JSON")]
    [InlineData("[1, 2]", "holds a JSON array, not an object")]
    [InlineData("""{"format": "corridorclash frame"}""", "version is missing")]
    [InlineData("format=\"a screenshot\"", "\"format\" is \"a screenshot\", not \"corridorclash frame\"")]
    [InlineData("version=2", "a frame dump of version 2; this program replays version 1")]
    [InlineData("version=\"1\"", "version is \"1\", not a whole number")]
    [InlineData("screen.width=0", "screen.width is 0, not a whole number from 16 to 16384")]
    [InlineData("scene.background=[1, 2, 3]", "scene.background holds 3 numbers, not four")]
    [InlineData("scene.background=[1, 2, 3, 256]", "scene.background[3] is 256, not a whole number from 0 to 255")]
    [InlineData("camera.near=0", "camera.near (0) and camera.far (120) must have 0 < near < far")]
    [InlineData("camera.up=[0, 1]", "camera.up holds 2 numbers, not 3")]
    [InlineData("meshes[0].points=[1, 2, 3, 4]", "meshes[0].points holds 4 numbers, not three a point")]
    [InlineData("meshes[0].colours=[1, 2, 3, 4]", "meshes[0].colours holds 4 numbers, not four for each of its 7 points")]
    [InlineData("meshes[0].indices=[0, 1, 7]", "meshes[0].indices[2] is 7, not a whole number from 0 to 6")]
    [InlineData("meshes[0].indices=[0, 1]", "meshes[0].indices holds 2 numbers, not three a triangle")]
    [InlineData("draws[1].shape=\"teapot\"", "draws[1].shape: unknown shape 'teapot'")]
    [InlineData("draws[1].shape=\"0\"", "draws[1].shape: unknown shape '0'")]
    [InlineData("draws[0].matrix=[1, 0, 0]", "draws[0].matrix holds 3 numbers, not 16")]
    [InlineData("draws[0].colour=null", "draws[0].colour is a null, not an array")]
    [InlineData("draws=7", "draws is a number, not an array")]
    [InlineData("texts[1].size=-4", "texts[1].size must be above 0, not -4")]
    [InlineData("texts[0].text=12", "texts[0].text is a number, not a string")]
    [InlineData("texts[0].x=\"left\"", "texts[0].x is \"left\", not a finite number")]
    [InlineData("texts[0]=5", "texts[0] is a number, not an object with \"text\"")]
    [InlineData("-texts", "texts is missing")]
    [InlineData("-camera.fovy", "camera.fovy is missing")]
    public void A_malformed_dump_is_refused_naming_what_is_wrong(string change, string expected)
    {
        // A change that is empty or starts with a bracket or brace is itself the whole text to
        // parse. Anything else is an edit to the sample, so an edit path cannot begin with an
        // array index.
        var text = change.StartsWith('[') || change.StartsWith('{') || change.Length == 0 ? change : Changed(Written(Sample()), change);

        var error = Assert.Throws<FormatException>(() => FrameDumpReader.Parse(text));

        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Saving_replaces_the_file_whole_and_never_removes_a_file_standing_in_its_way()
    {
        var folder = Directory.CreateTempSubdirectory("corridorclash-dump-").FullName;
        try
        {
            var path = Path.Combine(folder, "frame.json");
            File.WriteAllText(path, "an older dump");

            Sample().Save(path);

            Assert.Equal(Written(Sample()), File.ReadAllText(path));
            // The dump must be the one file left in the folder, so no temporary file may stay
            // behind.
            Assert.Equal([path], Directory.GetFiles(folder));
            // This has to be the very name that Save uses for its temporary file, or the save
            // below would succeed and the test would fail.
            var inTheWay = path + ".tmp-" + Environment.ProcessId;
            File.WriteAllText(inTheWay, "not ours");
            // The dump saved here differs from the sample, so the last assert would notice if the
            // old file had been replaced in spite of the exception.
            Assert.Throws<IOException>(() => new FrameDump(100, 100).Save(path));
            Assert.Equal("not ours", File.ReadAllText(inTheWay));
            Assert.Equal(Written(Sample()), File.ReadAllText(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("missing.json", null, "the frame dump '{0}' cannot be replayed: Could not find file")]
    [InlineData("broken.json", "{\"format\": \"corridorclash frame\", \"version\": 1", "the frame dump '{0}' cannot be replayed: not JSON")]
    public async Task The_baseline_refuses_a_dump_it_cannot_replay_before_opening_a_window(string name, string? content, string expected)
    {
        var folder = Directory.CreateTempSubdirectory("corridorclash-dump-").FullName;
        try
        {
            var path = Path.Combine(folder, name);
            // Null content means that the file is not created, which gives the missing-file case.
            if (content is not null)
            {
                File.WriteAllText(path, content);
            }

            var start = new System.Diagnostics.ProcessStartInfo(GameProcess.DotnetHost())
            {
                ArgumentList = { Path.Combine(AppContext.BaseDirectory, "raylib-baseline.dll"), "--dump", path, "--frames", "1" },
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            // No display: a window opened by mistake fails the run instead of waiting for one.
            start.Environment.Remove("DISPLAY");
            using var baseline = System.Diagnostics.Process.Start(start)!;
            // Both pipes are read at the same time. If one were left until the other had ended,
            // the child could block on a full pipe and neither side would go on.
            var output = baseline.StandardOutput.ReadToEndAsync();
            var error = await baseline.StandardError.ReadToEndAsync();
            await output;
            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            await baseline.WaitForExitAsync(limit.Token);

            // The exit code shows that the program refused by itself, and the message must carry
            // the full path, which is put in for {0}.
            Assert.Equal(2, baseline.ExitCode);
            Assert.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, expected, path), error);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // "path=json" sets a value, "-path" removes it; the path is dotted, with [i] for array items.
    private static string Changed(string dump, string change)
    {
        var root = JsonNode.Parse(dump)!;
        var remove = change.StartsWith('-');
        // The split is at the first equals sign, so the value may contain more of them. A minus
        // sign means removal only at the very start: "texts[1].size=-4" sets a value.
        var (path, value) = remove ? (change[1..], null) : (change[..change.IndexOf('=')], change[(change.IndexOf('=') + 1)..]);
        // "meshes[0].points" becomes "meshes.[0].points" and so the steps "meshes", "[0]" and
        // "points"; the bracket marks a step as an array index.
        var steps = path.Replace("[", ".[").Split('.');
        var owner = root;
        // Stops one step short, because a value is set or removed through the node that holds it.
        foreach (var step in steps[..^1])
        {
            owner = step.StartsWith('[') ? owner[int.Parse(step[1..^1])]! : owner[step]!;
        }

        var last = steps[^1];
        if (remove)
        {
            // Removal works on object properties only; AsObject throws if the holder is an array.
            owner.AsObject().Remove(last);
        }
        else if (last.StartsWith('['))
        {
            owner[int.Parse(last[1..^1])] = JsonNode.Parse(value!);
        }
        else
        {
            // Parsing the text "null" gives a null node, which is written out as a JSON null. The
            // property is then present but empty, unlike after a removal.
            owner[last] = JsonNode.Parse(value!);
        }

        return root.ToJsonString();
    }
}
