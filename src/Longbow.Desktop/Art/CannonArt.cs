/*
 * Draws the pictures of the cannon range and registers them by sprite name. RegisterCannonArt
 * hands each drawer to Add; the canvas, width and height arrive later, when a picture is drawn.
 * Shapes are placed as fractions of that size and painted back to front, so the order of calls
 * decides what covers what. IronBall and Bullseye take a centre and a radius instead, so a drawer
 * can place them where it needs them.
 */
using SkiaSharp;
using static Longbow.Desktop.ArtKit;

namespace Longbow.Desktop;

/// <summary>The cannon range: an iron cannon on a wooden carriage, its ball and path dots, and straw targets.</summary>
public static partial class ArtLibrary
{
    static readonly SKColor Iron = new(0x4A, 0x50, 0x58);
    static readonly SKColor IronLight = new(0x7D, 0x86, 0x90);
    static readonly SKColor IronDark = new(0x2C, 0x30, 0x36);
    static readonly SKColor Straw = new(0xE3, 0xC0, 0x6A);
    static readonly SKColor StrawDark = new(0xB8, 0x90, 0x40);

    /// <summary>
    /// RegisterAll finds this by reflection, as a non-public static method without parameters whose
    /// name starts with Register and ends with Art. A rename outside that pattern would leave these
    /// sprites without drawers, with no compile error.
    /// </summary>
    static void RegisterCannonArt()
    {
        Add("CannonBarrel", CannonBarrel);
        Add("CannonCarriage", CannonCarriage);
        Add("CannonWheel", CannonWheel);
        // At 100 × 100 the radius is 44 and the outline 3.5, so the ball ends 45.75 from the
        // centre, inside the 50 available.
        Add("CannonBall", (c, w, h) => IronBall(c, w / 2, h / 2, w * 0.44f, OutlineFor(w, h)));
        Add("CannonDot", CannonDot);
        Add("RangeTarget", RangeTargetArt);
        Add("TargetIcon", (c, w, h) => Bullseye(c, w / 2, h / 2, w * 0.44f, OutlineFor(w, h) * 1.2f));
    }

    /// <summary>Pointing right; the trunnion sits 28 % of the way from the breech, where the barrel turns.</summary>
    static void CannonBarrel(SKCanvas c, float w, float h)
    {
        float o = OutlineFor(w, h) * 1.3f;
        float mid = h / 2;
        // The cascabel knob behind the breech.
        OutlinedCircle(c, w * 0.06f, mid, h * 0.13f, Iron, o);
        using (var body = new SKPath())
        {
            body.MoveTo(w * 0.1f, mid - h * 0.4f);
            body.LineTo(w * 0.9f, mid - h * 0.27f);
            body.LineTo(w * 0.9f, mid + h * 0.27f);
            body.LineTo(w * 0.1f, mid + h * 0.4f);
            // Closes the breech with a bulge: a quadratic curve goes only half way to its control
            // point, so the back reaches 0.075 w, not 0.05 w.
            body.QuadTo(w * 0.05f, mid, w * 0.1f, mid - h * 0.4f);
            body.Close();
            Outlined(c, body, Iron, o);
        }
        using (var shine = Stroke(IronLight, h * 0.08f)) c.DrawLine(w * 0.16f, mid - h * 0.22f, w * 0.86f, mid - h * 0.15f, shine);
        // Reinforcing rings and the flared muzzle.
        foreach (var (x, r) in new[] { (0.2f, 0.42f), (0.52f, 0.36f) })
            OutlinedRect(c, new SKRect(w * x, mid - h * r, w * x + w * 0.05f, mid + h * r), IronDark, o * 0.7f, h * 0.03f);
        OutlinedRect(c, new SKRect(w * 0.86f, mid - h * 0.35f, w * 0.98f, mid + h * 0.35f), Iron, o, h * 0.06f);
        using (var bore = Fill(Palette.Outline)) c.DrawOval(new SKRect(w * 0.955f, mid - h * 0.2f, w * 0.99f, mid + h * 0.2f), bore);
        OutlinedCircle(c, w * 0.28f, mid, h * 0.12f, IronDark, o * 0.7f);
    }

    /// <summary>The wooden cheek and trail resting on the ground, the cradle at its high right end.</summary>
    static void CannonCarriage(SKCanvas c, float w, float h)
    {
        float o = OutlineFor(w, h) * 1.3f;
        OutlinedPolygon(c, Palette.Wood, o,
            new SKPoint(w * 0.03f, h * 0.97f), new SKPoint(w * 0.1f, h * 0.74f), new SKPoint(w * 0.55f, h * 0.3f),
            new SKPoint(w * 0.62f, h * 0.12f), new SKPoint(w * 0.8f, h * 0.12f), new SKPoint(w * 0.86f, h * 0.45f),
            new SKPoint(w * 0.7f, h * 0.7f), new SKPoint(w * 0.2f, h * 0.97f));
        using (var grain = Stroke(Palette.WoodDark, o * 0.6f))
        {
            c.DrawLine(w * 0.16f, h * 0.84f, w * 0.58f, h * 0.46f, grain);
            c.DrawLine(w * 0.3f, h * 0.86f, w * 0.7f, h * 0.56f, grain);
        }
        // Each stud gets the height that keeps it on the sloping cheek: 0.72 h for the left one,
        // 0.42 h for the right.
        foreach (var x in new[] { 0.3f, 0.62f })
            OutlinedCircle(c, w * x, h * (x < 0.5f ? 0.72f : 0.42f), h * 0.05f, Palette.StoneDark, o * 0.5f);
    }

