/*
 * Paints a framed strip of battlefield that shows what the arrows of one bow do. BowEffect is the
 * way in: it works out the ground height, man height and arrow length from the strip's size, has
 * Field clip and paint the backdrop, picks a scene by bow number, then strokes the frame. Within a
 * scene the straw men come first and effects and arrows go over them, since later calls cover
 * earlier ones. Flying, Stuck and the three larger scenes all end in Arrow. The only state carried
 * between calls is the canvas's own clip and transform, so every Save must meet its Restore.
 */
using SkiaSharp;
using static Longbow.Desktop.ArtKit;

namespace Longbow.Desktop;

/// <summary>
/// What each bow does, at a glance: a strip of battlefield with its arrows in flight (one, two or five, each in
/// its look) and what they do to the straw men on the right: fire, ice, a killing spell, poison that spreads,
/// arrows that pass through every man, or the long aiming path.
/// </summary>
public static partial class ArtLibrary
{
    /// <summary>
    /// Chooses what Arrow adds to the shaft: Plain adds nothing, Dark recolours the shaft itself,
    /// and the others paint flames or an aura behind it.
    /// </summary>
    enum ArrowLook { Plain, Fire, BlueFire, Ice, Spell, Poison, Dark }

    /// <summary>
    /// The number is the index that RegisterShopWaresArt passes in, so the cases must stay in the
    /// order of ShopSprites.BowNames. A number outside 0 to 9 matches no case and gives the empty
    /// field with its frame.
    /// </summary>
    static void BowEffect(SKCanvas c, float w, float h, int bow)
    {
        float ground = h * 0.8f, man = h * 0.56f, len = w * 0.2f;
        // Field leaves its clip on the canvas, and this Save is what lets the Restore after the
        // switch remove it.
        c.Save();
        Field(c, w, h, ground);
        switch (bow)
        {
            case 0:
                StrawMan(c, w * 0.8f, ground, man);
                Stuck(c, w * 0.76f, ground - man * 0.55f, len, ArrowLook.Plain);
                Flying(c, w * 0.34f, h * 0.42f, len, ArrowLook.Plain);
                break;
            case 1:
                StrawMan(c, w * 0.8f, ground, man);
                Burning(c, w * 0.8f, ground, man);
                Flying(c, w * 0.36f, h * 0.42f, len, ArrowLook.Fire);
                break;
            case 2:
                StrawMan(c, w * 0.8f, ground, man);
                Stuck(c, w * 0.76f, ground - man * 0.45f, len, ArrowLook.Plain);
                Stuck(c, w * 0.76f, ground - man * 0.7f, len, ArrowLook.Plain);
                Flying(c, w * 0.2f, h * 0.44f, len, ArrowLook.Plain);
                Flying(c, w * 0.46f, h * 0.4f, len, ArrowLook.Plain);
                break;
            case 3:
                StrawMan(c, w * 0.8f, ground, man);
                c.Save();
                // IceBlock paints from the origin of its own box, so the canvas moves to the box's
                // top left corner. Half of the 0.84 width centres it on the man; 1.06 up with a
                // height of 1.08 covers his head, which ends at 1.0, and reaches 0.02 below the
                // ground line.
                c.Translate(w * 0.8f - man * 0.42f, ground - man * 1.06f);
                IceBlock(c, man * 0.84f, man * 1.08f, false);
                c.Restore();
                Flying(c, w * 0.36f, h * 0.42f, len, ArrowLook.Ice);
                break;
            case 4:
                StrawMan(c, w * 0.8f, ground, man);
                c.Save();
                c.Translate(w * 0.8f - man * 0.45f, ground - man * 1.05f);
                EnemySpell(c, man * 0.9f, man * 0.9f);
                c.Restore();
                Flying(c, w * 0.36f, h * 0.42f, len, ArrowLook.Spell);
                break;
            case 5:
                StrawMan(c, w * 0.62f, ground, man);
                StrawMan(c, w * 0.86f, ground, man * 0.92f);
                // The spill on the man hit, and its poison drifting onto the man beside him.
                using (var drift = Fill(Poison.WithAlpha(60))) c.DrawOval(w * 0.74f, ground - man * 0.5f, w * 0.16f, man * 0.22f, drift);
                // The cloud belongs to the second man at 0.86 and the splash to the first at 0.62.
                // The splash box runs from 0.75 to 0.35 of the man's height, so its middle falls
                // on his target at 0.55.
                c.Save();
                c.Translate(w * 0.86f - man * 0.3f, ground - man * 0.85f);
                EnemyPoison(c, man * 0.6f, man * 0.6f);
                c.Restore();
                c.Save();
                c.Translate(w * 0.62f - man * 0.2f, ground - man * 0.75f);
                Splash(c, man * 0.4f, man * 0.4f, Poison, 5);
                c.Restore();
                Flying(c, w * 0.28f, h * 0.42f, len, ArrowLook.Poison);
                break;
            case 6:
                StrawMan(c, w * 0.8f, ground, man);
                Burning(c, w * 0.8f, ground, man);
                // The speed lines of this arrow start at about -0.03w (0.18w less 1.05 times
                // 0.2w), so the field's clip cuts them off at the frame.
                Flying(c, w * 0.18f, h * 0.44f, len, ArrowLook.BlueFire);
                Flying(c, w * 0.46f, h * 0.4f, len, ArrowLook.BlueFire);
                break;
            case 7:
                Pierced(c, w, h, ground, man, len);
                break;
            case 8:
                Volley(c, w, h, ground, man, len);
                break;
            case 9:
                LongPath(c, w, h, ground, man, len);
                break;
        }
        // The clip has to go before the frame is drawn, or it would cut away the outer half of the
        // stroke, which is centred on the same outline.
        c.Restore();
        using var frame = Stroke(Palette.Outline, OutlineFor(w, h));
        c.DrawRoundRect(Inset(w, h), h * 0.08f, h * 0.08f, frame);
    }

