namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources of the scene's shader: one directional light over a sky / ground ambient, with the
/// normal taken per pixel from the screen-space slope of the surface, so every triangle is lit flat and
/// the primitives keep a faceted low-poly look whatever normals their meshes carry.
/// </summary>
public static class LitShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 fragPosition;

        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        uniform vec4 colDiffuse;
        uniform vec3 viewPosition;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        out vec4 finalColor;

        void main()
        {
            vec3 normal = normalize(cross(dFdx(fragPosition), dFdy(fragPosition)));
            // The sign of the screen-space slopes depends on the target's orientation; face the viewer.
            if (dot(normal, viewPosition - fragPosition) < 0.0)
            {
                normal = -normal;
            }

            float diffuse = max(dot(normal, lightDirection), 0.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, normal.y * 0.5 + 0.5);
            finalColor = vec4(colDiffuse.rgb * (ambient + lightColor * diffuse), colDiffuse.a);
        }
        """;
}
