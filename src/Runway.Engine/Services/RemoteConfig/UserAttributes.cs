namespace Runway.Engine;

/// <summary>Attributes of the player sent with a fetch; the game sends none.</summary>
public struct UserAttributes
{
}
