namespace Runway.Engine;

/// <summary>Scene-wide look: fog, ambient light and the sky. A fresh world starts with fog off and the pastel defaults.</summary>
public static class RenderSettings
{
    private static readonly Color DefaultSky = Color.Hex(0xE9DDF2);

    public static bool fog { get; set; }

    public static Color fogColor { get; set; } = DefaultSky;

    /// <summary>Distance from the camera where fog begins, in world units.</summary>
    public static float fogStart { get; set; } = 25f;

    /// <summary>Distance where the fog colour covers everything.</summary>
    public static float fogEnd { get; set; } = 70f;

    public static Color ambientColor { get; set; } = new(0.55f, 0.52f, 0.6f);

    /// <summary>The clear colour when no camera is drawing.</summary>
    public static Color skyColor { get; set; } = DefaultSky;

    internal static void Reset()
    {
        fog = false;
        fogColor = DefaultSky;
        fogStart = 25f;
        fogEnd = 70f;
        ambientColor = new Color(0.55f, 0.52f, 0.6f);
        skyColor = DefaultSky;
    }
}
