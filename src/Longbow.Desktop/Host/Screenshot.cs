using Longbow.Engine;
using Raylib_cs;

namespace Longbow.Desktop;

/// <summary>Saves what is on screen as PNG, read from the frame before it is shown.</summary>
public static class Screenshot
{
    public static unsafe void Save(string path, DebugLog log)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // The frame's alpha is a by-product of blending; a screenshot is opaque.
            var px = (byte*)image.Data;
            long n = (long)image.Width * image.Height;
            for (long i = 0; i < n; i++) px[i * 4 + 3] = 255;
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (!Raylib.ExportImage(image, full)) log.Warning($"Could not write the screenshot {full}");
            else log.Info($"Screenshot saved to {full}");
        }
        finally { Raylib.UnloadImage(image); }
    }
}
