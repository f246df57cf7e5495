using Skyramp.Platform.Diagnostics;
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Skyramp.Desktop.Render;

/// <summary>Saves the picture being drawn (before it is shown) as a PNG at any path.</summary>
internal static class ScreenCapture
{
    public static bool SavePng(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot folder for {full} cannot be created: {e.Message}");
            return false;
        }

        // Text and sky are still queued in raylib's batch until it is flushed.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!saved)
        {
            Log.Error($"Screenshot could not be written to {full}");
        }

        return saved;
    }
}
