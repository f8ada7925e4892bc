/// <summary>One fault found in a content file: which file, which field (a JSON path such as pickups[3].id), and why.</summary>
public sealed record ContentProblem(string File, string Field, string Reason)
{
    public override string ToString() => $"{File}: {Field}: {Reason}";
}
