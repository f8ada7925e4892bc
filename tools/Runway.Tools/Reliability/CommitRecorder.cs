using Runway.Engine;

namespace Runway.Tools.Reliability;

/// <summary>
/// The crash-test child's own record, on its standard output: the state it loaded, then for every commit the state
/// it is committing and, once written, committed. Aimed at the <c>n</c>-th write point of the first commit of a kind
/// (a purchase, a reward, a level), it kills itself there with SIGKILL, naming the point first.
/// </summary>
public sealed class CommitRecorder
{
    public const string Loaded = "loaded ";
    public const string Committing = "committing ";
    public const string Committed = "committed ";
    public const string Killed = "killed at ";
    public const string Points = "points ";
    public const string Point = "point ";

    /// <summary>Ends every line, so that a line the kill cut short is known as such.</summary>
    public const string End = " ;";

    private readonly Dictionary<string, byte[]> mirror;
    private readonly CommitKind? aimKind;
    private readonly int aimPoint;
    private SavedState current;
    private SavedState? intended;
    private bool armed;
    private bool done;
    private int points;

    private CommitRecorder(CommitKind? kind, int point)
    {
        aimKind = kind;
        aimPoint = point;
        mirror = SavedState.ProgressFiles(DataFolder.Path);
        current = SavedState.From(mirror, new List<string>());
        Say(Loaded + current.Key);
    }

    /// <summary>Starts recording on the data folder of the setting (claiming it, which completes an interrupted commit).</summary>
    public static CommitRecorder Start(CommitKind? kind, int point)
    {
        var recorder = new CommitRecorder(kind, point);
        StorageFaults.BeforeCommit = recorder.Before;
        StorageFaults.AfterCommit = recorder.After;
        StorageFaults.AtWritePoint = recorder.AtPoint;
        return recorder;
    }

    private void Before(IReadOnlyList<DataFile> files)
    {
        var next = new Dictionary<string, byte[]>(mirror, StringComparer.Ordinal);
        foreach (var file in files) next[file.Name] = file.Bytes;
        intended = SavedState.From(next, new List<string>());
        Say(Committing + intended.Key);
        armed = !done && aimKind is { } kind && CommitKinds.Of(current, intended) == kind;
        points = 0;
    }

    private void AtPoint(string where)
    {
        if (!armed) return;
        if (points++ < aimPoint)
        {
            Say(Point + where);
            return;
        }
        Say(Killed + where);
        System.Diagnostics.Process.GetCurrentProcess().Kill();
    }

    private void After(IReadOnlyList<DataFile> files)
    {
        foreach (var file in files) mirror[file.Name] = file.Bytes;
        current = intended ?? current;
        Say(Committed + current.Key);
        if (!armed) return;
        armed = false;
        done = true;
        Say(Points + points);
    }

    private static void Say(string line)
    {
        Console.Out.WriteLine(line + End);
        Console.Out.Flush();
    }
}
