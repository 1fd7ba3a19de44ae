/*
 * Runs a drawing callback on Skia surfaces and hands the pixels to raylib as a texture, or back to
 * the caller as bytes. Rendering and uploading are separate steps: the byte-array route makes no
 * raylib call, so it can run on worker threads, while the texture routes end in the pointer
 * overload of Upload. Nothing is remembered between calls, and the caller has to unload the
 * texture it receives.
 */
using Raylib_cs;
using SkiaSharp;

namespace Longbow.Desktop;

/// <summary>Skia pictures to raylib textures. Surfaces are RGBA and premultiplied, as the renderer blends.</summary>
public static class Textures
{
    public static SKImageInfo InfoFor(int w, int h) => new(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>Draws into a fresh transparent surface and uploads the pixels.</summary>
    public static Texture2D Render(int w, int h, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(InfoFor(w, h))
            ?? throw new InvalidOperationException($"no {w}x{h} drawing surface");
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        surface.Canvas.Flush();
        // The pixmap points into the surface's own memory, so the upload has to finish before the
        // surface is disposed.
        using var pixmap = surface.PeekPixels();
        return Upload(pixmap.GetPixels(), w, h);
    }

    /// <summary>Draws into a fresh transparent surface and returns its pixels (any thread).</summary>
    public static byte[] Draw(int w, int h, Action<SKCanvas> draw)
    {
        var pixels = new byte[w * h * 4];
        var info = InfoFor(w, h);
        // Skia writes through a raw address, so the array must not move; the surface is disposed
        // before the pin is released.
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, handle.AddrOfPinnedObject(), w * 4)
                ?? throw new InvalidOperationException($"no {w}x{h} drawing surface");
            surface.Canvas.Clear(SKColors.Transparent);
            draw(surface.Canvas);
            surface.Canvas.Flush();
        }
        finally { handle.Free(); }
        return pixels;
    }

    /// <summary>
    /// Like <see cref="Render"/>, with the picture cut into horizontal bands drawn at once on several cores;
    /// each band runs the whole drawing clipped to itself.
    /// </summary>
    public static unsafe Texture2D RenderInBands(int w, int h, Action<SKCanvas> draw)
    {
        // Short pictures go the plain way: with 8 bands, anything under 512 rows. Otherwise the
        // callback runs on several threads at once and must tolerate that.
        int bands = Math.Clamp(Environment.ProcessorCount, 1, 8);
        if (h < bands * 64) return Render(w, h, draw);
        long rowBytes = w * 4L;
        var pixels = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)(rowBytes * h));
        try
        {
            // Rounded up so no row is lost: 1001 rows in 8 bands gives 126 each and 119 for the
            // last.
            int bandH = (h + bands - 1) / bands;
            Exception? failure = null;
            Parallel.For(0, bands, b =>
            {
                int y0 = b * bandH, y1 = Math.Min(h, y0 + bandH);
                if (y1 <= y0) return;
                try
                {
                    using var surface = SKSurface.Create(InfoFor(w, y1 - y0), (IntPtr)(pixels + y0 * rowBytes), (int)rowBytes)
                        ?? throw new InvalidOperationException($"no {w}x{y1 - y0} drawing surface");
                    surface.Canvas.Clear(SKColors.Transparent);
                    // Moves the band's first picture row to row 0 of its surface.
                    surface.Canvas.Translate(0, -y0);
                    draw(surface.Canvas);
                    surface.Canvas.Flush();
                }
                catch (Exception e) { failure = e; }
            });
            // Rethrown outside the loop, so the caller sees the drawing's own exception, not an
            // AggregateException.
            if (failure != null) throw failure;
            return Upload((IntPtr)pixels, w, h);
        }
        finally { System.Runtime.InteropServices.NativeMemory.Free(pixels); }
    }

    public static unsafe Texture2D Upload(byte[] pixels, int w, int h)
    {
        fixed (byte* p = pixels) return Upload((IntPtr)p, w, h);
    }

    /// <summary>
    /// Rows must be packed at w * 4 bytes, as no stride is passed. The memory stays the caller's to
    /// free.
    /// </summary>
    public static unsafe Texture2D Upload(IntPtr pixels, int w, int h)
    {
        var image = new Image
        {
            Data = (void*)pixels,
            Width = w,
            Height = h,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var tex = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        // Without clamping, bilinear filtering would blend in texels from the opposite edge.
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }
}
