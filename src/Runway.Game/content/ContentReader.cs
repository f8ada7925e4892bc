/*
 * Parse turns a file's text into a reader for its root object, and Object and Objects make child
 * readers for nested ones. A child carries a longer path but adds to the same problem list, so
 * faults from every depth end up together. The typed getters look fields up through TryGet, which
 * notes each name asked for. Done or RejectUnknown must therefore come last on a reader, as a
 * field not yet asked for would count as unknown. Each reader checks only its own object, so
 * children have to be finished separately.
 */
using System.Numerics;
using System.Text.Json;

/// <summary>
/// Reads the fields of one JSON object in a content file. A missing or mistyped field is recorded as a problem
/// with its full path and a safe default comes back, so a broken file yields a list of faults, never an exception.
/// Fields nobody asked for are reported by <see cref="RejectUnknown"/>, which catches misspelt optional fields.
/// </summary>
internal sealed class ContentReader
{
    private readonly JsonElement element;
    /// <summary>
    /// Names asked for so far, whether or not the object has them; RejectUnknown compares the
    /// object's fields with this set.
    /// </summary>
    private readonly HashSet<string> read = new();

    public ContentReader(JsonElement element, string file, string path, List<ContentProblem> problems)
    {
        this.element = element;
        File = file;
        Path = path;
        Problems = problems;
    }

    public string File { get; }

    public string Path { get; }

    public List<ContentProblem> Problems { get; }

