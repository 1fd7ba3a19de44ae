using System.Numerics;

namespace Longbow.Engine;

/// <summary>
/// Presses, clicks, drags, the wheel and the menu keys on the interface, decided before the frame's updates.
/// A press on a button clicks it when released over it, unless the pointer first moved past
/// <see cref="DragThreshold"/> inside a scroll view: then the scroll view takes the drag and the button is not
/// pressed. Keys the interface uses (a focus move, a press by Enter) are taken from the frame's input, so
/// behaviours do not act on them a second time.
/// </summary>
public sealed partial class UiEvents
{
    /// <summary>Canvas pixels the pointer may wander before a press in a scroll view becomes a drag.</summary>
    public const float DragThreshold = 12f;

    readonly World _world;
    Button? _pressed;
    Button? _hovered;
    Button? _focused;
    ScrollView? _dragCandidate;
    ScrollView? _dragging;
    Vector2 _pressAt;
    float _stillFor;
    readonly List<Component> _hits = new(16);

    internal UiEvents(World world) => _world = world;

    /// <summary>The element the pointer went down on this frame belongs to a button or panel.</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>The button the keyboard focus is on, if it is still on show.</summary>
    public Button? Focused => _focused is { IsActiveAndEnabled: true } ? _focused : null;

    /// <summary>Puts the keyboard focus on this button (a screen's first choice), or takes it away.</summary>
    public void Focus(Button? button)
    {
        if (_focused != null) _focused.IsFocused = false;
        _focused = button;
        if (button == null) return;
        button.IsFocused = true;
        ScrollViewOf(button)?.ScrollIntoView(button.GetComponent<RectTransform>()!);
    }

    internal void Process()
    {
        var input = _world.Input;
        var pos = input.MousePosition;
        float dt = _world.Time.UnscaledDeltaTime;
        if (input.GetMouseButtonDown(0)) Press(pos);
        if (input.GetMouseButton(0)) Hold(input, pos, dt);
        if (input.GetMouseButtonUp(0)) Release(pos);
        if (!input.GetMouseButton(0) && !input.GetMouseButtonUp(0)) PointerOverUi = false;
        Hover(pos, input.GetMouseButton(0));
        Wheel(input, pos);
        Keys(input, pos);
        var views = _world.ScrollViews;
        for (int i = 0; i < views.Count; i++)
        {
            if (!views[i].IsActiveAndEnabled) continue;
            views[i].Glide(dt);
            views[i].Clamp();
        }
    }

    void Press(Vector2 pos)
    {
        var target = TopmostTarget(pos);
        PointerOverUi = target != null;
        Focus(null);
        _pressed = target != null ? ButtonOf(target) : null;
        if (_pressed != null && !_pressed.Interactable) _pressed = null;
        if (_pressed != null) _pressed.IsPressed = true;
        _dragCandidate = target != null ? ScrollViewOf(target) : null;
        _dragging = null;
        _pressAt = pos;
        _stillFor = 0;
    }

    void Hold(InputState input, Vector2 pos, float dt)
    {
        var delta = input.PointerDelta;
        _stillFor = delta == Vector2.Zero ? _stillFor + dt : 0;
        if (_dragging != null) { _dragging.Drag(delta, dt); return; }
        if (_dragCandidate == null || !_dragCandidate.IsActiveAndEnabled) return;
        var moved = pos - _pressAt;
        var along = new Vector2(_dragCandidate.Horizontal ? moved.X : 0, _dragCandidate.Vertical ? moved.Y : 0);
        if (along.Length() < DragThreshold * _world.Screen.CanvasScale) return;
        // Past the threshold the press becomes a scroll: the button it began on lets go without a click.
        if (_pressed != null) { _pressed.IsPressed = false; _pressed = null; }
        _dragging = _dragCandidate;
        _dragging.BeginDrag();
        _dragging.Drag(moved, dt);
    }

