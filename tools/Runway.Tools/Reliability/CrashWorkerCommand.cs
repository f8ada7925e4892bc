using Runway.Engine;

namespace Runway.Tools.Reliability;

/// <summary>
/// crashtest-worker [--seed S] [--levels N] [--writes]: the crash test's child. Plays on from the stored level in the
/// data directory of its setting, visiting the stage and buying what it can, until it is killed or has played N
/// levels; with --writes it makes the game's save calls back to back instead of playing.
/// </summary>
public static class CrashWorkerCommand
{
    public const string Ready = "ready";

    public static int Run(ToolArguments args)
    {
        int seed = args.Int("seed", 1, int.MinValue, int.MaxValue);
        int levels = args.Int("levels", 10_000, 1, 1_000_000);
        bool writes = args.Flag("writes");
        args.RejectUnknown();
        if (writes)
        {
            SaveHammer.Run(steps: 10_000_000);
            return 0;
        }
        using var session = new AutoplaySession(lose: false, seed);
        Console.WriteLine(Ready);
        Console.Out.Flush();
        for (int i = 0; i < levels; i++) session.Play(PlayerPrefs.GetInt("levelNo", 1), visitStage: true);
        return 0;
    }
}
