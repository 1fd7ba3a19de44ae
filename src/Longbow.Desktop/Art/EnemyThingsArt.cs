/*
 * Draws the weapons, the shield, the projectiles and the bursts that RegisterEnemyArt names.
 * Routines taking just a canvas and a size are registered as they are, while those with extra
 * arguments, such as BottleArt, FlamingRock and Burst, are wrapped in a lambda or a small method
 * that fixes the values. Rock and Flames are building blocks placed by centre and size rather than
 * by box. Glows and flames are painted first and solid shapes over them, so reordering calls
 * changes the picture.
 */
using SkiaSharp;
using static Longbow.Desktop.ArtKit;

namespace Longbow.Desktop;

/// <summary>The enemies' weapons, the lady's shield, and the projectiles with their bursts.</summary>
public static partial class ArtLibrary
{
    /// <summary>
    /// Shared by BottleArt and Burst, so the flying shards match the bottle they come from.
    /// </summary>
    static readonly SKColor Glass = new(0x3E, 0x9A, 0x4A);

    /// <summary>Upright bow, belly toward the player, the grip in the middle.</summary>
    static void Bow(SKCanvas c, float w, float h)
    {
        float o = Line(w, h);
        // The minimum of 1.5 keeps the string visible when the sprite is small. It is drawn before
        // the limb, whose ends then cover the string's ends.
        using (var str = Stroke(Palette.Cream, MathF.Max(1.5f, o * 0.6f))) c.DrawLine(w * 0.72f, h * 0.04f, w * 0.72f, h * 0.96f, str);
        using var limb = new SKPath();
        limb.MoveTo(w * 0.72f, h * 0.03f);
        // The control point lies outside the box at -0.2w, but a quadratic curve only goes halfway
        // to it: the middle of the limb is at 0.72w / 2 - 0.2w / 2 = 0.26w, under the grip.
        limb.QuadTo(w * -0.2f, h * 0.5f, w * 0.72f, h * 0.97f);
        // The same path is stroked twice, first wider by o in the outline colour and then in wood,
        // which leaves a border of o / 2 on each side. In the other order the wood would vanish.
        using (var outline = Stroke(Palette.Outline, w * 0.2f + o)) c.DrawPath(limb, outline);
        using (var wood = Stroke(Palette.Wood, w * 0.2f)) c.DrawPath(limb, wood);
        OutlinedRect(c, new SKRect(w * 0.16f, h * 0.44f, w * 0.44f, h * 0.56f), Leather, o * 0.7f, w * 0.05f);
    }

    /// <summary>
    /// A lower neckTop than the thrown bottle's 0.34 gives a shorter flame and a taller bottle.
    /// </summary>
    static void HeldBottle(SKCanvas c, float w, float h) => BottleArt(c, w, h, 0.3f);

    /// <summary>A green bottle with a burning rag in its neck.</summary>
    static void BottleArt(SKCanvas c, float w, float h, float neckTop)
    {
        // Flame, neck, body and shine all hang from neckTop, a fraction of the height. At 0.3 the
        // neck spans 0.28h to 0.52h and the body starts at 0.48h, so each piece overlaps the one
        // before. The label stays at 0.62h, so neckTop has to be below 0.44 for it to sit on the
        // body.
        float o = Line(w, h);
        Glow(c, w * 0.5f, h * 0.14f, w * 0.5f, new SKColor(0xFF, 0xB0, 0x30, 200));
        using (var flame = new SKPath())
        {
            flame.MoveTo(w * 0.5f, 0);
            flame.QuadTo(w * 0.9f, h * 0.16f, w * 0.6f, h * neckTop);
            flame.LineTo(w * 0.4f, h * neckTop);
            flame.QuadTo(w * 0.1f, h * 0.16f, w * 0.5f, 0);
            Outlined(c, flame, new SKColor(0xFF, 0x9A, 0x20), o * 0.6f);
        }
        OutlinedRect(c, new SKRect(w * 0.36f, h * (neckTop - 0.02f), w * 0.64f, h * (neckTop + 0.22f)), Glass, o);
        OutlinedRect(c, new SKRect(w * 0.08f, h * (neckTop + 0.18f), w * 0.92f, h * 0.98f), Glass, o, w * 0.25f);
        using var label = Fill(Palette.Cream);
        c.DrawRect(w * 0.16f, h * 0.62f, w * 0.68f, h * 0.16f, label);
        using var shine = Fill(SKColors.White.WithAlpha(120));
        c.DrawRect(w * 0.22f, h * (neckTop + 0.26f), w * 0.1f, h * 0.3f, shine);
    }

