/*
 * Turns a string into lines of measured runs ready to draw from left to right. Lines splits and
 * wraps the text, and Line resolves directions through Bidi, picks typefaces, cuts the text into
 * runs, reorders them and shapes each for its width. Wrapping measures through Line too, so breaks
 * agree with what is drawn. Fonts and shapers are cached per typeface, and the fonts share one
 * current size, so work at one size should be finished before another is started.
 */
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Longbow.Desktop;

/// <summary>One piece of a line: one typeface, one direction, in the order it is seen from the left.</summary>
public readonly record struct VisualRun(string Text, SKTypeface Typeface, bool Rtl, float Width);

/// <summary>
/// Breaks a caption into lines (at '\n', and inside a width when wrapping) and each line into runs shaped by
/// HarfBuzz, one script direction and one typeface each, placed left to right on screen.
/// </summary>
public sealed class TextLayout : IDisposable
{
    readonly Typefaces _typefaces;
    readonly Dictionary<SKTypeface, SKShaper> _shapers = new();
    readonly Dictionary<SKTypeface, SKFont> _fonts = new();
    float _size;

    public TextLayout(Typefaces typefaces) => _typefaces = typefaces;

    public List<List<VisualRun>> Lines(string text, SKTypeface primary, bool bold, float size, float wrapWidth)
    {
        SetSize(size);
        var lines = new List<List<VisualRun>>();
        // An empty paragraph still adds a line without runs, so blank lines keep their height.
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (wrapWidth <= 0) { lines.Add(Line(paragraph, primary, bold)); continue; }
            foreach (var piece in Wrap(paragraph, primary, bold, wrapWidth)) lines.Add(Line(piece, primary, bold));
        }
        return lines;
    }

    public SKFont FontFor(SKTypeface tf)
    {
        if (!_fonts.TryGetValue(tf, out var f))
        {
            // A new font takes the current size; SetSize changes only those already cached.
            f = new SKFont(tf, _size) { Subpixel = true, Edging = SKFontEdging.Antialias };
            _fonts[tf] = f;
        }
        return f;
    }

    public SKShaper ShaperFor(SKTypeface tf)
    {
        if (!_shapers.TryGetValue(tf, out var s)) _shapers[tf] = s = new SKShaper(tf);
        return s;
    }

    void SetSize(float size)
    {
        if (size == _size) return;
        _size = size;
        foreach (var f in _fonts.Values) f.Size = size;
    }

    /// <summary>
    /// Room above and below the baseline and the distance between lines. The tallest typeface on show sets
    /// the room, so marks and tall scripts are not cut.
    /// </summary>
    public (float ascent, float descent, float lineHeight) LineMetrics(List<List<VisualRun>> lines, SKTypeface primary, float size)
    {
        // Set again because the caller's size may differ from the one used last.
        SetSize(size);
        // Starting from the primary typeface gives lines without runs a height as well.
        var metrics = FontFor(primary).Metrics;
        // Skia reports ascent as a negative number, upward from the baseline.
        float ascent = -metrics.Ascent, descent = metrics.Descent;
        foreach (var l in lines)
            foreach (var r in l)
            {
                var m = FontFor(r.Typeface).Metrics;
                ascent = MathF.Max(ascent, -m.Ascent);
                descent = MathF.Max(descent, m.Descent);
            }
        // Size 20 with ascent 18 and descent 5 gives 24, from the 1.2 factor; a tall script with
        // 22 and 7 pushes it to 29, so lines do not overlap.
        return (ascent, descent, MathF.Max(size * 1.2f, ascent + descent));
    }

    /// <summary>The height of these lines as drawn: every line's distance, and the last line's full depth.</summary>
    public float Height(List<List<VisualRun>> lines, SKTypeface primary, float size)
    {
        var (ascent, descent, lineHeight) = LineMetrics(lines, primary, size);
        return lineHeight * (lines.Count - 1) + ascent + descent;
    }

    public static float Widest(List<List<VisualRun>> lines)
    {
        float widest = 0;
        foreach (var l in lines) widest = MathF.Max(widest, Width(l));
        return widest;
    }

    public static float Width(List<VisualRun> line)
    {
        float w = 0;
        foreach (var r in line) w += r.Width;
        return w;
    }

    /// <summary>
    /// Fills each line greedily, shaping the whole candidate again for every token, since joined
    /// text need not be as wide as the sum of its pieces.
    /// </summary>
    IEnumerable<string> Wrap(string paragraph, SKTypeface primary, bool bold, float max)
    {
        var line = "";
        foreach (var token in Tokens(paragraph))
        {
            var candidate = line + token;
            // Trailing spaces do not count against the width. The first token is taken even when
            // it is too wide, so a long word sticks out instead of leaving an empty line before
            // it.
            if (line.Length == 0 || Width(Line(candidate.TrimEnd(), primary, bold)) <= max) { line = candidate; continue; }
            yield return line.TrimEnd();
            line = token;
        }
        // An empty paragraph gives one empty piece and so keeps its line.
        if (line.Length > 0 || paragraph.Length == 0) yield return line.TrimEnd();
    }

    /// <summary>Words with their trailing spaces; ideographs and kana break anywhere.</summary>
    static IEnumerable<string> Tokens(string s)
    {
        int start = 0;
        for (int i = 0; i < s.Length; i++)
        {
            // Expects well-formed UTF-16: ConvertToUtf32 throws on an unpaired surrogate.
            int cp = char.ConvertToUtf32(s, i);
            int len = char.IsSurrogatePair(s, i) ? 2 : 1;
            bool cjk = cp is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000;
            // Only the last of several spaces ends a token: "ab  cd" gives "ab  " and "cd".
            bool spaceEnds = s[i] == ' ' && (i + 1 >= s.Length || s[i + 1] != ' ');
            // Letters waiting before an ideograph go out first, as a token of their own.
            if (cjk && i > start) { yield return s[start..i]; start = i; }
            // Steps onto the second half of a surrogate pair, so the slice below never cuts a
            // character in two.
            i += len - 1;
            if (spaceEnds || cjk) { yield return s[start..(i + 1)]; start = i + 1; }
        }
        if (start < s.Length) yield return s[start..];
    }

    List<VisualRun> Line(string s, SKTypeface primary, bool bold)
    {
        var runs = new List<VisualRun>();
        if (s.Length == 0) return runs;
        var cps = new List<int>(s.Length);
        // Maps a code point's index to its place in the string. "a", an emoji and "b" give 0, 1, 3
        // and, with the end added after the loop, 4, so the last run has an end to look up.
        var offsets = new List<int>(s.Length + 1);
        for (int i = 0; i < s.Length; i++)
        {
            offsets.Add(i);
            cps.Add(char.ConvertToUtf32(s, i));
            if (char.IsSurrogatePair(s, i)) i++;
        }
        offsets.Add(s.Length);
        var cpSpan = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(cps);
        var baseDir = Bidi.BaseOf(cpSpan);
        var dirs = new Bidi.Dir[cps.Count];
        Bidi.Resolve(cpSpan, dirs, baseDir);
        var faces = ChooseTypefaces(cpSpan, primary, bold);

        // Logical runs, then reordered by level the way bidirectional text is: RTL runs at odd levels.
        var logical = new List<(int from, int to, int level, SKTypeface tf)>();
        int startCp = 0;
        // Goes one past the last code point to close the final run.
        for (int k = 1; k <= cps.Count; k++)
        {
            if (k < cps.Count && dirs[k] == dirs[startCp] && ReferenceEquals(faces[k], faces[startCp])) continue;
            // Left-to-right text is level 0 in a left-to-right line, but 2 inside a right-to-left
            // one.
            int level = dirs[startCp] == Bidi.Dir.Rtl ? 1 : baseDir == Bidi.Dir.Rtl ? 2 : 0;
            logical.Add((startCp, k, level, faces[startCp]));
            startCp = k;
        }
        // Reversing level 2 first keeps neighbouring left-to-right runs in order. In a
        // right-to-left line, A(1) X(2) Y(2) B(1) becomes A Y X B, then B X Y A.
        for (int level = 2; level >= 1; level--)
        {
            int i = 0;
            while (i < logical.Count)
            {
                if (logical[i].level < level) { i++; continue; }
                int j = i;
                while (j < logical.Count && logical[j].level >= level) j++;
                logical.Reverse(i, j - i);
                i = j;
            }
        }
        foreach (var (from, to, level, tf) in logical)
        {
            // The text stays in reading order; the shaper turns the letters of a right-to-left run
            // itself, which is why only whole runs were moved above.
            var text = s[offsets[from]..offsets[to]];
            var shaped = ShaperFor(tf).Shape(text, FontFor(tf));
            runs.Add(new VisualRun(text, tf, level == 1, shaped.Width));
        }
        return runs;
    }

    /// <summary>A typeface per code point. An Arabic word keeps one typeface that has all its letters, so it joins.</summary>
    SKTypeface[] ChooseTypefaces(ReadOnlySpan<int> cps, SKTypeface primary, bool bold)
    {
        var faces = new SKTypeface[cps.Length];
        var current = primary;
        for (int i = 0; i < cps.Length; i++)
        {
            // Uses the raw direction and not the resolved one, so a space ends the word and each
            // word chooses for itself.
            if (Bidi.Of(cps[i]) == Bidi.Dir.Rtl)
            {
                int end = i;
                while (end < cps.Length && Bidi.Of(cps[end]) == Bidi.Dir.Rtl) end++;
                var word = cps[i..end];
                // Staying with the current typeface avoids needless new runs. If neither it nor
                // the primary has the whole word, the word's first letter decides for all of it.
                var tf = HasAll(current, word) ? current : HasAll(primary, word) ? primary : _typefaces.For(cps[i], current, primary, bold);
                for (int k = i; k < end; k++) faces[k] = tf;
                current = tf;
                // The loop's own step then moves past the word.
                i = end - 1;
                continue;
            }
            current = _typefaces.For(cps[i], current, primary, bold);
            faces[i] = current;
        }
        return faces;
    }

    static bool HasAll(SKTypeface tf, ReadOnlySpan<int> cps)
    {
        foreach (int cp in cps) if (!tf.ContainsGlyph(cp)) return false;
        return true;
    }

    /// <summary>
    /// Frees the shapers and fonts made here; the typefaces came from outside and are left alone.
    /// </summary>
    public void Dispose()
    {
        foreach (var s in _shapers.Values) s.Dispose();
        foreach (var f in _fonts.Values) f.Dispose();
        _shapers.Clear();
        _fonts.Clear();
    }
}
