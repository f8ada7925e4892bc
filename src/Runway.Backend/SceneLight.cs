using System.Numerics;
using Runway.Engine;

namespace Runway.Backend;

/// <summary>One view's light: its direction and colour and the ambient colour, and what a surface looks like under them.</summary>
internal readonly record struct SceneLight(Vector3 direction, Color color, Color ambient)
{
    /// <summary>The scene's main light and ambient colour; without a light only the ambient colour shades.</summary>
    public static SceneLight OfScene()
    {
        var light = Light.main;
        var colour = light is null ? Color.Black : light.color * new Color(light.intensity, light.intensity, light.intensity);
        return new SceneLight(light?.direction ?? -Vector3.UnitY, colour, RenderSettings.ambientColor);
    }

    /// <summary>A material under this light, to shade a part's vertices the way the lit program does.</summary>
    public LitSurface On(Material material) => new(this, material);
}
