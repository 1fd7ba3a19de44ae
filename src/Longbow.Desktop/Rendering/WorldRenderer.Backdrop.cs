using System.Numerics;
using Longbow.Engine;
using Raylib_cs;

namespace Longbow.Desktop;

// The unchanging layers at the back of the picture (sky, hills, stands, ground), composed once into one texture a
// little larger than the window and copied opaque every frame: the rasteriser fills those pixels once a frame
// instead of once per layer, and blends none of them. Composed again when a layer, its tint, the zoom or the
// window's size changes and the change has held for a frame. While the camera only moves (a shake) the copy
// slides with it to the nearest whole pixel; once the camera rests it is composed again where it stands, so a
// still picture is the layers' own.
public sealed partial class WorldRenderer
{
    /// <summary>What decides how a layer looks on screen.</summary>
    readonly record struct Layer(SpriteRenderer Renderer, Sprite Sprite, Engine.Color Color, Matrix4x4 At, bool FlipX, bool Edges);

    /// <summary>The camera and window, less where the camera stands.</summary>
    readonly record struct Lens(float Scale, int Width, int Height, Engine.Color Clear);

    const int MostLayers = 8;
    /// <summary>Pixels composed beyond each edge of the window, for the copy to slide into.</summary>
    const int Margin = 24;

    List<Layer> _seen = new(MostLayers), _now = new(MostLayers);
    readonly List<Layer> _composed = new(MostLayers);
    Lens _seenLens, _composedLens;
    Vector2 _seenAt, _composedAt;
    RenderTexture2D _backdrop;
    bool _hasBackdrop;

    /// <summary>Clears the screen and draws the backdrop; returns how many of the sorted items it covered.</summary>
    int DrawBackdrop(Engine.Color clear, int width, int height)
    {
        var lens = new Lens(_ppu, width, height, clear);
        var at = new Vector2(_cx, _cy);
        _now.Clear();
        for (int i = 0; i < _items.Count && i < MostLayers && _items[i].Kind == Kind.Sprite; i++)
            _now.Add(LayerOf((SpriteRenderer)_items[i].Component));
        int held = lens == _seenLens ? Same(_now, _seen, _now.Count) : 0;
        bool still = held > 0 && at == _seenAt;
        (_seen, _now) = (_now, _seen);
        _seenLens = lens;
        _seenAt = at;

        var slide = (at - _composedAt) * _ppu;
        bool usable = _hasBackdrop && lens == _composedLens && _composed.Count > 0
            && Same(_seen, _composed, _composed.Count) == _composed.Count
            && MathF.Abs(slide.X) <= Margin && MathF.Abs(slide.Y) <= Margin;
        int ready = usable ? _composed.Count : 0;
        // Composed afresh once things hold still (exact again), or when what is there no longer serves.
        if (held > 0 && (ready == 0 || (still && at != _composedAt))) ready = Compose(lens, held);
        if (ready == 0)
        {
            Raylib.ClearBackground(Quads.Premultiplied(clear.WithAlpha(1f)));
            return 0;
        }
        CopyBackdrop(width, height, (at - _composedAt) * _ppu);
        return ready;
    }

    static Layer LayerOf(SpriteRenderer sr) => new(sr, sr.Sprite!, sr.Color, sr.transform.DrawMatrix, sr.FlipX, sr.ExtendEdges);

    /// <summary>How many leading layers of <paramref name="a"/> are as in <paramref name="b"/>.</summary>
    static int Same(List<Layer> a, List<Layer> b, int most)
    {
        int n = 0;
        while (n < most && n < a.Count && n < b.Count && a[n] == b[n]) n++;
        return n;
    }

    int Compose(Lens lens, int layers)
    {
        int w = lens.Width + 2 * Margin, h = lens.Height + 2 * Margin;
        if (!_hasBackdrop || _backdrop.Texture.Width != w || _backdrop.Texture.Height != h)
        {
            if (_hasBackdrop) Raylib.UnloadRenderTexture(_backdrop);
            _backdrop = Raylib.LoadRenderTexture(w, h);
            _hasBackdrop = true;
        }
        // The layers as the window would show them, with the margin round about.
        float halfW = _halfW, halfH = _halfH;
        _halfW += Margin;
        _halfH += Margin;
        Raylib.BeginTextureMode(_backdrop);
        Raylib.ClearBackground(Quads.Premultiplied(lens.Clear.WithAlpha(1f)));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (int i = 0; i < layers; i++) DrawSprite((SpriteRenderer)_items[i].Component);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        _halfW = halfW;
        _halfH = halfH;
        _composed.Clear();
        for (int i = 0; i < layers; i++) _composed.Add(_seen[i]);
        _composedLens = lens;
        _composedAt = new Vector2(_cx, _cy);
        return layers;
    }

    const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColourBuffer = 0x4000;

    // The binding's Rlgl.BlitFramebuffer takes no arguments. Raylib's own hands its numbers to glBlitFramebuffer
    // as they are, so they are the rectangles' corners, not their sizes.
    [System.Runtime.InteropServices.DllImport("raylib", CallingConvention = System.Runtime.InteropServices.CallingConvention.Cdecl)]
    static extern void rlBlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);

    /// <summary>
    /// The composed layers copied straight onto the screen, which they cover whole. While the camera shakes the
    /// copy slides with it to the nearest whole pixel; at rest it is composed where the camera stands, exactly.
    /// </summary>
    void CopyBackdrop(int width, int height, Vector2 slide)
    {
        Rlgl.DrawRenderBatchActive();
        // Both are stored bottom row first, the picture the same way up.
        int x = Margin + (int)MathF.Round(slide.X), y = Margin + (int)MathF.Round(slide.Y);
        Rlgl.BindFramebuffer(ReadFramebuffer, _backdrop.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        rlBlitFramebuffer(x, y, x + width, y + height, 0, 0, width, height, ColourBuffer);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    public void Dispose()
    {
        if (_hasBackdrop) Raylib.UnloadRenderTexture(_backdrop);
        _hasBackdrop = false;
    }
}
