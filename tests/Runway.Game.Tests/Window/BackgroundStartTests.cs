/*
 * Checks that BackgroundStart runs its build off the calling thread and hands back the result, or
 * the exception, through Finish.
 */
using Runway.Backend;

namespace Runway.Game.Tests.Window;

public class BackgroundStartTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_build_runs_on_another_thread_and_says_whether_it_built(bool builds)
    {
        // The builder starts out as the caller's id, so a build that never ran fails the last
        // check too.
        int caller = Environment.CurrentManagedThreadId, builder = caller;
        var start = new BackgroundStart(() =>
        {
            builder = Environment.CurrentManagedThreadId;
            return builds;
        });
        Assert.Equal(builds, start.Finish());
        Assert.NotEqual(caller, builder);
    }

    [Fact]
    public void What_the_build_threw_is_thrown_where_it_is_finished_and_not_where_it_is_only_joined()
    {
        var fault = new InvalidDataException("level file damaged");
        var start = new BackgroundStart(() => throw fault);
        // Join must return normally although the build threw; only Finish rethrows.
        start.Join();
        var thrown = Assert.Throws<InvalidDataException>(() => start.Finish());
        Assert.Same(fault, thrown);
    }
}
