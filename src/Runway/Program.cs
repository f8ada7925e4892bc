using Runway.Backend;
using System.Runtime.InteropServices;
using Runway.Engine;

Debug.EchoToConsole();

// Asked to end (terminal closed, Ctrl+C, a system shutdown): close as the window's button does, so progress is stored.
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseWindow);
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseWindow);
using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, CloseWindow);

try
{
    GameWindow.Run(GameBuild.Scenes);
    return 0;
}
catch (InvalidOperationException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

static void CloseWindow(PosixSignalContext context)
{
    context.Cancel = true;
    WindowHost.RequestClose();
}
