/*
 * Hands Add a name and a drawing routine for every enemy part, weapon, projectile and burst, and
 * draws the bodies and heads itself. RegisterEnemyArt calls Kind once per enemy, and Kind turns a
 * name prefix into five entries: leg, torso and arm come from shared routines steered by a Look,
 * while head and weapon are routines of their own. Each routine gets a canvas with a width and
 * height and places its shapes as fractions of them, so the art scales with the box it is given.
 * Nothing is kept between calls beyond the read-only colours. Shapes are painted back to front, so
 * the order of calls inside a routine decides what covers what.
 */
using SkiaSharp;
using static Longbow.Desktop.ArtKit;

namespace Longbow.Desktop;

/// <summary>
/// The enemies, drawn facing left toward the player, one picture per jointed part (leg, torso, head, arm,
/// weapon) so their poses show; and the things they throw with their bursts. Each kind has its own colour and
/// outline: black-hooded archer, stout bottle man in a red bandana, saffron monk, horned axe man, tall blue
/// spear man, and the lady in violet behind her shield.
/// </summary>
public static partial class ArtLibrary
{
    /// <summary>
    /// Leg only asks whether this is Trousers; Robe and Skirt take the same branch and differ on
    /// screen through their colours alone.
    /// </summary>
    enum Dress { Trousers, Robe, Skirt }

    /// <summary>
    /// Six colours of the same type stand in a row, so two swapped arguments still compile and only
    /// show up as wrong paint. Boots also colours the strip of shoe under a robe, and Trim doubles
    /// as hem, cape, sash, fur, band or necklace depending on the torso.
    /// </summary>
    sealed record Look(SKColor Cloth, SKColor Trim, SKColor Legs, SKColor Boots, SKColor Sleeve, SKColor Skin, bool BareArms, Dress Lower);

    static readonly SKColor EnemyLeather = new(0x7A, 0x4E, 0x2C);
    /// <summary>
    /// Static fields are initialised in textual order, so this has to stay above the looks that
    /// read it; placed below them it would still be the default, fully transparent colour when they
    /// copy it.
    /// </summary>
    static readonly SKColor Boot = new(0x4A, 0x30, 0x22);

    static readonly Look ArcherLook = new(new(0x55, 0x55, 0x66), new(0x2C, 0x2C, 0x36), new(0x5E, 0x40, 0x2A), Boot, new(0x4A, 0x4A, 0x5A), Palette.Skin, false, Dress.Trousers);
    static readonly Look BottleLook = new(new(0xB8, 0x6A, 0x2E), new(0x7A, 0x3E, 0x1A), new(0x5A, 0x5A, 0x66), Boot, new(0xE8, 0xD9, 0xB8), Palette.SkinShade, false, Dress.Trousers);
    static readonly Look MonkLook = new(new(0xF0, 0x9A, 0x1E), new(0xB8, 0x5C, 0x10), new(0xE0, 0x88, 0x18), new(0x8A, 0x5A, 0x30), new(0xF0, 0x9A, 0x1E), Palette.Skin, false, Dress.Robe);
    /// <summary>
    /// The sleeve is given a skin colour because Arm paints the upper arm in Sleeve whatever
    /// BareArms says; the flag only swaps the cuff for a leather band.
    /// </summary>
    static readonly Look AxeLook = new(new(0x8C, 0x2A, 0x22), new(0x9A, 0x7A, 0x55), new(0x4A, 0x3A, 0x30), Boot, Palette.Skin, new(0xE8, 0xB0, 0x88), true, Dress.Trousers);
    /// <summary>
    /// Steel sleeves match the steel strips that Torso paints down the sides for this kind, so arm
    /// and body read as one coat of mail.
    /// </summary>
    static readonly Look SpearLook = new(new(0x2F, 0x58, 0xA8), Palette.Gold, new(0x3A, 0x3A, 0x48), new(0x30, 0x30, 0x38), Palette.Steel, Palette.Skin, false, Dress.Trousers);
    static readonly Look LadyLook = new(new(0x8E, 0x3F, 0xB0), Palette.Gold, new(0x7A, 0x32, 0x9A), new(0x5A, 0x2A, 0x50), new(0x8E, 0x3F, 0xB0), Palette.Skin, false, Dress.Skirt);

