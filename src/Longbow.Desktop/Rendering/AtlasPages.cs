using Raylib_cs;

namespace Longbow.Desktop;

/// <summary>Where a sprite's pixels are: a texture and the part of it (texture coordinates, top left origin).</summary>
public readonly record struct SpritePicture(uint Texture, float U0, float V0, float U1, float V1)
{
    public float U(float f) => U0 + (U1 - U0) * f;
    public float V(float f) => V0 + (V1 - V0) * f;
}

/// <summary>
/// Small sprites share a few big textures, packed in shelves, so a frame of many different sprites needs
/// few texture changes (each one splits the GPU batch).
/// </summary>
public sealed class AtlasPages : IDisposable
{
    public const int Side = 1024;
    public const int LargestSprite = 512;
    // Transparent gutter between sprites so filtering never picks up a neighbour.
    const int Gap = 2;

    readonly List<Texture2D> _pages = new();
    int _x, _y, _shelf;

    public int PageCount => _pages.Count;

    public static bool Fits(int w, int h) => w <= LargestSprite && h <= LargestSprite;

    /// <summary>
    /// A small white patch on the first page: flat shapes (trails, lines, plain panels) drawn from it share the
    /// sprites' texture, so they do not split the batch either.
    /// </summary>
    public SpritePicture White()
    {
        if (_white is { } w) return w;
        var pixels = new byte[8 * 8 * 4];
        Array.Fill(pixels, (byte)255);
        var pic = Add(pixels, 8, 8);
        float u = (pic.U0 + pic.U1) / 2, v = (pic.V0 + pic.V1) / 2;
        _white = new SpritePicture(pic.Texture, u, v, u, v);
        return _white.Value;
    }

    SpritePicture? _white;

    public unsafe SpritePicture Add(byte[] pixels, int w, int h)
    {
        if (_pages.Count == 0 || !Place(w, h)) NewPage();
        if (!Place(w, h)) throw new InvalidOperationException($"a {w}x{h} sprite does not fit an atlas page");
        var page = _pages[^1];
        fixed (byte* p = pixels) Raylib.UpdateTextureRec(page, new Rectangle(_x, _y, w, h), p);
        // Half a texel in from the edges: the edge pixels draw as they would in a texture of their own.
        var pic = new SpritePicture(page.Id, (_x + 0.5f) / Side, (_y + 0.5f) / Side, (_x + w - 0.5f) / Side, (_y + h - 0.5f) / Side);
        _x += w + Gap;
        _shelf = Math.Max(_shelf, h);
        return pic;
    }

    /// <summary>Moves the cursor to where a w × h sprite fits on this page, or says it does not.</summary>
    bool Place(int w, int h)
    {
        if (_pages.Count == 0) return false;
        if (_x + w > Side) { _x = Gap; _y += _shelf + Gap; _shelf = 0; }
        return _y + h <= Side && _x + w <= Side;
    }

    void NewPage()
    {
        var blank = Raylib.GenImageColor(Side, Side, new Color(0, 0, 0, 0));
        var tex = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        _pages.Add(tex);
        _x = Gap; _y = Gap; _shelf = 0;
    }

    public void Dispose()
    {
        foreach (var t in _pages) Raylib.UnloadTexture(t);
        _pages.Clear();
    }
}
