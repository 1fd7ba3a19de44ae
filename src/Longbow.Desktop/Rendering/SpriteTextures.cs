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

    Task? _prepared;

    /// <summary>Readies the art library on another core; needs no window, so it overlaps opening one.</summary>
    public void Prepare(AssetLibrary assets) => _prepared = Task.Run(ArtLibrary.RegisterAll);

    /// <summary>Readies what sprites of every kind share (on the window's thread).</summary>
    public void Upload()
    {
        var white = _atlas.White();
        Quads.UseWhite(white.Texture, white.U0, white.V0);
        _prepared?.GetAwaiter().GetResult();
        _prepared = null;
    }

    /// <summary>
    /// Draws what the loaded scene shows or its templates may show, if not drawn yet: small pictures on all
    /// cores, big ones in parallel bands. Sprites no scene has used are not drawn at all (the shop's other
    /// bows, the map's pictures in a battle); a sprite first named later is drawn when it is first drawn.
    /// </summary>
    public void DrawShown(World world)
    {
        var wanted = new HashSet<Sprite>();
        foreach (var go in world.AllObjects) Collect(go, wanted, activeOnly: true);
        foreach (var template in world.Templates.Built) Collect(template, wanted, activeOnly: false);
        wanted.RemoveWhere(s => _textures.ContainsKey(s.Name));
        var small = wanted.Where(s => Pixels(s) <= LargestEager).ToArray();
        var drawn = new byte[small.Length][];
        Parallel.For(0, small.Length, i => drawn[i] = DrawPixels(small[i]));
        // Tallest first packs the shelves tightest.
        foreach (var i in Enumerable.Range(0, small.Length).OrderByDescending(i => PixelSize(small[i].Size.X, small[i].Size.Y).h))
        {
            var (w, h) = PixelSize(small[i].Size.X, small[i].Size.Y);
            _textures[small[i].Name] = Place(drawn[i], w, h);
        }
        foreach (var big in wanted.Where(s => Pixels(s) > LargestEager)) Get(big);
        // The pixels are on the GPU now: their memory goes back before play starts, not at some later frame.
        if (small.Length > 0)
        {
            Array.Clear(drawn);
            System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect();
        }
    }

    static void Collect(GameObject go, HashSet<Sprite> into, bool activeOnly)
    {
        if (activeOnly && !go.ActiveInHierarchy) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is SpriteRenderer { Sprite: { } s }) into.Add(s);
            else if (comps[i] is Image { Sprite: { } img }) into.Add(img);
        }
        if (activeOnly) return;
        for (int i = 0; i < go.transform.ChildCount; i++) Collect(go.transform.GetChild(i).gameObject, into, false);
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
