/*
 * Exercises the handshake of FrameWorker: Start hands over one run of the work, Wait returns once
 * it is done and rethrows what it threw, and Dispose ends the worker for good. The work shares
 * captured locals with the test, which touches them only before a Start or after a Wait.
 */
using Runway.Backend;

namespace Runway.Game.Tests.Window;

public class FrameWorkerTests
{
    [Fact]
    public void Each_start_runs_the_work_once_and_its_writes_are_seen_after_the_wait()
    {
        var done = new int[500];
        // The loop variable is captured by the work, so it may move on only after Wait; otherwise
        // a run could count itself under the wrong frame.
        int frame = 0, runs = 0;
        using var worker = new FrameWorker("test", () =>
        {
            done[frame]++;
            Interlocked.Increment(ref runs);
        });
        // Some frames wait at once, so the waiting thread takes the work up itself; the rest give the thread time to.
        for (frame = 0; frame < done.Length; frame++)
        {
            worker.Start();
            if (frame % 2 == 1) Thread.Yield();
            worker.Wait();
            Assert.Equal(1, done[frame]);
        }
        Assert.Equal(done.Length, runs);
    }

    [Fact]
    public void What_the_work_threw_is_thrown_by_the_wait_and_the_next_start_runs_again()
    {
        var fault = new InvalidDataException("vertex arrays out of step");
        bool fail = true;
        int runs = 0;
        using var worker = new FrameWorker("test", () =>
        {
            runs++;
            if (fail) throw fault;
        });
        worker.Start();
        // The very same exception object must come out, not a copy or a wrapper.
        Assert.Same(fault, Assert.Throws<InvalidDataException>(worker.Wait));
        fail = false;
        worker.Start();
        worker.Wait();
        Assert.Equal(2, runs);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Disposing_ends_the_thread_whether_work_is_waiting_or_not(bool started)
    {
        // With work started the gate is closed, so the work cannot finish before the Set below;
        // without work the gate is open from the beginning.
        var gate = new ManualResetEventSlim(!started);
        var worker = new FrameWorker("test", gate.Wait);
        if (started) worker.Start();
        gate.Set();
        worker.Dispose();
        Assert.Throws<ObjectDisposedException>(worker.Start);
    }

    [Fact]
    public void A_wait_with_nothing_started_returns_at_once()
    {
        // Should the wait run the work by mistake, this exception would surface and fail the test.
        using var worker = new FrameWorker("test", () => throw new InvalidOperationException("never started"));
        worker.Wait();
    }
}