    /// <summary>
    /// Shared by the clip in Field and the frame in BowEffect, so that the picture ends exactly
    /// under the border. The margin is a fixed 3 units, whatever the strip's size.
    /// </summary>
    static SKRect Inset(float w, float h) => new(3, 3, w - 3, h - 3);

    /// <summary>Sky, distant hills and grass, clipped to the strip's rounded frame.</summary>
    static void Field(SKCanvas c, float w, float h, float ground)
    {
        // This clip stays in force after the method returns, so the caller must Save before
        // calling and Restore once the scene is done.
        using (var clip = new SKPath()) { clip.AddRoundRect(Inset(w, h), h * 0.08f, h * 0.08f); c.ClipPath(clip, antialias: true); }
        VerticalGradient(c, new SKRect(0, 0, w, ground), new SKColor(0x8E, 0xC8, 0xEA), new SKColor(0xE2, 0xF1, 0xF2));
        using (var hills = Ridge(ground, new(0, ground * 0.8f), new(w * 0.2f, ground * 0.68f), new(w * 0.45f, ground * 0.82f), new(w * 0.7f, ground * 0.7f), new(w, ground * 0.8f)))
        using (var f = Fill(new SKColor(0x9C, 0xC2, 0x8A)))
            c.DrawPath(hills, f);
        using (var grass = Fill(Palette.Grass)) c.DrawRect(0, ground, w, h - ground, grass);
        using var edge = Stroke(Palette.GrassDark, h * 0.02f);
        c.DrawLine(0, ground, w, ground, edge);
    }

    /// <summary>A straw man on a post, <paramref name="size"/> tall from the ground, with a target on his chest.</summary>
    static void StrawMan(SKCanvas c, float x, float ground, float size)
    {
        // Heights below are fractions of size measured up from the ground. The head's centre at
        // 0.88 plus its radius of 0.12 makes exactly 1.0, while the post goes 0.04 below ground to
        // look planted. The parts overlap, so their order matters: post, arms, body, target, head,
        // rope.
        float o = OutlineFor(size, size) * 0.8f;
        OutlinedRect(c, new SKRect(x - size * 0.04f, ground - size * 0.45f, x + size * 0.04f, ground + size * 0.04f), Palette.WoodDark, o);
        OutlinedRect(c, new SKRect(x - size * 0.38f, ground - size * 0.68f, x + size * 0.38f, ground - size * 0.6f), Palette.Wood, o, size * 0.03f);
        OutlinedRect(c, new SKRect(x - size * 0.2f, ground - size * 0.78f, x + size * 0.2f, ground - size * 0.32f), Burlap, o, size * 0.08f);
        OutlinedCircle(c, x, ground - size * 0.55f, size * 0.1f, Palette.Cream, o * 0.7f);
        OutlinedCircle(c, x, ground - size * 0.55f, size * 0.05f, Palette.Red, o * 0.5f);
        OutlinedCircle(c, x, ground - size * 0.88f, size * 0.12f, BurlapDark, o);
        using var rope = Stroke(Palette.WoodDark, o);
        c.DrawLine(x - size * 0.2f, ground - size * 0.4f, x + size * 0.2f, ground - size * 0.4f, rope);
    }

