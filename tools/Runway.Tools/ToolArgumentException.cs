namespace Runway.Tools;

/// <summary>A command line that cannot be carried out: the message says which option and why.</summary>
public sealed class ToolArgumentException(string message) : Exception(message);
