namespace Runway.Tools.Reliability;

/// <summary>Damaged input and how it was damaged, so a failing case can be told apart from its neighbours.</summary>
public readonly record struct Mutant(byte[] Bytes, string Description);