    static void Rock(SKCanvas c, float x, float y, float r)
    {
        // The line width comes from the radius because Rock is not told the size of the sprite it
        // is drawn into.
        float o = MathF.Max(1.5f, r * 0.1f);
        using var p = new SKPath();
        p.MoveTo(x - r, y);
        p.LineTo(x - r * 0.6f, y - r * 0.85f);
        p.LineTo(x + r * 0.3f, y - r);
        p.LineTo(x + r, y - r * 0.3f);
        p.LineTo(x + r * 0.8f, y + r * 0.7f);
        p.LineTo(x - r * 0.1f, y + r);
        p.LineTo(x - r * 0.85f, y + r * 0.6f);
        p.Close();
        Outlined(c, p, Palette.StoneDark, o);
        using var crack = Stroke(new SKColor(0xFF, 0x8A, 0x20), o);
        c.DrawLine(x - r * 0.4f, y - r * 0.3f, x + r * 0.2f, y + r * 0.1f, crack);
        c.DrawLine(x + r * 0.2f, y + r * 0.1f, x + r * 0.1f, y + r * 0.6f, crack);
    }

    /// <summary>Flames from the rock toward the right, fading out.</summary>
    static void Flames(SKCanvas c, float x, float y, float tailX, float spread)
    {
        // Here tailX is the x position of the longest tip, not a length, and spread is half the
        // height of the flame at its root.
        Glow(c, x, y, spread * 1.4f, new SKColor(0xFF, 0x90, 0x20, 190));
        foreach (var (k, color) in new[] { (1f, new SKColor(0xE8, 0x40, 0x10)), (0.7f, new SKColor(0xFF, 0x9A, 0x20)), (0.42f, new SKColor(0xFF, 0xE6, 0x70)) })
        {
            // The factor k shrinks both height and length, and the opaque layers go from largest
            // to smallest so each inner one stays visible. With x = 54 and tailX = 190 the tips
            // fall at 190, 149.2 and about 111.
            using var p = new SKPath();
            p.MoveTo(x, y - spread * k);
            p.QuadTo(x + (tailX - x) * 0.5f, y - spread * k * 0.9f, x + (tailX - x) * k, y);
            p.QuadTo(x + (tailX - x) * 0.5f, y + spread * k * 0.9f, x, y + spread * k);
            p.Close();
            using var f = Fill(color);
            c.DrawPath(p, f);
        }
    }

    /// <summary>The monk's rock, held overhead, already burning.</summary>
    static void FlamingRock(SKCanvas c, float w, float h, float at)
    {
        Glow(c, w * 0.5f, h * 0.4f, w * 0.5f, new SKColor(0xFF, 0x90, 0x20, 170));
        using (var fl = Fill(new SKColor(0xFF, 0x9A, 0x20)))
        {
            using var p = new SKPath();
            p.MoveTo(w * 0.2f, h * 0.5f);
            p.QuadTo(w * 0.3f, h * 0.05f, w * 0.5f, 0);
            p.QuadTo(w * 0.7f, h * 0.1f, w * 0.8f, h * 0.5f);
            p.Close();
            c.DrawPath(p, fl);
        }
        // The argument at scales the rock alone, with 0.5 as the neutral value; the glow and the
        // flame keep their size. The rock is drawn last to cover the foot of the flame.
        Rock(c, w * 0.5f, h * 0.6f, w * 0.36f * at * 2f);
    }

    /// <summary>Double-bladed axe, head at the top, the grip near the bottom.</summary>
    static void Axe(SKCanvas c, float w, float h)
    {
        float o = Line(w, h);
        OutlinedRect(c, new SKRect(w * 0.44f, h * 0.08f, w * 0.56f, h * 0.98f), Palette.WoodDark, o, w * 0.04f);
        foreach (var side in new[] { -1f, 1f })
        {
            // The blade on the player's side is full size and the rear one 0.7 of it: the left
            // edge ends at 0.02w and the right at about 0.84w, which gives the axe a direction.
            float big = side < 0 ? 1f : 0.7f;
            using var blade = new SKPath();
            blade.MoveTo(w * 0.5f, h * 0.12f);
            blade.QuadTo(w * (0.5f + side * 0.5f * big), h * 0.02f, w * (0.5f + side * 0.48f * big), h * 0.2f);
            blade.QuadTo(w * (0.5f + side * 0.5f * big), h * 0.36f, w * 0.5f, h * 0.3f);
            blade.Close();
            Outlined(c, blade, Palette.Steel, o);
        }
        using var edge = Stroke(SKColors.White, o * 0.7f);
        // Angles 120 to 240 trace the left side of the oval, so the highlight follows the front
        // blade only.
        c.DrawArc(new SKRect(w * 0.02f, h * 0.06f, w * 0.2f, h * 0.34f), 120, 120, false, edge);
    }

