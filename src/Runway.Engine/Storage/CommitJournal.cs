using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Runway.Engine;

/// <summary>
/// The intent journal of a commit that spans several files: every file's new bytes, written whole before the first
/// file is touched and removed after the last. Found at start, it is replayed, so a kill between two of the writes
/// ends in the state after the commit. Layout: "RWJ1", a count, then per file its name and bytes (each behind a
/// 32-bit length), then the SHA-256 of all that; a journal that does not check out is set aside, not replayed.
/// </summary>
public static class CommitJournal
{
    public const string FileName = "commit.journal";
    public const int MaxBytes = 8 << 20;

    private static ReadOnlySpan<byte> Magic => "RWJ1"u8;

    public static byte[] Encode(IReadOnlyList<DataFile> files)
    {
        using var body = new MemoryStream();
        body.Write(Magic);
        WriteInt(body, files.Count);
        foreach (var file in files)
        {
            var name = Encoding.UTF8.GetBytes(file.Name);
            WriteInt(body, name.Length);
            body.Write(name);
            WriteInt(body, file.Bytes.Length);
            body.Write(file.Bytes);
        }
        body.Write(SHA256.HashData(body.GetBuffer().AsSpan(0, (int)body.Length)));
        return body.ToArray();
    }

    /// <summary>The files, or null when the journal is damaged or names anything but a plain file of the folder.</summary>
    public static List<DataFile>? Decode(byte[] journal)
    {
        if (journal.Length < Magic.Length + 4 + SHA256.HashSizeInBytes) return null;
        var body = journal.AsSpan(0, journal.Length - SHA256.HashSizeInBytes);
        if (!body.StartsWith(Magic) || !SHA256.HashData(body).AsSpan().SequenceEqual(journal.AsSpan(body.Length))) return null;
        int at = Magic.Length;
        if (!TryInt(body, ref at, out int count) || count < 0) return null;
        var files = new List<DataFile>();
        for (int i = 0; i < count; i++)
        {
            if (!TryChunk(body, ref at, out var name) || !TryChunk(body, ref at, out var bytes)) return null;
            string text = Encoding.UTF8.GetString(name);
            if (!IsPlainName(text)) return null;
            files.Add(new DataFile(text, bytes.ToArray()));
        }
        return at == body.Length ? files : null;
    }

    /// <summary>A name of a file directly in the data folder, and not one of the folder's own bookkeeping files.</summary>
    public static bool IsPlainName(string name) =>
        name.Length is > 0 and <= 255 && name != "." && name != ".." && name.IndexOfAny(['/', '\\', '\0']) < 0
        && name != FileName && name != FolderLock.FileName && !AtomicFile.IsTemporaryName(name);

    private static void WriteInt(Stream s, int value)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(four, value);
        s.Write(four);
    }

    private static bool TryInt(ReadOnlySpan<byte> body, ref int at, out int value)
    {
        value = 0;
        if (body.Length - at < 4) return false;
        value = BinaryPrimitives.ReadInt32LittleEndian(body[at..]);
        at += 4;
        return true;
    }

    private static bool TryChunk(ReadOnlySpan<byte> body, ref int at, out ReadOnlySpan<byte> chunk)
    {
        chunk = default;
        if (!TryInt(body, ref at, out int length) || length < 0 || length > body.Length - at) return false;
        chunk = body.Slice(at, length);
        at += length;
        return true;
    }
}
