/*
 * Parses a command line once into a table of option names and raw values, which typed readers then
 * query. Each reader records the name it was asked for before looking it up, whether or not the
 * option was given. RejectUnknown compares the table with those records, so it must run after the
 * command's reads; called earlier, it would reject valid options.
 */
using System.Globalization;

namespace Runway.Tools;

/// <summary>Options of the form "--name value" or a bare "--flag". Every option given must be read, or it is reported as unknown.</summary>
public sealed class ToolArguments
{
    /// <summary>
    /// Keyed by name without the leading dashes, case-sensitive; a null value means no value
    /// followed the option.
    /// </summary>
    private readonly Dictionary<string, string?> options = new(StringComparer.Ordinal);
    private readonly HashSet<string> read = new(StringComparer.Ordinal);

    public static ToolArguments Parse(ReadOnlySpan<string> args)
    {
        var parsed = new ToolArguments();
        for (int i = 0; i < args.Length; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal) || args[i].Length == 2)
                throw new ToolArgumentException($"expected an option such as --name, got '{args[i]}'");
            string name = args[i][2..];
            // The next argument is taken as the value unless it starts with two dashes, so
            // "--count -5" stores "-5", while "--quiet --count 5" stores null for quiet. The
            // increment keeps a consumed value from being parsed as an option.
            string? value = i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
            if (!parsed.options.TryAdd(name, value)) throw new ToolArgumentException($"--{name} is given twice");
        }
        return parsed;
    }

    public bool Flag(string name)
    {
        read.Add(name);
        if (!options.TryGetValue(name, out var value)) return false;
        if (value is not null) throw new ToolArgumentException($"--{name} takes no value, got '{value}'");
        return true;
    }

    public string? Text(string name)
    {
        // Null means the option is absent; an option present without a value throws instead.
        read.Add(name);
        if (!options.TryGetValue(name, out var value)) return null;
        return value ?? throw new ToolArgumentException($"--{name} needs a value");
    }

    public string RequiredText(string name) => Text(name) ?? throw new ToolArgumentException($"--{name} is required");

    public int Int(string name, int fallback, int min, int max)
    {
        var text = Text(name);
        // The fallback is returned without the range check; both bounds are inclusive for a given
        // value.
        if (text is null) return fallback;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            throw new ToolArgumentException($"--{name} must be a whole number, got '{text}'");
        if (value < min || value > max) throw new ToolArgumentException($"--{name} must be between {min} and {max}, got {value}");
        return value;
    }

    /// <summary>Fails on any option that no one asked for (a typo, or an option of another command).</summary>
    public void RejectUnknown()
    {
        foreach (var name in options.Keys)
            if (!read.Contains(name)) throw new ToolArgumentException($"unknown option --{name}");
    }
}
