namespace Runway.Backend;

/// <summary>
/// The shaders of the 3D pass. Lit meshes: wrapped (half-Lambert) diffuse from the directional light plus ambient,
/// blended with the flat colour by the material's shading, plus emission; opaque and see-through parts each have a
/// program of their own, since a cut-out makes a software rasteriser shade every fragment before its depth test. Quads: unlit camera-facing quads given in
/// world space with their colour per vertex, cut out by mode: 1 a blob shadow, 2 a soft spot, 3 a paper flake, 4 a
/// star. The tiny parts' batch, coloured per vertex too, has a program with no cut-out. They are separate programs so a mesh's triangles carry only a position and a normal to interpolate, which
/// halves the per-triangle work of a software rasteriser. Both mix towards the fog colour with distance from the camera.
/// </summary>
internal static class ShaderSource
{
    public const int ModeShadow = 1;
    public const int ModeSoft = 2;
    public const int ModeFlake = 3;
    public const int ModeStar = 4;

    public const string LitVertex = MeshInputs + "\n" + """
        out vec3 fragWorld;
        out vec3 fragNormal;
        void main()
        {
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Opaque parts whose every face is flat: the colour is the same across a face, so it is worked out once per vertex
    /// with the lit formula and not interpolated, and a fragment only takes its fog.
    /// </summary>
    public const string FlatVertex = MeshInputs + "\n" + SurfaceUniforms + "\n" + """
        out vec3 fragWorld;
        flat out vec4 fragLit;
        void main()
        {
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
        """ + "\n" + LitColour + "\n" + """
            fragLit = color;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string FlatFragment = """
        #version 330
        in vec3 fragWorld;
        flat in vec4 fragLit;
        out vec4 finalColor;
        """ + Fog + """

        void main()
        {
            finalColor = fogged(fragLit);
        }
        """;

    /// <summary>Opaque parts: no cut-out, so a software rasteriser can test depth before it shades.</summary>
    public const string SolidFragment = LitInputs + """

        void main()
        {
        """ + "\n" + LitColour + "\n" + """
            finalColor = fogged(color);
        }
        """;

    /// <summary>See-through parts: a fragment with next to no alpha is dropped, depth and all.</summary>
    public const string LitFragment = LitInputs + """

        void main()
        {
        """ + "\n" + LitColour + "\n" + """
            if (color.a < 0.004) discard;
            finalColor = fogged(color);
        }
        """;

    /// <summary>
    /// The tiny parts' batch: placed and lit on the CPU, opaque, so only fogged here. With no cut-out a software
    /// rasteriser tests depth before it shades, and most of these parts lie behind nearer ones.
    /// </summary>
    public const string TinyVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 fragWorld;
        out vec4 fragColor;
        void main()
        {
            fragWorld = vertexPosition;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string TinyFragment = """
        #version 330
        in vec3 fragWorld;
        in vec4 fragColor;
        out vec4 finalColor;
        """ + Fog + """

        void main()
        {
            finalColor = fogged(fragColor);
        }
        """;

    public const string QuadVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 fragWorld;
        out vec2 fragUv;
        out vec4 fragColor;
        void main()
        {
            fragWorld = vertexPosition;
            fragUv = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string QuadFragment = """
        #version 330
        in vec3 fragWorld;
        in vec2 fragUv;
        in vec4 fragColor;
        uniform int uMode;
        out vec4 finalColor;
        """ + Fog + """

        float coverage(vec2 p)
        {
            float d = length(p);
            if (uMode == 1) return 1.0 - smoothstep(0.25, 1.0, d);
            if (uMode == 2) return 1.0 - smoothstep(0.35, 1.0, d);
            if (uMode == 3) return 1.0;
            vec2 a = abs(p);
            float star = 1.0 - smoothstep(0.8, 1.0, sqrt(a.x) + sqrt(a.y));
            float core = 1.0 - smoothstep(0.1, 0.4, d);
            return max(star, core);
        }

        void main()
        {
            vec4 color = vec4(fragColor.rgb, fragColor.a * coverage(fragUv * 2.0 - 1.0));
            if (color.a < 0.004) discard;
            finalColor = fogged(color);
        }
        """;

    /// <summary>A mesh's vertex and the matrices that place it.</summary>
    private const string MeshInputs = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        """;

    private const string LitInputs = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragNormal;
        """ + "\n" + SurfaceUniforms + "\n" + """
        out vec4 finalColor;
        """ + Fog;

    /// <summary>What the lit formula reads: the surface's colour, shading and emission, the light and the ambient.</summary>
    private const string SurfaceUniforms = """
        uniform vec4 colDiffuse;
        uniform vec3 uLightDir;
        uniform vec3 uLightColor;
        uniform vec3 uAmbient;
        uniform float uShading;
        uniform float uEmission;
        """;

    private const string LitColour = """
            vec3 n = normalize(fragNormal);
            float wrap = dot(n, -uLightDir) * 0.5 + 0.5;
            vec3 shaded = colDiffuse.rgb * (uAmbient + uLightColor * wrap * wrap);
            vec4 color = vec4(mix(colDiffuse.rgb, shaded, uShading) + colDiffuse.rgb * uEmission, colDiffuse.a);
        """;

    private const string Fog = """

        uniform int uFog;
        uniform vec3 uFogColor;
        uniform float uFogStart;
        uniform float uFogEnd;
        uniform vec3 uEye;

        vec4 fogged(vec4 color)
        {
            if (uFog != 1) return color;
            float f = clamp((distance(fragWorld, uEye) - uFogStart) / max(uFogEnd - uFogStart, 0.001), 0.0, 1.0);
            return vec4(mix(color.rgb, uFogColor, f), color.a);
        }
        """;
}
