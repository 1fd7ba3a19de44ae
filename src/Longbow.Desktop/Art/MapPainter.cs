using SkiaSharp;
using Longbow.Game;
using static Longbow.Desktop.ArtKit;

namespace Longbow.Desktop;

/// <summary>
/// Paints one piece of the campaign map, seen from above: the ground (blended into its neighbours at both
/// edges, so the sections join), the road through the buttons, and things standing on the ground drawn back to
/// front. Positions are the section's canvas pixels: origin at the centre, y up, 2048 × 1200 for a section.
/// </summary>
internal sealed class MapPainter : IDisposable
{
    /// <summary>Where the road crosses from one piece of the map into the next.</summary>
    public const float SeamY = -290f;
    const float RoadWidth = 58f;
    const float ButtonClearance = 150f;

    public readonly SKCanvas C;
    public readonly float K;
    public readonly float HalfW, HalfH;
    public readonly Random Rng;
    public readonly SKPath Road = new();
    readonly List<SKPoint> _roadSamples = new();
    readonly List<(float x, float y, float r)> _taken = new();
    readonly List<(float y, Action draw)> _standing = new();
    readonly List<SKPath> _wet = new();

    public MapPainter(SKCanvas canvas, float w, float h, float width, int seed)
    {
        C = canvas;
        K = w / width;
        HalfW = width / 2f;
        HalfH = h / K / 2f;
        Rng = new Random(seed);
    }

    public SKPoint P(float x, float y) => new((x + HalfW) * K, (HalfH - y) * K);
    public float S(float v) => v * K;
    public float Line => MathF.Max(2f, 3.4f * K);

    // ------------------------------------------------------------ ground

    /// <summary>The base ground, its colour running into the neighbours' halfway at each edge.</summary>
    public void Ground(SKColor left, SKColor own, SKColor right)
    {
        var w = 2 * HalfW * K;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
            new[] { Mix(left, own), own, own, Mix(own, right) }, new[] { 0f, 0.22f, 0.78f, 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        C.DrawRect(0, 0, w, 2 * HalfH * K, paint);
    }

    public static SKColor Mix(SKColor a, SKColor b, float t = 0.5f) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>Soft blotches of a second ground colour, kept off the edges so the seams stay clean.</summary>
    public void Patches(SKColor color, int count, float size)
    {
        using var paint = Fill(color);
        for (int i = 0; i < count; i++)
        {
            float x = Range(-HalfW + size, HalfW - size), y = Range(-HalfH, HalfH);
            float r = size * Range(0.6f, 1.2f);
            // The oval reaches 1.5 r either side; a patch cut straight at the seam shows the join.
            float reach = HalfW - r * 1.5f - 8f;
            x = Math.Clamp(x, -reach, reach);
            var c = P(x, y);
            C.DrawOval(c, new SKSize(S(r * 1.5f), S(r * 0.8f)), paint);
        }
    }

    /// <summary>Little strokes or dots that give the ground a texture.</summary>
    public void Speckles(SKColor color, int count, float length, bool dots = false)
    {
        using var paint = dots ? Fill(color) : Stroke(color, S(3f));
        for (int i = 0; i < count; i++)
        {
            float x = Range(-HalfW + 10, HalfW - 10), y = Range(-HalfH, HalfH);
            var c = P(x, y);
            if (dots) C.DrawCircle(c, S(length), paint);
            else
            {
                C.DrawLine(c.X, c.Y, c.X - S(length * 0.4f), c.Y - S(length), paint);
                C.DrawLine(c.X, c.Y, c.X + S(length * 0.4f), c.Y - S(length), paint);
            }
        }
    }

    /// <summary>A smooth closed blob through points (a pond, a lava pool, a clearing).</summary>
    public SKPath Blob(params (float x, float y)[] points)
    {
        var p = new SKPath();
        int n = points.Length;
        SKPoint Mid(int i) { var a = P(points[i % n].x, points[i % n].y); var b = P(points[(i + 1) % n].x, points[(i + 1) % n].y); return new((a.X + b.X) / 2, (a.Y + b.Y) / 2); }
        p.MoveTo(Mid(0));
        for (int i = 1; i <= n; i++) p.QuadTo(P(points[i % n].x, points[i % n].y), Mid(i));
        p.Close();
        return p;
    }

    /// <summary>A smooth band (a river, a lava flow) through points, of the given width.</summary>
    public SKPath Band(float width, params (float x, float y)[] points)
    {
        using var centre = Smooth(points.Select(q => P(q.x, q.y)).ToArray());
        using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = S(width), StrokeCap = SKStrokeCap.Butt, StrokeJoin = SKStrokeJoin.Round };
        var outline = new SKPath();
        stroke.GetFillPath(centre, outline);
        return outline;
    }

