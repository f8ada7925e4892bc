using System.Runtime.ExceptionServices;

namespace Runway.Backend;

/// <summary>
/// The first scene, built on a thread of its own while the window opens: the driver holds the window's thread for a
/// fifth of a second there, and a scene's build needs no GL context. The window's thread waits for the build before it
/// touches the world again, and what the build threw is thrown on that thread. The build may decline, and the scene is
/// then built on the window's thread as before.
/// </summary>
internal sealed class BackgroundStart
{
    // A scene's build may nest as deep as it would on the main thread.
    private const int StackBytes = 8 << 20;

    private readonly Thread thread;
    private ExceptionDispatchInfo? failure;
    private bool built;

    public BackgroundStart(Func<bool> build)
    {
        thread = new Thread(() => Run(build), StackBytes) { IsBackground = true, Name = "first scene" };
        thread.Start();
    }

    /// <summary>Waits until the build is over, however it ended.</summary>
    public void Join() => thread.Join();

    /// <summary>Waits for the build and throws what it threw; false when it declined.</summary>
    public bool Finish()
    {
        thread.Join();
        failure?.Throw();
        return built;
    }

    private void Run(Func<bool> build)
    {
        try
        {
            built = build();
        }
        catch (Exception e)
        {
            failure = ExceptionDispatchInfo.Capture(e);
        }
    }
}
