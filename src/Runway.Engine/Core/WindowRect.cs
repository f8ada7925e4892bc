namespace Runway.Engine;

/// <summary>A window's place on the desktop: its top-left corner and its size, in pixels.</summary>
public readonly record struct WindowRect(int x, int y, int width, int height);