    /// <summary>Water (or lava): a shallow rim inside the outline, the deep middle, a few glints.</summary>
    public void Water(SKPath shape, SKColor deep, SKColor shallow, SKColor glints)
    {
        _wet.Add(shape);
        C.Save();
        C.ClipPath(shape, antialias: true);
        using (var middle = Fill(deep)) C.DrawPath(shape, middle);
        using (var rim = Stroke(shallow, S(30))) C.DrawPath(shape, rim);
        using var glint = Stroke(glints, S(4));
        var b = shape.Bounds;
        int count = (int)(b.Width * b.Height / (K * K * 9000f)) + 3;
        for (int i = 0; i < count; i++)
        {
            float x = b.Left + (float)Rng.NextDouble() * b.Width, y = b.Top + (float)Rng.NextDouble() * b.Height;
            C.DrawLine(x, y, x + S(22), y, glint);
        }
        C.Restore();
        using var edge = Stroke(Palette.Outline, Line);
        C.DrawPath(shape, edge);
    }

    // ------------------------------------------------------------ the road

    /// <summary>
    /// The road through the given stops (the section's buttons), entering at the left seam and leaving at the
    /// right one unless the piece is an end of the map.
    /// </summary>
    public void PlanRoad(IReadOnlyList<(float x, float y)> stops, bool fromLeftEdge = true, bool toRightEdge = true)
    {
        var pts = new List<SKPoint>();
        if (fromLeftEdge) { pts.Add(P(-HalfW - 220, SeamY)); pts.Add(P(-HalfW, SeamY)); }
        foreach (var (x, y) in stops) pts.Add(P(x, y));
        if (toRightEdge) { pts.Add(P(HalfW, SeamY)); pts.Add(P(HalfW + 220, SeamY)); }
        using var full = Smooth(pts.ToArray());
        Road.Reset();
        Road.AddPath(full);
        using var measure = new SKPathMeasure(Road);
        float len = measure.Length;
        for (float d = 0; d <= len; d += S(14))
            if (measure.GetPosition(d, out var at)) _roadSamples.Add(at);
        foreach (var (x, y) in stops) _taken.Add((x, y, ButtonClearance));
    }

    /// <summary>Catmull-Rom through the points: the curve passes every one, ends included.</summary>
    static SKPath Smooth(SKPoint[] p)
    {
        var path = new SKPath();
        path.MoveTo(p[0]);
        for (int i = 0; i < p.Length - 1; i++)
        {
            var p0 = p[Math.Max(0, i - 1)];
            var p1 = p[i];
            var p2 = p[i + 1];
            var p3 = p[Math.Min(p.Length - 1, i + 2)];
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            path.CubicTo(c1, c2, p2);
        }
        return path;
    }

    public void DrawRoad(SKColor road, SKColor edge, SKColor marks)
    {
        using (var shadow = Stroke(Palette.Outline.WithAlpha(200), S(RoadWidth + 10))) C.DrawPath(Road, shadow);
        using (var rim = Stroke(edge, S(RoadWidth + 4))) C.DrawPath(Road, rim);
        using (var bed = Stroke(road, S(RoadWidth - 8))) C.DrawPath(Road, bed);
        // Footsteps down the middle lead the eye along the way.
        using var steps = Stroke(marks, S(7));
        steps.PathEffect = SKPathEffect.CreateDash(new[] { S(10), S(22) }, 0);
        C.DrawPath(Road, steps);
    }

