using System.Numerics;
using Raylib_cs;
using EngineColor = Runway.Engine.Color;

namespace Runway.Backend;

/// <summary>
/// The 3D pass's two programs, lit meshes and quads, with their uniform locations looked up once; setters push
/// values without allocating.
/// </summary>
internal sealed class SceneShader
{
    private ViewUniforms litView;
    private ViewUniforms quadView;
    private int lightDir, lightColor, ambient, shading, emission, mode;
    private int currentMode = -1;
    private float currentShading = float.NaN, currentEmission = float.NaN;

    public Shader lit { get; private set; }

    public Shader quads { get; private set; }

    public void Load()
    {
        lit = Compile(ShaderSource.LitVertex, ShaderSource.LitFragment, "lit");
        quads = Compile(ShaderSource.QuadVertex, ShaderSource.QuadFragment, "quad");
        litView = ViewUniforms.Find(lit);
        quadView = ViewUniforms.Find(quads);
        lightDir = Raylib.GetShaderLocation(lit, "uLightDir");
        lightColor = Raylib.GetShaderLocation(lit, "uLightColor");
        ambient = Raylib.GetShaderLocation(lit, "uAmbient");
        shading = Raylib.GetShaderLocation(lit, "uShading");
        emission = Raylib.GetShaderLocation(lit, "uEmission");
        mode = Raylib.GetShaderLocation(quads, "uMode");
        currentMode = -1;
        currentShading = currentEmission = float.NaN;
    }

    public void Unload()
    {
        if (lit.Id != 0) Raylib.UnloadShader(lit);
        if (quads.Id != 0) Raylib.UnloadShader(quads);
        lit = quads = default;
    }

    /// <summary>The quads' cut-out; call with the quad program active.</summary>
    public void SetMode(int value)
    {
        if (value == currentMode) return;
        currentMode = value;
        Raylib.SetShaderValue(quads, mode, value, ShaderUniformDataType.Int);
    }

    /// <summary>The material's shading and emission; a value the program already holds is not sent again (a software driver revalidates on every change).</summary>
    public void SetSurface(float shadingValue, float emissionValue)
    {
        if (shadingValue != currentShading)
        {
            currentShading = shadingValue;
            Raylib.SetShaderValue(lit, shading, shadingValue, ShaderUniformDataType.Float);
        }
        if (emissionValue != currentEmission)
        {
            currentEmission = emissionValue;
            Raylib.SetShaderValue(lit, emission, emissionValue, ShaderUniformDataType.Float);
        }
    }

    /// <summary>Light, ambient, fog and eye for one view; without a light only the ambient colour shades.</summary>
    public void SetView(Vector3 eyePosition, in SceneLight light, bool fogOn)
    {
        Raylib.SetShaderValue(lit, lightDir, light.direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(lit, lightColor, Rgb(light.color), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(lit, ambient, Rgb(light.ambient), ShaderUniformDataType.Vec3);
        litView.Set(lit, eyePosition, fogOn);
        quadView.Set(quads, eyePosition, fogOn);
    }

    private static Shader Compile(string vertex, string fragment, string name)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException($"The scene's {name} shader did not compile on this graphics driver.");
        return shader;
    }

    private static Vector3 Rgb(EngineColor c) => new(c.r, c.g, c.b);

    /// <summary>The eye and fog uniforms both programs share.</summary>
    private readonly record struct ViewUniforms(int eye, int fog, int fogColor, int fogStart, int fogEnd)
    {
        public static ViewUniforms Find(Shader shader) => new(
            Raylib.GetShaderLocation(shader, "uEye"),
            Raylib.GetShaderLocation(shader, "uFog"),
            Raylib.GetShaderLocation(shader, "uFogColor"),
            Raylib.GetShaderLocation(shader, "uFogStart"),
            Raylib.GetShaderLocation(shader, "uFogEnd"));

        public void Set(Shader shader, Vector3 eyePosition, bool fogOn)
        {
            Raylib.SetShaderValue(shader, eye, eyePosition, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, fog, fogOn ? 1 : 0, ShaderUniformDataType.Int);
            Raylib.SetShaderValue(shader, fogColor, Rgb(Runway.Engine.RenderSettings.fogColor), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, fogStart, Runway.Engine.RenderSettings.fogStart, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(shader, fogEnd, Runway.Engine.RenderSettings.fogEnd, ShaderUniformDataType.Float);
        }
    }
}
