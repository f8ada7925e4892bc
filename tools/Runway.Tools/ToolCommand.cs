namespace Runway.Tools;

/// <summary>A command of the tool: its name, the one line that help prints, and whether help lists it at all.</summary>
/// <param name="Listed">False for the worker commands that the tool starts itself in child processes.</param>
public sealed record ToolCommand(string Name, string Summary, Func<ToolArguments, int> Run, bool Listed = true);
