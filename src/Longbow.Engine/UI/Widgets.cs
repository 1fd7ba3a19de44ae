using System.Numerics;

namespace Longbow.Engine;

public enum FontStyle { Normal, Bold }

public enum TextAlign { Center, Left, Right }

/// <summary>
/// A text label. Line breaks at '\n'; long lines wrap inside the element's width when <see cref="Wrap"/> is set.
/// With <see cref="BestFit"/> the label shrinks its font (down to <see cref="MinFontSize"/>) until the caption fits
/// its box, measured by the host's text measurer when the layout runs.
/// </summary>
public sealed class Label : Component
{
    string _text = "";
    float _fitted = -1;
    (int version, float size, float min, Vector2 box, Font? font, FontStyle style, bool wrap) _fittedFor;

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
            LayoutChanged();
        }
    }

    /// <summary>Shows a whole number. Its text is made when it is read, so a count that changes in a frame nobody draws costs nothing.</summary>
    public void SetNumber(int value)
    {
        if (_isNumber && _number == value) return;
        _number = value;
        _isNumber = _numberPending = true;
        Version++;
        LayoutChanged();
    }

    // What a best-fit caption's size depends on: the layout runs again when it changes.
    void LayoutChanged()
    {
        if (gameObject != null) World.UiVersion++;
    }

    Font? _font;
    float _fontSize = 40, _minFontSize = 14;
    FontStyle _fontStyle;
    bool _wrap, _bestFit;

    public Font? Font { get => _font; set { _font = value; LayoutChanged(); } }
    /// <summary>The font size in canvas pixels; with best fit, the largest it may be.</summary>
    public float FontSize { get => _fontSize; set { _fontSize = value; LayoutChanged(); } }
    public FontStyle FontStyle { get => _fontStyle; set { _fontStyle = value; LayoutChanged(); } }
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; }
    public bool Wrap { get => _wrap; set { _wrap = value; LayoutChanged(); } }
    public Color? Outline { get; set; } = new Color(0, 0, 0, 0.85f);
    public bool BestFit { get => _bestFit; set { _bestFit = value; LayoutChanged(); } }
    public float MinFontSize { get => _minFontSize; set { _minFontSize = value; LayoutChanged(); } }
    /// <summary>Bumped whenever the text changes, so a host can cache what it drew.</summary>
    public int Version { get; private set; }

    /// <summary>The size the label is drawn at: <see cref="FontSize"/>, or less when best fit had to shrink it.</summary>
    public float ShownFontSize => BestFit && _fitted > 0 ? _fitted : FontSize;

    /// <summary>The caption's size as drawn (widest line, all lines), by the world's measurer.</summary>
    public Vector2 MeasuredSize()
    {
        var rt = GetComponent<RectTransform>();
        float wrap = Wrap && rt != null ? rt.Size.X : 0;
        return World.TextMeasurer.Measure(Text, Font, FontStyle, ShownFontSize, wrap);
    }

    /// <summary>Whether the caption as drawn stays inside its box (a label without a box always fits).</summary>
    public bool FitsBox()
    {
        var rt = GetComponent<RectTransform>();
        if (rt == null || Text.Length == 0) return true;
        var m = MeasuredSize();
        return m.X <= rt.Size.X + 0.5f && m.Y <= rt.Size.Y + 0.5f;
    }

    internal void Fit(RectTransform rt, ITextMeasurer measurer)
    {
        if (!BestFit) return;
        var key = (Version, FontSize, MinFontSize, rt.Size, Font, FontStyle, Wrap);
        if (_fitted > 0 && key == _fittedFor) return;
        _fittedFor = key;
        _fitted = Largest(rt.Size, measurer);
    }

    /// <summary>The largest whole size from the minimum to the font size that fits; the minimum if none does.</summary>
    float Largest(Vector2 box, ITextMeasurer measurer)
    {
        if (Text.Length == 0 || Fits(FontSize, box, measurer)) return FontSize;
        int lo = (int)MathF.Ceiling(MathF.Min(MinFontSize, FontSize)), hi = (int)MathF.Floor(FontSize);
        if (hi <= lo || !Fits(lo, box, measurer)) return MathF.Min(MinFontSize, FontSize);
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (Fits(mid, box, measurer)) lo = mid; else hi = mid;
        }
        return lo;
    }

    bool Fits(float size, Vector2 box, ITextMeasurer measurer)
    {
        var m = measurer.Measure(Text, Font, FontStyle, size, Wrap ? box.X : 0);
        return m.X <= box.X && m.Y <= box.Y;
    }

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

/// <summary>
/// A clickable element. The handler is bound by the scene that builds it. Besides the pointer, the keyboard
/// reaches it: arrows and Tab move the focus between buttons, Enter and Space press the focused one (or the
/// <see cref="Default"/> one of what is on show), Escape presses the <see cref="Cancel"/> one.
/// </summary>
public sealed class Button : Component
{
    public bool Interactable { get; set; } = true;
    public Action? OnClick { get; set; }
    /// <summary>True while pressed and the pointer is still over it (hosts draw it darker).</summary>
    public bool IsPressed { get; internal set; }
    /// <summary>The pointer rests over it (hosts draw it lighter).</summary>
    public bool IsHovered { get; internal set; }
    /// <summary>The keyboard focus is on it (hosts draw a ring).</summary>
    public bool IsFocused { get; internal set; }
    /// <summary>Enter and Space press it when no button has the focus: a dialog's main answer.</summary>
    public bool Default { get; set; }
    /// <summary>Escape presses it: a panel's back or close button.</summary>
    public bool Cancel { get; set; }

    internal override void OnLiveChanged(bool live)
    {
        if (live) World.Buttons.Add(this);
        else World.Buttons.Remove(this);
    }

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
