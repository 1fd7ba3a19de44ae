/*
 * Draws one frame of the world as textured quads. Draw stores the camera's centre and scale in
 * fields, Collect gathers what can be seen into reused lists, and the sorted items then go out
 * under premultiplied blending, with the lights after them under additive blending. ToScreen, and
 * through it the drawing methods, reads those camera fields, so none of them gives a right answer
 * before Draw has set them for the current frame.
 */
using System.Numerics;
using Longbow.Engine;
using Raylib_cs;

namespace Longbow.Desktop;

/// <summary>
/// Draws the world as the main camera sees it: sprites, lines and trails by sorting order, then distance
/// (farther first), then creation; lights on top as additive glows. Each is drawn where it stands plus the draw
/// offsets of its object and its parents (a figure sliding in), which nothing but the picture sees.
/// </summary>
public sealed partial class WorldRenderer : IDisposable
{
    enum Kind : byte { Sprite, Line, Trail }

    readonly struct Item
    {
        public readonly Component Component;
        public readonly int Order;
        public readonly float Z;
        /// <summary>
        /// Place in collecting order, unique within a frame. List.Sort is not stable, so without
        /// this last tie-break items of equal order and depth could swap from frame to frame and
        /// flicker.
        /// </summary>
        public readonly int Seq;
        public readonly Kind Kind;
        public Item(Component c, Kind kind, int order, float z, int seq) { Component = c; Kind = kind; Order = order; Z = z; Seq = seq; }
    }

    sealed class ItemOrder : IComparer<Item>
    {
        /// <summary>
        /// The Z comparison has its sides swapped to put larger Z first: with equal orders, Z 5
        /// against Z 2 gives 2.CompareTo(5), which is negative, so the item at 5 is drawn earlier
        /// and ends up underneath.
        /// </summary>
        public int Compare(Item a, Item b)
        {
            if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
            if (a.Z != b.Z) return b.Z.CompareTo(a.Z);
            return a.Seq.CompareTo(b.Seq);
        }
    }

    static readonly ItemOrder Order = new();
    readonly SpriteTextures _sprites;
    readonly Texture2D _glow;
    readonly List<Item> _items = new(1024);
    readonly List<Light> _lights = new(16);

    /// <summary>
    /// Pixels per world unit, the world point at the middle of the screen, and half the screen in
    /// pixels.
    /// </summary>
    float _ppu, _cx, _cy, _halfW, _halfH;

    public WorldRenderer(SpriteTextures sprites)
    {
        _sprites = sprites;
        // The size must match the centre and radius written into GlowPicture.
        _glow = Textures.Render(128, 128, GlowPicture);
    }

    /// <summary>
    /// Lights are not counted. A frame without a camera returns before Collect, so the number of
    /// the frame before stands.
    /// </summary>
    public int LastItemCount => _items.Count;

    public void Draw(World world, int width, int height)
    {
        var cam = world.MainCamera;
        var bg = cam?.Background ?? new Engine.Color(0.1f, 0.1f, 0.12f);
        if (cam == null)
        {
            // Alpha is forced to 1, so a see-through background colour still clears to a solid
            // one.
            Raylib.ClearBackground(Quads.Premultiplied(bg.WithAlpha(1f)));
            return;
        }
        var c = cam.ViewCentre + cam.DrawOffset;
        // The scale comes from the height alone: 1080 pixels over a half height of 5 give 108
        // pixels per unit. A wider window shows more world and leaves sizes as they are.
        _ppu = height / (2f * cam.HalfHeight);
        _cx = c.X; _cy = c.Y; _halfW = width / 2f; _halfH = height / 2f;

        Collect(world);
        _items.Sort(Order);
        // The result is an index into the sorted list where the loop below starts, so this must
        // come after the sort.
        int from = DrawBackdrop(bg, width, height);
        // Goes together with Quads.Premultiplied, which makes the colours; changing only one of
        // the two would give translucent parts the wrong brightness.
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (int i = from; i < _items.Count; i++)
        {
            var item = _items[i];
            switch (item.Kind)
            {
                case Kind.Sprite: DrawSprite((SpriteRenderer)item.Component); break;
                case Kind.Line: DrawLine((LineRenderer)item.Component); break;
                case Kind.Trail: DrawTrail((TrailRenderer)item.Component); break;
            }
        }
        Raylib.EndBlendMode();
        if (_lights.Count > 0)
        {
            // Adding light gives the same sum in any order, which is why _lights is not sorted.
            Raylib.BeginBlendMode(BlendMode.Additive);
            foreach (var l in _lights) DrawLight(l);
            Raylib.EndBlendMode();
        }
    }

