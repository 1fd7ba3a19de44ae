/*
 * Draw gathers the enabled canvases, sorts them and walks each tree depth first, so parents lie
 * under their children and later siblings lie on top. Walk hands inherited state down by value in
 * a Look, so a change made for one subtree cannot leak into its siblings. Images, labels and focus
 * rings are laid out in the element's local units, taken to window pixels by the world matrix
 * times the lift, and sent to Quads. Local and world y run upwards while the window's runs down,
 * so Screen flips y with the height that Draw stores first.
 */
using System.Numerics;
using Longbow.Engine;
using Longbow.Game;
using Raylib_cs;
using Transform = Longbow.Engine.Transform;
using Image = Longbow.Engine.Image;

namespace Longbow.Desktop;

/// <summary>
/// Draws interface canvases over the world, each in hierarchy order: images (with fills), labels, group
/// opacity multiplied down the tree, children of a clipping element (a scroll view's viewport) only inside it,
/// a hovered or focused button a little larger, a pressed one darker and smaller, a focused one ringed.
/// </summary>
public sealed class UiRenderer
{
    const float PressedShade = 0.72f;
    readonly SpriteTextures _sprites;
    readonly TextCache _text;
    readonly List<Canvas> _canvases = new(8);
    int _height;

    public UiRenderer(SpriteTextures sprites, TextCache text)
    {
        _sprites = sprites;
        _text = text;
    }

