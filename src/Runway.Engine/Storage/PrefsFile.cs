using System.Buffers;
using System.Text.Json;

namespace Runway.Engine;

/// <summary>The preference store's file: one JSON object of key to 32-bit integer.</summary>
internal static class PrefsFile
{
    /// <summary>Far above any real store; a bigger file is not read into memory.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>
    /// Fills <paramref name="into"/> with every member of the file that reads as a 32-bit integer. A file with
    /// anything else in it is set aside whole before anything replaces it; one that cannot be read at all stops saving.
    /// </summary>
    public static void Load(string name, Dictionary<string, int> into)
    {
        into.Clear();
        var read = DataFolder.Read(name, MaxBytes);
        switch (read.Kind)
        {
            case StoredBytesKind.Missing:
                return;
            case StoredBytesKind.Unreadable or StoredBytesKind.Link:
                DataFolder.Refuse($"the preference file {name} cannot be read ({read.Problem})");
                return;
        }
        string? problem = read.Bytes is null ? read.Problem : PrefsText.Salvage(read.Bytes, into);
        if (problem is null) return;
        Debug.LogError($"Preferences file {name} is damaged ({problem}); {DataFolder.SetAside(name)}; {into.Count} values that read well are kept.");
    }

    public static byte[] Encode(Dictionary<string, int> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var key in values.Keys.Order(StringComparer.Ordinal)) writer.WriteNumber(key, values[key]);
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }
}