    void Collect(World world)
    {
        _items.Clear();
        _lights.Clear();
        int seq = 0;
        var all = world.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (!go.ActiveInHierarchy) continue;
            var comps = go.Components;
            for (int c = 0; c < comps.Count; c++)
            {
                var comp = comps[c];
                if (!comp.Enabled) continue;
                switch (comp)
                {
                    // DrawSprite relies on this null check when it reads the sprite.
                    case SpriteRenderer { Sprite: not null } sr:
                        _items.Add(new Item(sr, Kind.Sprite, sr.SortingOrder, go.transform.Position.Z, seq++)); break;
                    // A segment needs two points, and DrawLine reads point 0 without asking.
                    case LineRenderer lr when lr.PositionCount >= 2:
                        _items.Add(new Item(lr, Kind.Line, lr.SortingOrder, go.transform.Position.Z, seq++)); break;
                    // One point is enough here, because DrawTrail adds a last segment from it to
                    // the object itself.
                    case TrailRenderer tr when tr.PointCount >= 1:
                        _items.Add(new Item(tr, Kind.Trail, tr.SortingOrder, go.transform.Position.Z, seq++)); break;
                    // The intensity check matters: Glow gives an alpha of 0.2 even at intensity 0,
                    // so a light turned down to nothing would still show.
                    case Light light when light.Intensity > 0 && light.Range > 0:
                        _lights.Add(light); break;
                }
            }
        }
    }

    /// <summary>
    /// World Y goes up and screen Y goes down, hence the minus. On 1920 by 1080 at 108 pixels per
    /// unit with the camera at the origin, (1, 2) lands at (1068, 324).
    /// </summary>
    Vector2 ToScreen(Vector3 w) => new(_halfW + (w.X - _cx) * _ppu, _halfH - (w.Y - _cy) * _ppu);

    /// <summary>
    /// The shift is in world units, so it is added before scaling.
    /// </summary>
    Vector2 ToScreen(Vector3 w, Vector2 shift) => ToScreen(w + new Vector3(shift, 0));

    void DrawSprite(SpriteRenderer sr)
    {
        var sprite = sr.Sprite!;
        var tex = _sprites.Get(sprite);
        var m = sr.transform.DrawMatrix;
        // The pivot is a fraction of the size, and the object's origin sits on it: pivot 0.5 and
        // size 2 run from -1 to 1.
        float x0 = -sprite.Pivot.X * sprite.Size.X, x1 = x0 + sprite.Size.X;
        float y0 = -sprite.Pivot.Y * sprite.Size.Y, y1 = y0 + sprite.Size.Y;
        var tl = ToScreen(Vector3.Transform(new Vector3(x0, y1, 0), m));
        var bl = ToScreen(Vector3.Transform(new Vector3(x0, y0, 0), m));
        var br = ToScreen(Vector3.Transform(new Vector3(x1, y0, 0), m));
        var tr = ToScreen(Vector3.Transform(new Vector3(x1, y1, 0), m));
        // Flipping swaps the texture sides and leaves the corners alone, so a sprite with an
        // off-centre pivot keeps its place.
        float u0 = sr.FlipX ? tex.U1 : tex.U0, u1 = sr.FlipX ? tex.U0 : tex.U1;
        var col = Quads.Premultiplied(sr.Color);
        Quads.Draw(tex.Texture, tl, bl, br, tr, col, u0, tex.V0, u1, tex.V1);
        if (sr.ExtendEdges) DrawEdges(sprite, tex, tl, br, col, u0, u1, sr.ExtendUp);
    }

    /// <summary>
    /// The picture's edge rows and columns stretched out to the screen's edges, and its corner texels into the
    /// corners. Sampled half a texel in, so filtering never reaches past the picture.
    /// </summary>
    void DrawEdges(Sprite sprite, SpritePicture tex, Vector2 tl, Vector2 br, Raylib_cs.Color col, float u0, float u1, bool up)
    {
        var (pw, ph) = SpriteTextures.PixelSize(sprite.Size.X, sprite.Size.Y);
        // Half a texel in texture units: 0.005 for a picture 100 pixels wide spanning 0 to 1. On a
        // flipped sprite u1 - u0 is negative and so is du, so uL and uR still move inward.
        float du = (u1 - u0) / (2f * pw), dv = (tex.V1 - tex.V0) / (2f * ph);
        float uL = u0 + du, uR = u1 - du, vT = tex.V0 + dv, vB = tex.V1 - dv;
        float x0 = MathF.Min(tl.X, br.X), x1 = MathF.Max(tl.X, br.X), y0 = MathF.Min(tl.Y, br.Y), y1 = MathF.Max(tl.Y, br.Y);
        float sw = _halfW * 2f, sh = _halfH * 2f;
        // Only a side with a gap to the screen's edge gets a band, and the top only when asked
        // for; a corner needs both its sides.
        bool left = x0 > 0, right = x1 < sw, top = up && y0 > 0, bottom = y1 < sh;
        // Equal U on both sides repeats one column across the band while V runs as in the picture.
        // The top and bottom bands do the same with V, and the corners hold both fixed.
        if (left) Band(tex.Texture, 0, y0, x0, y1, col, uL, tex.V0, uL, tex.V1);
        if (right) Band(tex.Texture, x1, y0, sw, y1, col, uR, tex.V0, uR, tex.V1);
        if (top) Band(tex.Texture, x0, 0, x1, y0, col, u0, vT, u1, vT);
        if (bottom) Band(tex.Texture, x0, y1, x1, sh, col, u0, vB, u1, vB);
        if (left && top) Band(tex.Texture, 0, 0, x0, y0, col, uL, vT, uL, vT);
        if (right && top) Band(tex.Texture, x1, 0, sw, y0, col, uR, vT, uR, vT);
        if (left && bottom) Band(tex.Texture, 0, y1, x0, sh, col, uL, vB, uL, vB);
        if (right && bottom) Band(tex.Texture, x1, y1, sw, sh, col, uR, vB, uR, vB);
    }

    /// <summary>A screen rectangle (y down) with texture coordinates at its top left and bottom right.</summary>
    static void Band(uint tex, float x0, float y0, float x1, float y1, Raylib_cs.Color col, float u0, float v0, float u1, float v1)
        => Quads.Draw(tex, new(x0, y0), new(x0, y1), new(x1, y1), new(x1, y0), col, u0, v0, u1, v1);

    void DrawLine(LineRenderer lr)
    {
        var col = Quads.Premultiplied(lr.Color);
        // At least half a pixel each way, so a thin or distant line stays visible.
        float half = MathF.Max(0.5f, lr.Width * _ppu / 2f);
        var shift = lr.transform.DrawShift;
        var prev = ToScreen(lr.GetPosition(0), shift);
        for (int i = 1; i < lr.PositionCount; i++)
        {
            var next = ToScreen(lr.GetPosition(i), shift);
            Segment(prev, half, col, next, half, col);
            prev = next;
        }
    }

    void DrawTrail(TrailRenderer tr)
    {
        // Keeps age / life finite when the trail's time is zero.
        float life = MathF.Max(1e-3f, tr.Time);
        var shift = tr.transform.DrawShift;
        var prev = ToScreen(tr.GetPoint(0, out float age), shift);
        var prevCol = Fade(tr.Color, age / life);
        float prevHalf = Width(tr, age / life);
        for (int i = 1; i < tr.PointCount; i++)
        {
            var next = ToScreen(tr.GetPoint(i, out age), shift);
            var nextCol = Fade(tr.Color, age / life);
            float nextHalf = Width(tr, age / life);
            Segment(prev, prevHalf, prevCol, next, nextHalf, nextCol);
            prev = next; prevCol = nextCol; prevHalf = nextHalf;
        }
        // The newest point joins the object where it is now.
        var head = ToScreen(tr.transform.Position, shift);
        // Squared distance, so the limit is half a pixel; an object that has hardly moved adds no
        // stub.
        if (Vector2.DistanceSquared(head, prev) > 0.25f)
            Segment(prev, prevHalf, prevCol, head, Width(tr, 0), Fade(tr.Color, 0));
    }

    /// <summary>
    /// Half the width in pixels, as Segment wants it. From 1 to 0 at t 0.25 and 108 pixels per
    /// unit, it is 40.5.
    /// </summary>
    float Width(TrailRenderer tr, float t) => MathF.Max(0.5f, (tr.StartWidth + (tr.EndWidth - tr.StartWidth) * Math.Clamp(t, 0, 1)) * _ppu / 2f);

    static Raylib_cs.Color Fade(Engine.Color c, float t) => Quads.Premultiplied(c, 1f - Math.Clamp(t, 0f, 1f));

    static void Segment(Vector2 a, float ha, Raylib_cs.Color ca, Vector2 b, float hb, Raylib_cs.Color cb)
    {
        var d = b - a;
        float len = d.Length();
        // Too short to have a direction; dividing by its length would give NaN or wild corners.
        if (len < 1e-3f) return;
        var n = new Vector2(-d.Y, d.X) / len;
        Quads.Ribbon(a + n * ha, a - n * ha, ca, b + n * hb, b - n * hb, cb);
    }

    void DrawLight(Light l)
    {
        var c = ToScreen(l.transform.Position, l.transform.DrawShift);
        // Intensity 4 gives alpha 0.72 and 0.97 of the range, intensity 5 gives 0.85 and 1.025.
        var (a, r) = Glow(l.Intensity, l.Range * _ppu);
        // Clamped first, because a channel above 1 would not fit the byte casts below. The colour
        // is not premultiplied, as additive blending multiplies by alpha itself.
        var k = l.Color.Clamped();
        var col = new Raylib_cs.Color((byte)(k.R * 255), (byte)(k.G * 255), (byte)(k.B * 255), (byte)(a * 255));
        Quads.Draw(_glow.Id, new(c.X - r, c.Y - r), new(c.X - r, c.Y + r), new(c.X + r, c.Y + r), new(c.X + r, c.Y - r), col);
    }

    /// <summary>
    /// Alpha and pixel radius of a light's glow. Both grow gently with intensity and the alpha stays short of
    /// full up to about 5, so a torch flickering between 4 and 5 visibly breathes.
    /// </summary>
    public static (float alpha, float radius) Glow(float intensity, float rangePixels)
        => (Math.Clamp(0.2f + 0.13f * intensity, 0f, 0.9f), rangePixels * (0.75f + 0.055f * intensity));

    /// <summary>
    /// White, so the light's colour tints it, and fully clear from the circle's rim outward, so the
    /// quad's square corners never show.
    /// </summary>
    static void GlowPicture(SkiaSharp.SKCanvas c)
    {
        using var shader = SkiaSharp.SKShader.CreateRadialGradient(new SkiaSharp.SKPoint(64, 64), 64,
            new[] { new SkiaSharp.SKColor(255, 255, 255, 255), new SkiaSharp.SKColor(255, 255, 255, 90), new SkiaSharp.SKColor(255, 255, 255, 0) },
            new[] { 0f, 0.35f, 1f }, SkiaSharp.SKShaderTileMode.Clamp);
        using var paint = new SkiaSharp.SKPaint { Shader = shader };
        c.DrawRect(0, 0, 128, 128, paint);
    }
}
