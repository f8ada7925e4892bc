using System.Text;
using System.Text.Json;

namespace Runway.Tools.Reliability;

/// <summary>
/// Reads a record's JSON text token by token, apart from the game's reader: the members of one JSON object in
/// order, or null when the text is not exactly one JSON object.
/// </summary>
public static class RecordTextOracle
{
    public static List<RecordMember>? Members(string text)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
            var members = new List<RecordMember>();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string name = reader.GetString()!;
                reader.Read();
                members.Add(ReadValue(ref reader, name));
            }
            return reader.Read() ? null : members;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The members of that name must all be of that kind (else null: the text changes nothing); the last one counts.</summary>
    public static bool TryLast(List<RecordMember> members, string name, RecordMemberKind kind, out RecordMember? last)
    {
        last = null;
        foreach (var member in members)
        {
            if (member.Name != name) continue;
            if (member.Kind != kind) return false;
            last = member;
        }
        return true;
    }

    private static RecordMember ReadValue(ref Utf8JsonReader reader, string name)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.True:
            case JsonTokenType.False:
                return new RecordMember(name, RecordMemberKind.Flag, reader.GetBoolean(), []);
            case JsonTokenType.StartArray:
                return ReadArray(ref reader, name);
            case JsonTokenType.StartObject:
                reader.Skip();
                return Other(name);
            default:
                return Other(name);
        }
    }

    private static RecordMember ReadArray(ref Utf8JsonReader reader, string name)
    {
        var ids = new List<int>();
        bool allInts = true;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int id)) ids.Add(id);
            else allInts = false;
            if (reader.TokenType is JsonTokenType.StartArray or JsonTokenType.StartObject) reader.Skip();
        }
        return allInts ? new RecordMember(name, RecordMemberKind.IdList, false, ids.ToArray()) : Other(name);
    }

    private static RecordMember Other(string name) => new(name, RecordMemberKind.Other, false, []);
}
