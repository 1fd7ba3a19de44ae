using SkiaSharp;

namespace Longbow.Desktop;

/// <summary>
/// The house style: flat fills, one dark outline, soft gradients only for sky and light. Every area draws with
/// these so the pictures belong together.
/// </summary>
public static class ArtKit
{
    /// <summary>The warm fantasy palette. Outlines are a dark brown, never pure black.</summary>
    public static class Palette
    {
        public static readonly SKColor Outline = new(0x2A, 0x1C, 0x14);
        public static readonly SKColor Wood = new(0xA8, 0x6B, 0x3C);
        public static readonly SKColor WoodLight = new(0xC9, 0x8A, 0x52);
        public static readonly SKColor WoodDark = new(0x6E, 0x43, 0x24);
        public static readonly SKColor Stone = new(0x8E, 0x8A, 0x84);
        public static readonly SKColor StoneDark = new(0x5F, 0x5B, 0x57);
        public static readonly SKColor Grass = new(0x6D, 0xA8, 0x3E);
        public static readonly SKColor GrassDark = new(0x4A, 0x7D, 0x2C);
        public static readonly SKColor Dirt = new(0x8A, 0x5E, 0x3A);
        public static readonly SKColor DirtDark = new(0x5E, 0x3D, 0x25);
        public static readonly SKColor Skin = new(0xF1, 0xC2, 0x94);
        public static readonly SKColor SkinShade = new(0xC9, 0x95, 0x6B);
        public static readonly SKColor Red = new(0xC2, 0x3B, 0x2E);
        public static readonly SKColor Blue = new(0x3C, 0x6E, 0xB4);
        public static readonly SKColor Gold = new(0xE8, 0xB6, 0x3A);
        public static readonly SKColor Steel = new(0xC8, 0xCF, 0xD6);
        public static readonly SKColor Cream = new(0xF6, 0xEB, 0xD0);
        public static readonly SKColor Blood = new(0x9E, 0x12, 0x12);
    }

    /// <summary>The outline width for a picture of this size: thin enough for small sprites, visible on big ones.</summary>
    public static float OutlineFor(float w, float h) => Math.Clamp(MathF.Min(w, h) * 0.035f, 1.5f, 5f);

    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>A filled shape with the house outline.</summary>
    public static void Outlined(SKCanvas c, SKPath path, SKColor fill, float outline)
    {
        using var f = Fill(fill);
        c.DrawPath(path, f);
        if (outline <= 0) return;
        using var s = Stroke(Palette.Outline, outline);
        c.DrawPath(path, s);
    }

    public static void OutlinedRect(SKCanvas c, SKRect r, SKColor fill, float outline, float corner = 0)
    {
        using var p = new SKPath();
        if (corner > 0) p.AddRoundRect(r, corner, corner); else p.AddRect(r);
        Outlined(c, p, fill, outline);
    }

    public static void OutlinedCircle(SKCanvas c, float x, float y, float r, SKColor fill, float outline)
    {
        using var p = new SKPath();
        p.AddCircle(x, y, r);
        Outlined(c, p, fill, outline);
    }

    public static void OutlinedPolygon(SKCanvas c, SKColor fill, float outline, params SKPoint[] points)
    {
        using var p = new SKPath();
        p.AddPoly(points, close: true);
        Outlined(c, p, fill, outline);
    }

    /// <summary>A top-to-bottom gradient through evenly spaced colours.</summary>
    public static void VerticalGradient(SKCanvas c, SKRect r, params SKColor[] colors)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom), colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawRect(r, paint);
    }

    /// <summary>A soft round glow (sun, torches, magic).</summary>
    public static void Glow(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r,
            new[] { color, color.WithAlpha((byte)(color.Alpha / 3)), color.WithAlpha(0) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(x, y, r, paint);
    }

    /// <summary>A lighter or darker shade of a colour (amount −1 … 1).</summary>
    public static SKColor Shade(SKColor c, float amount)
    {
        byte Mix(byte v) => (byte)Math.Clamp(amount >= 0 ? v + (255 - v) * amount : v * (1 + amount), 0, 255);
        return new SKColor(Mix(c.Red), Mix(c.Green), Mix(c.Blue), c.Alpha);
    }

    /// <summary>
    /// A closed silhouette along the top of a band: a smooth curve pulled towards the given tops (x, y), closed
    /// at the bottom.
    /// </summary>
    public static SKPath Ridge(float bottom, params SKPoint[] tops)
    {
        var p = new SKPath();
        p.MoveTo(tops[0].X, bottom);
        p.LineTo(tops[0]);
        for (int i = 1; i < tops.Length - 1; i++)
        {
            var mid = new SKPoint((tops[i].X + tops[i + 1].X) / 2, (tops[i].Y + tops[i + 1].Y) / 2);
            p.QuadTo(tops[i], mid);
        }
        p.LineTo(tops[^1]);
        p.LineTo(tops[^1].X, bottom);
        p.Close();
        return p;
    }
}
