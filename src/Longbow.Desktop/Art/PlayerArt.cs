/*
 * Draws the archer, his bows and arrows, the dots, and the effects laid over arrows and enemies as
 * vector pictures. RegisterPlayerArt passes a name and a drawing routine to Add for each picture,
 * and every routine takes a canvas, a width and a height. Positions are fractions of that width
 * and height, so a picture scales to the size it is asked for. Within a routine later calls paint
 * over earlier ones, so the order of the statements decides what hides what. Several routines
 * share smaller ones such as Flame, and Bow takes its colours from the Bows table by number.
 */
using SkiaSharp;
using static Longbow.Desktop.ArtKit;

namespace Longbow.Desktop;

/// <summary>The archer, his ten bows, arrows, dots and the bow effects on arrows and enemies.</summary>
public static partial class ArtLibrary
{
    /// <summary>
    /// These colours must stay above Bows. Static field initialisers in a class part run from top
    /// to bottom, so a colour declared below the table would still be the default, fully
    /// transparent SKColor when the table copied it.
    /// </summary>
    static readonly SKColor Tunic = new(0x4E, 0x7D, 0x3A);
    static readonly SKColor TunicDark = new(0x35, 0x58, 0x27);
    static readonly SKColor Leather = new(0x7A, 0x4B, 0x2A);
    static readonly SKColor LeatherDark = new(0x52, 0x31, 0x1C);
    static readonly SKColor Fire = new(0xFF, 0x8A, 0x1E);
    static readonly SKColor FireCore = new(0xFF, 0xE0, 0x6A);
    static readonly SKColor Ice = new(0xA8, 0xE0, 0xF5);
    static readonly SKColor Spell = new(0xA4, 0x4B, 0xE0);
    static readonly SKColor Poison = new(0x7F, 0xD1, 0x3B);

    /// <summary>Limb colour, accent, and whether the picture is turned (bows 1–9 are dressed upside down).</summary>
    static readonly (SKColor limb, SKColor accent, bool turned)[] Bows =
    {
        (Palette.Wood, Palette.WoodDark, false),
        (new(0xC2, 0x3B, 0x2E), Fire, true),
        (new(0x2F, 0x8C, 0x8A), Palette.Steel, true),
        (new(0x8C, 0xCF, 0xEA), Palette.Cream, true),
        (new(0x5B, 0x2A, 0x86), Spell, true),
        (new(0x4C, 0x7A, 0x2A), Poison, true),
        (new(0x3A, 0x1E, 0x1A), Fire, true),
        (new(0x2B, 0x2B, 0x33), Palette.Steel, true),
        (Palette.Gold, Palette.Red, true),
        (new(0x3C, 0x6E, 0xB4), FireCore, true),
    };

