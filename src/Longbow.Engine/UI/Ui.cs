using System.Numerics;

namespace Longbow.Engine;

/// <summary>
/// Root of an interface laid out on a 1920×1080 reference canvas with its origin at the centre. Each frame the
/// world fits the root to the screen, so children's positions are canvas pixels and their world positions are
/// screen pixels (origin bottom left).
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;
    public int SortOrder { get; set; }

    internal void Fit(ScreenInfo screen)
    {
        if (!gameObject.ActiveInHierarchy) return;
        float s = screen.CanvasScale;
        transform.LocalPosition = new Vector3(screen.Width / 2f, screen.Height / 2f, 0);
        transform.LocalScale = new Vector3(s, s, 1);
    }

    /// <summary>Screen pixels to this canvas's reference pixels.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var s = World.Screen;
        float k = s.CanvasScale;
        return new Vector2((screen.X - s.Width / 2f) / k, (screen.Y - s.Height / 2f) / k);
    }

    internal override void OnLiveChanged(bool live)
    {
        if (live) { World.Canvases.Add(this); Fit(World.Screen); }
        else World.Canvases.Remove(this);
    }
}

/// <summary>The size of an interface element in canvas pixels, centred on its position by default.</summary>
public sealed class RectTransform : Component
{
    public Vector2 Size { get; set; } = new(100, 100);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The element's rectangle in screen pixels (min corner, max corner).</summary>
    public (Vector2 min, Vector2 max) ScreenRect()
    {
        var m = transform.WorldMatrix;
        float sx = new Vector2(m.M11, m.M12).Length(), sy = new Vector2(m.M21, m.M22).Length();
        var c = transform.Position;
        float w = Size.X * sx, h = Size.Y * sy;
        var min = new Vector2(c.X - w * Pivot.X, c.Y - h * Pivot.Y);
        return (min, min + new Vector2(w, h));
    }

    public bool Contains(Vector2 screen)
    {
        var (min, max) = ScreenRect();
        return screen.X >= min.X && screen.X <= max.X && screen.Y >= min.Y && screen.Y <= max.Y;
    }
}

public enum FontStyle { Normal, Bold }

public enum TextAlign { Center, Left, Right }

/// <summary>A text label. Line breaks at '\n'; long lines wrap inside the element's width when <see cref="Wrap"/> is set.</summary>
public sealed class Label : Component
{
    string _text = "";
    // A number shown with SetNumber; its text is made when first read.
    int _number;
    bool _isNumber, _numberPending;

    public string Text
    {
        get
        {
            if (_numberPending) { _text = _number.ToString(System.Globalization.CultureInfo.InvariantCulture); _numberPending = false; }
            return _text;
        }
        set
        {
            if (Text == value) return;
            _text = value ?? "";
            _isNumber = false;
            Version++;
        }
    }

    /// <summary>Shows a whole number. Its text is made when it is read, so a count that changes in a frame nobody draws costs nothing.</summary>
    public void SetNumber(int value)
    {
        if (_isNumber && _number == value) return;
        _number = value;
        _isNumber = _numberPending = true;
        Version++;
    }

    public Font? Font { get; set; }
    public float FontSize { get; set; } = 40;
    public FontStyle FontStyle { get; set; }
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; }
    public bool Wrap { get; set; }
    public Color? Outline { get; set; } = new Color(0, 0, 0, 0.85f);
    /// <summary>Bumped whenever the text changes, so a host can cache what it drew.</summary>
    public int Version { get; private set; }

    public override string ToString() => Text;
}

public enum FillMethod { None, Horizontal, Vertical, Radial }

/// <summary>An interface picture, optionally filled part way (bars).</summary>
public sealed class Image : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public FillMethod Fill { get; set; }
    public float FillAmount { get; set; } = 1f;
    /// <summary>Takes pointer presses, so buttons behind it cannot be clicked.</summary>
    public bool RaycastTarget { get; set; } = true;
}

/// <summary>A clickable element. The handler is bound by the scene that builds it.</summary>
public sealed class Button : Component
{
    public bool Interactable { get; set; } = true;
    public Action? OnClick { get; set; }
    /// <summary>True while pressed and the pointer is still over it (hosts draw it darker).</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>What a click does; tests call it directly.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        OnClick?.Invoke();
    }
}

/// <summary>Opacity for a whole interface group, multiplied into everything below it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
}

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
