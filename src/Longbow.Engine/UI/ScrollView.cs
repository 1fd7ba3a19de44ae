using System.Numerics;

namespace Longbow.Engine;

/// <summary>Nothing of this element's children is drawn or clicked outside its rectangle.</summary>
public sealed class RectMask : Component
{
    /// <summary>Whether this object cuts its children off at its rectangle: a mask, or a scroll view's viewport.</summary>
    public static bool Clips(GameObject go)
        => go.GetComponent<RectMask>() is { Enabled: true } || go.GetComponent<ScrollView>() is { Enabled: true };
}

/// <summary>
/// A viewport (this element, which clips like a <see cref="RectMask"/>) over a larger <see cref="Content"/>
/// element. The player drags the content with the pointer (a drag past a few pixels takes the press away from
/// the button it began on, so scrolling never presses it), turns the mouse wheel, or uses Page Up/Down, Home,
/// End and the arrows; a flung drag glides on and slows down. The content never leaves the viewport uncovered:
/// it is clamped to its edges, and content smaller than the viewport rests at its start (top or left).
/// </summary>
public sealed class ScrollView : Component
{
    /// <summary>The element that moves; a child of this one, usually anchored to the viewport's start.</summary>
    public RectTransform? Content { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    /// <summary>Canvas pixels one wheel notch or arrow press scrolls.</summary>
    public float StepSize { get; set; } = 120f;
    public bool Inertia { get; set; } = true;
    /// <summary>The share of its speed a gliding content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas pixels a second the content is gliding at after a fling.</summary>
    public Vector2 Velocity { get; private set; }
    public bool IsDragging { get; private set; }

    RectTransform Viewport => GetComponent<RectTransform>()!;

    /// <summary>How far through its range the content is: 0 at the start (top, left), 1 at the end; (0, 0) when it cannot move.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content == null) return Vector2.Zero;
            var (lo, hi) = Range();
            var at = Content.AnchoredPosition;
            // Along x the start is the largest offset (content pushed right), along y the smallest (content low).
            float x = hi.X > lo.X ? (hi.X - at.X) / (hi.X - lo.X) : 0;
            float y = hi.Y > lo.Y ? (at.Y - lo.Y) / (hi.Y - lo.Y) : 0;
            return new Vector2(x, y);
        }
        set
        {
            if (Content == null) return;
            var (lo, hi) = Range();
            var at = Content.AnchoredPosition;
            if (Horizontal) at.X = hi.X - Math.Clamp(value.X, 0, 1) * (hi.X - lo.X);
            if (Vertical) at.Y = lo.Y + Math.Clamp(value.Y, 0, 1) * (hi.Y - lo.Y);
            Velocity = Vector2.Zero;
            MoveTo(at);
        }
    }

    /// <summary>Moves the content by this many canvas pixels (along the axes it scrolls on), clamped.</summary>
    public void ScrollBy(Vector2 delta)
    {
        if (Content == null) return;
        Velocity = Vector2.Zero;
        MoveTo(Content.AnchoredPosition + Mask(delta));
    }

    /// <summary>Scrolls as little as needed to show the whole of this element (a child of the content), with a margin.</summary>
    public void ScrollIntoView(RectTransform target, float margin = 24f)
    {
        if (Content == null || !target.transform.IsChildOf(Content.transform)) return;
        var (tmin, tmax) = target.ScreenRect();
        var (vmin, vmax) = Viewport.ScreenRect();
        float k = ScreenPerCanvas();
        float m = margin * k;
        var shift = Vector2.Zero;
        if (tmin.X - m < vmin.X) shift.X = vmin.X - (tmin.X - m);
        else if (tmax.X + m > vmax.X) shift.X = vmax.X - (tmax.X + m);
        if (tmax.Y + m > vmax.Y) shift.Y = vmax.Y - (tmax.Y + m);
        else if (tmin.Y - m < vmin.Y) shift.Y = vmin.Y - (tmin.Y - m);
        if (shift != Vector2.Zero) ScrollBy(shift / k);
    }

    /// <summary>Puts this element of the content in the middle of the viewport, as far as the content allows.</summary>
    public void CentreOn(RectTransform target)
    {
        if (Content == null || !target.transform.IsChildOf(Content.transform)) return;
        var (tmin, tmax) = target.ScreenRect();
        var (vmin, vmax) = Viewport.ScreenRect();
        ScrollBy(((vmin + vmax) / 2 - (tmin + tmax) / 2) / ScreenPerCanvas());
    }

    /// <summary>One viewport along the axis it scrolls on: toward the end when <paramref name="pages"/> is positive.</summary>
    public void ScrollPages(float pages)
    {
        var size = Viewport.Size * 0.9f;
        // Toward the end is left along x (content moves left) and up along y.
        ScrollBy(new Vector2(-size.X * pages, size.Y * pages));
    }

    /// <summary>Wheel notches or arrow steps: positive toward the end.</summary>
    public void ScrollSteps(float steps)
    {
        if (Vertical) ScrollBy(new Vector2(0, StepSize * steps));
        else ScrollBy(new Vector2(-StepSize * steps, 0));
    }

    public void ScrollToStart() => NormalizedPosition = Vector2.Zero;
    public void ScrollToEnd() => NormalizedPosition = Vector2.One;

    // ---------------------------------------------------------------- driven by the interface events

    internal void BeginDrag()
    {
        IsDragging = true;
        Velocity = Vector2.Zero;
    }

    internal void Drag(Vector2 screenDelta, float dt)
    {
        if (Content == null) return;
        var delta = Mask(screenDelta / ScreenPerCanvas());
        var before = Content.AnchoredPosition;
        MoveTo(before + delta);
        var moved = Content.AnchoredPosition - before;
        if (dt > 0) Velocity = Vector2.Lerp(Velocity, moved / dt, 0.6f);
    }

    internal void EndDrag(bool heldStill)
    {
        IsDragging = false;
        if (!Inertia || heldStill) Velocity = Vector2.Zero;
    }

    internal void Glide(float dt)
    {
        if (IsDragging || Content == null || Velocity == Vector2.Zero || dt <= 0) return;
        var before = Content.AnchoredPosition;
        MoveTo(before + Velocity * dt);
        var moved = Content.AnchoredPosition - before;
        var v = Velocity * MathF.Pow(DecelerationRate, dt);
        // An edge stops the glide along its axis.
        if (MathF.Abs(moved.X) < MathF.Abs(Velocity.X * dt) * 0.5f) v.X = 0;
        if (MathF.Abs(moved.Y) < MathF.Abs(Velocity.Y * dt) * 0.5f) v.Y = 0;
        if (v.Length() < 2f) v = Vector2.Zero;
        Velocity = v;
    }

    /// <summary>Keeps the content over the viewport after the window or the content changed size.</summary>
    internal void Clamp()
    {
        if (Content == null || IsDragging) return;
        var at = Content.AnchoredPosition;
        var (lo, hi) = Range();
        var clamped = Vector2.Clamp(at, lo, hi);
        if (clamped != at) Content.AnchoredPosition = clamped;
    }

    Vector2 Mask(Vector2 d) => new(Horizontal ? d.X : 0, Vertical ? d.Y : 0);

    void MoveTo(Vector2 at)
    {
        var (lo, hi) = Range();
        var clamped = Vector2.Clamp(at, lo, hi);
        if (Content!.AnchoredPosition != clamped) Content.AnchoredPosition = clamped;
    }

    /// <summary>Screen pixels per canvas pixel of the viewport.</summary>
    float ScreenPerCanvas()
    {
        var m = transform.WorldMatrix;
        float k = new Vector2(m.M11, m.M12).Length();
        return k > 1e-6f ? k : 1f;
    }

    /// <summary>The content's anchored positions that keep the viewport covered (or the content at its start).</summary>
    (Vector2 lo, Vector2 hi) Range()
    {
        var vp = Viewport;
        var c = Content!;
        var at = c.AnchoredPosition;
        var local = c.transform.LocalPosition;
        // The content's edges in viewport coordinates (a zoomed content counts at its drawn size).
        var scale = c.transform.LocalScale;
        var size = c.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var cmin = new Vector2(local.X, local.Y) - c.Pivot * size;
        var cmax = cmin + size;
        var vmin = -vp.Pivot * vp.Size;
        var vmax = vmin + vp.Size;
        float loX, hiX, loY, hiY;
        if (size.X > vp.Size.X) { loX = at.X + (vmax.X - cmax.X); hiX = at.X + (vmin.X - cmin.X); }
        else loX = hiX = at.X + (vmin.X - cmin.X);
        if (size.Y > vp.Size.Y) { loY = at.Y + (vmax.Y - cmax.Y); hiY = at.Y + (vmin.Y - cmin.Y); }
        else loY = hiY = at.Y + (vmax.Y - cmax.Y);
        if (!Horizontal) loX = hiX = at.X;
        if (!Vertical) loY = hiY = at.Y;
        return (new Vector2(loX, loY), new Vector2(hiX, hiY));
    }

    internal override void OnLiveChanged(bool live)
    {
        if (live) World.ScrollViews.Add(this);
        else World.ScrollViews.Remove(this);
    }
}