    /// <summary>
    /// Routines that need only canvas and size are passed directly; those that also need colours, a
    /// seed or a flag are wrapped in a lambda that fixes them. That is how one Chest or Fallen
    /// routine serves the tunic and both armours.
    /// </summary>
    static void RegisterPlayerArt()
    {
        Add("HeroLegs", Legs);
        Add("HeroBody", (c, w, h) => Chest(c, w, h, Tunic, TunicDark, Leather));
        Add("Armour1", (c, w, h) => Chest(c, w, h, Palette.Steel, Palette.StoneDark, Palette.Blue));
        Add("Armour2", (c, w, h) => Chest(c, w, h, Palette.Gold, new(0x9A, 0x6B, 0x1E), Palette.Red));
        Add("HeroHead", Head);
        Add("HeroArm", Arm);
        Add("HeroHand", (c, w, h) => OutlinedCircle(c, w / 2, h / 2, w * 0.38f, Palette.Skin, OutlineFor(w, h)));
        Add("Quiver", Quiver);
        // Black at alpha 70 of 255 darkens the ground without hiding it.
        Add("HeroShadow", (c, w, h) => { using var p = Fill(new SKColor(0, 0, 0, 70)); c.DrawOval(w / 2, h / 2, w * 0.48f, h * 0.42f, p); });
        // The fallen pictures repeat the cloth and strap colours of HeroBody, Armour1 and Armour2,
        // so a colour changed in one place must be changed in the other for the body to match.
        Add("HeroFallen", (c, w, h) => Fallen(c, w, h, Tunic, Leather));
        Add("HeroFallenArmour1", (c, w, h) => Fallen(c, w, h, Palette.Steel, Palette.Blue));
        Add("HeroFallenArmour2", (c, w, h) => Fallen(c, w, h, Palette.Gold, Palette.Red));
        Add("HeroCape", Cape);
        Add("HeroPouch", (c, w, h) =>
        {
            float o = OutlineFor(w, h);
            OutlinedRect(c, new SKRect(w * 0.1f, h * 0.25f, w * 0.9f, h * 0.95f), Leather, o, w * 0.2f);
            OutlinedRect(c, new SKRect(w * 0.1f, h * 0.25f, w * 0.9f, h * 0.5f), LeatherDark, o, w * 0.1f);
            OutlinedCircle(c, w / 2, h * 0.5f, w * 0.1f, Palette.Gold, o * 0.6f);
        });
        Add("GroundArrows", GroundArrows);
        Add("HeroBanner", Banner);
        // The picture names are the table indexes, "0" to "9", so adding a row to Bows registers
        // another bow, and reordering the rows changes which bow a number means.
        for (int i = 0; i < Bows.Length; i++)
        {
            // The copy gives each lambda its own number. All the lambdas would otherwise share the
            // loop variable, which is 10 once the loop ends, and a later draw would index past the
            // ten rows of Bows.
            int n = i;
            Add(n.ToString(System.Globalization.CultureInfo.InvariantCulture), (c, w, h) => Bow(c, w, h, n));
        }
        Add("Arrow", ArrowPicture);
        Add("HandArrow", ArrowPicture);
        Add("TrajectoryDot", (c, w, h) => OutlinedCircle(c, w / 2, h / 2, w * 0.34f, Palette.Cream, OutlineFor(w, h) * 1.4f));
        Add("HelperDot", (c, w, h) => { Glow(c, w / 2, h / 2, w / 2, FireCore.WithAlpha(200)); OutlinedCircle(c, w / 2, h / 2, w * 0.26f, Palette.Gold, OutlineFor(w, h)); });
        // The last argument seeds the random droplets, so each spill has its own shape and keeps
        // it on every redraw.
        Add("BloodSpill", (c, w, h) => Splash(c, w, h, Palette.Blood, 11));
        Add("PoisionSpill", (c, w, h) => Splash(c, w, h, Poison, 5));
        Add("FireArrow", (c, w, h) => ArrowFlames(c, w, h, Fire, FireCore, 1));
        // The final 2 asks for two rows of flame where the plain fire arrow has one.
        Add("DoubleFireArrow", (c, w, h) => ArrowFlames(c, w, h, new SKColor(0x3F, 0x8C, 0xFF), FireCore, 2));
        Add("IceArrow", (c, w, h) => ArrowAura(c, w, h, Ice, SKColors.White));
        Add("DemonKingArrow", (c, w, h) => ArrowAura(c, w, h, Spell, new SKColor(0xF0, 0xC8, 0xFF)));
        Add("PoisionArrow", (c, w, h) => ArrowAura(c, w, h, Poison, new SKColor(0xE4, 0xFF, 0xB0)));
        Add("EnemyFire", EnemyFire);
        Add("Iceberg", (c, w, h) => IceBlock(c, w, h, false));
        Add("IcebergCracked", (c, w, h) => IceBlock(c, w, h, true));
        Add("EnemySpell", EnemySpell);
        Add("EnemyPoison", EnemyPoison);
    }

    /// <summary>
    /// The trousers start at 0.3h but the skirt reaches down to 0.42h and is painted after them, so
    /// their top ends stay hidden. The boots likewise overlap the trouser ends between 0.82h and
    /// 0.86h.
    /// </summary>
    static void Legs(SKCanvas c, float w, float h)
    {
        float o = OutlineFor(w, h);
        // Boots and trousers, then the tunic's skirt over the hips.
        OutlinedRect(c, new SKRect(w * 0.24f, h * 0.3f, w * 0.46f, h * 0.86f), LeatherDark, o, w * 0.06f);
        OutlinedRect(c, new SKRect(w * 0.54f, h * 0.3f, w * 0.76f, h * 0.86f), LeatherDark, o, w * 0.06f);
        OutlinedRect(c, new SKRect(w * 0.16f, h * 0.82f, w * 0.48f, h * 0.97f), Leather, o, w * 0.05f);
        OutlinedRect(c, new SKRect(w * 0.52f, h * 0.82f, w * 0.86f, h * 0.97f), Leather, o, w * 0.05f);
        OutlinedPolygon(c, Tunic, o, new(w * 0.2f, h * 0.02f), new(w * 0.8f, h * 0.02f), new(w * 0.9f, h * 0.42f), new(w * 0.1f, h * 0.42f));
        OutlinedRect(c, new SKRect(w * 0.18f, h * 0.02f, w * 0.82f, h * 0.1f), Leather, o);
    }

    /// <summary>
    /// Cloth, shade and strap are the only differences between tunic and armours; the shape is
    /// shared, so a change here alters all three.
    /// </summary>
    static void Chest(SKCanvas c, float w, float h, SKColor cloth, SKColor shade, SKColor strap)
    {
        float o = OutlineFor(w, h);
        using (var p = new SKPath())
        {
            p.AddRoundRect(new SKRect(w * 0.18f, h * 0.06f, w * 0.82f, h * 0.96f), w * 0.22f, w * 0.22f);
            Outlined(c, p, cloth, o);
        }
        using (var p = new SKPath())
        {
            // The shade is laid half transparent over the lower part of the body, so it darkens
            // the cloth colour instead of replacing it.
            p.AddRoundRect(new SKRect(w * 0.18f, h * 0.62f, w * 0.82f, h * 0.96f), w * 0.12f, w * 0.12f);
            using var f = Fill(shade.WithAlpha(120));
            c.DrawPath(p, f);
        }
        // The quiver strap across the chest and a buckle.
        using (var s = Stroke(strap, w * 0.09f)) c.DrawLine(w * 0.3f, h * 0.1f, w * 0.72f, h * 0.9f, s);
        // The buckle must sit on the strap. The strap runs from (0.3w, 0.1h) to (0.72w, 0.9h), so
        // halfway down it is at 0.51w, and the buckle is centred at 0.52w, 0.5h. Moving either end
        // of the strap means moving the buckle.
        OutlinedRect(c, new SKRect(w * 0.46f, h * 0.44f, w * 0.58f, h * 0.56f), Palette.Gold, o * 0.7f, 2);
        // The shoulder goes on last and reaches left to 0.08w, past the body's edge at 0.18w.
        OutlinedCircle(c, w * 0.22f, h * 0.26f, w * 0.14f, shade, o);
    }

