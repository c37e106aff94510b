using Raylib_cs;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Desktop;

/// <summary>Saves what is on the window's back buffer, 2D layers included, as a PNG where asked.</summary>
public static class Screenshot
{
    /// <summary>Call after everything of the frame is drawn and before it is presented. False with a log line on failure.</summary>
    public static bool Save(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            if (!string.Equals(Path.GetExtension(full), ".png", StringComparison.OrdinalIgnoreCase))
            {
                Log.Error($"Screenshot '{path}' not written: the file name must end in .png");
                return false;
            }

            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot '{path}' not written: {e.Message}");
            return false;
        }

        // Flush the batch so the 2D layers are in the buffer, then read it; TakeScreenshot would drop the folder.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!ok)
        {
            Log.Error($"Screenshot could not be written to {full}");
            return false;
        }

        Log.Info($"Screenshot saved to {full}");
        return true;
    }
}
