using System.Runtime.ExceptionServices;

namespace Runway.Backend;

/// <summary>
/// Work done on a thread of its own while the window opens (the driver holds the window's thread for a fifth of a
/// second there): the fonts' rasters, the first scene. Its result is taken on the thread that waits for it, and what
/// the work threw is thrown there, never on the worker, where it would end the process.
/// </summary>
internal sealed class BackgroundWork<T>
{
    // A scene's build may nest as deep as it would on the main thread.
    private const int StackBytes = 8 << 20;

    private readonly Thread thread;
    private ExceptionDispatchInfo? failure;
    private T? result;

    public BackgroundWork(string name, Func<T> work)
    {
        thread = new Thread(() => Run(work), StackBytes) { IsBackground = true, Name = name };
        thread.Start();
    }

    /// <summary>Waits until the work is over, however it ended.</summary>
    public void Join() => thread.Join();

    /// <summary>Waits for the work and gives its result, or throws what it threw.</summary>
    public T Finish()
    {
        thread.Join();
        failure?.Throw();
        return result!;
    }

    private void Run(Func<T> work)
    {
        try
        {
            result = work();
        }
        catch (Exception e)
        {
            failure = ExceptionDispatchInfo.Capture(e);
        }
    }
}
