namespace Runway.Tools;

/// <summary>How the bot steers: exactly, or as a person does with a mouse or with the arrow keys.</summary>
internal enum BotHands
{
    Exact,
    HumanDrag,
    HumanKeys,
}
