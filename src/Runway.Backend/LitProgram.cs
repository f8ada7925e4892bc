/*
 * Compiles a shader, keeps the locations of its uniforms and sends them their values. Load comes
 * before either setter, since both write through the shader and locations it stores. SetView sends
 * its values on every call, while SetSurface compares with what it sent last.
 */
using System.Numerics;
using Raylib_cs;
using EngineColor = Runway.Engine.Color;

namespace Runway.Backend;

/// <summary>
/// A lit mesh program with its uniform locations looked up once; a surface value the program already holds is not
/// sent again (a software driver revalidates on every change).
/// </summary>
internal sealed class LitProgram
{
    private ViewUniforms view;
    private int lightDir, lightColor, ambient, shading, emission;
    /// <summary>
    /// NaN equals nothing, not even itself, so the first SetSurface sends both values whatever they
    /// are.
    /// </summary>
    private float currentShading = float.NaN, currentEmission = float.NaN;

    public Shader shader { get; private set; }

    public void Load(string vertex, string fragment, string name)
    {
        shader = SceneShader.Compile(vertex, fragment, name);
        view = ViewUniforms.Find(shader);
        lightDir = Raylib.GetShaderLocation(shader, "uLightDir");
        lightColor = Raylib.GetShaderLocation(shader, "uLightColor");
        ambient = Raylib.GetShaderLocation(shader, "uAmbient");
        shading = Raylib.GetShaderLocation(shader, "uShading");
        emission = Raylib.GetShaderLocation(shader, "uEmission");
        // A newly compiled program holds none of the values sent to the one before, so both are
        // forgotten here.
        currentShading = currentEmission = float.NaN;
    }

    public void Unload()
    {
        // The id is zero before Load and again after Unload, so a repeated call does nothing.
        if (shader.Id != 0) Raylib.UnloadShader(shader);
        shader = default;
    }

    /// <summary>
    /// The skipping holds only while these two uniforms are set nowhere else. Going from (0.5, 0)
    /// to (0.5, 1) sends the emission alone.
    /// </summary>
    public void SetSurface(float shadingValue, float emissionValue)
    {
        if (shadingValue != currentShading)
        {
            currentShading = shadingValue;
            Raylib.SetShaderValue(shader, shading, shadingValue, ShaderUniformDataType.Float);
        }
        if (emissionValue != currentEmission)
        {
            currentEmission = emissionValue;
            Raylib.SetShaderValue(shader, emission, emissionValue, ShaderUniformDataType.Float);
        }
    }

    public void SetView(Vector3 eyePosition, in SceneLight light, bool fogOn)
    {
        // The direction points away from the light; LitSurface negates it to get the one towards
        // it.
        Raylib.SetShaderValue(shader, lightDir, light.direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, lightColor, SceneShader.Rgb(light.color), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambient, SceneShader.Rgb(light.ambient), ShaderUniformDataType.Vec3);
        view.Set(shader, eyePosition, fogOn);
    }
}
