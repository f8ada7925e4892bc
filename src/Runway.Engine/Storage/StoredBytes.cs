namespace Runway.Engine;

/// <summary>The result of reading one file of the data folder: its bytes when found, else why not.</summary>
public readonly record struct StoredBytes(StoredBytesKind Kind, byte[]? Bytes, string? Problem)
{
    public static StoredBytes Missing => new(StoredBytesKind.Missing, null, null);

    public static StoredBytes Of(byte[] bytes) => new(StoredBytesKind.Found, bytes, null);
}
