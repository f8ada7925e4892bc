namespace Runway.Engine;

/// <summary>Straight lines between the points, or a Catmull-Rom curve through them.</summary>
public enum PathType
{
    Linear,
    CatmullRom,
}
