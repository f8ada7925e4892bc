using System.Globalization;

namespace Runway.Game.Tests.Journey;

/// <summary>
/// The journey's standard output read back: "picture NAME.png key=value ..." lines (regions as x,y,w,h,r,g,b),
/// "entered scene ..." and "state ..." lines.
/// </summary>
internal sealed class JourneyReport
{
    private readonly List<string> lines;

    private JourneyReport(List<string> lines) => this.lines = lines;

    public static JourneyReport Parse(string output) =>
        new(output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList());

    public IReadOnlyList<string> Lines => lines;

    /// <summary>The fields of the picture line of that name, or null when the journey never took it.</summary>
    public Dictionary<string, string>? Picture(string name) => Fields(lines.FirstOrDefault(l => l.StartsWith($"picture {name}.png ", StringComparison.Ordinal)));

    /// <summary>The fields of the first line that starts with the word (entered, state).</summary>
    public Dictionary<string, string>? First(string word) => Fields(lines.FirstOrDefault(l => l.StartsWith(word + " ", StringComparison.Ordinal)));

    public static (Rect Rect, Color Colour) Region(Dictionary<string, string> fields, string part)
    {
        Assert.True(fields.TryGetValue(part, out var text), $"the picture's line names no region '{part}'");
        var n = text!.Split(',').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        return (new Rect(n[0], n[1], n[2], n[3]), new Color(n[4], n[5], n[6]));
    }

    private static Dictionary<string, string>? Fields(string? line)
    {
        if (line is null) return null;
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var word in line.Split(' '))
        {
            int eq = word.IndexOf('=');
            if (eq > 0) fields[word[..eq]] = word[(eq + 1)..];
        }
        return fields;
    }
}
