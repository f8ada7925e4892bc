using Raylib_cs;

namespace Runway.Backend;

/// <summary>
/// A frame written to a PNG file: read back once it is drawn, before it is shown (a shown frame's buffer is gone),
/// and written after, so that encoding the file is no part of the frame (nor of a start-up timed to the first frame).
/// </summary>
internal sealed class ScreenCapture
{
    private Image taken;
    private string? path;

    /// <summary>Reads what has been drawn so far this frame, to be written to the path by <see cref="WriteTaken"/>.</summary>
    public void Take(string pngPath)
    {
        Discard();
        // Whatever is still waiting in Raylib's batch must reach the screen before it is read back.
        Rlgl.DrawRenderBatchActive();
        taken = Raylib.LoadImageFromScreen();
        path = Path.GetFullPath(pngPath);
    }

    /// <summary>Writes the frame taken last, if any.</summary>
    public void WriteTaken()
    {
        if (path is not { } full) return;
        try
        {
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (!Raylib.ExportImage(taken, full)) throw new IOException($"Could not write the picture to '{full}'.");
        }
        finally
        {
            Discard();
        }
    }

    /// <summary>Lets go of a frame taken and not written.</summary>
    public void Discard()
    {
        if (path is null) return;
        Raylib.UnloadImage(taken);
        taken = default;
        path = null;
    }
}