    static void Head(SKCanvas c, float w, float h)
    {
        float o = OutlineFor(w, h);
        // Hood behind, face to the right, hood rim over the brow.
        using (var hood = new SKPath())
        {
            hood.MoveTo(w * 0.12f, h * 0.95f);
            hood.QuadTo(w * 0.0f, h * 0.3f, w * 0.45f, h * 0.05f);
            hood.QuadTo(w * 0.9f, h * 0.02f, w * 0.86f, h * 0.4f);
            hood.LineTo(w * 0.6f, h * 0.95f);
            hood.Close();
            Outlined(c, hood, TunicDark, o);
        }
        // The face covers the front of the hood and ends at 0.86w on the right. The nose runs from
        // 0.82w to 0.92w, so it breaks the outline of the face and shows which way he looks.
        OutlinedCircle(c, w * 0.56f, h * 0.55f, w * 0.3f, Palette.Skin, o);
        using (var rim = new SKPath())
        {
            // Two curves make a thin crescent: the first goes forward over the brow, the second
            // returns just beneath it. It has to come after the face, which would otherwise cover
            // it.
            rim.MoveTo(w * 0.26f, h * 0.5f);
            rim.QuadTo(w * 0.45f, h * 0.12f, w * 0.9f, h * 0.32f);
            rim.QuadTo(w * 0.6f, h * 0.28f, w * 0.36f, h * 0.56f);
            rim.Close();
            Outlined(c, rim, Tunic, o);
        }
        using (var eye = Fill(Palette.Outline)) c.DrawCircle(w * 0.7f, h * 0.5f, w * 0.045f, eye);
        OutlinedPolygon(c, Palette.SkinShade, o * 0.6f, new(w * 0.82f, h * 0.52f), new(w * 0.92f, h * 0.62f), new(w * 0.82f, h * 0.64f));
        using (var mouth = Stroke(Palette.Outline, o * 0.8f)) c.DrawLine(w * 0.7f, h * 0.72f, w * 0.8f, h * 0.71f, mouth);
    }

    /// <summary>
    /// The arm points right, from the shoulder at the left edge to the hand. Corner radii and the
    /// hand's size follow h, the thickness of the arm, so they keep their proportion to it if the
    /// picture is made longer.
    /// </summary>
    static void Arm(SKCanvas c, float w, float h)
    {
        float o = OutlineFor(w, h);
        OutlinedRect(c, new SKRect(w * 0.02f, h * 0.16f, w * 0.5f, h * 0.84f), Tunic, o, h * 0.3f);
        OutlinedRect(c, new SKRect(w * 0.44f, h * 0.24f, w * 0.84f, h * 0.76f), Palette.Skin, o, h * 0.25f);
        // The bracer spans 0.46w to 0.6w and so hides the seam at 0.5w where the sleeve ends under
        // the forearm.
        OutlinedRect(c, new SKRect(w * 0.46f, h * 0.18f, w * 0.6f, h * 0.82f), Leather, o * 0.8f, 2);
        OutlinedCircle(c, w * 0.86f, h * 0.5f, h * 0.38f, Palette.Skin, o);
    }

    static void Quiver(SKCanvas c, float w, float h)
    {
        float o = OutlineFor(w, h);
        // The three feathers are painted before the quiver body. Their points reach down to 0.2h
        // while the body starts at 0.16h, so the body covers the points and the arrows seem to
        // stand inside it.
        for (int i = 0; i < 3; i++)
        {
            float x = w * (0.3f + 0.2f * i);
            OutlinedPolygon(c, i == 1 ? Palette.Cream : Palette.Red, o * 0.7f, new(x, h * 0.2f), new(x - w * 0.1f, h * 0.02f), new(x + w * 0.1f, h * 0.02f));
        }
        OutlinedRect(c, new SKRect(w * 0.12f, h * 0.16f, w * 0.88f, h * 0.98f), Leather, o, w * 0.2f);
        OutlinedRect(c, new SKRect(w * 0.12f, h * 0.22f, w * 0.88f, h * 0.3f), Palette.Gold, o * 0.6f);
    }

