using Runway.Engine;

namespace Runway.Tools.Reliability;

/// <summary>
/// crashtest-worker [--seed S] [--levels N] [--writes] [--kill-at KIND:N]: the crash test's child. Plays on from the
/// stored level in the data folder of its setting, visiting the stage and buying what it can, until it is killed or
/// has played N levels; with --writes it makes the game's save calls back to back instead of playing. It records
/// what it loads and commits on its standard output; with --kill-at it kills itself at the N-th write point of its
/// first commit of that kind (purchase, reward, level).
/// </summary>
public static class CrashWorkerCommand
{
    public const string Ready = "ready";

    public static int Run(ToolArguments args)
    {
        int seed = args.Int("seed", 1, int.MinValue, int.MaxValue);
        int levels = args.Int("levels", 10_000, 0, 1_000_000);
        bool writes = args.Flag("writes");
        var (kind, point) = Aim(args.Text("kill-at"));
        args.RejectUnknown();
        Console.Error.WriteLine(DataFolder.Describe());
        CommitRecorder.Start(kind, point);
        if (writes)
        {
            SaveHammer.Run(steps: 10_000_000);
            return 0;
        }
        using var session = new AutoplaySession(lose: false, seed);
        Console.WriteLine(Ready);
        Console.Out.Flush();
        for (int i = 0; i < levels; i++) session.Play(StoredProgress.LevelNo, visitStage: true);
        return 0;
    }

    private static (CommitKind?, int) Aim(string? text)
    {
        if (text is null) return (null, 0);
        var parts = text.Split(':');
        if (parts.Length != 2 || !int.TryParse(parts[1], out int point) || point < 0)
            throw new ToolArgumentException($"--kill-at: \"{text}\" is not KIND:N (purchase, reward or level, and a point from 0)");
        return (CommitKinds.Parse(parts[0]), point);
    }
}
