using System.Numerics;
using Longbow.Engine;

namespace Longbow.Desktop;

/// <summary>Measures captions with the same fonts, shaping and line breaks the window draws them with.</summary>
public sealed class ShapedTextMeasurer : ITextMeasurer, IDisposable
{
    readonly Typefaces _typefaces;
    readonly TextLayout _layout;
    readonly Dictionary<(string text, string font, bool bold, float size, float wrap), Vector2> _known = new();

    public ShapedTextMeasurer(DebugLog log)
    {
        _typefaces = new Typefaces(log);
        _layout = new TextLayout(_typefaces);
    }

    public Vector2 Measure(string text, Font? font, FontStyle style, float fontSize, float wrapWidth)
    {
        if (text.Length == 0 || fontSize <= 0) return Vector2.Zero;
        bool bold = style == FontStyle.Bold;
        var key = (text, font?.Name ?? "", bold, fontSize, wrapWidth);
        if (_known.TryGetValue(key, out var size)) return size;
        var primary = _typefaces.Primary(font?.Name, bold);
        var lines = _layout.Lines(text, primary, bold, fontSize, wrapWidth);
        size = new Vector2(TextLayout.Widest(lines), _layout.Height(lines, primary, fontSize));
        // Counters change every few frames; a bounded memory keeps the steady frame from growing it.
        if (_known.Count > 4096) _known.Clear();
        _known[key] = size;
        return size;
    }

    public void Dispose() => _layout.Dispose();
}
