/*
 * Paints the in-level display's pieces: bars, icons, plates and the parts of an aiming dial.
 * RegisterHudArt files a painter for each under its sprite name; the health bar's frame and fill
 * have methods of their own because they are registered repeatedly, once per starting health.
 * Shapes are sized from the width and height passed in, with outlines taken from OutlineFor.
 * Painters that clip the canvas save it first and restore it afterwards, so the clip doesn't
 * outlast the drawing.
 */
using Longbow.Game;
using SkiaSharp;
using static Longbow.Desktop.ArtKit;

namespace Longbow.Desktop;

/// <summary>The in-level display: health bar, level bar, coin and best-score plates, pause button.</summary>
public static partial class ArtLibrary
{
    /// <summary>
    /// An alpha of 200 out of 255 lets the scene show faintly through whatever uses this as
    /// backing.
    /// </summary>
    static readonly SKColor Plate = new(0x2A, 0x1C, 0x14, 200);

    static void RegisterHudArt()
    {
        // One frame and one fill for each starting health, as long as the display makes the bar for it.
        for (int upgrade = 0; upgrade <= Health.UpgradeCount; upgrade++)
        {
            // The loop includes UpgradeCount itself, since zero upgrades is a case too: a count of
            // 3 would give four pairs. The names come from GameplayHud, so they follow its naming,
            // while the painters stay the same and only the size differs.
            int health = HandCorrection.StartingHealth(upgrade);
            Add(GameplayHud.HealthFrameSprite(health), HudHealthFrame);
            Add(GameplayHud.HealthFillSprite(health), HudHealthFill);
        }
        Add("HeartIcon", (c, w, h) =>
        {
            using var p = new SKPath();
            p.MoveTo(w / 2, h * 0.92f);
            // The control points lie outside the picture, at -0.1 w here and 1.1 w in the mirrored
            // half, yet the curve itself only swings out to about 0.14 w from the side. The second
            // curve ends at the starting tip, closing the shape.
            p.CubicTo(w * -0.1f, h * 0.5f, w * 0.15f, h * -0.05f, w / 2, h * 0.28f);
            p.CubicTo(w * 0.85f, h * -0.05f, w * 1.1f, h * 0.5f, w / 2, h * 0.92f);
            Outlined(c, p, Palette.Red, OutlineFor(w, h) * 1.3f);
            using var shine = Fill(SKColors.White.WithAlpha(150));
            c.DrawOval(w * 0.32f, h * 0.34f, w * 0.08f, h * 0.06f, shine);
        });
        Add("BarFrame", (c, w, h) =>
        {
            // Only the rim: the level's progress fills the inside.
            float o = OutlineFor(w, h);
            // The stroke is centred on a rectangle inset by half its width, so it covers exactly
            // the outer 0.16 h. At h = 50 it is 8 wide and fills pixels 0 to 8.
            using var rim = Stroke(Palette.WoodDark, h * 0.16f);
            c.DrawRoundRect(new SKRect(h * 0.08f, h * 0.08f, w - h * 0.08f, h - h * 0.08f), h * 0.4f, h * 0.4f, rim);
            using var edge = Stroke(Palette.Outline, o);
            c.DrawRoundRect(new SKRect(o / 2, o / 2, w - o / 2, h - o / 2), h * 0.45f, h * 0.45f, edge);
            using var tick = Stroke(Palette.Gold, o);
            // Marks the quarters: for w = 400 at 100, 200 and 300. The ends are left out because
            // the rim is there.
            for (int i = 1; i < 4; i++) c.DrawLine(w * i / 4f, h * 0.2f, w * i / 4f, h * 0.8f, tick);
        });
        Add("BarFill", (c, w, h) =>
        {
            using var p = new SKPath();
            // The inset of 0.12 h is less than the 0.16 h rim of BarFrame, so at equal size the
            // two overlap by 0.04 h and no gap opens between them.
            p.AddRoundRect(new SKRect(h * 0.12f, h * 0.12f, w - h * 0.12f, h - h * 0.12f), h * 0.36f, h * 0.36f);
            c.Save();
            // The gradient is given a plain rectangle; this clip is what rounds its ends.
            c.ClipPath(p, antialias: true);
            VerticalGradient(c, new SKRect(0, 0, w, h), new SKColor(0xFF, 0xE0, 0x7A), Palette.Gold, new SKColor(0xB0, 0x7A, 0x1E));
            c.Restore();
        });
        Add("HudPlate", (c, w, h) =>
        {
            float o = OutlineFor(w, h);
            OutlinedRect(c, new SKRect(o, o, w - o, h - o), Plate, o, h * 0.45f);
            using var rim = Stroke(Palette.Gold.WithAlpha(160), o * 0.7f);
            c.DrawRoundRect(new SKRect(o * 2.5f, o * 2.5f, w - o * 2.5f, h - o * 2.5f), h * 0.38f, h * 0.38f, rim);
        });
        Add("CoinIcon", (c, w, h) =>
        {
            float o = OutlineFor(w, h) * 1.2f;
            // Radii use the width only, so the icon expects a roughly square picture.
            OutlinedCircle(c, w / 2, h / 2, w * 0.44f, Palette.Gold, o);
            OutlinedCircle(c, w / 2, h / 2, w * 0.3f, Shade(Palette.Gold, 0.25f), o * 0.6f);
            using var mark = Stroke(new SKColor(0xA8, 0x74, 0x1A), w * 0.08f);
            c.DrawLine(w / 2, h * 0.32f, w / 2, h * 0.68f, mark);
        });
        Add("TrophyIcon", (c, w, h) =>
        {
            float o = OutlineFor(w, h) * 1.2f;
            var pts = new SKPoint[10];
            for (int i = 0; i < 10; i++)
            {
                // Starts at -90 degrees, straight up because y grows downward, and steps 36
                // degrees, alternating long and short radii. On 100 by 100 the first point is (50,
                // 8). The lower tips reach only to about 91, which is why the centre sits at 0.54
                // h.
                double a = -Math.PI / 2 + i * Math.PI / 5;
                float r = (i % 2 == 0 ? 0.46f : 0.2f) * w;
                pts[i] = new SKPoint(w / 2 + (float)Math.Cos(a) * r, h * 0.54f + (float)Math.Sin(a) * r);
            }
            OutlinedPolygon(c, Palette.Gold, o, pts);
        });
        Add("GaugeDisc", (c, w, h) =>
        {
            float o = OutlineFor(w, h);
            OutlinedCircle(c, w / 2, h / 2, w * 0.47f, Plate, o);
            // The angles a shot can take, −15 to 60 degrees, as a pale wedge the needle swings in.
            using var wedge = new SKPath();
            wedge.MoveTo(w / 2, h / 2);
            // Skia's angles grow clockwise, so a shot's angle changes sign: -60 is 60 degrees
            // upward, and a sweep of 75 ends at 15, below the horizontal. Passing false joins the
            // arc to the centre by a line instead of starting a new contour.
            wedge.ArcTo(new SKRect(w * 0.2f, h * 0.2f, w * 0.8f, h * 0.8f), -60f, 75f, false);
            wedge.Close();
            using var pale = Fill(Palette.Cream.WithAlpha(60));
            c.DrawPath(wedge, pale);
        });
        // White, so the dial tints each ring: the power, its reach and what the lasting loss took.
        Add("GaugeRing", (c, w, h) =>
        {
            using var ring = Stroke(SKColors.White, w * 0.09f);
            // The band spans 0.345 w to 0.435 w, outside the wedge's 0.3 w and inside the disc's
            // 0.47 w.
            c.DrawCircle(w / 2, h / 2, w * 0.39f, ring);
        });
        Add("GaugeNeedle", (c, w, h) =>
        {
            float o = OutlineFor(w, h);
            // The arrow points right, the wedge's zero angle, and mirrors about h / 2, so it stays
            // level before any turning.
            OutlinedPolygon(c, Palette.Cream, o,
                new SKPoint(w * 0.04f, h * 0.38f), new SKPoint(w * 0.7f, h * 0.38f), new SKPoint(w * 0.7f, h * 0.12f),
                new SKPoint(w * 0.97f, h * 0.5f), new SKPoint(w * 0.7f, h * 0.88f), new SKPoint(w * 0.7f, h * 0.62f),
                new SKPoint(w * 0.04f, h * 0.62f));
        });
        Add("PauseIcon", (c, w, h) =>
        {
            float o = OutlineFor(w, h) * 1.3f;
            OutlinedCircle(c, w / 2, h / 2, w * 0.44f, Palette.Wood, o);
            OutlinedCircle(c, w / 2, h / 2, w * 0.34f, Palette.WoodLight, o * 0.6f);
            // The final 3 is in pixels and doesn't scale with the icon as the other measures do.
            OutlinedRect(c, new SKRect(w * 0.36f, h * 0.3f, w * 0.46f, h * 0.7f), Palette.Cream, o * 0.7f, 3);
            OutlinedRect(c, new SKRect(w * 0.54f, h * 0.3f, w * 0.64f, h * 0.7f), Palette.Cream, o * 0.7f, 3);
        });
    }

