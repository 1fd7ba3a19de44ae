/*
 * Ties the shop's sprite names to the code that paints them. RegisterShopWaresArt hands Add a name
 * with a painter taking a canvas, a width and a height; the painters below then draw the stage,
 * cards, heart, health bar, coins and arrows to fit that size. The effect strips go to BowEffect,
 * whose straw men use the burlap colours declared here. The painters keep no state between calls,
 * and within each one the order of drawing decides what lies on top.
 */
using Longbow.Game;
using SkiaSharp;
using static Longbow.Desktop.ArtKit;

namespace Longbow.Desktop;

/// <summary>
/// The shop: the ten bows drawn large under their names, what each bow's arrows do, the health cards' chests,
/// heart and bar, the coin pile and the offer card.
/// </summary>
public static partial class ArtLibrary
{
    static readonly SKColor Burlap = new(0xC8, 0xA2, 0x6A);
    static readonly SKColor BurlapDark = new(0x9A, 0x76, 0x46);
    /// <summary>
    /// Colours the heart only; HealthFill has its own two reds, so a change of shade has to be made
    /// in both places.
    /// </summary>
    static readonly SKColor HealthRed = new(0xD8, 0x3A, 0x2E);

    static void RegisterShopWaresArt()
    {
        for (int i = 0; i < ShopSprites.BowNames.Length; i++)
        {
            // A for loop has a single i that its lambdas would share, and one run after the loop
            // would see it equal to BowNames.Length. The copy gives each pair of painters its own
            // bow number.
            int n = i;
            Add(ShopSprites.BowNames[n], (c, w, h) => Bow(c, w, h, n));
            Add(ShopSprites.Effect(n), (c, w, h) => BowEffect(c, w, h, n));
        }
        Add(ShopSprites.Stage, Stage);
        Add(ShopSprites.InfoBoard, (c, w, h) => PanelPaint.Board(c, w, h));
        Add(ShopSprites.HealthCard, ShopCard);
        Add(ShopSprites.OfferCard, ShopCard);
        Add(ShopSprites.Heart, Heart);
        Add(ShopSprites.HealthFill, HealthFill);
        Add(ShopSprites.CoinPile, CoinPile);
        Add(ShopSprites.IconLeft, (c, w, h) => Chevron(c, w, h, -1));
        Add(ShopSprites.IconRight, (c, w, h) => Chevron(c, w, h, 1));
        // One painter draws the three chests, so they differ only in the colours passed.
        Add(ShopSprites.Chest(1), (c, w, h) => Chest(c, w, h, Tunic, TunicDark, Leather));
        Add(ShopSprites.Chest(3), (c, w, h) => Chest(c, w, h, Palette.Steel, Palette.StoneDark, Palette.Blue));
        Add(ShopSprites.Chest(6), (c, w, h) => Chest(c, w, h, Palette.Gold, new(0x9A, 0x6B, 0x1E), Palette.Red));
    }

    /// <summary>The bow's display: a wooden frame round dark felt, the bow in a pool of light.</summary>
    static void Stage(SKCanvas c, float w, float h)
    {
        float line = PanelPaint.Line(w, h);
        PanelPaint.Rounded(c, new SKRect(line, line, w - line, h - line), 30, PanelPaint.WoodDark, line);
        // The 18 units of wood left showing do not scale with the sprite, so the stage must be
        // well over twice line + 18 in both directions.
        var felt = new SKRect(line + 18, line + 18, w - line - 18, h - line - 18);
        PanelPaint.Gradient(c, felt, 22, new SKColor(0x3E, 0x5A, 0x4A), new SKColor(0x22, 0x33, 0x2A));
        c.Save();
        // The glow's circle is wider than the felt, so it is clipped to keep light off the wooden
        // frame. The clip is lifted again before the gold edge, which would otherwise lose its
        // outer half.
        using (var clip = new SKPath()) { clip.AddRoundRect(felt, 22, 22); c.ClipPath(clip, antialias: true); }
        Glow(c, w / 2, h * 0.58f, w * 0.48f, new SKColor(0xFF, 0xF0, 0xC0, 120));
        c.Restore();
        using (var edge = PanelPaint.Stroke(PanelPaint.Gold, line)) c.DrawRoundRect(felt, 22, 22, edge);
    }

    static void ShopCard(SKCanvas c, float w, float h)
    {
        float line = PanelPaint.Line(w, h);
        PanelPaint.Rounded(c, new SKRect(line, line, w - line, h - line), 26, PanelPaint.Wood, line);
        PanelPaint.Gradient(c, new SKRect(line + 12, line + 12, w - line - 12, h - line - 12), 18, PanelPaint.Cream, PanelPaint.Parchment);
    }

