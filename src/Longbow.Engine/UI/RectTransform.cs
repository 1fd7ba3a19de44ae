using System.Numerics;

namespace Longbow.Engine;

/// <summary>Anchor points in a parent rectangle: 0 is its left or bottom edge, 1 its right or top edge.</summary>
public static class Anchors
{
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
}

/// <summary>
/// Where an element sits in its parent: its anchors, the offset of its pivot from them and its size beyond
/// the anchors' span (the whole size when both anchors are one point).
/// </summary>
public readonly record struct UiBox(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Position, Vector2 SizeDelta)
{
    /// <summary>Centred in the parent, offset by (x, y), of this size: the 1920×1080 layout as drawn.</summary>
    public static UiBox At(float x, float y, float w, float h) => new(Anchors.Centre, Anchors.Centre, new(x, y), new(w, h));

    /// <summary>Only a size, for elements a layout group places.</summary>
    public static UiBox Sized(float w, float h) => At(0, 0, w, h);

    /// <summary>Kept at one anchor point (a corner, an edge's middle) of the parent, offset by (x, y).</summary>
    public static UiBox Pinned(Vector2 anchor, float x, float y, float w, float h) => new(anchor, anchor, new(x, y), new(w, h));

    /// <summary>Covers the whole parent, less an inset on every side.</summary>
    public static UiBox Fill(float inset = 0) => Fill(inset, inset, inset, inset);

    public static UiBox Fill(float left, float bottom, float right, float top)
        => new(Vector2.Zero, Vector2.One, new((left - right) / 2, (bottom - top) / 2), new(-left - right, -bottom - top));

    /// <summary>Stretched along the parent's top edge, <paramref name="h"/> high, <paramref name="y"/> below it.</summary>
    public static UiBox TopBand(float y, float h) => new(Anchors.TopLeft, Anchors.TopRight, new(0, -y - h / 2), new(0, h));

    /// <summary>Stretched along the parent's bottom edge, <paramref name="h"/> high, <paramref name="y"/> above it.</summary>
    public static UiBox BottomBand(float y, float h) => new(Anchors.BottomLeft, Anchors.BottomRight, new(0, y + h / 2), new(0, h));
}