    /// <summary>Parses a whole file; null (with a problem recorded) when it is not a JSON object.</summary>
    public static ContentReader? Parse(string json, string file, List<ContentProblem> problems)
    {
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(json);
            // The clone outlives the document, which is disposed on leaving the try; without it,
            // later reads through the root would throw.
            root = document.RootElement.Clone();
        }
        catch (JsonException e)
        {
            problems.Add(new ContentProblem(file, $"line {(e.LineNumber ?? 0) + 1}", "malformed JSON: " + FirstSentence(e.Message)));
            return null;
        }
        if (root.ValueKind == JsonValueKind.Object) return new ContentReader(root, file, "", problems);
        problems.Add(new ContentProblem(file, "(root)", "must be a JSON object"));
        return null;
    }

    /// <summary>
    /// Under the path pickups[3] the name id becomes pickups[3].id; at the root the path is empty
    /// and the name stands alone.
    /// </summary>
    public string FieldPath(string name) => Path.Length == 0 ? name : Path + "." + name;

    public void Problem(string field, string reason) => Problems.Add(new ContentProblem(File, FieldPath(field), reason));

    /// <summary>
    /// Unlike TryGet, this does not mark the field as read, and it counts a field holding null as
    /// present.
    /// </summary>
    public bool Has(string name) => element.TryGetProperty(name, out _);

    /// <summary>
    /// The overloads without a fallback are for required fields: absence is recorded as a problem
    /// and 0 or empty text comes back.
    /// </summary>
    public int Int(string name) => Int(name, 0, true);

    /// <summary>
    /// The overloads with a fallback are for optional fields: an absent or null field gives the
    /// fallback silently, while a mistyped one gives it with a problem.
    /// </summary>
    public int Int(string name, int fallback) => Int(name, fallback, false);

    public float Float(string name) => Float(name, 0f, true);

    public float Float(string name, float fallback) => Float(name, fallback, false);

    public string Text(string name) => Text(name, "", true);

    public string Text(string name, string fallback) => Text(name, fallback, false);

    public bool Bool(string name, bool fallback)
    {
        if (!TryGet(name, false, out var value)) return fallback;
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False) return value.GetBoolean();
        Problem(name, "must be true or false");
        return fallback;
    }

    /// <summary>
    /// Null means the field is absent. A present field is read as a required one, so a bad value is
    /// reported and comes back as 0, not null.
    /// </summary>
    public int? OptionalInt(string name) => Has(name) ? Int(name) : MarkAbsent(name);

    /// <summary>
    /// Null covers both absent and mistyped; with required false, only the mistyped case is
    /// reported.
    /// </summary>
    public ContentReader? Object(string name, bool required = true)
    {
        if (!TryGet(name, required, out var value)) return null;
        if (value.ValueKind == JsonValueKind.Object) return new ContentReader(value, File, FieldPath(name), Problems);
        Problem(name, "must be an object");
        return null;
    }

    /// <summary>The objects of a list field; entries that are not objects are reported and skipped.</summary>
    public List<ContentReader> Objects(string name, bool required = true)
    {
        var list = new List<ContentReader>();
        if (!TryGetArray(name, required, out var array)) return list;
        int i = 0;
        foreach (var item in array.EnumerateArray())
        {
            // The index also advances past skipped entries, so the path gives the position in the
            // file: if entry 1 is bad, the next is still [2].
            string path = $"{FieldPath(name)}[{i++}]";
            if (item.ValueKind == JsonValueKind.Object) list.Add(new ContentReader(item, File, path, Problems));
            else Problems.Add(new ContentProblem(File, path, "must be an object"));
        }
        return list;
    }

    /// <summary>
    /// Bad entries are reported and dropped, so the result can be shorter than the list and its
    /// indexes can differ from those in the file.
    /// </summary>
    public int[] Ints(string name, bool required = true)
    {
        if (!TryGetArray(name, required, out var array)) return [];
        var values = new List<int>();
        int i = 0;
        foreach (var item in array.EnumerateArray())
        {
            if (item.ValueKind == JsonValueKind.Number && item.TryGetInt32(out int v)) values.Add(v);
            else Problems.Add(new ContentProblem(File, $"{FieldPath(name)}[{i}]", "must be a whole number"));
            i++;
        }
        return values.ToArray();
    }

    /// <summary>A point or an angle triple written as [x, y, z].</summary>
    public Vector3 Vector(string name)
    {
        if (!TryGetArray(name, true, out var array)) return Vector3.Zero;
        var items = array.EnumerateArray().ToArray();
        var parts = new float[3];
        // The length is settled first, so the loop never indexes past the end. One bad entry
        // rejects the whole triple, with a single problem for the field.
        bool ok = items.Length == 3;
        for (int i = 0; ok && i < 3; i++)
        {
            ok = items[i].ValueKind == JsonValueKind.Number && items[i].TryGetSingle(out parts[i]) && float.IsFinite(parts[i]);
        }
        if (ok) return new Vector3(parts[0], parts[1], parts[2]);
        Problem(name, "must be three numbers [x, y, z]");
        return Vector3.Zero;
    }

    /// <summary>Ends reading this object: reports unknown fields and hands back what was read.</summary>
    public T Done<T>(T value)
    {
        RejectUnknown();
        return value;
    }

    /// <summary>Reports every field of this object that no reader asked for.</summary>
    public void RejectUnknown()
    {
        foreach (var property in element.EnumerateObject())
        {
            if (!read.Contains(property.Name)) Problem(property.Name, "unknown field");
        }
    }

    private int Int(string name, int fallback, bool required)
    {
        if (!TryGet(name, required, out var value)) return fallback;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int v)) return v;
        Problem(name, "must be a whole number");
        return fallback;
    }

    private float Float(string name, float fallback, bool required)
    {
        if (!TryGet(name, required, out var value)) return fallback;
        // The finite check matters for numbers beyond the range of float, such as 1e39, which can
        // be parsed as infinity.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float v) && float.IsFinite(v)) return v;
        Problem(name, "must be a number");
        return fallback;
    }

    private string Text(string name, string fallback, bool required)
    {
        if (!TryGet(name, required, out var value)) return fallback;
        if (value.ValueKind == JsonValueKind.String) return value.GetString() ?? fallback;
        Problem(name, "must be text");
        return fallback;
    }

    private bool TryGetArray(string name, bool required, out JsonElement array)
    {
        if (!TryGet(name, required, out array)) return false;
        if (array.ValueKind == JsonValueKind.Array) return true;
        Problem(name, "must be a list");
        return false;
    }

    /// <summary>
    /// True only for a field that is present and not null; null is treated like absence. The type
    /// is left to the caller.
    /// </summary>
    private bool TryGet(string name, bool required, out JsonElement value)
    {
        // Marked before the lookup, so a field with a bad value is not reported a second time as
        // unknown.
        read.Add(name);
        if (element.TryGetProperty(name, out value) && value.ValueKind != JsonValueKind.Null) return true;
        if (required) Problem(name, "missing");
        return false;
    }

    private int? MarkAbsent(string name)
    {
        read.Add(name);
        return null;
    }

    private static string FirstSentence(string message)
    {
        // The library's message can end with its own position details; they are cut off because
        // the line number is already given in the problem's field.
        int cut = message.IndexOf(" LineNumber", StringComparison.Ordinal);
        return (cut > 0 ? message[..cut] : message).Trim();
    }
}
