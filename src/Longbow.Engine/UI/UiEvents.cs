using System.Numerics;

namespace Longbow.Engine;

/// <summary>Presses and clicks on interface buttons, decided before the frame's updates.</summary>
public sealed class UiEvents
{
    readonly World _world;
    Button? _pressed;
    readonly List<Component> _hits = new(16);

    internal UiEvents(World world) => _world = world;

    /// <summary>The element the pointer went down on this frame belongs to a button or panel.</summary>
    public bool PointerOverUi { get; private set; }

    internal void Process()
    {
        var input = _world.Input;
        var pos = input.MousePosition;
        if (input.GetMouseButtonDown(0))
        {
            var target = TopmostTarget(pos);
            PointerOverUi = target != null;
            _pressed = target != null ? ButtonOf(target) : null;
            if (_pressed != null && !_pressed.Interactable) _pressed = null;
            if (_pressed != null) _pressed.IsPressed = true;
        }
        if (_pressed != null && input.GetMouseButtonUp(0))
        {
            var b = _pressed;
            _pressed = null;
            b.IsPressed = false;
            if (b.IsActiveAndEnabled && b.Interactable && b.GetComponent<RectTransform>() is { } rt && rt.Contains(pos))
                _world.GuardCall(b, b.Click);
        }
        if (!input.GetMouseButton(0) && !input.GetMouseButtonUp(0)) PointerOverUi = false;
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
        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.Enabled) alpha *= group.Alpha;
        if (alpha > 0.01f)
        {
            var rt = go.GetComponent<RectTransform>();
            if (rt != null && rt.Contains(screen))
            {
                var img = go.GetComponent<Image>();
                var btn = go.GetComponent<Button>();
                if (btn != null && btn.Enabled) top = btn;
                else if (img != null && img.Enabled && img.RaycastTarget) top = img;
            }
        }
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), screen, alpha, ref top);
    }
}
