namespace Runway.Engine;

/// <summary>Attributes of the application sent with a fetch; the game sends none.</summary>
public struct AppAttributes
{
}
