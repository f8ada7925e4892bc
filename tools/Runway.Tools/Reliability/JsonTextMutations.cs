/*
 * Turns a sample's JSON text into one damaged variant, as UTF-8 bytes with a description of the
 * damage. Apply draws one of six kinds of damage; most pick a random regex match in the text and
 * splice a replacement over it. Text without a match gets a fallback instead, so a mutant always
 * results. All choices come from the caller's generator, so adding or reordering draws or table
 * entries changes what a seed replays.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Runway.Tools.Reliability;

/// <summary>
/// Damage that keeps the text readable as text: values of the wrong type or out of range, repeated and renamed
/// members, nesting at and past the parser's depth limit, long values, and roots that are not an object.
/// </summary>
public static partial class JsonTextMutations
{
    /// <summary>
    /// Spliced in as raw text, so strings bring their own quotes. Neighbours straddle limits:
    /// 2147483647 fits an int and 2147483648 does not; 1e39 overflows a float, 1e400 a double.
    /// </summary>
    private static readonly string[] Hostile =
    [
        "NaN", "Infinity", "-Infinity", "1e400", "-1e400", "1e39", "-1e39", "3.4028235e38", "1.5", "-0", "0", "1e2",
        "2147483647", "2147483648", "-2147483648", "-2147483649", "99999999999999999999", "0.0000000000000000000000000000000000000000000001",
        "\"25\"", "\"\"", "null", "true", "false", "{}", "[]", "{\"a\":1}", "[1,\"x\"]", "[2147483648]", "[-1]", "[0,0,0]", "[[1]]",
    ];

    private static readonly int[] Depths = [1, 2, 62, 63, 64, 65, 100, 3000];

    /// <summary>
    /// Matches scalars only, with any whitespace before them, and not a scalar that is the whole
    /// root. A member name that follows a comma matches too: in {"a":1,"b":2} the matches are 1,
    /// "b" and 2.
    /// </summary>
    [GeneratedRegex("(?<=[:\\[,])\\s*(-?[0-9][0-9.eE+-]*|true|false|null|\"[^\"\\\\]*\")")]
    private static partial Regex ValueToken();

    [GeneratedRegex("\"([^\"\\\\]*)\"(?=\\s*:)")]
    private static partial Regex MemberName();

    public static Mutant Apply(Random rng, string text)
    {
        var (mutated, description) = rng.Next(6) switch
        {
            0 => ReplaceValue(rng, text),
            1 => RepeatMember(rng, text),
            2 => Nest(rng, text),
            3 => Restructure(rng, text),
            4 => Rename(rng, text),
            _ => Lengthen(rng, text),
        };
        return new Mutant(Encoding.UTF8.GetBytes(mutated), description);
    }

    private static (string, string) ReplaceValue(Random rng, string text)
    {
        string value = Hostile[rng.Next(Hostile.Length)];
        var token = Pick(rng, ValueToken(), text);
        return token is null ? (text + value, $"{value} appended") : (Splice(text, token, value), $"value at {token.Index} set to {value}");
    }

    private static (string, string) RepeatMember(Random rng, string text)
    {
        var name = Pick(rng, MemberName(), text);
        if (name is null) return ReplaceValue(rng, text);
        string member = $"{name.Value}:{Hostile[rng.Next(Hostile.Length)]}";
        // The last brace normally closes the root, so a name picked from a nested object is then
        // added to the root instead. Without a brace, the copy goes before the picked name.
        int close = text.LastIndexOf('}');
        return rng.Next(2) == 0 || close < 0
            ? (text.Insert(name.Index, member + ","), $"{member} put before the first {name.Value}")
            : (text.Insert(close, "," + member), $"{member} put last");
    }

    private static (string, string) Nest(Random rng, string text)
    {
        int depth = Depths[rng.Next(Depths.Length)];
        var token = Pick(rng, ValueToken(), text);
        string inner = token?.Value.Trim() ?? "1";
        // The brackets add to the levels already around the value: 63 of them under a root
        // object's member make 64.
        string nested = new string('[', depth) + inner + new string(']', depth);
        return token is null ? ($"{{\"deep\":{nested}}}", $"only a value nested {depth} deep") : (Splice(text, token, nested), $"value at {token.Index} nested {depth} deep");
    }

    private static (string, string) Restructure(Random rng, string text) => rng.Next(12) switch
    {
        0 => ("[" + text + "]", "root wrapped in an array"),
        1 => ("null", "root null"),
        2 => ("42", "root a number"),
        3 => ("\"" + text.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"", "root a string of the text"),
        4 => ("", "empty text"),
        5 => (text + ",", "trailing comma after the root"),
        6 => (text.Insert(Math.Max(0, text.Length - 1), "/*note*/"), "a comment inside"),
        7 => ("\uFEFF" + text, "byte-order mark first"),
        8 => (" \r\n\t" + text + " \n", "whitespace around"),
        9 => (text.Length > 1 ? text[..^1] + ",}" : "{,}", "trailing comma inside"),
        10 => (text + "\0", "NUL after the root"),
        _ => (text + text, "the text twice"),
    };

    private static (string, string) Rename(Random rng, string text)
    {
        var name = Pick(rng, MemberName(), text);
        if (name is null) return Restructure(rng, text);
        string bare = name.Groups[1].Value;
        string renamed = rng.Next(4) switch
        {
            0 when bare.Length > 0 => char.ToUpperInvariant(bare[0]) + bare[1..],
            1 when bare.Length > 0 => $"\\u{(int)bare[0]:x4}" + bare[1..],
            2 => bare + " ",
            _ => "",
        };
        return (Splice(text, name, $"\"{renamed}\""), $"member {bare} renamed \"{renamed}\"");
    }

    private static (string, string) Lengthen(Random rng, string text)
    {
        var token = Pick(rng, ValueToken(), text);
        int n = rng.Next(3) switch { 0 => 127, 1 => 2000, _ => 20000 };
        string value = rng.Next(3) switch
        {
            0 => "[" + string.Join(',', Enumerable.Range(rng.Next(-3, 3), n)) + "]",
            1 => new string('7', n),
            _ => "\"" + new string('x', n * 3) + "\"",
        };
        return token is null ? ("{\"long\":" + value + "}", $"only a value of {value.Length} characters") : (Splice(text, token, value), $"value at {token.Index} made {value.Length} characters long");
    }

    private static Match? Pick(Random rng, Regex regex, string text)
    {
        // Without a match nothing is drawn from the generator.
        var matches = regex.Matches(text);
        return matches.Count == 0 ? null : matches[rng.Next(matches.Count)];
    }

    private static string Splice(string text, Match match, string replacement) =>
        string.Concat(text.AsSpan(0, match.Index), replacement, text.AsSpan(match.Index + match.Length));
}
