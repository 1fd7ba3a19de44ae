using System.Numerics;
using Longbow.Engine;
using Raylib_cs;

namespace Longbow.Desktop;

// The unchanging layers at the back of the picture (sky, hills, stands, ground), composed once into one
// texture the size of the window and copied opaque every frame: the rasteriser fills those pixels once a frame
// instead of once per layer, and blends none of them. Composed again only when a layer, its tint, the view or
// the window's size changes, and only once the change has held for a frame (a shaking camera keeps drawing the
// layers as before).
public sealed partial class WorldRenderer
{
    /// <summary>What decides how a layer looks on screen.</summary>
    readonly record struct Layer(SpriteRenderer Renderer, Sprite Sprite, Engine.Color Color, Matrix4x4 At, bool FlipX, bool Edges);

    readonly record struct View(float X, float Y, float Scale, int Width, int Height, Engine.Color Clear);

    const int MostLayers = 8;

    List<Layer> _seen = new(MostLayers), _now = new(MostLayers);
    readonly List<Layer> _composed = new(MostLayers);
    View _seenView, _composedView;
    RenderTexture2D _backdrop;
    bool _hasBackdrop;

    /// <summary>Clears the screen and draws the backdrop; returns how many of the sorted items it covered.</summary>
    int DrawBackdrop(Engine.Color clear, int width, int height)
    {
        var view = new View(_cx, _cy, _ppu, width, height, clear);
        _now.Clear();
        for (int i = 0; i < _items.Count && i < MostLayers && _items[i].Kind == Kind.Sprite; i++)
            _now.Add(LayerOf((SpriteRenderer)_items[i].Component));
        int held = view == _seenView ? Same(_now, _seen, _now.Count) : 0;
        (_seen, _now) = (_now, _seen);
        _seenView = view;

        int ready = _hasBackdrop && view == _composedView && _composed.Count > 0 && Same(_seen, _composed, _composed.Count) == _composed.Count
            ? _composed.Count : 0;
        if (ready == 0 && held > 0) ready = Compose(view, held);
        if (ready == 0)
        {
            Raylib.ClearBackground(Quads.Premultiplied(clear.WithAlpha(1f)));
            return 0;
        }
        CopyBackdrop(width, height);
        return ready;
    }

    static Layer LayerOf(SpriteRenderer sr) => new(sr, sr.Sprite!, sr.Color, sr.transform.WorldMatrix, sr.FlipX, sr.ExtendEdges);

    /// <summary>How many leading layers of <paramref name="a"/> are as in <paramref name="b"/>.</summary>
    static int Same(List<Layer> a, List<Layer> b, int most)
    {
        int n = 0;
        while (n < most && n < a.Count && n < b.Count && a[n] == b[n]) n++;
        return n;
    }

    int Compose(View view, int layers)
    {
        if (!_hasBackdrop || _backdrop.Texture.Width != view.Width || _backdrop.Texture.Height != view.Height)
        {
            if (_hasBackdrop) Raylib.UnloadRenderTexture(_backdrop);
            _backdrop = Raylib.LoadRenderTexture(view.Width, view.Height);
            Raylib.SetTextureFilter(_backdrop.Texture, TextureFilter.Point);
            _hasBackdrop = true;
        }
        Raylib.BeginTextureMode(_backdrop);
        Raylib.ClearBackground(Quads.Premultiplied(view.Clear.WithAlpha(1f)));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (int i = 0; i < layers; i++) DrawSprite((SpriteRenderer)_items[i].Component);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        _composed.Clear();
        for (int i = 0; i < layers; i++) _composed.Add(_seen[i]);
        _composedView = view;
        return layers;
    }

    /// <summary>The composed layers onto the screen pixel for pixel, with blending off: they cover it whole.</summary>
    void CopyBackdrop(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures are stored upside down.
        Quads.Draw(_backdrop.Texture.Id, new(0, 0), new(0, height), new(width, height), new(width, 0), new Raylib_cs.Color(255, 255, 255, 255), 0, 1, 1, 0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (_hasBackdrop) Raylib.UnloadRenderTexture(_backdrop);
        _hasBackdrop = false;
    }
}
