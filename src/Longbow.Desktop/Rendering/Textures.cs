using Raylib_cs;
using SkiaSharp;

namespace Longbow.Desktop.Rendering;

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
        using var pixmap = surface.PeekPixels();
        return Upload(pixmap.GetPixels(), w, h);
    }

    /// <summary>Draws into a fresh transparent surface and returns its pixels (any thread).</summary>
    public static byte[] Draw(int w, int h, Action<SKCanvas> draw)
    {
        var pixels = new byte[w * h * 4];
        var info = InfoFor(w, h);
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

    public static unsafe Texture2D Upload(byte[] pixels, int w, int h)
    {
        fixed (byte* p = pixels) return Upload((IntPtr)p, w, h);
    }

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
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }
}