    /// <summary>A spoked wooden wheel with an iron tyre.</summary>
    static void CannonWheel(SKCanvas c, float w, float h)
    {
        float o = OutlineFor(w, h) * 1.3f;
        float x = w / 2, y = h / 2, r = w * 0.46f;
        OutlinedCircle(c, x, y, r, IronDark, o);
        OutlinedCircle(c, x, y, r * 0.84f, Palette.WoodLight, o * 0.7f);
        using (var spoke = Stroke(Palette.Wood, r * 0.14f))
        using (var edge = Stroke(Palette.Outline, r * 0.14f + o * 0.7f))
        {
            // The dark edges all go down before the first spoke, or a later edge would cut across
            // a spoke at the hub. Each line spans the wheel, so i = 0 and i = 3 share a diameter.
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.PI / 3f + 0.26f;
                float dx = MathF.Cos(a) * r * 0.8f, dy = MathF.Sin(a) * r * 0.8f;
                c.DrawLine(x - dx, y - dy, x + dx, y + dy, edge);
            }
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.PI / 3f + 0.26f;
                float dx = MathF.Cos(a) * r * 0.78f, dy = MathF.Sin(a) * r * 0.78f;
                c.DrawLine(x - dx, y - dy, x + dx, y + dy, spoke);
            }
        }
        // The spokes' round caps reach 0.85 r, past the wood's border at 0.84 r, so the border is
        // drawn again over them.
        using (var inner = Stroke(Palette.Outline, o * 0.7f)) c.DrawCircle(x, y, r * 0.84f, inner);
        OutlinedCircle(c, x, y, r * 0.2f, Palette.StoneDark, o * 0.7f);
    }

    static void IronBall(SKCanvas c, float x, float y, float r, float o)
    {
        OutlinedCircle(c, x, y, r, IronDark, o);
        using var shine = Fill(IronLight.WithAlpha(200));
        c.DrawCircle(x - r * 0.35f, y - r * 0.35f, r * 0.28f, shine);
    }

    /// <summary>A small dark lozenge with a light rim, pointing right (the way the ball flies there).</summary>
    static void CannonDot(SKCanvas c, float w, float h)
    {
        using var p = new SKPath();
        p.MoveTo(w * 0.97f, h / 2);
        p.QuadTo(w * 0.5f, h * 0.02f, w * 0.08f, h * 0.22f);
        p.QuadTo(w * 0.0f, h / 2, w * 0.08f, h * 0.78f);
        p.QuadTo(w * 0.5f, h * 0.98f, w * 0.97f, h / 2);
        p.Close();
        // Drawn before the fill, which hides the inner half of the stroke: at h = 20 the stroke is
        // 3.2 wide and 1.6 of it shows.
        using (var rim = Stroke(Palette.Cream, MathF.Max(2f, h * 0.16f))) c.DrawPath(p, rim);
        using var fill = Fill(IronDark);
        c.DrawPath(p, fill);
    }

    /// <summary>A straw butt on a post, with a painted bullseye; the post's foot is the bottom edge.</summary>
    static void RangeTargetArt(SKCanvas c, float w, float h)
    {
        float o = OutlineFor(w, h) * 1.2f;
        // The post starts at 0.4 h, above the butt's lower edge at 0.5 h, so the butt painted
        // later hides its top.
        OutlinedRect(c, new SKRect(w * 0.43f, h * 0.4f, w * 0.57f, h * 0.99f), Palette.Wood, o, w * 0.03f);
        OutlinedRect(c, new SKRect(w * 0.22f, h * 0.93f, w * 0.78f, h * 0.995f), Palette.WoodDark, o * 0.8f, w * 0.03f);
        var butt = new SKRect(w * 0.05f, h * 0.03f, w * 0.95f, h * 0.5f);
        OutlinedRect(c, butt, Straw, o, w * 0.18f);
        using (var band = Stroke(StrawDark, o * 0.8f))
            for (int i = 1; i < 4; i++) c.DrawLine(butt.Left + w * 0.06f, butt.Top + butt.Height * i / 4f, butt.Right - w * 0.06f, butt.Top + butt.Height * i / 4f, band);
        // The radius follows the width, but the butt's height follows h. At 100 × 200 the butt
        // runs from 6 to 100 and the rings from 19 to 87; they fit while h is at least about 1.45
        // w.
        Bullseye(c, w / 2, butt.MidY, w * 0.34f, o);
    }

    static void Bullseye(SKCanvas c, float x, float y, float r, float o)
    {
        // Largest first, since each disc covers the middle of the one before and leaves only a
        // ring of it.
        OutlinedCircle(c, x, y, r, Palette.Cream, o);
        OutlinedCircle(c, x, y, r * 0.7f, Palette.Red, o * 0.6f);
        OutlinedCircle(c, x, y, r * 0.42f, Palette.Cream, o * 0.6f);
        OutlinedCircle(c, x, y, r * 0.18f, Palette.Red, o * 0.6f);
    }
}
