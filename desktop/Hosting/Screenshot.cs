using Raylib_cs;

namespace LastPercent.Desktop.Hosting;

/// <summary>Writes what has been drawn so far in this frame to a PNG (call before EndDrawing); the folder was checked at start.</summary>
public static class Screenshot
{
    /// <exception cref="IOException">The file could not be written.</exception>
    public static void Save(string fullPath)
    {
        // TakeScreenshot would drop the folder of the path: read the framebuffer and export it ourselves.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, fullPath))
            {
                throw new IOException($"The screenshot could not be written to '{fullPath}'.");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
