namespace Runway.Engine;

/// <summary>One whole file of the data folder as it should be written: its plain name and its bytes.</summary>
public readonly record struct DataFile(string Name, byte[] Bytes);
