using System.Numerics;
using Runway.Engine;
using RlColor = Raylib_cs.Color;

namespace Runway.Backend;

/// <summary>
/// One material under one light, read once for all of a part's vertices: the lit program's colour for a normal,
/// wrapped diffuse plus ambient, mixed by shading, plus emission, as opaque bytes.
/// </summary>
internal readonly struct LitSurface
{
    private readonly Vector3 towardsLight;
    private readonly Vector3 diffuse;
    private readonly Vector3 lightColor;
    private readonly Vector3 ambient;
    private readonly float shading;
    private readonly float emission;

    public LitSurface(in SceneLight light, Material material)
    {
        towardsLight = -light.direction;
        var c = material.color;
        diffuse = new Vector3(c.r, c.g, c.b);
        lightColor = new Vector3(light.color.r, light.color.g, light.color.b);
        ambient = new Vector3(light.ambient.r, light.ambient.g, light.ambient.b);
        shading = material.shading;
        emission = material.emission;
    }

    public RlColor Opaque(Vector3 normal)
    {
        float wrap = Vector3.Dot(normal, towardsLight) * 0.5f + 0.5f;
        float w2 = wrap * wrap;
        return new RlColor(
            Channel(diffuse.X, ambient.X + lightColor.X * w2),
            Channel(diffuse.Y, ambient.Y + lightColor.Y * w2),
            Channel(diffuse.Z, ambient.Z + lightColor.Z * w2),
            (byte)255);
    }

    private byte Channel(float d, float light) =>
        ColorConversion.ToByte(Math.Clamp(d + (d * light - d) * shading + d * emission, 0f, 1f));
}