/// <summary>
/// An interface element's rectangle in its parent's. The anchors mark a point or a span of the parent's
/// rectangle; the pivot sits <see cref="AnchoredPosition"/> from that point, and the size is the anchors' span
/// plus <see cref="SizeDelta"/>. So an element anchored to a corner keeps its corner and one anchored to both
/// edges stretches with the window. Whatever moves the object's transform directly (a behaviour placing a
/// hint) moves the anchored position with it. The world lays every canvas out at the start and end of a frame.
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 _anchorMin = Anchors.Centre, _anchorMax = Anchors.Centre, _pivot = Anchors.Centre;
    Vector2 _anchored;
    Vector2 _sizeDelta = new(100, 100);
    Vector2 _size = new(100, 100);
    // What the layout last wrote to the transform; anything else there was put by someone else.
    Vector3 _written;
    bool _placed;

    public Vector2 AnchorMin { get => _anchorMin; set { Adopt(); _anchorMin = value; Changed(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { Adopt(); _anchorMax = value; Changed(); } }

    /// <summary>The point of the rectangle its position refers to: (0.5, 0.5) is its centre.</summary>
    public Vector2 Pivot { get => _pivot; set { Adopt(); _pivot = value; Changed(); } }

    public Vector2 AnchoredPosition { get { Adopt(); return _anchored; } set { Adopt(); _anchored = value; Changed(); } }

    public Vector2 SizeDelta { get => _sizeDelta; set { Adopt(); _sizeDelta = value; Changed(); } }

    /// <summary>The rectangle's size in its own units (canvas pixels under a canvas).</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            Adopt();
            var (ps, _) = ParentRect();
            _sizeDelta = value - (_anchorMax - _anchorMin) * ps;
            Changed();
        }
    }

    /// <summary>Lower left corner relative to the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get { Adopt(); return _anchored - _sizeDelta * _pivot; }
        set
        {
            var max = OffsetMax;
            _sizeDelta = max - value;
            _anchored = value + _sizeDelta * _pivot;
            Changed();
        }
    }

    /// <summary>Upper right corner relative to the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get { Adopt(); return _anchored + _sizeDelta * (Vector2.One - _pivot); }
        set
        {
            var min = OffsetMin;
            _sizeDelta = value - min;
            _anchored = min + _sizeDelta * _pivot;
            Changed();
        }
    }

    public void Place(in UiBox box)
    {
        _placed = true;
        _anchorMin = box.AnchorMin;
        _anchorMax = box.AnchorMax;
        _anchored = box.Position;
        _sizeDelta = box.SizeDelta;
        Changed();
    }

    /// <summary>Placed anew at once, and the layout told (children and groups follow a changed size).</summary>
    void Changed()
    {
        Apply();
        if (gameObject != null) World.UiVersion++;
    }

    /// <summary>The element's rectangle in screen pixels (min corner, max corner).</summary>
    public (Vector2 min, Vector2 max) ScreenRect()
    {
        var m = transform.WorldMatrix;
        float sx = new Vector2(m.M11, m.M12).Length(), sy = new Vector2(m.M21, m.M22).Length();
        var c = transform.Position;
        float w = _size.X * sx, h = _size.Y * sy;
        var min = new Vector2(c.X - w * _pivot.X, c.Y - h * _pivot.Y);
        return (min, min + new Vector2(w, h));
    }

    public bool Contains(Vector2 screen)
    {
        var (min, max) = ScreenRect();
        return screen.X >= min.X && screen.X <= max.X && screen.Y >= min.Y && screen.Y <= max.Y;
    }

    /// <summary>The size and pivot of the rectangle this one is anchored in: the canvas, a parent element, or a point.</summary>
    (Vector2 size, Vector2 pivot) ParentRect()
    {
        var parent = transform.Parent;
        if (parent == null) return (Vector2.Zero, Anchors.Centre);
        var go = parent.gameObject;
        if (go.GetComponent<Canvas>() is { } canvas) return (canvas.Size, Anchors.Centre);
        if (go.GetComponent<RectTransform>() is { } rt) return (rt._size, rt._pivot);
        return (Vector2.Zero, Anchors.Centre);
    }

    Vector2 AnchorPoint(Vector2 parentSize, Vector2 parentPivot)
    {
        var origin = -parentPivot * parentSize;
        var min = origin + _anchorMin * parentSize;
        var max = origin + _anchorMax * parentSize;
        return Vector2.Lerp(min, max, _pivot);
    }

    /// <summary>Takes up a position put on the transform by other code (or the one it was created at).</summary>
    void Adopt()
    {
        if (gameObject == null) return;
        var local = transform.LocalPosition;
        if (_placed && local == _written) return;
        _placed = true;
        var (ps, pp) = ParentRect();
        _anchored = new Vector2(local.X, local.Y) - AnchorPoint(ps, pp);
        _written = local;
    }

    /// <summary>Works out the size and moves the transform to match the parent's rectangle as it is now.</summary>
    internal void Apply()
    {
        if (gameObject == null) return;
        if (gameObject.GetComponent<Canvas>() is { } canvas) { _size = canvas.Size; return; }
        var (ps, pp) = ParentRect();
        Apply(ps, pp);
    }

    /// <summary>The layout pass, which knows the parent's rectangle already.</summary>
    internal void Apply(Vector2 ps, Vector2 pp)
    {
        var local0 = transform.LocalPosition;
        if (!_placed || local0 != _written)
        {
            _placed = true;
            _anchored = new Vector2(local0.X, local0.Y) - AnchorPoint(ps, pp);
            _written = local0;
        }
        _size = (_anchorMax - _anchorMin) * ps + _sizeDelta;
        var p = AnchorPoint(ps, pp) + _anchored;
        var local = transform.LocalPosition;
        var next = new Vector3(p.X, p.Y, local.Z);
        if (next != local) transform.LocalPosition = next;
        _written = next;
    }

    internal void FitCanvas(Vector2 size) => _size = size;

    internal override void OnLiveChanged(bool live)
    {
        if (live) Apply();
    }
}