    static void Cape(SKCanvas c, float w, float h)
    {
        using var p = new SKPath();
        p.MoveTo(w * 0.55f, h * 0.02f);
        p.QuadTo(w * 0.95f, h * 0.05f, w * 0.9f, h * 0.3f);
        p.LineTo(w * 0.75f, h * 0.98f);
        p.QuadTo(w * 0.4f, h * 0.9f, w * 0.05f, h * 0.96f);
        // The last curve ends on the starting point, which closes the outline without a Close
        // call. If the start moves, this end must move with it.
        p.QuadTo(w * 0.2f, h * 0.5f, w * 0.55f, h * 0.02f);
        Outlined(c, p, new SKColor(0x8E, 0x2B, 0x24), OutlineFor(w, h));
        using var fold = Stroke(new SKColor(0x6A, 0x1E, 0x19), w * 0.05f);
        c.DrawLine(w * 0.5f, h * 0.25f, w * 0.38f, h * 0.88f, fold);
    }

    static void GroundArrows(SKCanvas c, float w, float h)
    {
        float o = OutlineFor(w, h) * 0.8f;
        // The lean is multiplied by the height, so the slant of an arrow stays the same when only
        // the width changes. For the third arrow in a square picture the foot is at 0.7w and the
        // top at 0.7w + 0.18h = 0.88w.
        float[] lean = { -0.12f, 0.05f, 0.18f };
        for (int i = 0; i < lean.Length; i++)
        {
            float bx = w * (0.3f + 0.2f * i), top = h * (0.08f + 0.06f * i);
            float tx = bx + lean[i] * h;
            // The dark line is wider than the wood drawn over it, which leaves a rim of (0.09 -
            // 0.05) / 2 = 0.02w on either side.
            using (var shaft = Stroke(Palette.Outline, w * 0.09f)) c.DrawLine(bx, h, tx, top + h * 0.1f, shaft);
            using (var wood = Stroke(Palette.WoodLight, w * 0.05f)) c.DrawLine(bx, h, tx, top + h * 0.1f, wood);
            OutlinedPolygon(c, i == 1 ? Palette.Cream : Palette.Red, o, new(tx, top), new(tx - w * 0.09f, top + h * 0.2f), new(tx + w * 0.09f, top + h * 0.2f));
        }
    }

    static void Banner(SKCanvas c, float w, float h)
    {
        float o = OutlineFor(w, h);
        OutlinedRect(c, new SKRect(w * 0.08f, h * 0.02f, w * 0.18f, h), Palette.WoodDark, o, w * 0.04f);
        using var p = new SKPath();
        p.MoveTo(w * 0.18f, h * 0.05f);
        p.LineTo(w * 0.96f, h * 0.1f);
        // This point lies further left than the corners above and below it, which cuts the notch
        // into the flag's free end.
        p.LineTo(w * 0.72f, h * 0.2f);
        p.LineTo(w * 0.96f, h * 0.3f);
        p.LineTo(w * 0.18f, h * 0.32f);
        p.Close();
        Outlined(c, p, Tunic, o);
        OutlinedCircle(c, w * 0.45f, h * 0.18f, w * 0.12f, Palette.Gold, o * 0.7f);
        OutlinedCircle(c, w * 0.13f, h * 0.02f, w * 0.08f, Palette.Gold, o * 0.7f);
    }