    static void HudHealthFrame(SKCanvas c, float w, float h)
    {
        // k converts the display's units, in which the frame is 76 tall, into this picture's
        // pixels.
        float o = OutlineFor(w, h), k = h / 76f;
        OutlinedRect(c, new SKRect(o, o, w - o, h - o), Plate, o, h * 0.45f);
        // The well the red fill sits in: 40 px tall, its ends where the display puts the fill's.
        var well = new SKRect(GameplayHud.HealthWellLeft * k - 3, h / 2 - 20 * k - 3, w - GameplayHud.HealthWellRight * k + 3, h / 2 + 20 * k + 3);
        // The 3-pixel border around the well is not scaled by k. At h = 76 the well runs from 15
        // to 61; at 152, from 33 to 119.
        OutlinedRect(c, well, new SKColor(0x1A, 0x10, 0x0C), o * 0.6f, h * 0.2f);
    }

    static void HudHealthFill(SKCanvas c, float w, float h)
    {
        using var p = new SKPath();
        // Fills the whole picture without a margin, as the frame's well already leaves the border.
        p.AddRoundRect(new SKRect(0, 0, w, h), h * 0.4f, h * 0.4f);
        c.Save();
        c.ClipPath(p, antialias: true);
        VerticalGradient(c, new SKRect(0, 0, w, h), new SKColor(0xFF, 0x6B, 0x5A), Palette.Red, new SKColor(0x8A, 0x1E, 0x18));
        using var shine = Fill(SKColors.White.WithAlpha(70));
        // Drawn before Restore, so the rounded clip still applies to the highlight.
        c.DrawRect(new SKRect(h * 0.3f, h * 0.14f, w - h * 0.3f, h * 0.34f), shine);
        c.Restore();
    }
}
