using SkiaSharp;
using static Longbow.Desktop.ArtKit;

namespace Longbow.Desktop;

/// <summary>
/// The ghost: a pale, see-through wraith in a tattered hooded shroud, no feet, its hem trailing off into wisps
/// behind it; a dark face with two glowing eyes under the hood, long sleeves with bony hands, and a cold aura.
/// Nothing else on the field is see-through or floats, so it reads at a glance. And the crates the last levels'
/// throwers stand on where the wooden stand does not reach.
/// </summary>
public static partial class ArtLibrary
{
    static readonly SKColor Shroud = new(0xDC, 0xF4, 0xF0, 0xC8);
    static readonly SKColor ShroudShade = new(0xA2, 0xCD, 0xD0, 0xC8);
    static readonly SKColor ShroudLine = new(0x2C, 0x48, 0x58, 0xD8);
    static readonly SKColor GhostVoid = new(0x1A, 0x10, 0x2A, 0xF0);
    static readonly SKColor GhostEye = new(0x86, 0xFF, 0xDA);
    static readonly SKColor Bone = new(0xCE, 0xD6, 0xD2, 0xE8);

    static void RegisterGhostArt()
    {
        Add("GhostAura", GhostAura);
        Add("GhostRobe", GhostRobe);
        Add("GhostHood", GhostHood);
        Add("GhostArm", GhostArm);
        Add("Crate", Crate);
    }

    /// <summary>A plank crate with a cross brace; stretched to any height, so the boards run across.</summary>
    static void Crate(SKCanvas c, float w, float h)
    {
        float o = OutlineFor(w, h);
        var box = new SKRect(o, o, w - o, h - o);
        OutlinedRect(c, box, Palette.Wood, o, o * 2);
        var inner = new SKRect(box.Left + w * 0.1f, box.Top + h * 0.14f, box.Right - w * 0.1f, box.Bottom - h * 0.14f);
        using (var board = Stroke(Palette.WoodDark, o * 0.7f))
        {
            c.DrawRect(inner, board);
            c.DrawLine(inner.Left, inner.MidY, inner.Right, inner.MidY, board);
        }
        using (var brace = Stroke(Palette.WoodLight, o * 1.6f)) c.DrawLine(inner.Left, inner.Bottom, inner.Right, inner.Top, brace);
        using var edge = Stroke(Palette.Outline, o * 0.5f);
        c.DrawLine(inner.Left, inner.Bottom, inner.Right, inner.Top, edge);
    }

    static void GhostOutlined(SKCanvas c, SKPath path, SKColor fill, float outline)
    {
        using var f = Fill(fill);
        c.DrawPath(path, f);
        using var s = Stroke(ShroudLine, outline);
        c.DrawPath(path, s);
    }

