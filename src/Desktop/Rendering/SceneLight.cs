using System.Numerics;
using Raylib_cs;

namespace CorridorClash.Desktop.Rendering;

/// <summary>The scene's one directional light and its sky / ground ambient, handed to the lit shader.</summary>
public static class SceneLight
{
    // Pointing towards the light: from above, a little from the left and the front, so walls show two shades.
    public static readonly Vector3 Direction = Vector3.Normalize(new Vector3(-0.45f, 1f, 0.6f));
    public static readonly Vector3 Color = new(0.72f, 0.68f, 0.6f);
    public static readonly Vector3 SkyAmbient = new(0.46f, 0.5f, 0.6f);
    public static readonly Vector3 GroundAmbient = new(0.28f, 0.25f, 0.24f);

    /// <summary>Sets the light's uniforms of a shader built from <see cref="LitShader"/>.</summary>
    public static void Apply(Shader shader)
    {
        Set(shader, "lightDirection", Direction);
        Set(shader, "lightColor", Color);
        Set(shader, "skyAmbient", SkyAmbient);
        Set(shader, "groundAmbient", GroundAmbient);
    }

    private static void Set(Shader shader, string name, Vector3 value) =>
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec3);
}
