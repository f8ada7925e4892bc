namespace Runway.Engine;

/// <summary>Where the values in force after a fetch came from.</summary>
public enum ConfigOrigin
{
    Default = 0,
    Cached = 1,
    Remote = 2,
}
