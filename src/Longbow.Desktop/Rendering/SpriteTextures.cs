using Longbow.Engine;
using Raylib_cs;
using Image = Longbow.Engine.Image;
using SkiaSharp;

namespace Longbow.Desktop;

/// <summary>
/// One picture per sprite name, drawn by the art library: small ones packed into shared atlas pages, big ones in
/// textures of their own. World sprites are sized in units and drawn at about
/// 100 pixels a unit; interface sprites are sized in canvas pixels and drawn at that size.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    public const float PixelsPerUnit = 100f;
    // Larger sizes than this are interface pixels; no world sprite is this many units across.
    const float LargestWorldSize = 40f;
    // The battlefield's backdrop, 30 units across, comes out at about 85 pixels a unit: as sharp as a 1080-high
    // window shows it, for a quarter more drawing at the start than the old 24-unit picture took.
    const int MaxSide = 2560;

    readonly Dictionary<string, SpritePicture> _textures = new();
    readonly List<Texture2D> _own = new();
    readonly AtlasPages _atlas = new();
    readonly DebugLog _log;

    public SpriteTextures(DebugLog log) => _log = log;

    public int Count => _textures.Count;

    Task<(Sprite sprite, byte[] pixels)[]>? _prepared;

    /// <summary>
    /// Starts drawing every registered sprite on all cores; needs no window, so it overlaps opening one.
    /// Full-screen pictures (the backgrounds) wait until something shows them, so only those in use take memory.
    /// </summary>
    public void Prepare(AssetLibrary assets)
    {
        var todo = assets.Sprites.Where(s => Pixels(s) <= LargestEager).ToArray();
        _prepared = Task.Run(() =>
        {
            ArtLibrary.RegisterAll();
            var drawn = new (Sprite, byte[])[todo.Length];
            Parallel.For(0, todo.Length, i => drawn[i] = (todo[i], DrawPixels(todo[i])));
            return drawn;
        });
    }

    /// <summary>Uploads what <see cref="Prepare"/> drew (on the window's thread).</summary>
    public void Upload()
    {
        var white = _atlas.White();
        Quads.UseWhite(white.Texture, white.U0, white.V0);
        if (_prepared == null) return;
        // Tallest first packs the shelves tightest.
        foreach (var (sprite, pixels) in _prepared.GetAwaiter().GetResult().OrderByDescending(d => PixelSize(d.sprite.Size.X, d.sprite.Size.Y).h))
        {
            if (_textures.ContainsKey(sprite.Name)) continue;
            var (w, h) = PixelSize(sprite.Size.X, sprite.Size.Y);
            _textures[sprite.Name] = Place(pixels, w, h);
        }
        _prepared = null;
    }

    /// <summary>Draws now what the loaded scene shows and is not drawn yet, big pictures in parallel bands.</summary>
    public void DrawShown(World world)
    {
        foreach (var go in world.AllObjects)
        {
            if (!go.ActiveInHierarchy) continue;
            if (go.GetComponent<SpriteRenderer>() is { Sprite: { } s }) Get(s);
            if (go.GetComponent<Image>() is { Sprite: { } i }) Get(i);
        }
    }

    const int LargestEager = 1024 * 1024;

    static int Pixels(Sprite s)
    {
        var (w, h) = PixelSize(s.Size.X, s.Size.Y);
        return w * h;
    }

    /// <summary>The sprite's picture, drawn now if it is new (sprites looked up by name after the start).</summary>
    public SpritePicture Get(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite.Name, out var t)) return t;
        t = Draw(sprite);
        _textures[sprite.Name] = t;
        return t;
    }

    SpritePicture Place(byte[] pixels, int w, int h)
    {
        if (AtlasPages.Fits(w, h)) return _atlas.Add(pixels, w, h);
        return Own(Textures.Upload(pixels, w, h));
    }

    SpritePicture Own(Texture2D t)
    {
        _own.Add(t);
        return new SpritePicture(t.Id, 0, 0, 1, 1);
    }

    public int AtlasPageCount => _atlas.PageCount;

    // Drawn straight into native memory, in bands on all cores: a big picture leaves no managed copy behind.
    SpritePicture Draw(Sprite sprite)
    {
        var (w, h) = PixelSize(sprite.Size.X, sprite.Size.Y);
        if (AtlasPages.Fits(w, h)) return _atlas.Add(DrawPixels(sprite), w, h);
        var paint = Painter(sprite, w, h);
        try { return Own(Textures.RenderInBands(w, h, paint)); }
        catch (Exception e) { return Own(Failed(sprite, e, () => Textures.Render(w, h, c => Placeholder(c, sprite.Name, w, h)))); }
    }

    /// <summary>The sprite's picture as premultiplied RGBA; safe on any thread.</summary>
    byte[] DrawPixels(Sprite sprite)
    {
        var (w, h) = PixelSize(sprite.Size.X, sprite.Size.Y);
        var paint = Painter(sprite, w, h);
        try { return Textures.Draw(w, h, paint); }
        catch (Exception e) { return Failed(sprite, e, () => Textures.Draw(w, h, c => Placeholder(c, sprite.Name, w, h))); }
    }

    Action<SKCanvas> Painter(Sprite sprite, int w, int h)
    {
        if (ArtLibrary.TryGet(sprite.Name, out var draw)) return c => draw(c, w, h);
        _log.Info($"No picture for sprite \"{sprite.Name}\": drawing a placeholder");
        return c => Placeholder(c, sprite.Name, w, h);
    }

    T Failed<T>(Sprite sprite, Exception e, Func<T> placeholder)
    {
        _log.Warning($"Picture of sprite \"{sprite.Name}\" failed: {e.Message}");
        return placeholder();
    }

    public static (int w, int h) PixelSize(float width, float height)
    {
        float k = MathF.Max(width, height) > LargestWorldSize ? 1f : PixelsPerUnit;
        float w = MathF.Max(1f, width * k), h = MathF.Max(1f, height * k);
        float shrink = MathF.Min(1f, MaxSide / MathF.Max(w, h));
        return (Math.Max(1, (int)MathF.Round(w * shrink)), Math.Max(1, (int)MathF.Round(h * shrink)));
    }

    /// <summary>A box that is plainly missing art, with its name, so nothing is ever invisible.</summary>
    static void Placeholder(SKCanvas c, string name, int w, int h)
    {
        using var fill = new SKPaint { Color = new SKColor(255, 0, 200, 110), IsAntialias = true };
        using var edge = new SKPaint { Color = new SKColor(120, 0, 90), IsStroke = true, StrokeWidth = MathF.Max(2, MathF.Min(w, h) * 0.04f), IsAntialias = true };
        c.DrawRect(0, 0, w, h, fill);
        c.DrawRect(edge.StrokeWidth / 2, edge.StrokeWidth / 2, w - edge.StrokeWidth, h - edge.StrokeWidth, edge);
        using var font = new SKFont(SKTypeface.Default, MathF.Max(8, MathF.Min(h * 0.3f, w * 1.6f / Math.Max(1, name.Length))));
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        c.DrawText(name, w / 2f, h / 2f + font.Size * 0.35f, SKTextAlign.Center, font, ink);
    }

    public void Dispose()
    {
        foreach (var t in _own) Raylib.UnloadTexture(t);
        _own.Clear();
        _atlas.Dispose();
        _textures.Clear();
    }
}