    static void RegisterEnemyArt()
    {
        Kind("Archer", ArcherLook, ArcherHead, Bow);
        Kind("BottleMan", BottleLook, BandanaHead, HeldBottle);
        // FlamingRock takes a fourth argument, so a lambda fits it to the three-argument shape
        // Kind expects. The value 0.5 gives a rock radius of w * 0.36 * 0.5 * 2 = 0.36w.
        Kind("Monk", MonkLook, MonkHead, (c, w, h) => FlamingRock(c, w, h, 0.5f));
        Kind("AxeMan", AxeLook, HornedHead, Axe);
        Kind("SpearMan", SpearLook, HelmetHead, Spear);
        Kind("Lady", LadyLook, LadyHead, Sword);
        Add("LadyShield", Shield);

        Add("EnemyArrow", EnemyArrowArt);
        Add("Bottle", (c, w, h) => BottleArt(c, w, h, 0.34f));
        Add("BottleExplosion", (c, w, h) => Burst(c, w, h, new(0xFF, 0xE0, 0x6A), new(0xF2, 0x6A, 0x1E), true));
        // Flames go first so the rock covers their root; both share the centre (0.27w, 0.5h). The
        // rock's radius is 0.4h, so its left corner stays inside the box only while 0.27w is at
        // least 0.4h, that is, a box about one and a half times as wide as it is high.
        Add("BurningRock", (c, w, h) => { Flames(c, w * 0.27f, h * 0.5f, w * 0.95f, h * 0.42f); Rock(c, w * 0.27f, h * 0.5f, h * 0.4f); });
        Add("RockBurst", (c, w, h) => Burst(c, w, h, new(0xFF, 0xD0, 0x50), new(0xC8, 0x3A, 0x10), false));
        Add("DeathBall", DeathBallArt);
        Add("DeathBallBurst", (c, w, h) => Burst(c, w, h, new(0xE0, 0xB8, 0xFF), new(0x6A, 0x1E, 0xA8), false));
    }

    /// <summary>
    /// The prefix does two jobs: it starts the five registered names, and Torso compares it with
    /// its own case labels. Renaming an enemy in RegisterEnemyArt therefore needs the same change
    /// in Torso, or the body loses its details without any error.
    /// </summary>
    static void Kind(string prefix, Look look, DrawSprite head, DrawSprite weapon)
    {
        Add(prefix + "Leg", (c, w, h) => Leg(c, w, h, look));
        Add(prefix + "Torso", (c, w, h) => Torso(c, w, h, prefix, look));
        Add(prefix + "Head", head);
        Add(prefix + "Arm", (c, w, h) => Arm(c, w, h, look));
        Add(prefix + "Weapon", weapon);
    }

    /// <summary>
    /// One shared line width keeps the separately drawn parts looking alike when they are put
    /// together. Long, thin sprites such as the spear and the arrow work out their own width from
    /// their short side instead.
    /// </summary>
    static float Line(float w, float h) => OutlineFor(w, h) * 1.2f;

    // ---------------------------------------------------------------- body parts

    /// <summary>Hip at the top, foot at the bottom pointing left.</summary>
    static void Leg(SKCanvas c, float w, float h, Look k)
    {
        float o = Line(w, h);
        if (k.Lower != Dress.Trousers)
        {
            // A robe or skirt panel that swings from the hip.
            OutlinedRect(c, new SKRect(w * 0.02f, h * 0.86f, w * 0.78f, h * 0.98f), k.Boots, o, w * 0.12f);
            // The panel is painted after the shoe and ends at 0.9h, while the shoe spans 0.86h to
            // 0.98h, so 0.08h of shoe shows below and no gap opens between them.
            using var p = new SKPath();
            p.MoveTo(w * 0.18f, 0);
            p.LineTo(w * 0.82f, 0);
            p.LineTo(w * 0.98f, h * 0.9f);
            p.LineTo(w * 0.02f, h * 0.9f);
            p.Close();
            Outlined(c, p, k.Legs, o);
            using var hem = Stroke(k.Trim, w * 0.1f);
            c.DrawLine(w * 0.08f, h * 0.84f, w * 0.92f, h * 0.84f, hem);
            return;
        }
        // The trouser leg runs to 0.8h but the boot starts at 0.72h and is painted later, which
        // hides the leg's rounded lower end.
        OutlinedRect(c, new SKRect(w * 0.16f, 0, w * 0.84f, h * 0.8f), k.Legs, o, w * 0.25f);
        using (var boot = new SKPath())
        {
            boot.MoveTo(w * 0.18f, h * 0.72f);
            boot.LineTo(w * 0.86f, h * 0.72f);
            boot.LineTo(w * 0.86f, h * 0.98f);
            // The toe is inset by o so that its line does not lie on the left edge of the box.
            boot.LineTo(w * 0.0f + o, h * 0.98f);
            boot.QuadTo(w * 0.0f + o, h * 0.86f, w * 0.18f, h * 0.84f);
            boot.Close();
            Outlined(c, boot, k.Boots, o);
        }
    }