    /// <summary>A long spear, point at the top, held a third of the way up.</summary>
    static void Spear(SKCanvas c, float w, float h)
    {
        // The width alone sets the line, as the sprite is meant to be long and thin; the floor of
        // 1.5 keeps it from disappearing.
        float o = MathF.Max(1.5f, w * 0.06f);
        OutlinedRect(c, new SKRect(w * 0.38f, h * 0.1f, w * 0.62f, h * 0.99f), Palette.Wood, o, w * 0.1f);
        OutlinedPolygon(c, Palette.Steel, o, new SKPoint(w * 0.5f, 0), new SKPoint(w * 0.95f, h * 0.1f), new SKPoint(w * 0.5f, h * 0.14f), new SKPoint(w * 0.05f, h * 0.1f));
        using var tassel = Fill(Palette.Red);
        // Painted last, the tassel spans 0.13h to 0.16h and hides the lower point of the spearhead
        // at 0.14h.
        c.DrawRect(w * 0.2f, h * 0.13f, w * 0.6f, h * 0.03f, tassel);
    }

    /// <summary>A short sword, blade up.</summary>
    static void Sword(SKCanvas c, float w, float h)
    {
        float o = Line(w, h);
        OutlinedPolygon(c, Palette.Steel, o, new SKPoint(w * 0.5f, 0), new SKPoint(w * 0.72f, h * 0.1f), new SKPoint(w * 0.68f, h * 0.72f), new SKPoint(w * 0.32f, h * 0.72f), new SKPoint(w * 0.28f, h * 0.1f));
        // Blade, guard and grip meet exactly at 0.72h and 0.8h, so moving one of these values
        // without its neighbour opens a gap or an overlap.
        OutlinedRect(c, new SKRect(w * 0.02f, h * 0.72f, w * 0.98f, h * 0.8f), Palette.Gold, o);
        OutlinedRect(c, new SKRect(w * 0.38f, h * 0.8f, w * 0.62f, h * 0.98f), Leather, o);
    }

    /// <summary>A kite shield seen from the side the player faces: wooden face, iron rim, a gold lily.</summary>
    static void Shield(SKCanvas c, float w, float h)
    {
        float o = Line(w, h) * 1.3f;
        using var p = new SKPath();
        p.MoveTo(w * 0.5f, h * 0.02f);
        p.QuadTo(w * 0.98f, h * 0.06f, w * 0.92f, h * 0.45f);
        p.QuadTo(w * 0.8f, h * 0.8f, w * 0.5f, h * 0.98f);
        p.QuadTo(w * 0.2f, h * 0.8f, w * 0.08f, h * 0.45f);
        p.QuadTo(w * 0.02f, h * 0.06f, w * 0.5f, h * 0.02f);
        p.Close();
        Outlined(c, p, new SKColor(0x7C, 0x2E, 0x9E), o);
        // The rim is stroked along the path Outlined has just used and covers its line, so a
        // thinner dark line follows down the middle, leaving 0.4o of steel on each side.
        using (var rim = Stroke(Palette.Steel, o * 1.4f)) c.DrawPath(p, rim);
        using (var line = Stroke(Palette.Outline, o * 0.6f)) c.DrawPath(p, line);
        using var band = Stroke(Palette.Gold, w * 0.14f);
        // The emblem is two straight strokes of equal width crossing at (0.5w, 0.36h).
        c.DrawLine(w * 0.5f, h * 0.1f, w * 0.5f, h * 0.88f, band);
        c.DrawLine(w * 0.16f, h * 0.36f, w * 0.84f, h * 0.36f, band);
    }