    void Release(Vector2 pos)
    {
        if (_dragging != null)
        {
            // A drag that came to rest before the release does not fling.
            _dragging.EndDrag(heldStill: _stillFor > 0.1f);
            _dragging = null;
        }
        _dragCandidate = null;
        if (_pressed == null) return;
        var b = _pressed;
        _pressed = null;
        b.IsPressed = false;
        // Clicks only if it is still what the pointer is on: a panel may have opened over it while it was held.
        if (b.IsActiveAndEnabled && b.Interactable && b.GetComponent<RectTransform>() is { } rt && rt.Contains(pos) && !Clipped(b, pos)
            && TopmostTarget(pos) is { } top && ButtonOf(top) == b)
            _world.GuardCall(b, b.Click);
    }

    void Hover(Vector2 pos, bool held)
    {
        var over = held ? _pressed : TopmostTarget(pos) is { } t ? ButtonOf(t) : null;
        if (over == _hovered) return;
        if (_hovered != null) _hovered.IsHovered = false;
        _hovered = over;
        if (over != null) over.IsHovered = true;
    }

    void Wheel(InputState input, Vector2 pos)
    {
        var notches = input.MouseScrollDelta;
        if (notches == Vector2.Zero) return;
        var view = TopmostTarget(pos) is { } t ? ScrollViewOf(t) : null;
        if (view == null) return;
        // Down the wheel is toward the end: down a list, right along a map.
        view.ScrollSteps(-(notches.Y != 0 ? notches.Y : -notches.X));
        input.UseScroll();
    }

    static Button? ButtonOf(Component target)
    {
        for (var t = target.transform; t != null; t = t.Parent)
        {
            var b = t.gameObject.GetComponent<Button>();
            if (b != null && b.IsActiveAndEnabled) return b;
            if (t.gameObject.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    /// <summary>The nearest scroll view this element is inside (or is).</summary>
    static ScrollView? ScrollViewOf(Component target)
    {
        for (var t = target.transform; t != null; t = t.Parent)
        {
            if (t.gameObject.GetComponent<ScrollView>() is { } v && v.IsActiveAndEnabled) return v;
            if (t.gameObject.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    /// <summary>The point lies outside a clipping ancestor of the element.</summary>
    static bool Clipped(Component c, Vector2 screen)
    {
        for (var t = c.transform.Parent; t != null; t = t.Parent)
        {
            var go = t.gameObject;
            if (!RectMask.Clips(go)) continue;
            if (go.GetComponent<RectTransform>() is { } rt && !rt.Contains(screen)) return true;
        }
        return false;
    }

    /// <summary>The last-drawn element under the pointer that takes presses.</summary>
    public Component? TopmostTarget(Vector2 screen)
    {
        // Canvases draw by sort order, equal orders in creation order: the last one drawn wins.
        Component? top = null;
        int topOrder = int.MinValue;
        var canvases = _world.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || canvas.SortOrder < topOrder) continue;
            Component? hit = null;
            Walk(canvas.transform, screen, 1f, ref hit);
            if (hit == null) continue;
            top = hit;
            topOrder = canvas.SortOrder;
        }
        return top;
    }

    static void Walk(Transform t, Vector2 screen, float alpha, ref Component? top)
    {
        var go = t.gameObject;
        if (!go.ActiveSelf) return;
        RectTransform? rt = null;
        Image? img = null;
        Button? btn = null;
        ScrollView? view = null;
        bool clips = false;
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case RectTransform r: rt = r; break;
                case CanvasGroup { Enabled: true } g: alpha *= g.Alpha; break;
                case Image m: img = m; break;
                case Button b: btn = b; break;
                case ScrollView v: view = v; clips |= v.Enabled; break;
                case RectMask { Enabled: true }: clips = true; break;
            }
        }
        bool inside = rt != null && rt.Contains(screen);
        // Nothing below a clipping element is hit outside it.
        if (!inside && clips) return;
        if (alpha > 0.01f && inside)
        {
            if (btn != null && btn.Enabled) top = btn;
            else if (img != null && img.Enabled && img.RaycastTarget) top = img;
            // The gaps between a scroll view's items still take the drag.
            else if (view != null && view.Enabled) top = view;
        }
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), screen, alpha, ref top);
    }
}
