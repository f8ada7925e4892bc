namespace Runway.Tools;

/// <summary>The usage text: one line per command a person runs; the tool's own worker commands stay unlisted.</summary>
public static class ToolHelp
{
    public static void Write(TextWriter output, IReadOnlyList<ToolCommand> commands)
    {
        output.WriteLine("usage: Runway.Tools <command> [options]");
        output.WriteLine("Every command works in a fresh temporary data folder unless given --data-dir; window commands need a display");
        output.WriteLine("(xvfb-run -a -s \"-screen 0 1280x1024x24\" ... where there is none).");
        int width = commands.Where(c => c.Listed).Max(c => c.Name.Length);
        foreach (var c in commands)
            if (c.Listed) output.WriteLine($"  {c.Name.PadRight(width)}  {c.Summary}");
    }
}
