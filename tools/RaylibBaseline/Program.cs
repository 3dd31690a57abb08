/*
 * Parses the options, then runs one of two timed draw loops: Replay for a parsed frame dump, Run
 * for a scene built from the counts in a pass line. Both open the window through OpenWindow before
 * creating anything on the graphics card, draw until the frame limit or until the window is
 * closed, and release their resources before closing it. The exit code is 0 on success, 2 for bad
 * arguments or an unreadable dump, 3 when no window opens and 4 when the screenshot cannot be
 * written.
 */
using System.Globalization;
using System.Numerics;
using CorridorClash.Desktop.Rendering;
using CorridorClash.RaylibBaseline;
using Raylib_cs;

// A bare raylib program with the game's window flags, shader and light and no engine: either it replays a frame
// the game dumped (--dump: the same merged meshes, primitives, camera and texts, drawn with plain calls), or it
// draws as many primitives as a line of the game's fps report names, one DrawMesh each, on a flat board (--pass).
// Either shows what the same drawing costs without the game around it.
const string Usage = "usage: raylib-baseline (--dump FILE | --pass \"3-D pass: ...; opaque box=N ...; translucent sphere=N\") "
                     + "[--width W] [--height H] [--frames N] [--msaa on|off] [--fps-report] [--screenshot FILE]\n"
                     + "  a replayed dump opens a window of the dumped frame's size";

// Width and height only matter with --pass, since a replay takes its size from the dump.
int width = 540, height = 960, frames = 600;
var fpsReport = false;
// As the game asks for it where a graphics card draws; fps-compare passes the game's own choice.
var multisampling = true;
string? pass = null;
string? dump = null;
string? screenshot = null;
try
{
    for (var i = 0; i < args.Length; i++)
    {
        // Moves the loop's own i onto the value, so the loop's i++ then steps past it: for
        // "--width 800" at 0, i becomes 1 here and 2 on the next turn. When nothing follows, i has
        // not moved and the message still names the option.
        string Value() => i + 1 < args.Length ? args[++i] : throw new FormatException($"{args[i]} needs a value");
        int Number(int min)
        {
            // Must be read before Value() moves i, or the error would name the value instead of
            // the option. NumberStyles.None admits digits only, so "-5", "+5" and " 5" are
            // refused.
            var name = args[i];
            var text = Value();
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= min
                ? n
                : throw new FormatException($"{name} needs a whole number of at least {min}, not '{text}'");
        }

        switch (args[i])
        {
            case "--width": width = Number(16); break;
            case "--height": height = Number(16); break;
            case "--frames": frames = Number(1); break;
            case "--fps-report": fpsReport = true; break;
            case "--msaa":
                var mode = Value();
                multisampling = mode switch
                {
                    "on" => true,
                    "off" => false,
                    _ => throw new FormatException($"--msaa takes on or off, not '{mode}'"),
                };
                break;
            case "--pass": pass = Value(); break;
            case "--dump": dump = Value(); break;
            case "--screenshot": screenshot = Value(); break;
            default: throw new FormatException($"unknown option '{args[i]}'");
        }
    }

    // The two tests are equal when both options are given or both are missing, so past this point
    // exactly one is set.
    if ((pass is null) == (dump is null))
    {
        throw new FormatException("give either --dump or --pass");
    }

    if (dump is not null)
    {
        FrameDump frame;
        try
        {
            frame = FrameDumpReader.Parse(File.ReadAllText(dump));
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            // Handled here rather than by the outer catch, because the usage text would not help
            // with a damaged or missing file.
            Console.Error.WriteLine($"raylib-baseline: the frame dump '{dump}' cannot be replayed: {e.Message}");
            return 2;
        }

        return Replay(frame, frames, multisampling, fpsReport, screenshot);
    }

    var scene = new BaselineScene(PassCounts.Parse(pass!));
    return Run(scene, width, height, frames, multisampling, fpsReport, screenshot);
}
catch (FormatException e)
{
    Console.Error.WriteLine($"raylib-baseline: {e.Message}");
    Console.Error.WriteLine(Usage);
    return 2;
}

static int Replay(FrameDump frame, int frames, bool multisampling, bool fpsReport, string? screenshot)
{
    if (!OpenWindow(frame.ScreenWidth, frame.ScreenHeight, multisampling))
    {
        return 3;
    }

    var replay = new FrameReplay(frame);
    var clock = System.Diagnostics.Stopwatch.StartNew();
    var drawn = 0;
    while (!Raylib.WindowShouldClose() && drawn < frames)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        replay.Draw();
        Raylib.EndDrawing();
        drawn++;
    }

    // Read before the report and the screenshot so that neither counts towards the frame time.
    var seconds = clock.Elapsed.TotalSeconds;
    if (fpsReport && seconds > 0)
    {
        ReportFps(drawn, seconds);
        Console.Out.WriteLine(replay.Describe());
    }

    // With no screenshot asked for, this counts as saved and the exit code stays 0.
    var saved = screenshot is null || SaveScreen(screenshot);
    replay.Dispose();
    Raylib.CloseWindow();
    return saved ? 0 : 4;
}

