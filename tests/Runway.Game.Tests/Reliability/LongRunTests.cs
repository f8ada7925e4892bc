/*
 * Runs the reliability tools in-process with small counts and fixed seeds, and passes on their
 * output as the failure message. The soak plays levels and compares later ones with a baseline;
 * the crash tests kill child processes and check what they left on disk. Checks on the number of
 * passes sit beside the checks for zero failures, since a run that did nothing would also report
 * none.
 */
using Runway.Tools.Reliability;
using Runway.Tools;

namespace Runway.Game.Tests.Reliability;

/// <summary>Short runs of the soak and the crash test, so the suite keeps both working; the tools run the long ones.</summary>
public sealed class LongRunTests
{
    [Fact]
    public void A_short_soak_leaves_nothing_behind_its_levels_and_still_checks_the_heap()
    {
        using var dir = new TempDataDir();
        var output = new StringWriter();

        var report = SoakCommand.Soak(levels: 4, baselineLevels: SoakCommand.BaselineLevels, seed: 7, output);

        Assert.True(report.Failed == 0, output.ToString());
        Assert.Equal(0, report.Exceptions);
        // If the baseline reached up to level 4, no later level would be left to compare and the
        // zero failures above would prove nothing.
        Assert.True(report.BaselineLast < 4, $"no level was held to the baseline (levels {report.BaselineFirst} to {report.BaselineLast})");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Three_killed_children_leave_whole_files_and_progress_that_only_grows(bool writes)
    {
        using var dir = new TempDataDir();
        // TempDataDir only chooses the path, so the folder is created before it is handed to the
        // children.
        Directory.CreateDirectory(dir.Path);
        var output = new StringWriter();

        var (passed, failed) = CrashTestCommand.Rounds(rounds: 3, seed: 5, maxDelayMs: 1500, writes, dir.Path, output);

        Assert.True(failed == 0, output.ToString());
        Assert.Equal(3, passed);
    }

    [Theory]
    [InlineData(CommitKind.Purchase)]
    [InlineData(CommitKind.Reward)]
    [InlineData(CommitKind.Level)]
    public void Kills_at_every_write_point_of_a_commit_leave_the_state_before_or_after_it_as_the_child_recorded(CommitKind kind)
    {
        var output = new StringWriter();

        var (passed, failed) = AimedKills.Sweep(kind, seed: 5, output);

        Assert.True(failed == 0, output.ToString());
        // The lower bound catches a sweep that found hardly any write points, the upper one a
        // sweep that ran away.
        Assert.InRange(passed, 3, 64);
        Assert.Contains("all aimed at", output.ToString());
    }

    [Fact]
    public void A_second_game_on_the_same_folder_says_so_and_writes_nothing()
    {
        using var dir = new TempDataDir();
        Directory.CreateDirectory(dir.Path);
        // Stays alive while the second game plays, so the folder is in use throughout.
        using var first = new CrashWorkerProcess(dir.Path, 3);
        Assert.True(first.WaitReady(), "the first game never started");

        using (var second = new CrashWorkerProcess(dir.Path, 4, "--levels", "1"))
        {
            Assert.True(second.WaitExit(TimeSpan.FromSeconds(120)), "the second game did not play its level and end");
            var lines = second.Lines;
            Assert.Contains(lines, l => l.Contains("another game is using this data folder") && l.Contains("will not save"));
            // Not even the start of a commit may be reported, which is stricter than finding the
            // files unchanged.
            Assert.DoesNotContain(lines, l => l.StartsWith(CommitRecorder.Committing, StringComparison.Ordinal));
        }
        first.Kill();

        var record = ChildRecord.Parse(first.Lines);
        var problems = new List<string>();
        // After the kill, the state on disk must be one that the first game's own output allows,
        // so interference from the second game would show here.
        Assert.Contains(SavedState.Read(dir.Path, problems).Key, record.Allowed());
        Assert.Empty(problems);
    }
}
