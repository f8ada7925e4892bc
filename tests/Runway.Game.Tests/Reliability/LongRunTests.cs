using Runway.Game.Tests.Persistence;
using Runway.Tools.Reliability;

namespace Runway.Game.Tests.Reliability;

/// <summary>Short runs of the soak and the crash test, so the suite keeps both working; the tools run the long ones.</summary>
public sealed class LongRunTests
{
    [Fact]
    public void A_short_soak_leaves_nothing_behind_its_levels()
    {
        using var dir = new TempDataDir();
        var output = new StringWriter();

        var report = SoakCommand.Soak(levels: 4, baselineLevels: 2, seed: 7, output);

        Assert.True(report.Failed == 0, output.ToString());
        Assert.Equal(0, report.Exceptions);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Three_killed_children_leave_whole_files_and_progress_that_only_grows(bool writes)
    {
        using var dir = new TempDataDir();
        Directory.CreateDirectory(dir.Path);
        var output = new StringWriter();

        var (passed, failed) = CrashTestCommand.Rounds(rounds: 3, seed: 5, maxDelayMs: 1500, writes, dir.Path, output);

        Assert.True(failed == 0, output.ToString());
        Assert.Equal(3, passed);
    }
}
