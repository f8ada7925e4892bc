/// <summary>Collects the problems of one file.</summary>
internal sealed class ProblemSink
{
    private readonly List<ContentProblem> all;
    private readonly int start;

    public ProblemSink(string file, List<ContentProblem> all)
    {
        File = file;
        this.all = all;
        start = all.Count;
    }

    public string File { get; }

    /// <summary>Problems added for this file since the sink was made.</summary>
    public int Count => all.Count - start;

    public void Add(string field, string reason) => all.Add(new ContentProblem(File, field, reason));
}
