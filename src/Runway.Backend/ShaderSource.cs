namespace Runway.Backend;

/// <summary>
/// The one shader of the 3D pass. Mode 0 lights a mesh: wrapped (half-Lambert) diffuse from the directional light plus
/// ambient, blended with the flat colour by the material's shading, plus emission. The other modes draw unlit
/// camera-facing quads given in world space: 1 a blob shadow, 2 a soft spot, 3 a paper flake, 4 a star.
/// Quads carry their colour per vertex; meshes take the material colour. Fog mixes towards the fog colour with distance from the camera.
/// </summary>
internal static class ShaderSource
{
    public const int ModeLit = 0;
    public const int ModeShadow = 1;
    public const int ModeSoft = 2;
    public const int ModeFlake = 3;
    public const int ModeStar = 4;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform int uMode;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec2 fragUv;
        out vec4 fragColor;
        void main()
        {
            if (uMode == 0)
            {
                fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
                fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            }
            else
            {
                fragWorld = vertexPosition;
                fragNormal = vec3(0.0, 1.0, 0.0);
            }
            fragUv = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec2 fragUv;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform int uMode;
        uniform vec3 uLightDir;
        uniform vec3 uLightColor;
        uniform vec3 uAmbient;
        uniform float uShading;
        uniform float uEmission;
        uniform int uFog;
        uniform vec3 uFogColor;
        uniform float uFogStart;
        uniform float uFogEnd;
        uniform vec3 uEye;
        out vec4 finalColor;

        vec4 lit(vec4 base)
        {
            vec3 n = normalize(fragNormal);
            float wrap = dot(n, -uLightDir) * 0.5 + 0.5;
            vec3 shaded = base.rgb * (uAmbient + uLightColor * wrap * wrap);
            return vec4(mix(base.rgb, shaded, uShading) + base.rgb * uEmission, base.a);
        }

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
            vec4 base = uMode == 0 ? fragColor * colDiffuse : fragColor;
            vec4 color = uMode == 0 ? lit(base) : vec4(base.rgb, base.a * coverage(fragUv * 2.0 - 1.0));
            if (color.a < 0.004) discard;
            if (uFog == 1)
            {
                float f = clamp((distance(fragWorld, uEye) - uFogStart) / max(uFogEnd - uFogStart, 0.001), 0.0, 1.0);
                color.rgb = mix(color.rgb, uFogColor, f);
            }
            finalColor = color;
        }
        """;
}