    /// <summary>
    /// The archer fallen on his back, head to the right and face to the sky with his eyes shut, the cape spread
    /// under him and the bow dropped in front. The hood is drawn behind the face, so the face shows. The chest is
    /// the tunic, or the armour he wore.
    /// </summary>
    static void Fallen(SKCanvas c, float w, float h, SKColor chest, SKColor strapColour)
    {
        // Painting runs from the ground up: cape, legs, chest, arm, head, and the bow last, in
        // front of everything. Most roundings and thicknesses use h, so only the positions along
        // the body stretch with w.
        float o = OutlineFor(w, h);
        OutlinedPolygon(c, new SKColor(0x8E, 0x2B, 0x24), o, new(w * 0.3f, h * 0.97f), new(w * 0.8f, h * 0.97f), new(w * 0.76f, h * 0.7f), new(w * 0.34f, h * 0.74f));
        // Legs to the left, one bent a little, boots at their ends.
        OutlinedRect(c, new SKRect(w * 0.08f, h * 0.6f, w * 0.38f, h * 0.78f), LeatherDark, o, h * 0.08f);
        OutlinedPolygon(c, LeatherDark, o, new(w * 0.36f, h * 0.78f), new(w * 0.2f, h * 0.7f), new(w * 0.1f, h * 0.8f), new(w * 0.1f, h * 0.96f), new(w * 0.36f, h * 0.96f));
        OutlinedRect(c, new SKRect(w * 0.02f, h * 0.56f, w * 0.11f, h * 0.8f), Leather, o, h * 0.06f);
        OutlinedRect(c, new SKRect(w * 0.03f, h * 0.78f, w * 0.12f, h * 0.98f), Leather, o, h * 0.06f);
        // Tunic and belt, the quiver strap across.
        OutlinedRect(c, new SKRect(w * 0.32f, h * 0.5f, w * 0.72f, h * 0.96f), chest, o, h * 0.16f);
        OutlinedRect(c, new SKRect(w * 0.36f, h * 0.5f, w * 0.42f, h * 0.96f), Leather, o * 0.8f);
        using (var strap = Stroke(strapColour, h * 0.07f)) c.DrawLine(w * 0.44f, h * 0.56f, w * 0.68f, h * 0.9f, strap);
        // The arm along his side, the hand by his hip.
        OutlinedRect(c, new SKRect(w * 0.44f, h * 0.7f, w * 0.66f, h * 0.86f), chest, o, h * 0.08f);
        // The hand's radius of 0.08h is half the arm's height, and both are centred on 0.78h, so
        // the hand forms a round end to the arm.
        OutlinedCircle(c, w * 0.43f, h * 0.78f, h * 0.08f, Palette.Skin, o);
        // Hood behind, then the face turned up, the hood's rim round it.
        using (var hood = new SKPath())
        {
            hood.AddOval(new SKRect(w * 0.72f, h * 0.34f, w * 0.94f, h * 0.98f));
            Outlined(c, hood, TunicDark, o);
        }
        OutlinedCircle(c, w * 0.84f, h * 0.6f, h * 0.24f, Palette.Skin, o);
        using (var rim = Stroke(Tunic, h * 0.07f))
        {
            using var arc = new SKPath();
            // Angles run clockwise from the right, so 20 to 160 degrees passes through the bottom
            // of the circle, and the rim lies below the upturned face. Its radius of 0.27h is a
            // little more than the face's 0.24h, so it follows the edge.
            arc.AddArc(new SKRect(w * 0.84f - h * 0.27f, h * 0.33f, w * 0.84f + h * 0.27f, h * 0.87f), 20, 140);
            c.DrawPath(arc, rim);
        }
        OutlinedPolygon(c, Palette.SkinShade, o * 0.6f, new(w * 0.86f, h * 0.38f), new(w * 0.89f, h * 0.26f), new(w * 0.9f, h * 0.4f));
        // Two short crossing strokes form the shut eye.
        using (var shut = Stroke(Palette.Outline, o))
        {
            c.DrawLine(w * 0.82f, h * 0.44f, w * 0.86f, h * 0.52f, shut);
            c.DrawLine(w * 0.86f, h * 0.44f, w * 0.82f, h * 0.52f, shut);
        }
        // The bow, dropped in front of him.
        using (var edge = Stroke(Palette.Outline, h * 0.09f))
        using (var limb = Stroke(Palette.Wood, h * 0.055f))
        using (var bow = new SKPath())
        {
            bow.MoveTo(w * 0.22f, h * 0.94f);
            // The curve rises only halfway to its control point: from tips at 0.94h and a control
            // at 0.7h, the limb peaks at 0.82h.
            bow.QuadTo(w * 0.5f, h * 0.7f, w * 0.78f, h * 0.94f);
            c.DrawPath(bow, edge);
            c.DrawPath(bow, limb);
            using var cord = Stroke(Palette.Cream, h * 0.02f);
            c.DrawLine(w * 0.22f, h * 0.94f, w * 0.78f, h * 0.94f, cord);
        }
    }

