using System.Numerics;
using Runway.Engine;

namespace Runway.Backend;

/// <summary>One view's light: its direction and colour and the ambient colour, shading a surface the way the lit program does.</summary>
internal readonly record struct SceneLight(Vector3 direction, Color color, Color ambient)
{
    /// <summary>The scene's main light and ambient colour; without a light only the ambient colour shades.</summary>
    public static SceneLight OfScene()
    {
        var light = Light.main;
        var colour = light is null ? Color.Black : light.color * new Color(light.intensity, light.intensity, light.intensity);
        return new SceneLight(light?.direction ?? -Vector3.UnitY, colour, RenderSettings.ambientColor);
    }

    /// <summary>The lit program's colour for a material facing along normal: wrapped diffuse plus ambient, mixed by shading, plus emission.</summary>
    public Color Shade(Material material, Vector3 normal)
    {
        var c = material.color;
        float wrap = Vector3.Dot(normal, -direction) * 0.5f + 0.5f;
        float w2 = wrap * wrap;
        float s = material.shading, e = material.emission;
        return new Color(
            Channel(c.r, ambient.r + color.r * w2, s, e),
            Channel(c.g, ambient.g + color.g * w2, s, e),
            Channel(c.b, ambient.b + color.b * w2, s, e));
    }

    private static float Channel(float diffuse, float light, float shading, float emission) =>
        Math.Clamp(diffuse + (diffuse * light - diffuse) * shading + diffuse * emission, 0f, 1f);
}
