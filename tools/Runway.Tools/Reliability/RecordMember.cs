namespace Runway.Tools.Reliability;

/// <summary>One top-level member of a record's text as the fuzzer reads it: a flag, a list of 32-bit ints, or anything else.</summary>
public readonly record struct RecordMember(string Name, RecordMemberKind Kind, bool Flag, int[] Ids);