    /// <summary>A bow: limb from tip to tip through the belly, a grip, and a look of its own per number.</summary>
    static void Bow(SKCanvas c, float w, float h, int n)
    {
        // The number must be a valid index into Bows; anything else throws before a stroke is
        // drawn.
        var (limb, accent, turned) = Bows[n];
        // Turning is a left-to-right mirror about the centre, with top and bottom unchanged: the
        // tips move from 0.12w to 0.88w. The code below can therefore place everything as if the
        // belly were on the right. The saved state must be restored at the end, or whatever is
        // drawn next on this canvas would be mirrored too.
        if (turned) { c.Save(); c.Scale(-1, 1, w / 2, h / 2); }
        float o = OutlineFor(w, h);
        float thick = w * (n == 0 ? 0.16f : 0.19f);
        // Both limb shapes pass through (belly, 0.5h). With the tip at 0.12w and the belly at
        // 0.8w, the plain curve's control lies at 1.48w, outside the picture, and the curve peaks
        // at 0.06w + 0.74w = 0.8w.
        float tipX = w * 0.12f, belly = w * (n == 2 || n == 8 ? 0.84f : 0.8f);
        using var limbPath = new SKPath();
        limbPath.MoveTo(tipX, h * 0.025f);
        if (n == 8 || n == 6)
        {
            // Recurve: the tips flick back toward the string.
            limbPath.CubicTo(tipX + w * 0.25f, h * 0.0f, belly + w * 0.1f, h * 0.3f, belly, h * 0.5f);
            // This half mirrors the one above it. Both halves swing out toward belly + 0.1w and
            // come back to the belly, so the limb dips inward at the grip.
            limbPath.CubicTo(belly + w * 0.1f, h * 0.7f, tipX + w * 0.25f, h * 1.0f, tipX, h * 0.975f);
        }
        // The curve peaks halfway to its control point, so the control sits twice as far out as the belly.
        else limbPath.QuadTo(2 * belly - tipX, h * 0.5f, tipX, h * 0.975f);
        // The same path is stroked three times, each narrower than the last: the outline shows by
        // o on either side of the body, and the shine runs down the middle at 0.3 of its
        // thickness.
        using (var edge = Stroke(Palette.Outline, thick + o * 2)) c.DrawPath(limbPath, edge);
        using (var body = Stroke(limb, thick)) c.DrawPath(limbPath, body);
        using (var shine = Stroke(Shade(limb, 0.35f), thick * 0.3f)) c.DrawPath(limbPath, shine);
        // The grip is centred where either limb shape crosses mid-height, so it stays on the limb
        // when the belly changes.
        float gx = belly;
        OutlinedRect(c, new SKRect(gx - w * 0.11f, h * 0.44f, gx + w * 0.11f, h * 0.56f), n == 0 ? Leather : accent, o, w * 0.04f);
        // Ornaments are painted over the limb and grip. Bow 0 has no case and stays plain, as
        // would any new row in Bows until it gets one.
        switch (n)
        {
            case 1: case 6:
                Flame(c, tipX + w * 0.05f, h * 0.06f, w * 0.22f, Fire, FireCore);
                Flame(c, tipX + w * 0.05f, h * 0.98f, w * 0.22f, Fire, FireCore);
                if (n == 6) Flame(c, gx, h * 0.42f, w * 0.2f, Fire, FireCore);
                break;
            case 2:
                // The second, thinner limb peaks at 0.11w + 0.441w, about 0.55w, well inside the
                // main belly at 0.84w, so the two read as separate limbs.
                using (var twin = Stroke(accent, thick * 0.35f))
                {
                    using var p = new SKPath();
                    p.MoveTo(tipX + w * 0.1f, h * 0.12f);
                    p.QuadTo(belly * 1.05f, h * 0.5f, tipX + w * 0.1f, h * 0.88f);
                    c.DrawPath(p, twin);
                }
                break;
            case 3:
                for (int i = 0; i < 3; i++)
                    OutlinedPolygon(c, SKColors.White.WithAlpha(220), o * 0.6f, new(gx - w * 0.05f, h * (0.2f + 0.3f * i)), new(gx + w * 0.08f, h * (0.23f + 0.3f * i)), new(gx - w * 0.02f, h * (0.28f + 0.3f * i)));
                break;
            case 4:
                Glow(c, gx, h * 0.5f, w * 0.5f, Spell.WithAlpha(160));
                OutlinedCircle(c, gx, h * 0.5f, w * 0.12f, new SKColor(0xE8, 0x5C, 0xFF), o);
                break;
            case 5:
                // The remainder moves every other bead by 0.12w, giving a zigzag down the limb
                // from 0.18h to 0.82h.
                for (int i = 0; i < 5; i++)
                    OutlinedCircle(c, gx - w * 0.1f + (i % 2) * w * 0.12f, h * (0.18f + 0.16f * i), w * 0.06f, Poison, o * 0.5f);
                break;
            case 7:
                OutlinedPolygon(c, Palette.Steel, o, new(tipX, 0), new(tipX + w * 0.2f, h * 0.06f), new(tipX, h * 0.09f));
                OutlinedPolygon(c, Palette.Steel, o, new(tipX, h), new(tipX + w * 0.2f, h * 0.94f), new(tipX, h * 0.91f));
                break;
            case 8:
                OutlinedCircle(c, gx, h * 0.5f, w * 0.1f, Palette.Red, o);
                OutlinedCircle(c, belly - w * 0.08f, h * 0.25f, w * 0.06f, Palette.Blue, o * 0.6f);
                OutlinedCircle(c, belly - w * 0.08f, h * 0.75f, w * 0.06f, Palette.Blue, o * 0.6f);
                break;
            case 9:
                using (var rune = Stroke(accent, w * 0.04f))
                    for (int i = 0; i < 4; i++) c.DrawCircle(belly - w * 0.2f, h * (0.2f + 0.2f * i), w * 0.05f, rune);
                // The glow comes after the rings and the grip, so it tints them.
                Glow(c, gx, h * 0.5f, w * 0.45f, accent.WithAlpha(150));
                break;
        }
        // This undoes the Save above and must run under the same condition, so no case may return
        // early.
        if (turned) c.Restore();
    }

    /// <summary>
    /// The arrow points right with its shaft on the middle row. The flame and aura pictures are
    /// laid out along the same row, so moving the shaft would put them out of line.
    /// </summary>
    static void ArrowPicture(SKCanvas c, float w, float h)
    {
        float o = OutlineFor(w, h) * 0.8f;
        OutlinedRect(c, new SKRect(w * 0.06f, h * 0.42f, w * 0.88f, h * 0.58f), Palette.WoodLight, o);
        // The third corner lies at 0.88w, ahead of the barbs at 0.85w, which notches the back of
        // the head.
        OutlinedPolygon(c, Palette.Steel, o, new(w * 0.99f, h * 0.5f), new(w * 0.85f, h * 0.12f), new(w * 0.88f, h * 0.5f), new(w * 0.85f, h * 0.88f));
        OutlinedPolygon(c, Palette.Red, o, new(w * 0.02f, h * 0.06f), new(w * 0.14f, h * 0.06f), new(w * 0.22f, h * 0.44f), new(w * 0.1f, h * 0.44f));
        OutlinedPolygon(c, Palette.Red, o, new(w * 0.02f, h * 0.94f), new(w * 0.14f, h * 0.94f), new(w * 0.22f, h * 0.56f), new(w * 0.1f, h * 0.56f));
    }