    /// <summary>
    /// Takes the same x, ground and size as the StrawMan call and must follow it, so that the two
    /// flames on the chest and the one on the head lie over the straw.
    /// </summary>
    static void Burning(SKCanvas c, float x, float ground, float size)
    {
        Flame(c, x - size * 0.08f, ground - size * 0.62f, size * 0.2f, Fire.WithAlpha(230), FireCore);
        Flame(c, x + size * 0.12f, ground - size * 0.48f, size * 0.16f, Fire.WithAlpha(230), FireCore);
        Flame(c, x, ground - size * 0.98f, size * 0.14f, Fire.WithAlpha(230), FireCore);
    }

    /// <summary>An arrow with its centre at (x, y), pointing along <paramref name="degrees"/> (0 is to the right, y down).</summary>
    static void Arrow(SKCanvas c, float x, float y, float len, float degrees, ArrowLook look)
    {
        float thick = len * 0.14f;
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        // A second Save, so that the offset for the flames or aura is undone before the shaft is
        // placed, while the position and rotation stay.
        c.Save();
        switch (look)
        {
            case ArrowLook.Fire:
                // Each glow box starts half an arrow behind the centre and is raised by half its
                // own height, here 0.22 of 0.44, which keeps it centred on the shaft. Change the
                // height and the offset together.
                c.Translate(-len * 0.5f, -len * 0.22f);
                ArrowFlames(c, len * 0.95f, len * 0.44f, Fire, FireCore, 1);
                break;
            case ArrowLook.BlueFire:
                c.Translate(-len * 0.5f, -len * 0.26f);
                ArrowFlames(c, len * 0.95f, len * 0.52f, new SKColor(0x3F, 0x8C, 0xFF), FireCore, 2);
                break;
            case ArrowLook.Ice: c.Translate(-len * 0.5f, -len * 0.2f); ArrowAura(c, len, len * 0.4f, Ice, SKColors.White); break;
            case ArrowLook.Spell: c.Translate(-len * 0.5f, -len * 0.2f); ArrowAura(c, len, len * 0.4f, Spell, new SKColor(0xF0, 0xC8, 0xFF)); break;
            case ArrowLook.Poison: c.Translate(-len * 0.5f, -len * 0.2f); ArrowAura(c, len, len * 0.4f, Poison, new SKColor(0xE4, 0xFF, 0xB0)); break;
        }
        c.Restore();
        c.Translate(-len / 2, -thick / 2);
        if (look == ArrowLook.Dark)
        {
            // The piercing arrow flies black.
            using var dark = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(0x3A, 0x36, 0x40), SKBlendMode.Modulate) };
            // The arrow is painted into a layer, and the tint is applied when the layer is
            // restored. Modulate multiplies the colours, so white becomes the tint, darker parts
            // go darker still and transparent pixels stay clear.
            c.SaveLayer(dark);
            ArrowPicture(c, len, thick);
            c.Restore();
        }
        else ArrowPicture(c, len, thick);
        c.Restore();
    }

    /// <summary>An arrow in flight with speed lines behind it.</summary>
    static void Flying(SKCanvas c, float x, float y, float len, ArrowLook look, float degrees = -4)
    {
        // Three level lines trail the tail, which lies 0.5 len behind the centre. The middle one
        // runs from 0.95 to 0.6 len behind, the outer two from 1.05 to 0.65. They ignore degrees,
        // which suits a slight tilt like the default of -4, nose up.
        using (var streak = new SKPaint { Color = SKColors.White.WithAlpha(170), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = len * 0.025f, StrokeCap = SKStrokeCap.Round })
            for (int i = -1; i <= 1; i++)
                c.DrawLine(x - len * (0.95f + 0.1f * Math.Abs(i)), y + i * len * 0.09f, x - len * (0.6f + 0.05f * Math.Abs(i)), y + i * len * 0.09f, streak);
        Arrow(c, x, y, len, degrees, look);
    }

    /// <summary>An arrow struck into the straw, its head hidden in it.</summary>
    static void Stuck(SKCanvas c, float tipX, float y, float len, ArrowLook look) => Arrow(c, tipX - len * 0.38f, y, len * 0.8f, 6, look);

    static void Pierced(SKCanvas c, float w, float h, float ground, float man, float len)
    {
        float[] xs = { 0.38f, 0.58f, 0.78f };
        float y = ground - man * 0.58f;
        foreach (var x in xs) StrawMan(c, w * x, ground, man * 0.86f);
        // One straight path through every man, and the arrow still going beyond the last.
        using (var path = new SKPaint { Color = new SKColor(0x3A, 0x36, 0x40, 150), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = h * 0.012f, PathEffect = SKPathEffect.CreateDash(new[] { h * 0.04f, h * 0.03f }, 0) })
            c.DrawLine(w * 0.06f, y, w * 0.86f, y, path);
        // A second loop, so that the splashes lie over both the men and the dashed path. Each box
        // is 0.18 man wide and shifted by half of that, centring it where the path crosses the
        // man.
        foreach (var x in xs)
        {
            c.Save();
            c.Translate(w * x - man * 0.09f, y - man * 0.09f);
            Splash(c, man * 0.18f, man * 0.18f, Palette.Blood, 11);
            c.Restore();
        }
        // Puts the point at 0.97w. With len at 0.2w the tail is at 0.77w, level with the last man
        // at 0.78w.
        Arrow(c, w * 0.97f - len * 0.5f, y, len, 0, ArrowLook.Dark);
    }

    static void Volley(SKCanvas c, float w, float h, float ground, float man, float len)
    {
        StrawMan(c, w * 0.74f, ground, man);
        var from = new SKPoint(w * 0.05f, h * 0.62f);
        // Five arrows on one line but each slower than the last: they come down further and further short.
        float[] reach = { 0.72f, 0.6f, 0.5f, 0.41f, 0.33f };
        // A dash of only 0.1 with round caps shows as a dot as wide as the stroke.
        using var dots = new SKPaint { Color = SKColors.White.WithAlpha(200), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = h * 0.014f, StrokeCap = SKStrokeCap.Round, PathEffect = SKPathEffect.CreateDash(new[] { 0.1f, h * 0.04f }, 0) };
        for (int i = 0; i < reach.Length; i++)
        {
            // Only the first arrow reaches the man, at the height of his target; the other four
            // end on the ground.
            var to = new SKPoint(w * reach[i], i == 0 ? ground - man * 0.55f : ground);
            var bend = new SKPoint((from.X + to.X) / 2, h * (0.02f + 0.05f * i));
            using (var arc = new SKPath()) { arc.MoveTo(from); arc.QuadTo(bend, to); c.DrawPath(arc, dots); }
            // A quadratic curve arrives along the line from its control point to its end, so that
            // line gives the arrow's angle.
            float degrees = MathF.Atan2(to.Y - bend.Y, to.X - bend.X) * 180 / MathF.PI;
            // Half of the 0.8 len arrow is 0.4, so stepping back 0.32 along the flight sinks the
            // point 0.08 len past the end of the arc.
            float back = len * 0.32f;
            float rad = degrees * MathF.PI / 180;
            Arrow(c, to.X - MathF.Cos(rad) * back, to.Y - MathF.Sin(rad) * back, len * 0.8f, degrees, ArrowLook.Plain);
        }
    }

    static void LongPath(SKCanvas c, float w, float h, float ground, float man, float len)
    {
        StrawMan(c, w * 0.86f, ground, man);
        var from = new SKPoint(w * 0.1f, h * 0.66f);
        // The control point lies above the strip, but the curve only leans towards it: with
        // BowEffect's sizes the flight peaks near 0.18h, inside the frame.
        var bend = new SKPoint(w * 0.48f, -h * 0.2f);
        var to = new SKPoint(w * 0.84f, ground - man * 0.56f);
        // The bright dots the bow sends ahead to trace the whole flight.
        for (int i = 1; i <= 13; i++)
        {
            // Dividing by 14 while i runs from 1 to 13 leaves both ends of the curve without a
            // dot, clear of the bow arrow and the target. The radius shrinks on the way from
            // 0.027h to 0.015h.
            float t = i / 14f, u = 1 - t;
            float x = u * u * from.X + 2 * u * t * bend.X + t * t * to.X;
            float y = u * u * from.Y + 2 * u * t * bend.Y + t * t * to.Y;
            float r = h * (0.028f - 0.001f * i);
            Glow(c, x, y, r * 2.4f, FireCore.WithAlpha(190));
            OutlinedCircle(c, x, y, r, Palette.Gold, OutlineFor(w, h) * 0.5f);
        }
        float t0 = 0.02f;
        // The derivative of the same curve just after its start, which turns the waiting arrow
        // along the first stretch of the dots.
        var d = new SKPoint(2 * (1 - t0) * (bend.X - from.X) + 2 * t0 * (to.X - bend.X), 2 * (1 - t0) * (bend.Y - from.Y) + 2 * t0 * (to.Y - bend.Y));
        Arrow(c, from.X, from.Y, len * 0.9f, MathF.Atan2(d.Y, d.X) * 180 / MathF.PI, ArrowLook.Plain);
    }
}