    /// <summary>Where the road crosses water or lava it runs over a bridge of planks.</summary>
    public void Bridge(SKPath over, SKColor planks)
    {
        C.Save();
        C.ClipPath(over, antialias: true);
        using (var rails = Stroke(Palette.Outline, S(RoadWidth + 18))) C.DrawPath(Road, rails);
        using (var deck = Stroke(planks, S(RoadWidth + 6))) C.DrawPath(Road, deck);
        using var gaps = Stroke(Shade(planks, -0.45f), S(RoadWidth + 6));
        gaps.StrokeCap = SKStrokeCap.Butt;
        gaps.PathEffect = SKPathEffect.CreateDash(new[] { S(3), S(14) }, 0);
        C.DrawPath(Road, gaps);
        C.Restore();
    }

    // ------------------------------------------------------------ things on the ground

    /// <summary>True when a thing of radius r at (x, y) keeps off the road, the buttons, the edges and other things.</summary>
    public bool Free(float x, float y, float r)
    {
        // Crowns and roofs reach wider than their footing; nothing may be cut by a seam.
        if (x - r * 1.5f < -HalfW || x + r * 1.5f > HalfW || y < -HalfH - 20 || y > HalfH - r * 0.5f) return false;
        foreach (var (tx, ty, tr) in _taken)
            if ((x - tx) * (x - tx) + (y - ty) * (y - ty) < (r + tr) * (r + tr)) return false;
        var at = P(x, y);
        foreach (var wet in _wet)
            if (wet.Contains(at.X, at.Y) || wet.Contains(at.X - S(r), at.Y) || wet.Contains(at.X + S(r), at.Y) || wet.Contains(at.X, at.Y + S(r * 0.4f)))
                return false;
        float clear = S(RoadWidth / 2 + r * 0.8f + 6);
        foreach (var s in _roadSamples)
            if ((s.X - at.X) * (s.X - at.X) + (s.Y - at.Y) * (s.Y - at.Y) < clear * clear) return false;
        return true;
    }

    /// <summary>Keeps a spot for a landmark; scattered things keep off it.</summary>
    public void Reserve(float x, float y, float r) => _taken.Add((x, y, r));

    /// <summary>Something standing at (x, y), drawn with the rest back to front.</summary>
    public void Stand(float x, float y, Action<SKPoint, float> draw)
    {
        var at = P(x, y);
        _standing.Add((y, () => draw(at, K)));
    }

    /// <summary>Places up to <paramref name="count"/> things of radius r where they are free.</summary>
    public void Scatter(int count, float r, Action<SKPoint, float, Random> draw, float yMin = float.NegativeInfinity, float yMax = float.PositiveInfinity)
    {
        for (int tries = 0, placed = 0; placed < count && tries < count * 30; tries++)
        {
            float x = Range(-HalfW, HalfW), y = Range(MathF.Max(-HalfH, yMin), MathF.Min(HalfH, yMax));
            float size = r * Range(0.8f, 1.2f);
            if (!Free(x, y, size)) continue;
            _taken.Add((x, y, size));
            var rng = new Random(Rng.Next());
            float k = size / r;
            Stand(x, y, (at, scale) => draw(at, scale * k, rng));
            placed++;
        }
    }

    /// <summary>Draws everything standing, the farthest (highest on the map) first.</summary>
    public void DrawStanding()
    {
        foreach (var (_, draw) in _standing.OrderByDescending(s => s.y)) draw();
        _standing.Clear();
    }

    public void Dispose()
    {
        foreach (var wet in _wet) wet.Dispose();
        _wet.Clear();
        Road.Dispose();
    }

    public float Range(float a, float b) => a + (float)Rng.NextDouble() * (b - a);

    public void Shadow(SKPoint at, float rx, float ry)
    {
        using var paint = Fill(new SKColor(0x1E, 0x14, 0x0C, 70));
        C.DrawOval(at, new SKSize(rx, ry), paint);
    }

    /// <summary>The section's ten button spots, in its own pixels.</summary>
    public static (float x, float y)[] ButtonSpots() => LevelSelection.ButtonPositions.Select(p => (p.X, p.Y)).ToArray();
}