    /// <summary>
    /// Draws a common body outline in the cloth colour, then the details for the kind on top. A
    /// kind without a case gets the plain slim body.
    /// </summary>
    static void Torso(SKCanvas c, float w, float h, string kind, Look k)
    {
        float o = Line(w, h);
        using var body = new SKPath();
        bool stout = kind == "BottleMan";
        body.MoveTo(w * 0.14f, h * 0.1f);
        body.QuadTo(w * 0.5f, h * 0.0f, w * 0.86f, h * 0.1f);
        // The stout body goes down the back to (0.9w, 0.98h), curves to (0.02w, 0.72h) and rises
        // to (0.02w, 0.5h) before closing, so the belly bulges left, toward the player. The slim
        // one has a flat bottom from 0.8w to 0.2w.
        body.LineTo(w * (stout ? 0.9f : 0.8f), h * 0.98f);
        if (stout) body.QuadTo(w * 0.5f, h * 1.0f, w * 0.02f, h * 0.72f);
        body.LineTo(w * (stout ? 0.02f : 0.2f), h * (stout ? 0.5f : 0.98f));
        if (!stout) body.LineTo(w * 0.2f, h * 0.98f);
        body.Close();
        Outlined(c, body, k.Cloth, o);
        switch (kind)
        {
            case "Archer":
                // Hood's cape over the shoulders and the quiver strap.
                using (var cape = new SKPath())
                {
                    cape.MoveTo(w * 0.12f, h * 0.1f);
                    cape.QuadTo(w * 0.5f, h * 0.0f, w * 0.9f, h * 0.1f);
                    cape.LineTo(w * 0.72f, h * 0.34f);
                    cape.LineTo(w * 0.5f, h * 0.26f);
                    cape.LineTo(w * 0.28f, h * 0.34f);
                    cape.Close();
                    Outlined(c, cape, k.Trim, o);
                }
                // The strap ends at 0.78h, exactly where the belt's top edge lies, and the belt is
                // drawn afterwards, so the strap appears to run under it.
                using (var strap = Stroke(EnemyLeather, w * 0.08f)) c.DrawLine(w * 0.78f, h * 0.12f, w * 0.26f, h * 0.78f, strap);
                Belt(c, w, h, 0.78f, EnemyLeather, Palette.Gold, o);
                break;
            case "BottleMan":
                // A shirt under an open vest, a rope belt under the belly.
                OutlinedRect(c, new SKRect(w * 0.12f, h * 0.14f, w * 0.56f, h * 0.86f), k.Sleeve, o * 0.7f, w * 0.1f);
                using (var patch = Fill(Shade(k.Cloth, -0.25f))) c.DrawRect(w * 0.64f, h * 0.5f, w * 0.14f, h * 0.14f, patch);
                // Passing the same colour for leather and buckle leaves just the buckle's outline
                // to tell them apart, which turns the shared belt into a knotted cord.
                Belt(c, w, h, 0.84f, new(0xC8, 0xA8, 0x70), new(0xC8, 0xA8, 0x70), o);
                break;
            case "Monk":
                using (var sash = Stroke(k.Trim, w * 0.16f)) c.DrawLine(w * 0.8f, h * 0.08f, w * 0.22f, h * 0.9f, sash);
                // The beads run down to the right, across the sash. Odd beads drop a tenth further
                // than an even spacing would give: the first four sit at 0.12h, 0.186h, 0.24h and
                // 0.318h, so the string looks loose.
                for (int i = 0; i < 6; i++)
                    OutlinedCircle(c, w * (0.34f + 0.05f * i), h * (0.12f + 0.06f * i * (i % 2 == 0 ? 1 : 1.1f)), w * 0.045f, new(0x6A, 0x3A, 0x20), o * 0.5f);
                break;
            case "AxeMan":
                // Fur collar and a broad belt with a round buckle.
                using (var fur = new SKPath())
                {
                    fur.AddOval(new SKRect(w * 0.06f, -h * 0.02f, w * 0.94f, h * 0.24f));
                    Outlined(c, fur, k.Trim, o);
                }
                // Seven short strokes step 0.11w apart, from 0.14w to 0.8w, each leaning 0.04w to
                // the right; the last ends at 0.84w, still within the collar, which reaches 0.94w.
                using (var tuft = Stroke(Shade(k.Trim, -0.3f), o))
                    for (int i = 0; i < 7; i++) c.DrawLine(w * (0.14f + 0.11f * i), h * 0.16f, w * (0.18f + 0.11f * i), h * 0.22f, tuft);
                Belt(c, w, h, 0.76f, EnemyLeather, Palette.Steel, o);
                break;
            case "SpearMan":
                // Mail showing at the sides of a blue tabard with a gold band.
                using (var mail = Fill(Palette.Steel)) { c.DrawRect(w * 0.16f, h * 0.12f, w * 0.12f, h * 0.8f, mail); c.DrawRect(w * 0.7f, h * 0.12f, w * 0.12f, h * 0.8f, mail); }
                // The band comes before the belt so that the belt crosses over it at the waist.
                using (var band = Stroke(k.Trim, w * 0.09f)) c.DrawLine(w * 0.5f, h * 0.1f, w * 0.5f, h * 0.96f, band);
                Belt(c, w, h, 0.7f, EnemyLeather, Palette.Gold, o);
                break;
            case "Lady":
                // Laced bodice and a gold necklace.
                OutlinedRect(c, new SKRect(w * 0.3f, h * 0.22f, w * 0.7f, h * 0.96f), Shade(k.Cloth, -0.25f), o * 0.7f, w * 0.08f);
                using (var lace = Stroke(Palette.Cream, o * 0.6f))
                    for (int i = 0; i < 4; i++) c.DrawLine(w * 0.38f, h * (0.34f + 0.15f * i), w * 0.62f, h * (0.42f + 0.15f * i), lace);
                // Skia measures arc angles in degrees clockwise from the right, so 20 plus a sweep
                // of 140 traces the lower side of the oval and the chain hangs. Its lowest point
                // is 0.22h, the top edge of the bodice.
                using (var chain = Stroke(k.Trim, o * 0.8f)) c.DrawArc(new SKRect(w * 0.28f, -h * 0.06f, w * 0.72f, h * 0.22f), 20, 140, false, chain);
                break;
        }
    }

