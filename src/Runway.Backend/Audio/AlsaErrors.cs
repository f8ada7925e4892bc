using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Runway.Engine;

namespace Runway.Backend;

/// <summary>
/// Linux's sound library prints its own errors straight to the console (dozens of lines on a machine without a sound
/// card). Its error handler is replaced by one that puts a line of detail into the game's log instead.
/// </summary>
internal static unsafe class AlsaErrors
{
    private static bool routed;

    public static void Route()
    {
        if (routed || !OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library) || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setter)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)setter)(&OnError);
        routed = true;
    }

    // The library calls it with a printf format and more arguments after these; they are left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnError(IntPtr file, int line, IntPtr function, int error, IntPtr format) =>
        Debug.Log(error == 0 ? $"alsa: {Marshal.PtrToStringUTF8(function)} failed" : $"alsa: {Marshal.PtrToStringUTF8(function)} failed ({error})");
}
