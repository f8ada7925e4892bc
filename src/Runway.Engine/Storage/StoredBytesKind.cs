namespace Runway.Engine;

/// <summary>What reading a file of the data folder found.</summary>
public enum StoredBytesKind
{
    /// <summary>No file of that name.</summary>
    Missing,

    /// <summary>The file's bytes (or those of a commit not yet on the disk).</summary>
    Found,

    /// <summary>The file exists but cannot be read (permissions, an I/O error): it is neither damaged nor to be replaced.</summary>
    Unreadable,

    /// <summary>A symbolic link stands at the name; it is not followed.</summary>
    Link,

    /// <summary>Larger than the reader's limit; not read into memory.</summary>
    TooLarge,
}