    /// <summary>
    /// Here y is the belt's top edge as a fraction of the height, not a pixel position. The buckle
    /// reaches y + 0.11, so y must stay below 0.89 to keep it in the box; it sits left of centre
    /// because the body faces left.
    /// </summary>
    static void Belt(SKCanvas c, float w, float h, float y, SKColor leather, SKColor buckle, float o)
    {
        OutlinedRect(c, new SKRect(w * 0.14f, h * y, w * 0.86f, h * (y + 0.1f)), leather, o * 0.8f);
        OutlinedRect(c, new SKRect(w * 0.3f, h * (y - 0.01f), w * 0.44f, h * (y + 0.11f)), buckle, o * 0.6f, w * 0.02f);
    }

    /// <summary>Shoulder at the top, the hand at the bottom.</summary>
    static void Arm(SKCanvas c, float w, float h, Look k)
    {
        float o = Line(w, h);
        OutlinedRect(c, new SKRect(w * 0.1f, h * 0.02f, w * 0.9f, h * 0.76f), k.Sleeve, o, w * 0.35f);
        if (k.BareArms)
            using (var band = Stroke(EnemyLeather, h * 0.07f)) c.DrawLine(w * 0.14f, h * 0.6f, w * 0.86f, h * 0.6f, band);
        else
            using (var cuff = Stroke(Shade(k.Sleeve, -0.3f), h * 0.05f)) c.DrawLine(w * 0.14f, h * 0.7f, w * 0.86f, h * 0.7f, cuff);
        // The sleeve stops at 0.76h and the hand is centred at 0.84h with a radius taken from the
        // width. They overlap only if w is more than 0.2h, and the hand stays inside the box only
        // if w is at most 0.4h, so the arm's proportions matter.
        OutlinedCircle(c, w * 0.5f, h * 0.84f, w * 0.4f, k.Skin, o);
    }

