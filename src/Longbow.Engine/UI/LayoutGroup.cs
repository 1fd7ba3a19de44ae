using System.Numerics;

namespace Longbow.Engine;

public enum LayoutKind { Row, Column, Grid }

/// <summary>Where a row or column puts its children when they do not fill it.</summary>
public enum LayoutAlign { Start, Centre, End }

/// <summary>
/// Places the active children of its element one after another: a row from left to right, a column from top
/// to bottom, or a grid of <see cref="Columns"/> cells a row, filled left to right and top to bottom. Children
/// keep their own sizes (a grid gives each its <see cref="CellSize"/>); the line of children sits in the element
/// by <see cref="Align"/> and is centred across. With <see cref="FitContent"/> the element grows or shrinks
/// along the layout to hold its children exactly (a scroll view's content).
/// </summary>
public sealed class LayoutGroup : Component
{
    LayoutKind _kind;
    float _spacing, _padding;
    LayoutAlign _align = LayoutAlign.Centre;
    int _columns = 3;
    Vector2 _cellSize = new(100, 100);
    bool _fitContent;

    public LayoutKind Kind { get => _kind; set { _kind = value; Changed(); } }
    public float Spacing { get => _spacing; set { _spacing = value; Changed(); } }
    /// <summary>Room kept free inside the element's edges.</summary>
    public float Padding { get => _padding; set { _padding = value; Changed(); } }
    public LayoutAlign Align { get => _align; set { _align = value; Changed(); } }
    public int Columns { get => _columns; set { _columns = value; Changed(); } }
    public Vector2 CellSize { get => _cellSize; set { _cellSize = value; Changed(); } }
    public bool FitContent { get => _fitContent; set { _fitContent = value; Changed(); } }

    void Changed()
    {
        if (gameObject != null) World.UiVersion++;
    }

    protected override void OnEnabledChanged() => Changed();

    readonly List<RectTransform> _items = new(16);

    internal void Arrange(RectTransform own)
    {
        _items.Clear();
        var t = own.transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rt) continue;
            rt.Apply();
            _items.Add(rt);
        }
        if (Kind == LayoutKind.Grid) ArrangeGrid(own);
        else ArrangeLine(own, Kind == LayoutKind.Row);
        _items.Clear();
    }

    void ArrangeLine(RectTransform own, bool row)
    {
        float total = 0;
        foreach (var rt in _items) total += row ? rt.Size.X : rt.Size.Y;
        total += Spacing * Math.Max(0, _items.Count - 1);
        if (FitContent) Resize(own, row ? new Vector2(total + Padding * 2, own.Size.Y) : new Vector2(own.Size.X, total + Padding * 2));
        float length = (row ? own.Size.X : own.Size.Y) - Padding * 2;
        float free = length - total;
        float lead = Padding + (Align == LayoutAlign.Start ? 0 : Align == LayoutAlign.End ? free : free / 2);
        // Along a row x grows to the right; down a column the first child is at the top.
        float at = lead;
        var origin = Origin(own);
        foreach (var rt in _items)
        {
            float len = row ? rt.Size.X : rt.Size.Y;
            float mid = at + len / 2;
            var centre = row
                ? new Vector2(origin.X + mid, origin.Y + own.Size.Y / 2)
                : new Vector2(origin.X + own.Size.X / 2, origin.Y + own.Size.Y - mid);
            PlaceCentre(rt, own, centre);
            at += len + Spacing;
        }
    }

    void ArrangeGrid(RectTransform own)
    {
        int cols = Math.Max(1, Columns);
        int rows = (_items.Count + cols - 1) / cols;
        float width = cols * CellSize.X + (cols - 1) * Spacing;
        float height = rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing;
        if (FitContent) Resize(own, new Vector2(own.Size.X, height + Padding * 2));
        var origin = Origin(own);
        float free = own.Size.X - Padding * 2 - width;
        float left = origin.X + Padding + (Align == LayoutAlign.Start ? 0 : Align == LayoutAlign.End ? free : free / 2);
        float top = origin.Y + own.Size.Y - Padding;
        for (int i = 0; i < _items.Count; i++)
        {
            int c = i % cols, r = i / cols;
            var rt = _items[i];
            rt.Size = CellSize;
            var centre = new Vector2(left + c * (CellSize.X + Spacing) + CellSize.X / 2, top - r * (CellSize.Y + Spacing) - CellSize.Y / 2);
            PlaceCentre(rt, own, centre);
        }
    }

    /// <summary>The element's lower left corner in its own coordinates.</summary>
    static Vector2 Origin(RectTransform own) => -own.Pivot * own.Size;

    static void Resize(RectTransform own, Vector2 size)
    {
        if (own.Size != size) own.Size = size;
    }

    /// <summary>Puts a child's centre at this point of the group's rectangle, whatever its anchors and pivot.</summary>
    static void PlaceCentre(RectTransform rt, RectTransform own, Vector2 centre)
    {
        if (rt.AnchorMin != Anchors.Centre) rt.AnchorMin = Anchors.Centre;
        if (rt.AnchorMax != Anchors.Centre) rt.AnchorMax = Anchors.Centre;
        var groupCentre = Origin(own) + own.Size / 2;
        var pivotShift = (rt.Pivot - Anchors.Centre) * rt.Size;
        var target = centre - groupCentre + pivotShift;
        if (rt.AnchoredPosition != target) rt.AnchoredPosition = target;
    }
}
