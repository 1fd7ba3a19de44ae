/*
 * Keeps one texture per distinct caption. Get paints a missing caption through TextLayout and
 * stamps the entry with the current frame; EndFrame advances that frame number and now and then
 * unloads entries left unused too long. EndFrame should run once a frame, since the ages are
 * counted in its calls. The cache owns the textures, so a caller should ask again each frame
 * instead of holding on to one.
 */
using Longbow.Engine;
using Raylib_cs;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Longbow.Desktop;

/// <summary>What a caption texture depends on; the same key is never drawn twice while it stays in use.</summary>
public readonly record struct TextKey(string Text, string Font, int PixelSize, bool Bold, int WrapWidth, TextAlign Align, uint Fill, uint Outline);

/// <summary>Captions drawn once into textures and kept while they are shown.</summary>
public sealed class TextCache : IDisposable
{
    sealed class Entry
    {
        public Texture2D Texture;
        public long LastUsed;
    }

    // A caption unseen for this long gives its texture back; sooner once a ticking counter has made many.
    const int KeepFrames = 60 * 60;
    /// <summary>
    /// Used while more than Full captions are held. Full is no hard limit: captions still being
    /// shown stay, however many there are.
    /// </summary>
    const int KeepFramesWhenFull = 120;
    const int Full = 256;

    readonly Typefaces _typefaces;
    readonly TextLayout _layout;
    readonly Dictionary<TextKey, Entry> _entries = new();
    readonly List<TextKey> _stale = new();
    long _frame;

    readonly DebugLog _log;

    public TextCache(DebugLog log)
    {
        _log = log;
        _typefaces = new Typefaces(log);
        _layout = new TextLayout(_typefaces);
    }

    public int Count => _entries.Count;
    /// <summary>How many caption textures were drawn since the start, for checks that nothing is redrawn.</summary>
    public int Built { get; private set; }

    public Texture2D Get(in TextKey key)
    {
        if (!_entries.TryGetValue(key, out var e))
        {
            // A blank from a failed paint is stored as well, so a bad caption is tried and logged
            // once and not on every frame.
            e = new Entry { Texture = PaintOrBlank(key) };
            _entries[key] = e;
            Built++;
        }
        e.LastUsed = _frame;
        return e.Texture;
    }

    public void EndFrame()
    {
        _frame++;
        // Sweeps every 30th frame. With a limit of 120, a caption last used at frame 100 survives
        // the sweep at 210 (age 110) and goes at 240 (age 140).
        if (_frame % 30 != 0) return;
        int keep = _entries.Count > Full ? KeepFramesWhenFull : KeepFrames;
        foreach (var (k, e) in _entries)
            if (_frame - e.LastUsed > keep) _stale.Add(k);
        // Removal waits for a second loop, so _entries is not changed while it is being walked.
        foreach (var k in _stale)
        {
            Raylib.UnloadTexture(_entries[k].Texture);
            _entries.Remove(k);
        }
        _stale.Clear();
    }

    /// <summary>A caption that cannot be drawn is logged and left blank; the game goes on.</summary>
    Texture2D PaintOrBlank(in TextKey key)
    {
        try { return Paint(key); }
        catch (Exception e)
        {
            _log.Warning($"Caption \"{key.Text}\" could not be drawn: {e.Message}");
            return Textures.Render(1, 1, _ => { });
        }
    }

    Texture2D Paint(in TextKey key)
    {
        var primary = _typefaces.Primary(key.Font, key.Bold);
        float size = key.PixelSize;
        var lines = _layout.Lines(key.Text, primary, key.Bold, size, key.WrapWidth);
        var (ascent, descent, lineHeight) = _layout.LineMetrics(lines, primary, size);
        // The top byte of the colour is its alpha; a fully clear outline means no stroke. Size 40
        // gives 3.6 pixels, size 10 the minimum of 1.5.
        float stroke = key.Outline >> 24 == 0 ? 0 : MathF.Max(1.5f, size * 0.09f);
        float pad = MathF.Ceiling(stroke) + 2;
        float widest = TextLayout.Widest(lines);
        int w = Math.Max(1, (int)MathF.Ceiling(widest + pad * 2));
        // The last line takes its full ascent and descent instead of a line height. Two lines with
        // height 48, ascent 36, descent 10 and pad 6 make 96 - 2 + 12 = 106.
        int h = Math.Max(1, (int)MathF.Ceiling(lineHeight * lines.Count + (ascent + descent - lineHeight) + pad * 2));
        // A lambda cannot capture an in parameter, so it gets a copy.
        var k = key;
        return Textures.Render(w, h, canvas => Draw(canvas, lines, k, w, pad, ascent, lineHeight, stroke));
    }

    void Draw(SKCanvas canvas, List<List<VisualRun>> lines, in TextKey key, int w, float pad, float ascent, float lineHeight, float stroke)
    {
        using var fill = new SKPaint { Color = new SKColor(key.Fill), IsAntialias = true };
        // A stroke is centred on the letter's contour, so it is made twice as wide; the fill then
        // covers the inner half.
        using var outline = new SKPaint
        {
            Color = new SKColor(key.Outline), IsAntialias = true, IsStroke = true,
            StrokeWidth = stroke * 2, StrokeJoin = SKStrokeJoin.Round,
        };
        // All outlines go down before any fill, so no outline covers a neighbouring letter or
        // line. Without a stroke only the fill pass runs.
        for (int pass = stroke > 0 ? 0 : 1; pass < 2; pass++)
        {
            float y = pad + ascent;
            foreach (var line in lines)
            {
                float lw = TextLayout.Width(line);
                float x = key.Align switch
                {
                    TextAlign.Left => pad,
                    TextAlign.Right => w - pad - lw,
                    _ => (w - lw) / 2f,
                };
                foreach (var run in line)
                {
                    // FontFor hands out fonts at the size last set in the layout, which Paint's
                    // calls to it have done.
                    canvas.DrawShapedText(_layout.ShaperFor(run.Typeface), run.Text, x, y, SKTextAlign.Left, _layout.FontFor(run.Typeface), pass == 0 ? outline : fill);
                    x += run.Width;
                }
                y += lineHeight;
            }
        }
    }

    /// <summary>
    /// Call it while the window is still open, as unloading textures needs its graphics context.
    /// </summary>
    public void Dispose()
    {
        foreach (var e in _entries.Values) Raylib.UnloadTexture(e.Texture);
        _entries.Clear();
        _layout.Dispose();
    }
}
