/*
 * Looks up a program's eye and fog uniforms once with Find, then writes their values with Set,
 * which needs the same shader because locations belong to one program.
 */
using System.Numerics;
using Raylib_cs;
using Runway.Engine;

namespace Runway.Backend;

/// <summary>The eye and fog uniforms every program of the 3D pass shares.</summary>
internal readonly record struct ViewUniforms(int eye, int fog, int fogColor, int fogStart, int fogEnd)
{
    /// <summary>
    /// A uniform the program lacks gets location -1, and OpenGL ignores writes to it.
    /// </summary>
    public static ViewUniforms Find(Shader shader) => new(
        Raylib.GetShaderLocation(shader, "uEye"),
        Raylib.GetShaderLocation(shader, "uFog"),
        Raylib.GetShaderLocation(shader, "uFogColor"),
        Raylib.GetShaderLocation(shader, "uFogStart"),
        Raylib.GetShaderLocation(shader, "uFogEnd"));

    /// <summary>
    /// Fog colour and range are read from RenderSettings on each call, so a change there reaches
    /// the program only at the next Set.
    /// </summary>
    public void Set(Shader shader, Vector3 eyePosition, bool fogOn)
    {
        Raylib.SetShaderValue(shader, eye, eyePosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fog, fogOn ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, fogColor, SceneShader.Rgb(RenderSettings.fogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogStart, RenderSettings.fogStart, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, fogEnd, RenderSettings.fogEnd, ShaderUniformDataType.Float);
    }
}
