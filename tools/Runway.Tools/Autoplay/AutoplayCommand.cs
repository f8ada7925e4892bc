using Runway.Engine;

namespace Runway.Tools;

/// <summary>
/// autoplay --levels 1-30 [--lose] [--human [--keys]] [--data-dir DIR] [--seed S]: the bot plays each level headless
/// through the real input path and prints one line per level, then "N passed, M failed". It passes a level with full
/// marks; with --human it steers as a person does (late, by eye, with drags or with --keys short key taps) and passes
/// any level it wins.
/// </summary>
internal static class AutoplayCommand
{
    public static int Run(ToolArguments args)
    {
        var list = LevelList.Parse(args.Text("levels") ?? "1-30");
        bool lose = args.Flag("lose");
        bool keys = args.Flag("keys");
        var hands = args.Flag("human") || keys ? keys ? BotHands.HumanKeys : BotHands.HumanDrag : BotHands.Exact;
        int seed = args.Int("seed", 7, int.MinValue, int.MaxValue);
        string? dataDir = args.Text("data-dir");
        args.RejectUnknown();
        using var temp = dataDir is null ? new TempDataDir("runway-tool-") : null;
        if (dataDir is not null) Environment.SetEnvironmentVariable(Application.DataDirSetting, Path.GetFullPath(dataDir));
        // A folder another game holds is said once; the tool then plays without saving.
        if (!DataFolder.IsWritable) Console.Error.WriteLine(DataFolder.Describe());
        return Play(list, lose, seed, Console.Out, hands);
    }

    public static int Play(IReadOnlyList<int> list, bool lose, int seed, TextWriter output, BotHands hands = BotHands.Exact)
    {
        int passed = 0, failed = 0;
        using var session = new AutoplaySession(lose, seed, hands);
        foreach (int level in list)
        {
            var outcome = session.Play(level, visitStage: !lose);
            output.WriteLine(outcome);
            if (outcome.Passed) passed++;
            else failed++;
        }
        output.WriteLine($"{passed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }
}
