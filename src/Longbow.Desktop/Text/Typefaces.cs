using Longbow.Engine;
using SkiaSharp;

namespace Longbow.Desktop;

/// <summary>
/// System typefaces through fontconfig, chosen per code point so one caption can mix scripts. A script with no
/// font at all is logged once and drawn with what there is.
/// </summary>
public sealed class Typefaces
{
    static readonly string[] Preferred = { "Noto Sans", "DejaVu Sans", "Liberation Sans" };

    readonly SKFontManager _fonts = SKFontManager.Default;
    readonly DebugLog _log;
    readonly Dictionary<(string name, bool bold), SKTypeface> _primary = new();
    readonly Dictionary<(int cp, bool bold), SKTypeface?> _fallback = new();
    readonly Dictionary<string, SKTypeface> _canonical = new();
    readonly HashSet<int> _missingBlocks = new();

    public Typefaces(DebugLog log) => _log = log;

    static SKFontStyle StyleOf(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;

    /// <summary>The typeface a label's font name stands for: that family when installed, else a common sans.</summary>
    public SKTypeface Primary(string? fontName, bool bold)
    {
        var key = (fontName ?? "", bold);
        if (_primary.TryGetValue(key, out var tf)) return tf;
        tf = Match(fontName, bold);
        foreach (var name in Preferred)
        {
            if (tf != null) break;
            tf = Match(name, bold);
        }
        tf ??= SKTypeface.FromFamilyName(null, StyleOf(bold)) ?? SKTypeface.Default;
        return _primary[key] = Canonical(tf);
    }

    SKTypeface? Match(string? family, bool bold)
    {
        if (string.IsNullOrWhiteSpace(family)) return null;
        var tf = _fonts.MatchFamily(family, StyleOf(bold));
        if (tf == null) return null;
        // fontconfig answers every family with its default; take only a real match.
        return string.Equals(tf.FamilyName, family, StringComparison.OrdinalIgnoreCase) ? tf : null;
    }

    /// <summary>The typeface to draw this code point with, preferring the one already in use.</summary>
    public SKTypeface For(int cp, SKTypeface current, SKTypeface primary, bool bold)
    {
        if (IsNeutral(cp) || current.ContainsGlyph(cp)) return current;
        if (primary.ContainsGlyph(cp)) return primary;
        if (!_fallback.TryGetValue((cp, bold), out var tf))
        {
            tf = _fonts.MatchCharacter(primary.FamilyName, StyleOf(bold), null, cp);
            if (tf != null && !tf.ContainsGlyph(cp)) tf = null;
            if (tf != null) tf = Canonical(tf);
            _fallback[(cp, bold)] = tf;
            if (tf == null && _missingBlocks.Add(cp >> 7))
                _log.Warning($"No installed font draws U+{cp:X4}; captions with it use {current.FamilyName}");
        }
        return tf ?? current;
    }

    SKTypeface Canonical(SKTypeface tf)
    {
        string id = tf.FamilyName + "|" + tf.FontWeight + "|" + tf.FontSlant;
        if (_canonical.TryGetValue(id, out var known)) { if (!ReferenceEquals(known, tf)) tf.Dispose(); return known; }
        return _canonical[id] = tf;
    }

    /// <summary>Spaces and marks keep the typeface of the text around them.</summary>
    public static bool IsNeutral(int cp) => cp is ' ' or '\u00A0' or '\u200C' or '\u200D' or '\u200E' or '\u200F';
}
