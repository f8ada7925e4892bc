using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Runway.Engine;

namespace Runway.Backend;

/// <summary>
/// The native library's own log, routed into the game's: its errors as errors, everything else as detail (on the
/// console only with RUNWAY_LOG=debug). While the window and the sound device open it listens to everything, to learn
/// the renderer and the sound backend for the game's line at start; after that only to warnings and worse.
/// </summary>
internal static unsafe class NativeLog
{
    private const string RendererLine = "> Renderer:";
    private const string VersionLine = "> Version:";
    private const string BackendLine = "> Backend:";

    public static string? Renderer { get; private set; }

    public static string? GlVersion { get; private set; }

    public static string? SoundBackend { get; private set; }

    public static void Listen()
    {
        Raylib.SetTraceLogCallback(&OnLog);
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
    }

    /// <summary>Start-up is over: from now on only what goes wrong, unless the player asked for detail.</summary>
    public static void Settle() => Raylib.SetTraceLogLevel(Debug.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* text, sbyte* args)
    {
        string message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        Remember(message);
        if (level >= (int)TraceLogLevel.Error) Debug.LogError("raylib: " + message.Trim());
        else Debug.Log("raylib: " + message.Trim());
    }

    private static void Remember(string message)
    {
        Renderer ??= After(message, RendererLine);
        GlVersion ??= After(message, VersionLine);
        SoundBackend ??= After(message, BackendLine);
    }

    private static string? After(string message, string label)
    {
        int at = message.IndexOf(label, StringComparison.Ordinal);
        return at < 0 ? null : message[(at + label.Length)..].Trim();
    }
}
