/*
 * Turns the player's flags and the two id lists into UTF-8 JSON and applies stored text back to
 * them. Each Write passes its members to Compose, which wraps them in one object and returns the
 * bytes. Each Apply goes through Read, which parses the text and hands over its root object; the
 * values are checked and gathered first, and the record is touched only once they have passed. A
 * rejection travels back as a reason string, with null meaning success.
 */
using System.Buffers;
using System.Text.Json;

/// <summary>
/// The records' JSON: compact, one member per persisted field in declaration order. Reading applies the members
/// present and keeps the other fields; a member of the wrong type rejects the whole text and changes nothing.
/// </summary>
internal static class RecordJson
{
    /// <summary>
    /// Part of the stored format, shared by writing and reading: after a rename, the member in an
    /// existing file would count as absent and its value would be ignored without a problem being
    /// reported.
    /// </summary>
    private const string TutorialMember = "hasCompletedFashionTutorial";
    private const string RatedMember = "hasRatedGame";
    private const string PropsMember = "m_UnlockedPropsID";
    private const string CharactersMember = "m_UnlockedCharactersID";

    public static byte[] Write(Player_Data data) => Compose(w =>
    {
        w.WriteBoolean(TutorialMember, data.hasCompletedFashionTutorial);
        w.WriteBoolean(RatedMember, data.hasRatedGame);
    });

    public static byte[] Write(FashionPropsDB db) => Compose(w => WriteIds(w, PropsMember, db.UnlockedPropsID));

    public static byte[] Write(FashionCharactersData data) => Compose(w => WriteIds(w, CharactersMember, data.m_UnlockedCharactersID));

    /// <summary>Null when applied, else why the text was rejected.</summary>
    public static string? Apply(Player_Data data, string text) => Read(text, root =>
    {
        // Gathered here and assigned only after the loop, so a bad member found late cannot leave
        // a half-applied record. With hasRatedGame true followed by hasCompletedFashionTutorial 1,
        // rated is already set when the text is rejected, yet the record is unchanged. Null after
        // the loop means the member was absent.
        bool? tutorial = null, rated = null;
        foreach (var member in root.EnumerateObject())
        {
            if (member.NameEquals(TutorialMember) && !TryBool(member.Value, ref tutorial)) return WrongType(member.Name, "true or false");
            if (member.NameEquals(RatedMember) && !TryBool(member.Value, ref rated)) return WrongType(member.Name, "true or false");
        }
        if (tutorial is { } t) data.hasCompletedFashionTutorial = t;
        if (rated is { } r) data.hasRatedGame = r;
        return null;
    });

    public static string? Apply(FashionPropsDB db, string text) => Read(text, root =>
    {
        var ids = ReadIds(root, PropsMember, out string? problem);
        // Null ids without a problem mean the member is absent: the list stays and the text counts
        // as applied. An empty array is not null and empties the list.
        if (ids is not null) db.ReplaceUnlockedPropsID(ids);
        return problem;
    });

    public static string? Apply(FashionCharactersData data, string text) => Read(text, root =>
    {
        var ids = ReadIds(root, CharactersMember, out string? problem);
        if (ids is null) return problem;
        // Refilled in place, so code holding this list sees the loaded ids; they are complete by
        // now, so nothing can be rejected between the clearing and the refill.
        data.m_UnlockedCharactersID.Clear();
        data.m_UnlockedCharactersID.AddRange(ids);
        return null;
    });

    private static byte[] Compose(Action<Utf8JsonWriter> members)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            members(writer);
            writer.WriteEndObject();
        }
        // Read only after the writer is disposed, because it holds back output until it is
        // flushed; inside the using block the buffer could still lack bytes.
        return buffer.WrittenSpan.ToArray();
    }

    private static void WriteIds(Utf8JsonWriter writer, string name, IReadOnlyList<int> ids)
    {
        writer.WriteStartArray(name);
        foreach (int id in ids) writer.WriteNumberValue(id);
        writer.WriteEndArray();
    }

    /// <summary>
    /// The document is disposed on return, so apply must copy plain values out and keep no
    /// JsonElement. Only JsonException becomes a reason; anything else apply throws reaches the
    /// caller, which is why the helpers test a value's kind before reading it.
    /// </summary>
    private static string? Read(string text, Func<JsonElement, string?> apply)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return "the text is not a JSON object";
            return apply(doc.RootElement);
        }
        catch (JsonException e)
        {
            return "the text is not valid JSON: " + e.Message;
        }
    }

    /// <summary>
    /// Leaves result as it was when the value is not a boolean; 1, "true" and null are all refused.
    /// </summary>
    private static bool TryBool(JsonElement value, ref bool? result)
    {
        if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
        result = value.GetBoolean();
        return true;
    }

    /// <summary>The last member of that name (null when absent), or null with a problem when any is not a list of ints.</summary>
    private static List<int>? ReadIds(JsonElement root, string name, out string? problem)
    {
        problem = null;
        List<int>? ids = null;
        foreach (var member in root.EnumerateObject())
        {
            if (!member.NameEquals(name)) continue;
            // A repeated member replaces the earlier one, so [1] and then [2] gives [2], but [1]
            // and then "x" rejects the text although the first was good.
            ids = IdList(member.Value);
            if (ids is null)
            {
                problem = WrongType(name, "a list of 32-bit integers");
                return null;
            }
        }
        return ids;
    }

    private static List<int>? IdList(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Array) return null;
        var ids = new List<int>(value.GetArrayLength());
        foreach (var item in value.EnumerateArray())
        {
            // The kind is tested first because TryGetInt32 throws on anything but a number. It
            // returns false for 1.5 or 2147483648, and one such item discards the whole list.
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out int id)) return null;
            ids.Add(id);
        }
        return ids;
    }

    private static string WrongType(string member, string expected) => $"\"{member}\" is not {expected}";
}