    /// <summary>Shaft and fletching; the head points right, along the flight.</summary>
    static void EnemyArrowArt(SKCanvas c, float w, float h)
    {
        float o = MathF.Max(1.5f, h * 0.08f);
        OutlinedRect(c, new SKRect(w * 0.1f, h * 0.4f, w * 0.84f, h * 0.6f), Palette.WoodDark, o * 0.7f);
        // The notch at 0.84w is where the shaft ends, so the barbs sweep back past the joint and
        // no gap shows.
        OutlinedPolygon(c, Palette.StoneDark, o * 0.7f, new SKPoint(w, h * 0.5f), new SKPoint(w * 0.8f, h * 0.08f), new SKPoint(w * 0.84f, h * 0.5f), new SKPoint(w * 0.8f, h * 0.92f));
        var feather = new SKColor(0x2A, 0x2A, 0x30);
        // The two feathers mirror each other about 0.5h; their inner edges at 0.45h and 0.55h lie
        // on the shaft, which spans 0.4h to 0.6h, so they look attached.
        OutlinedPolygon(c, feather, o * 0.5f, new SKPoint(0, h * 0.02f), new SKPoint(w * 0.2f, h * 0.02f), new SKPoint(w * 0.28f, h * 0.45f), new SKPoint(w * 0.06f, h * 0.45f));
        OutlinedPolygon(c, feather, o * 0.5f, new SKPoint(0, h * 0.98f), new SKPoint(w * 0.2f, h * 0.98f), new SKPoint(w * 0.28f, h * 0.55f), new SKPoint(w * 0.06f, h * 0.55f));
    }

    static void DeathBallArt(SKCanvas c, float w, float h)
    {
        // The ball's radius follows the width while the eyes' height follows h, so the face keeps
        // its proportions only in a roughly square box.
        float r = w * 0.34f;
        Glow(c, w / 2, h / 2, w * 0.5f, new SKColor(0xB0, 0x60, 0xFF, 210));
        OutlinedCircle(c, w / 2, h / 2, r, new SKColor(0x3A, 0x12, 0x5C), Line(w, h));
        using var core = Fill(new SKColor(0xD8, 0xA8, 0xFF));
        // Two glowing eyes: the ghost's curse looking at its victim.
        c.DrawCircle(w * 0.4f, h * 0.46f, r * 0.18f, core);
        c.DrawCircle(w * 0.6f, h * 0.46f, r * 0.18f, core);
        using var swirl = Stroke(new SKColor(0x9A, 0x5A, 0xE8), r * 0.12f);
        c.DrawArc(new SKRect(w / 2 - r * 0.7f, h / 2 - r * 0.2f, w / 2 + r * 0.7f, h / 2 + r * 0.75f), 20, 140, false, swirl);
    }

    /// <summary>A jagged burst: bright core, coloured rays; the bottle's also throws glass.</summary>
    static void Burst(SKCanvas c, float w, float h, SKColor core, SKColor rays, bool glass)
    {
        float cx = w / 2, cy = h / 2, r = w * 0.48f;
        Glow(c, cx, cy, r, rays.WithAlpha(200));
        using var star = new SKPath();
        for (int i = 0; i < 24; i++)
        {
            // Twenty-four points, 15 degrees apart, alternate between long and short, making
            // twelve rays. At w = 100, r is 48 and the points lie 43.2 and 21.6 from the centre.
            float a = i * MathF.PI / 12f;
            float len = i % 2 == 0 ? r * 0.9f : r * 0.45f;
            var pt = new SKPoint(cx + MathF.Cos(a) * len, cy + MathF.Sin(a) * len);
            if (i == 0) star.MoveTo(pt); else star.LineTo(pt);
        }
        star.Close();
        Outlined(c, star, rays, Line(w, h));
        // The core's radius of 0.4r stays inside the short points at 0.45r, so a ring of the ray
        // colour remains around it.
        OutlinedCircle(c, cx, cy, r * 0.4f, core, 0);
        if (!glass) return;
        for (int i = 0; i < 7; i++)
        {
            // Steps of 0.9 radians put the seventh shard at 5.7, short of a full turn of about
            // 6.28, so none land on top of each other. The angles are fixed, so the burst looks
            // the same each time it is drawn.
            float a = i * 0.9f + 0.3f;
            var p = new SKPoint(cx + MathF.Cos(a) * r * 0.75f, cy + MathF.Sin(a) * r * 0.75f);
            OutlinedPolygon(c, Glass, Line(w, h) * 0.5f, p, new SKPoint(p.X + r * 0.1f, p.Y + r * 0.04f), new SKPoint(p.X + r * 0.03f, p.Y + r * 0.12f));
        }
    }
}
