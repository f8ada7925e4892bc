using Raylib_cs;

namespace Runway.Backend;

/// <summary>Writes what has been drawn so far this frame to a PNG file.</summary>
internal static class ScreenCapture
{
    public static void WritePng(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // Whatever is still waiting in Raylib's batch must reach the screen before it is read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full)) throw new IOException($"Could not write the picture to '{full}'.");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