    public void Draw(World world, int width, int height)
    {
        _height = height;
        _canvases.Clear();
        var all = world.CanvasList;
        for (int i = 0; i < all.Count; i++) if (all[i].IsActiveAndEnabled) _canvases.Add(all[i]);
        // Stable: equal sort orders keep their creation order.
        for (int i = 1; i < _canvases.Count; i++)
        {
            // Insertion sort, lowest order first so that higher ones cover it. The strict
            // comparison keeps ties in place; with >= they would be reversed.
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > c.SortOrder) { _canvases[j + 1] = _canvases[j]; j--; }
            _canvases[j + 1] = c;
        }
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var c in _canvases) Walk(c.transform, new Look(1f, 1f, Matrix4x4.Identity, null));
        Raylib.EndBlendMode();
        _text.EndFrame();
    }

    /// <summary>What a subtree is drawn with: opacity, shade, a screen-space lift for hovered buttons, the clip.</summary>
    readonly record struct Look(float Alpha, float Shade, Matrix4x4 Lift, Clip? Clip);

    /// <summary>A scissor rectangle in window pixels, origin top left.</summary>
    readonly record struct Clip(int X, int Y, int W, int H)
    {
        /// <summary>
        /// The overlap of both rectangles: (0, 0, 100, 100) within (50, 50, 100, 100) gives (50,
        /// 50, 50, 50). Null here means no overlap, whereas a null clip in a Look means unclipped,
        /// so the caller must stop on null and not pass it down.
        /// </summary>
        public Clip? Within(Clip? outer)
        {
            if (outer is not { } o) return this;
            int x0 = Math.Max(X, o.X), y0 = Math.Max(Y, o.Y);
            int x1 = Math.Min(X + W, o.X + o.W), y1 = Math.Min(Y + H, o.Y + o.H);
            return x1 > x0 && y1 > y0 ? new Clip(x0, y0, x1 - x0, y1 - y0) : null;
        }
    }

    const float DisabledShade = 0.75f;
    const float DisabledAlpha = 0.6f;
    const float HoverLift = 1.05f;
    const float PressedSink = 0.97f;
    static readonly Raylib_cs.Color FocusRing = new(255, 214, 64, 255);

    void Walk(Transform t, Look look)
    {
        var go = t.gameObject;
        // Checking the element's own flag is enough, because an inactive parent has already ended
        // the walk.
        if (!go.ActiveSelf) return;
        var comps = go.Components;
        float alpha = look.Alpha, shade = look.Shade;
        var lift = look.Lift;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is CanvasGroup { Enabled: true } g) alpha *= Math.Clamp(g.Alpha, 0f, 1f);
        // 0.002 of 255 is about half a colour step, so the subtree would hardly show. Its labels,
        // images and focus ring are skipped together.
        if (alpha <= 0.002f) return;
        RectTransform? rt = null;
        // Looked up before anything is drawn, since buttons and images need the rectangle wherever
        // it stands in the component list.
        for (int i = 0; i < comps.Count; i++) if (comps[i] is RectTransform r) { rt = r; break; }
        Button? focused = null;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Button { Enabled: true } button) continue;
            // Pressing wins over hovering, so the two scales never combine on one button. Shades
            // do multiply: pressed and not interactable gives 0.72 * 0.75 = 0.54.
            if (button.IsPressed) { shade *= PressedShade; lift = Scaled(lift, rt, PressedSink); }
            else if (button.Interactable && (button.IsHovered || button.IsFocused)) lift = Scaled(lift, rt, HoverLift);
            // A button that cannot be pressed (used up, locked) is drawn faded with everything on it.
            if (!button.Interactable) { shade *= DisabledShade; alpha *= DisabledAlpha; }
            if (button.IsFocused && rt != null) focused = button;
        }
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Image { Enabled: true } img when rt != null: DrawImage(img, rt, alpha, shade, lift); break;
                case Label { Enabled: true } label: DrawLabel(label, rt, alpha, shade, lift); break;
            }
        }
        var clip = look.Clip;
        bool clips = rt != null && RectMask.Clips(go);
        if (clips)
        {
            var (min, max) = rt!.ScreenRect();
            // Turns the y-up rectangle into a y-down one: in a window 720 high, a top edge at 700
            // becomes y = 20.
            clip = new Clip((int)MathF.Floor(min.X), (int)MathF.Floor(_height - max.Y),
                (int)MathF.Ceiling(max.X - min.X), (int)MathF.Ceiling(max.Y - min.Y)).Within(look.Clip);
            // Nothing of the children shows outside; an empty window hides them all.
            if (clip == null) { DrawFocus(focused, rt, lift); return; }
            SetClip(clip);
        }
        var inner = new Look(alpha, shade, lift, clip);
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), inner);
        // Raylib keeps no stack of scissors, so the outer clip is set again by hand. This comes
        // before the ring, which reaches outside the element's own rectangle.
        if (clips) SetClip(look.Clip);
        DrawFocus(focused, rt, lift);
    }

    /// <summary>
    /// Raylib flushes its batch on both calls, so quads queued earlier are still drawn under the
    /// clip they were queued with.
    /// </summary>
    static void SetClip(Clip? clip)
    {
        if (clip is { } c) Raylib.BeginScissorMode(c.X, c.Y, c.W, c.H);
        else Raylib.EndScissorMode();
    }

    /// <summary>Grows (or shrinks) what follows about the element's centre on screen.</summary>
    static Matrix4x4 Scaled(Matrix4x4 lift, RectTransform? rt, float k)
    {
        if (rt == null) return lift;
        var (min, max) = rt.ScreenRect();
        var c = new Vector3((min + max) / 2, 0);
        // Vectors are rows, so the inherited lift applies first, then the scaling about c. With
        // the centre at x = 100 and k = 1.05, a point at 200 moves to 205.
        return lift * Matrix4x4.CreateTranslation(-c) * Matrix4x4.CreateScale(k, k, 1) * Matrix4x4.CreateTranslation(c);
    }

    // Buttons drawn as discs; every other button is a rounded rectangle.
    static readonly HashSet<string> RoundFaces = new(StringComparer.Ordinal)
    {
        PanelKit.Sprites.ButtonRound, LevelSelectionScene.MapSprites.FaceBlue, LevelSelectionScene.MapSprites.FaceGrey,
    };
    const int CornerSteps = 8;

    /// <summary>The keyboard focus: a gold ring just outside the button, following its round or rounded outline.</summary>
    void DrawFocus(Button? focused, RectTransform? rt, Matrix4x4 lift)
    {
        if (focused == null || rt == null) return;
        var m = focused.transform.WorldMatrix * lift;
        float pad = 8f, w = rt.Size.X, h = rt.Size.Y;
        // Local corners measured from the pivot: width 200 and pivot 0.5 give x from -108 to 108.
        float x0 = -rt.Pivot.X * w - pad, y0 = -rt.Pivot.Y * h - pad, x1 = x0 + w + pad * 2, y1 = y0 + h + pad * 2;
        // Length of the local x axis on screen, in pixels per unit. Dividing by it keeps the ring
        // 5 pixels thick at any scale, and the floor prevents division by zero.
        float k = MathF.Max(1e-3f, new Vector2(m.M11, m.M12).Length());
        float t = 5f / k;
        var col = Quads.Premultiplied(new Engine.Color(FocusRing.R / 255f, FocusRing.G / 255f, FocusRing.B / 255f));
        bool disc = focused.GetComponent<Image>()?.Sprite is { } face && RoundFaces.Contains(face.Name);
        // A 200x60 rounded button gets r = 19.2 + 8 = 27.2. A 60x60 disc gets 38, half the padded
        // side, so sx and sy are 0 and the four corners alone form the circle.
        float shortSide = MathF.Min(w, h);
        // The pill buttons' corners are about a third of their height; the ring keeps its distance round them.
        float r = Math.Min((disc ? shortSide / 2 : shortSide * 0.32f) + pad, (shortSide + pad * 2) / 2);
        float sx = x1 - x0 - 2 * r, sy = y1 - y0 - 2 * r;
        if (sx > 0) { Band(m, x0 + r, y1 - t, x1 - r, y1, col); Band(m, x0 + r, y0, x1 - r, y0 + t, col); }
        if (sy > 0) { Band(m, x0, y0 + r, x0 + t, y1 - r, col); Band(m, x1 - t, y0 + r, x1, y1 - r, col); }
        // Angles run anticlockwise from the right with y up: top right, top left, bottom left,
        // bottom right.
        Corner(m, x1 - r, y1 - r, r, t, 0f, col);
        Corner(m, x0 + r, y1 - r, r, t, MathF.PI / 2, col);
        Corner(m, x0 + r, y0 + r, r, t, MathF.PI, col);
        Corner(m, x1 - r, y0 + r, r, t, MathF.PI * 1.5f, col);
    }

    /// <summary>A quarter of a ring of outer radius r and width t about (cx, cy), from angle a0 on.</summary>
    void Corner(Matrix4x4 m, float cx, float cy, float r, float t, float a0, Raylib_cs.Color col)
    {
        // When the ring is thicker than its radius, the slices become wedges that meet at the
        // centre.
        float inner = MathF.Max(0f, r - t);
        for (int i = 0; i < CornerSteps; i++)
        {
            float a = a0 + MathF.PI / 2 * i / CornerSteps, b = a0 + MathF.PI / 2 * (i + 1) / CornerSteps;
            var (ca, sa) = (MathF.Cos(a), MathF.Sin(a));
            var (cb, sb) = (MathF.Cos(b), MathF.Sin(b));
            Quads.Flat(Screen(m, cx + ca * r, cy + sa * r), Screen(m, cx + ca * inner, cy + sa * inner),
                Screen(m, cx + cb * inner, cy + sb * inner), Screen(m, cx + cb * r, cy + sb * r), col);
        }
    }

    void Band(Matrix4x4 m, float x0, float y0, float x1, float y1, Raylib_cs.Color col)
        => Quads.Flat(Screen(m, x0, y1), Screen(m, x0, y0), Screen(m, x1, y0), Screen(m, x1, y1), col);

    /// <summary>
    /// Takes a local point to window pixels, so scale, rotation and lift reach every corner alike.
    /// </summary>
    Vector2 Screen(Matrix4x4 m, float x, float y)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0), m);
        return new Vector2(p.X, _height - p.Y);
    }

    /// <summary>
    /// Shade darkens the colour but leaves its opacity: white at alpha 0.5 and shade 0.72 becomes
    /// 92, 92, 92, 128.
    /// </summary>
    static Raylib_cs.Color Tint(Engine.Color c, float alpha, float shade)
        => Quads.Premultiplied(new Engine.Color(c.R * shade, c.G * shade, c.B * shade, c.A), alpha);

    void DrawImage(Image img, RectTransform rt, float alpha, float shade, Matrix4x4 lift)
    {
        var col = Tint(img.Color, alpha, shade);
        // Returning before the sprite lookup means a fully transparent image does not cause its
        // picture to be made.
        if (col.A == 0) return;
        var pic = img.Sprite != null ? _sprites.Get(img.Sprite) : Quads.White;
        var m = img.transform.WorldMatrix * lift;
        float x0 = -rt.Pivot.X * rt.Size.X, y0 = -rt.Pivot.Y * rt.Size.Y;
        float w = rt.Size.X, h = rt.Size.Y;
        float f = Math.Clamp(img.FillAmount, 0f, 1f);
        switch (img.Fill)
        {
            case FillMethod.Horizontal:
                if (f <= 0) return;
                // Width and u are cut by the same fraction, so the picture is cropped, not
                // squeezed: a quarter fill of 200 units shows the left 50.
                Quad(pic.Texture, m, x0, y0, w * f, h, col, pic.U0, pic.V0, pic.U(f), pic.V1);
                break;
            case FillMethod.Vertical:
                if (f <= 0) return;
                // Fills from the bottom. v runs down from the picture's top, so a quarter fill
                // starts at 0.75 of its height.
                Quad(pic.Texture, m, x0, y0, w, h * f, col, pic.U0, pic.V(1 - f), pic.U1, pic.V1);
                break;
            case FillMethod.Radial:
                Radial(pic, m, x0, y0, w, h, f, col);
                break;
            default:
                Quad(pic.Texture, m, x0, y0, w, h, col, pic.U0, pic.V0, pic.U1, pic.V1);
                break;
        }
    }

    /// <summary>
    /// Here (x, y) is the bottom left in local units; y + h is the top edge and takes v0.
    /// </summary>
    void Quad(uint tex, Matrix4x4 m, float x, float y, float w, float h, Raylib_cs.Color col, float u0, float v0, float u1, float v1)
        => Quads.Draw(tex, Screen(m, x, y + h), Screen(m, x, y), Screen(m, x + w, y), Screen(m, x + w, y + h), col, u0, v0, u1, v1);

    /// <summary>Filled clockwise from the top, in slices so a round meter looks round.</summary>
    void Radial(SpritePicture pic, Matrix4x4 m, float x0, float y0, float w, float h, float f, Raylib_cs.Color col)
    {
        if (f <= 0) return;
        const int Slices = 48;
        // A fill of 0.3 needs 14.4 slices, so 15 are drawn and the last one's end is held at 0.3
        // by the Min below.
        int n = Math.Max(1, (int)MathF.Ceiling(Slices * f));
        var cu = new Vector2(pic.U(0.5f), pic.V(0.5f));
        var c = Screen(m, x0 + w / 2, y0 + h / 2);
        Vector2 Edge(float turn, out Vector2 uv)
        {
            float a = turn * MathF.Tau;
            // Push the point out to the rectangle's edge so the full fill covers the corners.
            float dx = MathF.Sin(a), dy = MathF.Cos(a);
            // At 45 degrees both parts are 0.707, so k = 1.414 lands exactly on the corner. Slices
            // must stay a multiple of 8, or no edge would hit the corners and a triangle would cut
            // them off.
            float k = 1f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
            float ux = 0.5f + dx * k * 0.5f, uy = 0.5f + dy * k * 0.5f;
            uv = new Vector2(pic.U(ux), pic.V(1 - uy));
            return Screen(m, x0 + ux * w, y0 + uy * h);
        }
        var prev = Edge(0, out var prevUv);
        for (int i = 1; i <= n; i++)
        {
            var next = Edge(MathF.Min(f, i / (float)Slices), out var nextUv);
            Quads.Triangle(pic.Texture, c, cu, prev, prevUv, next, nextUv, col);
            prev = next; prevUv = nextUv;
        }
    }

    void DrawLabel(Label label, RectTransform? rt, float alpha, float shade, Matrix4x4 lift)
    {
        if (label.Text.Length == 0) return;
        var m = label.transform.WorldMatrix * lift;
        float scale = new Vector2(m.M11, m.M12).Length();
        // The scale divides the texture's size below, so a label shrunk to nothing has to stop
        // here.
        if (scale <= 1e-4f) return;
        // Text is rasterised at its final pixel size, not stretched. A hovered button's lift
        // therefore changes the key: size 20 at scale 1 becomes 21.
        int px = Math.Clamp((int)MathF.Round(label.ShownFontSize * scale), 4, 400);
        // Without a rectangle the box has no size, so the text is placed about the element's
        // origin by its alignment.
        var size = rt?.Size ?? Vector2.Zero;
        var pivot = rt?.Pivot ?? new Vector2(0.5f, 0.5f);
        int wrap = label.Wrap && size.X > 0 ? (int)(size.X * scale) : 0;
        var c = label.Color.Clamped();
        var outline = label.Outline?.Clamped();
        // Shade is baked into the key's text colour but opacity is left out and applied when the
        // quad is drawn, so a fading label keeps using one texture.
        var key = new TextKey(label.Text, label.Font?.Name ?? "", px, label.FontStyle == FontStyle.Bold, wrap, label.Align,
            Pack(c.R * shade, c.G * shade, c.B * shade, 1f), outline is { } o ? Pack(o.R, o.G, o.B, o.A) : 0u);
        var tex = _text.Get(key);
        // The texture is drawn at one texel a screen pixel, placed in the label's box by its alignment.
        float tw = tex.Width / scale, th = tex.Height / scale;
        float bx = -pivot.X * size.X, by = -pivot.Y * size.Y;
        float x = label.Align switch
        {
            TextAlign.Left => bx,
            TextAlign.Right => bx + size.X - tw,
            _ => bx + (size.X - tw) / 2f,
        };
        float y = by + (size.Y - th) / 2f;
        // White with the label's opacity scales the texture's four premultiplied channels equally
        // and leaves its baked colours unchanged.
        Quad(tex.Id, m, x, y, tw, th, Quads.Premultiplied(Engine.Color.White, c.A * alpha), 0, 0, 1, 1);
    }

    /// <summary>
    /// Packs alpha, red, green and blue from the highest byte down. Fractions are cut off, so 0.5
    /// becomes 127.
    /// </summary>
    static uint Pack(float r, float g, float b, float a)
        => ((uint)(Math.Clamp(a, 0, 1) * 255) << 24) | ((uint)(Math.Clamp(r, 0, 1) * 255) << 16) | ((uint)(Math.Clamp(g, 0, 1) * 255) << 8) | (uint)(Math.Clamp(b, 0, 1) * 255);
}
