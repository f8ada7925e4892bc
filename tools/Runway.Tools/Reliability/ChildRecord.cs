namespace Runway.Tools.Reliability;

/// <summary>
/// What a crash-test child said it had done before it died: the state it loaded, the last state it committed, the
/// commit it was in the middle of, and, when aimed, the write points it passed and the one it died at.
/// </summary>
public sealed record ChildRecord(string? Loaded, string? LastCommitted, string? InFlight, List<string> PointsPassed, string? KilledAt, int? PointsInAim)
{
    /// <summary>The states the folder may hold after the kill: the last one committed, or the one being committed.</summary>
    public IEnumerable<string> Allowed()
    {
        if ((LastCommitted ?? Loaded) is { } before) yield return before;
        if (InFlight is { } after) yield return after;
    }

    /// <summary>
    /// True once the kill fell after the commit's decisive rename, the journal's for several files, the file's own
    /// for one: from there the commit must come back whole, not as before.
    /// </summary>
    public bool PastDecisiveRename
    {
        get
        {
            var passed = KilledAt is null ? PointsPassed : PointsPassed.Append(KilledAt).ToList();
            bool journal = passed.Any(p => p.StartsWith(Runway.Engine.DataFolder.JournalFileName + ":", StringComparison.Ordinal));
            return journal
                ? passed.Contains(Runway.Engine.DataFolder.JournalFileName + ": renamed")
                : passed.Any(p => p.EndsWith(": renamed", StringComparison.Ordinal));
        }
    }

    public static ChildRecord Parse(IEnumerable<string> lines)
    {
        string? loaded = null, committed = null, inFlight = null, killed = null;
        int? aim = null;
        var points = new List<string>();
        foreach (var line in lines)
        {
            if (Take(line, CommitRecorder.Loaded) is { } l) loaded = l;
            else if (Take(line, CommitRecorder.Committing) is { } c) inFlight = c;
            else if (Take(line, CommitRecorder.Committed) is { } d)
            {
                committed = d;
                inFlight = null;
            }
            else if (Take(line, CommitRecorder.Point) is { } p) points.Add(p);
            else if (Take(line, CommitRecorder.Killed) is { } k) killed = k;
            else if (Take(line, CommitRecorder.Points) is { } n) aim = int.Parse(n, System.Globalization.CultureInfo.InvariantCulture);
        }
        return new ChildRecord(loaded, committed, inFlight, points, killed, aim);
    }

    /// <summary>The rest of a whole line of that kind; a line the kill cut short counts as not written.</summary>
    private static string? Take(string line, string prefix) =>
        line.StartsWith(prefix, StringComparison.Ordinal) && line.EndsWith(CommitRecorder.End, StringComparison.Ordinal)
            ? line[prefix.Length..^CommitRecorder.End.Length]
            : null;
}