    static void Splash(SKCanvas c, float w, float h, SKColor color, int seed)
    {
        // The shape depends on the seed and on the order of the random calls: angle, distance,
        // then droplet size. Adding or moving a call changes every splash.
        var rng = new Random(seed);
        float o = OutlineFor(w, h);
        using var p = new SKPath();
        p.AddCircle(w / 2, h / 2, w * 0.26f);
        for (int i = 0; i < 7; i++)
        {
            // Seven droplets are spaced about 0.9 radians apart and shifted by less than 0.5, so
            // they look uneven yet can't overtake each other round the circle. Near ones merge
            // with the central blot, and far ones stand clear of it.
            double a = i * Math.PI * 2 / 7 + rng.NextDouble() * 0.5;
            float r = w * (0.28f + (float)rng.NextDouble() * 0.14f);
            p.AddCircle(w / 2 + (float)Math.Cos(a) * r, h / 2 + (float)Math.Sin(a) * r, w * (0.05f + (float)rng.NextDouble() * 0.06f));
        }
        Outlined(c, p, color, o);
        using var shine = Fill(Shade(color, 0.45f));
        c.DrawCircle(w * 0.42f, h * 0.4f, w * 0.07f, shine);
    }

    /// <summary>
    /// The point (x, y) lies inside the flame, not at its base: the tip is at y - size and the
    /// bottom at about y + 0.65 size.
    /// </summary>
    static void Flame(SKCanvas c, float x, float y, float size, SKColor outer, SKColor inner)
    {
        Glow(c, x, y, size * 1.2f, outer.WithAlpha(120));
        using var p = new SKPath();
        p.MoveTo(x, y - size);
        p.QuadTo(x + size * 0.7f, y - size * 0.1f, x + size * 0.4f, y + size * 0.5f);
        p.QuadTo(x, y + size * 0.8f, x - size * 0.4f, y + size * 0.5f);
        p.QuadTo(x - size * 0.7f, y - size * 0.1f, x, y - size);
        // The outline never falls below 1, so it stays visible on small flames: size 10 would give
        // 0.8 and is raised to 1, while size 50 gives 4.
        Outlined(c, p, outer, MathF.Max(1, size * 0.08f));
        using var core = Fill(inner);
        c.DrawOval(x, y + size * 0.2f, size * 0.22f, size * 0.35f, core);
    }

    /// <summary>Flames streaming back along the shaft; the picture's middle row is the arrow line.</summary>
    static void ArrowFlames(SKCanvas c, float w, float h, SKColor outer, SKColor inner, int rows)
    {
        for (int r = 0; r < rows; r++)
        {
            // One row lies on the middle line; two lie at 0.32h and 0.68h, evenly above and below
            // it. The spacing has no room for more, as a third row would be at 1.04h, under the
            // picture.
            float y = rows == 1 ? h / 2 : h * (0.32f + 0.36f * r);
            using var tongue = new SKPath();
            tongue.MoveTo(w * 0.95f, y);
            tongue.QuadTo(w * 0.6f, y - h * 0.45f, w * 0.05f, y - h * 0.1f);
            // This curve cuts back in toward the shaft, which splits the tail of the flame into
            // two tongues.
            tongue.QuadTo(w * 0.4f, y, w * 0.05f, y + h * 0.12f);
            tongue.QuadTo(w * 0.6f, y + h * 0.4f, w * 0.95f, y);
            Glow(c, w * 0.7f, y, h * 0.6f, outer.WithAlpha(140));
            Outlined(c, tongue, outer.WithAlpha(230), OutlineFor(w, h) * 0.6f);
            using var core = Fill(inner.WithAlpha(230));
            c.DrawOval(w * 0.72f, y, w * 0.2f, h * 0.12f, core);
        }
    }

    static void ArrowAura(SKCanvas c, float w, float h, SKColor color, SKColor spark)
    {
        Glow(c, w * 0.65f, h / 2, w * 0.4f, color.WithAlpha(190));
        using var band = Fill(color.WithAlpha(150));
        c.DrawOval(w * 0.5f, h / 2, w * 0.45f, h * 0.2f, band);
        // The red component serves as the seed, so the ice, spell and poison auras each get their
        // own fixed scatter of sparks. Changing a colour's red value also moves its sparks.
        var rng = new Random(color.Red);
        using var s = Fill(spark);
        for (int i = 0; i < 9; i++)
            c.DrawCircle(w * (0.1f + 0.85f * (float)rng.NextDouble()), h * (0.2f + 0.6f * (float)rng.NextDouble()), h * 0.05f, s);
    }

    static void EnemyFire(SKCanvas c, float w, float h)
    {
        Glow(c, w / 2, h * 0.6f, w * 0.6f, Fire.WithAlpha(120));
        // The two arrays are read in pairs and must stay the same length, since the loop counts
        // only the first. Sizes cycle through 0.2w, 0.24w and 0.28w, and the last flame, the
        // highest, is painted over the others.
        float[] xs = { 0.2f, 0.42f, 0.62f, 0.8f, 0.5f };
        float[] ys = { 0.8f, 0.6f, 0.72f, 0.85f, 0.35f };
        for (int i = 0; i < xs.Length; i++) Flame(c, w * xs[i], h * ys[i], w * (0.2f + 0.04f * (i % 3)), Fire.WithAlpha(220), FireCore);
    }

