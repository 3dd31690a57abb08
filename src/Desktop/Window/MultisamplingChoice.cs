using CorridorClash.Hosting;

namespace CorridorClash.Desktop.Window;

/// <summary>Whether the window opens with 4x multisampling, for which setting and renderer, and why.</summary>
public sealed record MultisamplingChoice(Multisampling Setting, string? Renderer, bool On, string Reason)
{
    // What the software renderers of the OpenGL libraries call themselves. In them multisampling is paid for by
    // the processor, fragment by fragment: 1.2 to 1.4 times the frame.
    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "swrast", "software rasterizer", "lavapipe", "swiftshader", "gdi generic"];

    /// <summary>
    /// Decides for <paramref name="setting"/> (the command line's, else the saved one) on the display whose
    /// renderer is <paramref name="renderer"/> (null when the OpenGL library does not say before the window opens).
    /// </summary>
    public static MultisamplingChoice For(Multisampling setting, string? renderer) => setting switch
    {
        Multisampling.On => new(setting, renderer, true, "asked for"),
        Multisampling.Off => new(setting, renderer, false, "asked for"),
        _ when renderer is null => new(setting, renderer, true, "the renderer is not reported, so a graphics card is assumed"),
        _ when IsSoftware(renderer) => new(setting, renderer, false, "a software renderer"),
        _ => new(setting, renderer, true, "a graphics card"),
    };

    /// <summary>The log line: the renderer, and whether multisampling is on and why.</summary>
    public string Describe() =>
        $"renderer: {Renderer ?? "not reported"}; 4x multisampling {(On ? "on" : "off")} "
        + $"(setting {Setting.ToString().ToLowerInvariant()}: {Reason})";

    private static bool IsSoftware(string renderer) =>
        SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
}
