using System.Numerics;
using Raylib_cs;
using EngineColor = Runway.Engine.Color;

namespace Runway.Backend;

/// <summary>The 3D pass's shader with its uniform locations, looked up once; setters push values without allocating.</summary>
internal sealed class SceneShader
{
    private int mode, lightDir, lightColor, ambient, shading, emission, fog, fogColor, fogStart, fogEnd, eye;
    private int currentMode = -1;

    public Shader shader { get; private set; }

    public void Load()
    {
        shader = Raylib.LoadShaderFromMemory(ShaderSource.Vertex, ShaderSource.Fragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The scene shader did not compile on this graphics driver.");
        mode = Raylib.GetShaderLocation(shader, "uMode");
        lightDir = Raylib.GetShaderLocation(shader, "uLightDir");
        lightColor = Raylib.GetShaderLocation(shader, "uLightColor");
        ambient = Raylib.GetShaderLocation(shader, "uAmbient");
        shading = Raylib.GetShaderLocation(shader, "uShading");
        emission = Raylib.GetShaderLocation(shader, "uEmission");
        fog = Raylib.GetShaderLocation(shader, "uFog");
        fogColor = Raylib.GetShaderLocation(shader, "uFogColor");
        fogStart = Raylib.GetShaderLocation(shader, "uFogStart");
        fogEnd = Raylib.GetShaderLocation(shader, "uFogEnd");
        eye = Raylib.GetShaderLocation(shader, "uEye");
        currentMode = -1;
    }

    public void Unload()
    {
        if (shader.Id != 0) Raylib.UnloadShader(shader);
        shader = default;
    }

    public void SetMode(int value)
    {
        if (value == currentMode) return;
        currentMode = value;
        Raylib.SetShaderValue(shader, mode, value, ShaderUniformDataType.Int);
    }

    public void SetSurface(float shadingValue, float emissionValue)
    {
        Raylib.SetShaderValue(shader, shading, shadingValue, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, emission, emissionValue, ShaderUniformDataType.Float);
    }

    /// <summary>Light, ambient, fog and eye for one view; without a light only the ambient colour shades.</summary>
    public void SetView(Vector3 eyePosition, Vector3 lightDirection, EngineColor light, EngineColor ambientColor, bool fogOn)
    {
        Raylib.SetShaderValue(shader, eye, eyePosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, lightDir, lightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, lightColor, Rgb(light), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambient, Rgb(ambientColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fog, fogOn ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, fogColor, Rgb(Runway.Engine.RenderSettings.fogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogStart, Runway.Engine.RenderSettings.fogStart, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, fogEnd, Runway.Engine.RenderSettings.fogEnd, ShaderUniformDataType.Float);
    }

    private static Vector3 Rgb(EngineColor c) => new(c.r, c.g, c.b);
}