    static void Heart(SKCanvas c, float w, float h)
    {
        using var p = new SKPath();
        // Runs from the bottom point up the left side to the notch at 0.3h, then back down the
        // right. The right side mirrors the left, x becoming 1 - x (0.05 and 0.95, 0.3 and 0.7),
        // so edit the curves in pairs.
        p.MoveTo(w * 0.5f, h * 0.9f);
        p.CubicTo(w * 0.05f, h * 0.58f, w * 0.02f, h * 0.16f, w * 0.3f, h * 0.14f);
        p.CubicTo(w * 0.42f, h * 0.13f, w * 0.48f, h * 0.2f, w * 0.5f, h * 0.3f);
        p.CubicTo(w * 0.52f, h * 0.2f, w * 0.58f, h * 0.13f, w * 0.7f, h * 0.14f);
        p.CubicTo(w * 0.98f, h * 0.16f, w * 0.95f, h * 0.58f, w * 0.5f, h * 0.9f);
        p.Close();
        Outlined(c, p, HealthRed, OutlineFor(w, h));
        using var shine = Fill(new SKColor(255, 255, 255, 110));
        c.DrawOval(w * 0.32f, h * 0.32f, w * 0.08f, h * 0.06f, shine);
    }

    static void HealthFill(SKCanvas c, float w, float h)
    {
        PanelPaint.Gradient(c, new SKRect(0, 0, w, h), h / 2, new SKColor(0xF2, 0x6B, 0x5A), new SKColor(0xB0, 0x24, 0x1C));
        using var shine = Fill(new SKColor(255, 255, 255, 80));
        // The shine is inset by 0.4h at both ends to stay clear of the round caps, so it has width
        // only while w is more than 0.8h.
        c.DrawRoundRect(new SKRect(h * 0.4f, h * 0.14f, w - h * 0.4f, h * 0.38f), h * 0.12f, h * 0.12f, shine);
    }

    static void CoinPile(SKCanvas c, float w, float h)
    {
        float r = w * 0.11f, o = OutlineFor(w, h);
        // Stacks at the back, loose coins in front.
        foreach (var (x, count) in new[] { (0.28f, 5), (0.5f, 7), (0.72f, 4) })
            for (int k = 0; k < count; k++) Coin(c, w * x, h * 0.8f - k * r * 0.42f, r, r * 0.38f, o);
        foreach (var (x, y) in new[] { (0.16f, 0.88f), (0.4f, 0.92f), (0.62f, 0.9f), (0.84f, 0.88f) })
            Coin(c, w * x, h * y, r * 0.9f, r * 0.34f, o);
        Glow(c, w * 0.5f, h * 0.3f, w * 0.2f, new SKColor(0xFF, 0xF6, 0xC0, 150));
    }

    static void Coin(SKCanvas c, float x, float y, float rx, float ry, float o)
    {
        // The darker oval sits 0.35 ry lower than the face drawn over it, and the crescent left
        // showing reads as the coin's thickness.
        using (var edge = new SKPath()) { edge.AddOval(new SKRect(x - rx, y - ry + ry * 0.35f, x + rx, y + ry + ry * 0.35f)); Outlined(c, edge, new SKColor(0xB8, 0x82, 0x1C), o); }
        using (var face = new SKPath()) { face.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry)); Outlined(c, face, Palette.Gold, o); }
        using var rim = Stroke(new SKColor(0xC9, 0x93, 0x22), o * 0.8f);
        c.DrawOval(x, y, rx * 0.66f, ry * 0.6f, rim);
    }

    static void Chevron(SKCanvas c, float w, float h, int direction)
    {
        using var p = new SKPath();
        // The sign of direction mirrors every offset about the middle, so it must be 1 or -1; 0
        // would collapse the shape to a line. For 1 the tip is at 0.74w and the back at 0.36w, for
        // -1 at 0.26w and 0.64w, and the inner corner falls on 0.5w both ways.
        float tip = w * (0.5f + 0.24f * direction), back = w * (0.5f - 0.14f * direction), thick = w * 0.16f * direction;
        p.AddPoly(new[]
        {
            new SKPoint(back, h * 0.2f), new SKPoint(tip, h * 0.5f), new SKPoint(back, h * 0.8f),
            new SKPoint(back - thick, h * 0.7f), new SKPoint(tip - thick * 1.5f, h * 0.5f), new SKPoint(back - thick, h * 0.3f),
        });
        PanelPaint.Icon(c, p, w, h);
    }
}
