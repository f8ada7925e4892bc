using System.Runtime.ExceptionServices;

namespace Runway.Backend;

/// <summary>
/// A thread of its own that does one piece of a frame's work while the window's thread does the rest: started and
/// awaited once a frame without allocating. When the thread has not taken the work up by the time it is waited for
/// (a busy machine), the waiting thread does it itself. What the work threw is thrown by <see cref="Wait"/>.
/// </summary>
internal sealed class FrameWorker : IDisposable
{
    private const int Idle = 0, Posted = 1, Taken = 2;

    private readonly Action work;
    private readonly Thread thread;
    private readonly SemaphoreSlim started = new(0);
    private readonly SemaphoreSlim finished = new(0);
    private ExceptionDispatchInfo? failure;
    private int state;
    private bool running;
    private volatile bool ending;

    public FrameWorker(string name, Action work)
    {
        this.work = work;
        thread = new Thread(Loop) { IsBackground = true, Name = name };
        thread.Start();
    }

    /// <summary>Starts the work; one still running from before is waited for first.</summary>
    public void Start()
    {
        Wait();
        running = true;
        Volatile.Write(ref state, Posted);
        started.Release();
    }

    /// <summary>Waits until the work started last is over (at once when none was started), and throws what it threw.</summary>
    public void Wait()
    {
        if (!running) return;
        running = false;
        if (Interlocked.CompareExchange(ref state, Idle, Posted) == Posted)
        {
            work();
            return;
        }
        finished.Wait();
        var thrown = failure;
        failure = null;
        thrown?.Throw();
    }

    /// <summary>Lets work that has begun end (what it threw no longer matters), then ends the thread.</summary>
    public void Dispose()
    {
        if (running && Interlocked.CompareExchange(ref state, Idle, Posted) != Posted) finished.Wait();
        running = false;
        failure = null;
        ending = true;
        started.Release();
        thread.Join();
        started.Dispose();
        finished.Dispose();
    }

    private void Loop()
    {
        while (true)
        {
            started.Wait();
            if (ending) return;
            // The waiting thread may have taken this work up itself.
            if (Interlocked.CompareExchange(ref state, Taken, Posted) != Posted) continue;
            try
            {
                work();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
            Volatile.Write(ref state, Idle);
            finished.Release();
        }
    }
}