    // ---------------------------------------------------------------- heads (neck at the bottom, face to the left)

    static (float x, float y, float r) Face(float w, float h) => (w * 0.5f, h * 0.5f, w * 0.3f);

    /// <summary>
    /// Draws the neck, head and features that every enemy head starts from; callers add hair or
    /// headgear before or after it, depending on whether it belongs behind or in front. A
    /// beardColor has an effect only when beard is true.
    /// </summary>
    static void FaceBase(SKCanvas c, float w, float h, SKColor skin, bool beard = false, SKColor? beardColor = null)
    {
        float o = Line(w, h);
        // Features are offsets in units of r, which depends on the width alone, around the middle
        // of the box. At 100 by 100 the centre is (50, 50) and r is 30, so the neck starts at y =
        // 68 and the head, ending at 80, covers its top. Headgear uses the same values, so a
        // change in Face moves everything together.
        var (x, y, r) = Face(w, h);
        OutlinedRect(c, new SKRect(x - r * 0.35f, y + r * 0.6f, x + r * 0.45f, h * 0.96f), Shade(skin, -0.12f), o);
        OutlinedCircle(c, x, y, r, skin, o);
        // Nose, ear, eye and brow, all on the side toward the player.
        OutlinedCircle(c, x - r * 0.98f, y + r * 0.12f, r * 0.2f, skin, o * 0.8f);
        OutlinedCircle(c, x + r * 0.28f, y + r * 0.05f, r * 0.16f, Shade(skin, -0.15f), o * 0.7f);
        using (var eye = Fill(Palette.Outline)) c.DrawCircle(x - r * 0.5f, y - r * 0.12f, r * 0.12f, eye);
        using (var brow = Stroke(Palette.Outline, o)) c.DrawLine(x - r * 0.75f, y - r * 0.38f, x - r * 0.25f, y - r * 0.3f, brow);
        if (beard)
        {
            using var b = new SKPath();
            b.MoveTo(x - r * 0.95f, y + r * 0.25f);
            b.QuadTo(x - r * 0.9f, y + r * 1.45f, x + r * 0.1f, y + r * 1.25f);
            b.LineTo(x + r * 0.2f, y + r * 0.4f);
            b.Close();
            // Without a colour the beard falls back to the outline colour. The mouth belongs to
            // the other branch, since the beard would lie over it.
            Outlined(c, b, beardColor ?? Palette.Outline, o);
        }
        else
        {
            using var mouth = Stroke(Shade(skin, -0.45f), o * 0.8f);
            c.DrawLine(x - r * 0.75f, y + r * 0.5f, x - r * 0.4f, y + r * 0.48f, mouth);
        }
    }

    static void ArcherHead(SKCanvas c, float w, float h)
    {
        float o = Line(w, h);
        var (x, y, r) = Face(w, h);
        // Heads read their look's field directly, because the drawing signature has no room for
        // it; giving Kind a different Look changes leg, torso and arm but not the head.
        FaceBase(c, w, h, ArcherLook.Skin);
        // A pointed hood that falls behind the neck, leaving the face open.
        using var hood = new SKPath();
        hood.MoveTo(x - r * 0.8f, y - r * 0.5f);
        hood.QuadTo(x - r * 0.4f, y - r * 1.5f, x + r * 1.6f, y - r * 1.6f);
        hood.QuadTo(x + r * 1.3f, y - r * 0.7f, x + r * 1.25f, y + r * 0.2f);
        hood.QuadTo(x + r * 1.3f, y + r * 1.2f, x + r * 0.5f, h * 0.98f);
        hood.LineTo(x + r * 0.1f, y + r * 0.8f);
        // This last curve returns to the starting point along the edge of the face, so the hood is
        // a crescent over crown and nape and leaves the left side open.
        hood.QuadTo(x + r * 0.6f, y - r * 0.2f, x - r * 0.8f, y - r * 0.5f);
        hood.Close();
        Outlined(c, hood, ArcherLook.Trim, o);
        using var feather = Stroke(Palette.Red, o * 1.6f);
        c.DrawLine(x + r * 0.9f, y - r * 1.1f, x + r * 1.5f, y - r * 1.75f, feather);
    }

