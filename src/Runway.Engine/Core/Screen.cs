namespace Runway.Engine;

/// <summary>Size of the drawing surface in pixels; the window host updates it when the window is resized.</summary>
public static class Screen
{
    public static int width { get; set; } = 540;

    public static int height { get; set; } = 960;
}
