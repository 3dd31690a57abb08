namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources of the scene's shader: one directional light over a sky / ground ambient, with the
/// normal taken per pixel from the screen-space slope of the surface, so every triangle is lit flat and
/// the primitives keep a faceted low-poly look whatever normals their meshes carry. The colour is the material's
/// times the corner's: merged meshes carry their colours per corner under a white material, single primitives
/// carry none (the corner colour then reads white) under their own.
/// </summary>
public static class LitShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 fragPosition;
        out vec4 fragColor;

        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec4 fragColor;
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
            vec4 colour = colDiffuse * fragColor;
            finalColor = vec4(colour.rgb * (ambient + lightColor * diffuse), colour.a);
        }
        """;
}