    static void BandanaHead(SKCanvas c, float w, float h)
    {
        float o = Line(w, h);
        var (x, y, r) = Face(w, h);
        FaceBase(c, w, h, BottleLook.Skin);
        using (var stubble = Fill(Shade(BottleLook.Skin, -0.3f).WithAlpha(140)))
            c.DrawOval(x - r * 0.45f, y + r * 0.6f, r * 0.45f, r * 0.25f, stubble);
        // Red bandana with its knot and tails at the back.
        using var band = new SKPath();
        // Starting at 180 and sweeping 180 goes from the left over the top to the right; Close
        // then draws the straight lower edge at the oval's middle, y - 0.1r. The helmets below are
        // built the same way.
        band.AddArc(new SKRect(x - r * 1.05f, y - r * 1.1f, x + r * 1.05f, y + r * 0.9f), 180, 180);
        band.Close();
        Outlined(c, band, Palette.Red, o);
        OutlinedCircle(c, x + r * 1.05f, y - r * 0.15f, r * 0.22f, Shade(Palette.Red, -0.2f), o);
        OutlinedPolygon(c, Palette.Red, o, new SKPoint(x + r * 1.1f, y - r * 0.1f), new SKPoint(x + r * 1.6f, y + r * 0.5f), new SKPoint(x + r * 1.3f, y + r * 0.6f));
        using var dots = Fill(Palette.Cream);
        // The dots step 0.45r to the right and alternate between two heights, 0.55r and 0.7r above
        // the centre.
        for (int i = 0; i < 4; i++) c.DrawCircle(x - r * 0.6f + i * r * 0.45f, y - r * 0.55f - (i % 2) * r * 0.15f, r * 0.08f, dots);
    }

    static void MonkHead(SKCanvas c, float w, float h)
    {
        var (x, y, r) = Face(w, h);
        FaceBase(c, w, h, MonkLook.Skin);
        // Shaved head with a shine and a red mark on the brow.
        using (var shine = Fill(SKColors.White.WithAlpha(150))) c.DrawOval(x + r * 0.1f, y - r * 0.7f, r * 0.32f, r * 0.14f, shine);
        using var mark = Fill(Palette.Red);
        c.DrawCircle(x - r * 0.62f, y - r * 0.55f, r * 0.09f, mark);
    }

    static void HornedHead(SKCanvas c, float w, float h)
    {
        float o = Line(w, h);
        var (x, y, r) = Face(w, h);
        FaceBase(c, w, h, AxeLook.Skin, beard: true, beardColor: new SKColor(0xC8, 0x5A, 0x22));
        // Horns first so the helmet covers their roots.
        foreach (var side in new[] { -1f, 1f })
        {
            using var horn = new SKPath();
            // Only the x offsets are multiplied by side, which mirrors the horn. With w = 100 the
            // tips land at x = 6.5 and 93.5.
            horn.MoveTo(x + side * r * 0.6f, y - r * 0.55f);
            horn.QuadTo(x + side * r * 1.5f, y - r * 0.7f, x + side * r * 1.45f, y - r * 1.6f);
            horn.QuadTo(x + side * r * 1.2f, y - r * 1.0f, x + side * r * 0.5f, y - r * 0.95f);
            horn.Close();
            Outlined(c, horn, Palette.Cream, o);
        }
        using var helm = new SKPath();
        helm.AddArc(new SKRect(x - r * 1.05f, y - r * 1.2f, x + r * 1.05f, y + r * 0.8f), 180, 180);
        helm.Close();
        Outlined(c, helm, Palette.StoneDark, o);
        // The rim spans 0.32r to 0.12r above the centre and so covers the helmet's straight edge
        // at 0.2r.
        OutlinedRect(c, new SKRect(x - r * 1.08f, y - r * 0.32f, x + r * 1.08f, y - r * 0.12f), Palette.Steel, o * 0.8f);
        OutlinedRect(c, new SKRect(x - r * 0.72f, y - r * 0.3f, x - r * 0.56f, y + r * 0.35f), Palette.Steel, o * 0.7f);
    }