    /// <summary>
    /// Both states share one outline, so swapping the whole block for the cracked one doesn't shift
    /// its edges. The fill is translucent, so what lies beneath shows through, slightly more when
    /// cracked.
    /// </summary>
    static void IceBlock(SKCanvas c, float w, float h, bool cracked)
    {
        float o = OutlineFor(w, h);
        var pts = new SKPoint[] { new(w * 0.12f, h * 0.1f), new(w * 0.6f, h * 0.02f), new(w * 0.9f, h * 0.14f), new(w * 0.96f, h * 0.9f), new(w * 0.5f, h * 0.98f), new(w * 0.04f, h * 0.88f) };
        using (var p = new SKPath())
        {
            p.AddPoly(pts, true);
            using var f = Fill(Ice.WithAlpha(cracked ? (byte)150 : (byte)170));
            c.DrawPath(p, f);
            using var s = Stroke(new SKColor(0x3C, 0x7A, 0x9A), o);
            c.DrawPath(p, s);
        }
        using (var shine = Stroke(SKColors.White.WithAlpha(200), w * 0.05f))
        {
            c.DrawLine(w * 0.22f, h * 0.2f, w * 0.22f, h * 0.55f, shine);
            c.DrawLine(w * 0.34f, h * 0.14f, w * 0.5f, h * 0.12f, shine);
        }
        if (!cracked) return;
        using var crack = Stroke(new SKColor(0x1E, 0x4A, 0x66), o * 1.1f);
        using var path = new SKPath();
        path.MoveTo(w * 0.55f, h * 0.05f); path.LineTo(w * 0.45f, h * 0.3f); path.LineTo(w * 0.62f, h * 0.45f); path.LineTo(w * 0.4f, h * 0.7f); path.LineTo(w * 0.52f, h * 0.95f);
        // Each branch starts on a corner of the main crack, here (0.62w, 0.45h). Move that corner
        // and the branch must follow, or it will float free.
        path.MoveTo(w * 0.62f, h * 0.45f); path.LineTo(w * 0.9f, h * 0.52f);
        path.MoveTo(w * 0.45f, h * 0.3f); path.LineTo(w * 0.1f, h * 0.38f);
        path.MoveTo(w * 0.4f, h * 0.7f); path.LineTo(w * 0.14f, h * 0.8f);
        c.DrawPath(path, crack);
    }

    static void EnemySpell(SKCanvas c, float w, float h)
    {
        Glow(c, w / 2, h / 2, w / 2, Spell.WithAlpha(200));
        using (var ring = Stroke(new SKColor(0xE8, 0xB0, 0xFF), w * 0.03f))
        {
            c.DrawCircle(w / 2, h / 2, w * 0.36f, ring);
            for (int i = 0; i < 5; i++)
            {
                // Each line spans 144 degrees, two fifths of the circle, starting from the top:
                // -90, 54, 198, 342, 126 and back to the top. Skipping a point each time draws a
                // five-pointed star rather than a pentagon.
                double a1 = -Math.PI / 2 + i * 4 * Math.PI / 5, a2 = -Math.PI / 2 + (i + 1) * 4 * Math.PI / 5;
                c.DrawLine(w / 2 + (float)Math.Cos(a1) * w * 0.36f, h / 2 + (float)Math.Sin(a1) * w * 0.36f,
                    w / 2 + (float)Math.Cos(a2) * w * 0.36f, h / 2 + (float)Math.Sin(a2) * w * 0.36f, ring);
            }
        }
        float o = OutlineFor(w, h);
        // The pale face is painted over the star's centre, and the eyes have to follow it. Its
        // radius, like the ring's, uses w on both axes, so it stays round in a picture that isn't
        // square.
        OutlinedCircle(c, w / 2, h * 0.46f, w * 0.13f, Palette.Cream, o);
        using var eye = Fill(Palette.Outline);
        c.DrawCircle(w * 0.45f, h * 0.45f, w * 0.03f, eye);
        c.DrawCircle(w * 0.55f, h * 0.45f, w * 0.03f, eye);
    }

    static void EnemyPoison(SKCanvas c, float w, float h)
    {
        using (var mist = Fill(Poison.WithAlpha(70))) c.DrawOval(w / 2, h * 0.6f, w * 0.48f, h * 0.38f, mist);
        // The fixed seed keeps the bubbles in place between redraws. Each bubble takes its radius,
        // then x, then y from the generator, so reordering those calls rearranges them all.
        var rng = new Random(3);
        float o = OutlineFor(w, h);
        for (int i = 0; i < 9; i++)
        {
            float r = w * (0.05f + 0.06f * (float)rng.NextDouble());
            OutlinedCircle(c, w * (0.15f + 0.7f * (float)rng.NextDouble()), h * (0.15f + 0.75f * (float)rng.NextDouble()), r, Poison.WithAlpha(220), o * 0.6f);
        }
    }
}