static bool OpenWindow(int width, int height, bool multisampling)
{
    Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.VSyncHint;
    // raylib reads these flags when the window is created, so they have to be set before
    // InitWindow.
    Raylib.SetConfigFlags(multisampling ? flags | ConfigFlags.Msaa4xHint : flags);
    Raylib.InitWindow(width, height, "raylib baseline");
    if (!Raylib.IsWindowReady())
    {
        Console.Error.WriteLine($"raylib-baseline: could not open a {width} x {height} window");
        return false;
    }

    // Together with vsync this caps the loop near 60, so a report of 60.0 frames/s means the pace
    // was held, not how much time was to spare.
    Raylib.SetTargetFPS(60);
    return true;
}

// Needs the window still open, as the size is the current one and may differ from the requested
// one after a resize.
static void ReportFps(int drawn, double seconds) =>
    Console.Out.WriteLine(FormattableString.Invariant(
        $"{drawn} frames in {seconds:F2} s at {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}: {drawn / seconds:F1} frames/s"));

// Read back after EndDrawing: the frame just shown is still in the buffer.
static bool SaveScreen(string path)
{
    var image = Raylib.LoadImageFromScreen();
    var saved = Raylib.ExportImage(image, path);
    Raylib.UnloadImage(image);
    if (!saved)
    {
        Console.Error.WriteLine($"raylib-baseline: could not write the screenshot to {path}");
    }

    return saved;
}

static int Run(BaselineScene scene, int width, int height, int frames, bool multisampling, bool fpsReport, string? screenshot)
{
    if (!OpenWindow(width, height, multisampling))
    {
        return 3;
    }

    var shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
    SceneLight.Apply(shader);
    var material = Raylib.LoadMaterialDefault();
    material.Shader = shader;
    var viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
    var meshes = new ShapeMeshes();

    // The game's framing: 45 degrees down, 60 degrees of view, far enough back for the board to fill the width.
    var aspect = (float)width / height;
    // The camera's 60 degrees are vertical, so the horizontal half angle follows from the aspect:
    // at 540 x 960, tan 30° x 0.5625 = 0.325, about 18 degrees.
    var halfWidthAngle = MathF.Atan(MathF.Tan(30f * MathF.PI / 180f) * aspect);
    // Leaves two cells of margin on each side. A board 10 wide with cells of 1 gives 7 / 0.325,
    // about 21.6. Worked out once, so resizing the window does not move the camera.
    var distance = (scene.Width / 2f + 2f * BaselineScene.Cell) / MathF.Tan(halfWidthAngle);
    var eye = new Vector3(0f, distance * MathF.Sin(MathF.PI / 4f), -distance * MathF.Cos(MathF.PI / 4f));
    var camera = new Camera3D(eye, Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective);
    var sky = new Color(156, 199, 232, 255);

    var clock = System.Diagnostics.Stopwatch.StartNew();
    var drawn = 0;
    while (!Raylib.WindowShouldClose() && drawn < frames)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(sky);
        Raylib.BeginMode3D(camera);
        Raylib.SetShaderValue(shader, viewPosition, eye, ShaderUniformDataType.Vec3);
        // Translucent shapes blend over what is already in the buffer, so the opaque ones have to
        // be there first.
        DrawAll(scene.Opaque, meshes, ref material);
        DrawAll(scene.Translucent, meshes, ref material);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
        drawn++;
    }

    var seconds = clock.Elapsed.TotalSeconds;
    if (fpsReport && seconds > 0)
    {
        ReportFps(drawn, seconds);
        Console.Out.WriteLine(FormattableString.Invariant(
            $"baseline pass: {scene.Opaque.Count + scene.Translucent.Count} primitives in {scene.Opaque.Count + scene.Translucent.Count} draws"));
    }

    var saved = screenshot is null || SaveScreen(screenshot);
    meshes.Dispose();
    // Also unloads the shader assigned to the material, so there is no separate UnloadShader call.
    Raylib.UnloadMaterial(material);
    Raylib.CloseWindow();
    return saved ? 0 : 4;
}

static unsafe void DrawAll(List<(CorridorClash.Engine.Rendering.MeshShape Shape, CorridorClash.Engine.Rendering.Color Color, Matrix4x4 Model)> items,
    ShapeMeshes meshes, ref Material material)
{
    foreach (var (shape, color, model) in items)
    {
        // The one material is recoloured before each draw; DrawMesh reads the colour during the
        // call, so earlier draws keep theirs. Maps is a native pointer, hence the unsafe method.
        material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(color.R, color.G, color.B, color.A);
        // System.Numerics applies the left matrix first, so the shape's base transform comes
        // before the item's placement. Doubling and then moving by 5 takes 1 to 7; the other order
        // would give 12.
        Raylib.DrawMesh(meshes[shape], material, RaylibMatrix.FromNumerics(meshes.BaseOf(shape) * model));
    }
}