    static void GhostAura(SKCanvas c, float w, float h)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h * 0.45f), w * 0.5f,
            new[] { new SKColor(0xB8, 0xFF, 0xF0, 0x70), new SKColor(0x9A, 0xE8, 0xF0, 0x30), new SKColor(0x9A, 0xE8, 0xF0, 0) },
            new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawOval(new SKRect(0, 0, w, h), paint);
    }

    /// <summary>Hangs from the neck at the top; the hem is torn into points and trails off to the right.</summary>
    static void GhostRobe(SKCanvas c, float w, float h)
    {
        float o = Line(w, h);
        using (var robe = new SKPath())
        {
            robe.MoveTo(w * 0.38f, h * 0.04f);
            robe.QuadTo(w * 0.5f, h * 0.01f, w * 0.62f, h * 0.04f);
            robe.QuadTo(w * 0.86f, h * 0.2f, w * 0.84f, h * 0.5f);
            // The tail streams away from the player.
            robe.QuadTo(w * 0.9f, h * 0.74f, w * 0.99f, h * 0.97f);
            robe.QuadTo(w * 0.82f, h * 0.84f, w * 0.72f, h * 0.9f);
            robe.LineTo(w * 0.6f, h * 0.78f);
            robe.LineTo(w * 0.48f, h * 0.92f);
            robe.LineTo(w * 0.38f, h * 0.8f);
            robe.LineTo(w * 0.24f, h * 0.9f);
            robe.LineTo(w * 0.2f, h * 0.74f);
            robe.QuadTo(w * 0.1f, h * 0.45f, w * 0.16f, h * 0.24f);
            robe.QuadTo(w * 0.22f, h * 0.1f, w * 0.38f, h * 0.04f);
            robe.Close();
            GhostOutlined(c, robe, Shroud, o);
        }
        using (var fold = Stroke(ShroudShade, o * 1.4f))
        {
            c.DrawLine(w * 0.42f, h * 0.18f, w * 0.36f, h * 0.72f, fold);
            c.DrawLine(w * 0.6f, h * 0.2f, w * 0.62f, h * 0.66f, fold);
            c.DrawLine(w * 0.74f, h * 0.42f, w * 0.86f, h * 0.82f, fold);
        }
        // A frayed cord at the waist.
        using (var cord = Stroke(ShroudLine, o * 0.9f)) c.DrawLine(w * 0.2f, h * 0.4f, w * 0.82f, h * 0.42f, cord);
        using (var wisp = Stroke(Shroud.WithAlpha(0x70), o * 1.6f))
        {
            c.DrawArc(new SKRect(w * 0.5f, h * 0.86f, w * 0.98f, h * 1.04f), 180, 80, false, wisp);
            c.DrawArc(new SKRect(w * 0.2f, h * 0.82f, w * 0.6f, h * 0.98f), 200, 90, false, wisp);
        }
    }

    /// <summary>A pointed hood swept back, the face a dark hollow on the left with two glowing eyes.</summary>
    static void GhostHood(SKCanvas c, float w, float h)
    {
        float o = Line(w, h);
        using (var hood = new SKPath())
        {
            hood.MoveTo(w * 0.14f, h * 0.92f);
            hood.QuadTo(w * 0.02f, h * 0.45f, w * 0.3f, h * 0.18f);
            hood.QuadTo(w * 0.6f, -h * 0.02f, w * 0.96f, h * 0.06f);
            hood.QuadTo(w * 0.8f, h * 0.22f, w * 0.88f, h * 0.5f);
            hood.QuadTo(w * 0.96f, h * 0.8f, w * 0.82f, h * 0.94f);
            hood.Close();
            GhostOutlined(c, hood, Shroud, o);
        }
        using (var face = new SKPath())
        {
            face.AddOval(new SKRect(w * 0.12f, h * 0.3f, w * 0.62f, h * 0.86f));
            GhostOutlined(c, face, GhostVoid, o * 0.6f);
        }
        foreach (float ex in new[] { 0.26f, 0.46f })
        {
            Glow(c, w * ex, h * 0.54f, w * 0.14f, GhostEye.WithAlpha(0xC0));
            using var eye = Fill(GhostEye);
            c.DrawOval(new SKRect(w * (ex - 0.05f), h * 0.5f, w * (ex + 0.05f), h * 0.58f), eye);
        }
        using var seam = Stroke(ShroudShade, o * 1.2f);
        c.DrawArc(new SKRect(w * 0.08f, h * 0.22f, w * 0.74f, h * 0.96f), 250, 120, false, seam);
    }

    /// <summary>A sleeve from the shoulder at the top widening to its torn cuff, a bony clawed hand below.</summary>
    static void GhostArm(SKCanvas c, float w, float h)
    {
        float o = Line(w, h);
        using (var hand = new SKPath())
        {
            hand.MoveTo(w * 0.3f, h * 0.76f);
            hand.LineTo(w * 0.08f, h * 0.98f);
            hand.LineTo(w * 0.34f, h * 0.88f);
            hand.LineTo(w * 0.5f, h * 0.995f);
            hand.LineTo(w * 0.6f, h * 0.88f);
            hand.LineTo(w * 0.9f, h * 0.96f);
            hand.LineTo(w * 0.7f, h * 0.76f);
            hand.Close();
            GhostOutlined(c, hand, Bone, o * 0.8f);
        }
        using (var sleeve = new SKPath())
        {
            sleeve.MoveTo(w * 0.3f, h * 0.02f);
            sleeve.LineTo(w * 0.7f, h * 0.02f);
            sleeve.QuadTo(w * 0.92f, h * 0.45f, w * 0.98f, h * 0.8f);
            sleeve.LineTo(w * 0.74f, h * 0.72f);
            sleeve.LineTo(w * 0.5f, h * 0.82f);
            sleeve.LineTo(w * 0.26f, h * 0.72f);
            sleeve.LineTo(w * 0.02f, h * 0.8f);
            sleeve.QuadTo(w * 0.08f, h * 0.45f, w * 0.3f, h * 0.02f);
            sleeve.Close();
            GhostOutlined(c, sleeve, Shroud, o);
        }
        using var fold = Stroke(ShroudShade, o * 1.2f);
        c.DrawLine(w * 0.5f, h * 0.14f, w * 0.52f, h * 0.66f, fold);
    }
}