    static void HelmetHead(SKCanvas c, float w, float h)
    {
        float o = Line(w, h);
        var (x, y, r) = Face(w, h);
        FaceBase(c, w, h, SpearLook.Skin);
        // Tall plume, a steel cap with a brim, a cheek guard.
        using (var plume = new SKPath())
        {
            // The plume's root lies lower than the top of the cap, which is painted next and hides
            // it.
            plume.MoveTo(x - r * 0.1f, y - r * 1.0f);
            plume.QuadTo(x + r * 0.3f, y - r * 2.1f, x + r * 1.6f, y - r * 1.4f);
            plume.QuadTo(x + r * 0.8f, y - r * 1.3f, x + r * 0.5f, y - r * 0.9f);
            plume.Close();
            Outlined(c, plume, Palette.Red, o);
        }
        using var cap = new SKPath();
        cap.AddArc(new SKRect(x - r * 1.0f, y - r * 1.25f, x + r * 1.0f, y + r * 0.75f), 180, 180);
        cap.Close();
        Outlined(c, cap, Palette.Steel, o);
        OutlinedRect(c, new SKRect(x - r * 1.3f, y - r * 0.32f, x + r * 1.1f, y - r * 0.16f), Shade(Palette.Steel, -0.2f), o * 0.8f);
        // The cheek guard is placed over the ear that FaceBase drew, covering it completely.
        OutlinedRect(c, new SKRect(x + r * 0.1f, y - r * 0.2f, x + r * 0.55f, y + r * 0.6f), Palette.Steel, o * 0.8f, r * 0.1f);
    }

    static void LadyHead(SKCanvas c, float w, float h)
    {
        float o = Line(w, h);
        var (x, y, r) = Face(w, h);
        var hair = new SKColor(0xE0, 0x9A, 0x3A);
        // Long hair behind, face, then the fringe and a small crown.
        using (var back = new SKPath())
        {
            back.MoveTo(x - r * 0.3f, y - r * 1.0f);
            back.QuadTo(x + r * 1.5f, y - r * 1.1f, x + r * 1.35f, y + r * 0.8f);
            back.QuadTo(x + r * 1.4f, y + r * 1.6f, x + r * 1.0f, h * 0.99f);
            back.LineTo(x + r * 0.2f, y + r * 0.6f);
            back.Close();
            Outlined(c, back, hair, o);
        }
        // The face must come between the back hair and the fringe; drawn earlier, it would be
        // partly covered by the long hair.
        FaceBase(c, w, h, LadyLook.Skin);
        using (var lips = Fill(Palette.Red)) c.DrawOval(x - r * 0.6f, y + r * 0.5f, r * 0.13f, r * 0.07f, lips);
        using (var fringe = new SKPath())
        {
            // The sweep of 190 carries the arc 10 degrees past the right-hand end, so the fringe
            // dips a little at the back before the line runs up to the parting on the forehead.
            fringe.AddArc(new SKRect(x - r * 1.05f, y - r * 1.1f, x + r * 1.1f, y + r * 0.7f), 180, 190);
            fringe.LineTo(x - r * 0.2f, y - r * 0.45f);
            fringe.Close();
            Outlined(c, fringe, hair, o);
        }
        OutlinedPolygon(c, Palette.Gold, o * 0.8f,
            new SKPoint(x - r * 0.55f, y - r * 0.95f), new SKPoint(x - r * 0.5f, y - r * 1.35f), new SKPoint(x - r * 0.25f, y - r * 1.1f),
            new SKPoint(x, y - r * 1.45f), new SKPoint(x + r * 0.25f, y - r * 1.12f), new SKPoint(x + r * 0.5f, y - r * 1.35f), new SKPoint(x + r * 0.55f, y - r * 0.98f));
    }
}
