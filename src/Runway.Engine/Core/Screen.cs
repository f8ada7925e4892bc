namespace Runway.Engine;

/// <summary>
/// The drawing surface and the window around it. The window host updates the size when the window is resized, opens
/// the window where <see cref="windowedRect"/> says, follows <see cref="fullScreen"/> whoever sets it, and keeps the
/// windowed placement up to date so that a game can store it.
/// </summary>
public static class Screen
{
    public static int width { get; set; } = 540;

    public static int height { get; set; } = 960;

    /// <summary>Borderless over the whole of the window's monitor, or an ordinary window; F11 and Alt+Enter switch it.</summary>
    public static bool fullScreen { get; set; }

    /// <summary>Where the window stands on the desktop when it is not full screen; null leaves it to the host.</summary>
    public static WindowRect? windowedRect { get; set; }
}
