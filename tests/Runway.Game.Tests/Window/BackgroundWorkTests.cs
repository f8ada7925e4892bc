/*
 * Checks that BackgroundWork runs a named function on another thread and delivers its value or its
 * exception through Finish.
 */
using Runway.Backend;

namespace Runway.Game.Tests.Window;

public class BackgroundWorkTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_work_runs_on_another_thread_and_its_result_is_taken_where_it_is_finished(bool built)
    {
        // Starting with the caller's id makes work that never ran fail the thread check.
        int caller = Environment.CurrentManagedThreadId, worker = caller;
        var work = new BackgroundWork<bool>("test", () =>
        {
            worker = Environment.CurrentManagedThreadId;
            return built;
        });
        Assert.Equal(built, work.Finish());
        Assert.NotEqual(caller, worker);
    }

    [Fact]
    public void What_the_work_threw_is_thrown_where_it_is_finished_and_not_where_it_is_only_joined()
    {
        var fault = new InvalidDataException("level file damaged");
        var work = new BackgroundWork<bool>("test", () => throw fault);
        // Waiting alone must not raise the fault, and must leave it for Finish to throw.
        work.Join();
        var thrown = Assert.Throws<InvalidDataException>(() => work.Finish());
        Assert.Same(fault, thrown);
    }
}
