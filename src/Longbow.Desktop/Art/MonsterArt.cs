/*
 * Draws the parts of the ogre and registers them under names, so that a caller can place and turn
 * each piece separately. RegisterMonsterArt hands the drawers to Add; a drawer receives a canvas
 * and a width and height, and places its points as fractions of those two numbers. The pieces
 * share the five ogre colours and the line width from OgreLine, which keeps them looking like one
 * body. Within a drawer the order of calls is the depth order: later shapes cover the edges of
 * earlier ones, so moving a call changes what is hidden.
 */
using SkiaSharp;
using static Longbow.Desktop.ArtKit;

namespace Longbow.Desktop;

/// <summary>
/// The giant: a mossy green ogre in a hide loincloth with a spiked club, facing left at the archer, drawn in
/// jointed parts (legs, torso, head, arms, club) so it can stride, swing and topple.
/// </summary>
public static partial class ArtLibrary
{
    /// <summary>
    /// Shared by several parts, so a change here shows in more than one picture: OgreHide colours
    /// the loincloth, the bracer and the club's grip wrap, and OgreTusk the toenails, the horns and
    /// the tusks.
    /// </summary>
    static readonly SKColor OgreSkin = new(0x6E, 0x9A, 0x4C);
    static readonly SKColor OgreShade = new(0x4E, 0x74, 0x36);
    static readonly SKColor OgreBelly = new(0x9C, 0xB8, 0x6A);
    static readonly SKColor OgreHide = new(0x8A, 0x5A, 0x34);
    static readonly SKColor OgreTusk = new(0xF4, 0xEA, 0xD2);

    /// <summary>
    /// The drawers match the canvas, width, height shape that Add takes, so they are passed
    /// directly. The strings are the lookup names and must stay in step with whatever asks for
    /// these pictures.
    /// </summary>
    static void RegisterMonsterArt()
    {
        Add("MonsterLeg", OgreLeg);
        Add("MonsterTorso", OgreTorso);
        Add("MonsterHead", OgreHead);
        Add("MonsterArm", OgreArm);
        Add("MonsterClub", OgreClub);
    }

    /// <summary>
    /// Thickens the common outline by 1.4 for the ogre. Drawers take fractions of the result for
    /// small details, such as 0.5 for toenails, so one change here rescales their outlines
    /// together.
    /// </summary>
    static float OgreLine(float w, float h) => OutlineFor(w, h) * 1.4f;

    /// <summary>Hip at the top, a broad bare foot at the bottom pointing left.</summary>
    static void OgreLeg(SKCanvas c, float w, float h)
    {
        float o = OgreLine(w, h);
        using (var leg = new SKPath())
        {
            leg.MoveTo(w * 0.08f, h * 0.04f);
            // The control point lies above the picture, but a quadratic curve only goes halfway
            // towards it: the middle of this edge is at 0.25 × 0.04 + 0.5 × -0.02 + 0.25 × 0.04 =
            // 0.01h, still inside.
            leg.QuadTo(w * 0.5f, -h * 0.02f, w * 0.92f, h * 0.04f);
            leg.QuadTo(w * 0.98f, h * 0.45f, w * 0.82f, h * 0.86f);
            leg.LineTo(w * 0.26f, h * 0.86f);
            leg.QuadTo(w * 0.02f, h * 0.45f, w * 0.08f, h * 0.04f);
            leg.Close();
            Outlined(c, leg, OgreSkin, o);
        }
        // Angles run clockwise from the right because y grows downwards, so 20 to 160 degrees
        // passes through the bottom of the oval and gives a sagging knee crease.
        using (var knee = Stroke(OgreShade, o * 0.8f)) c.DrawArc(new SKRect(w * 0.3f, h * 0.42f, w * 0.7f, h * 0.56f), 20, 140, false, knee);
        using (var foot = new SKPath())
        {
            foot.MoveTo(w * 0.84f, h * 0.8f);
            foot.LineTo(w * 0.88f, h * 0.985f);
            // The left edge is set at the outline width rather than at a fraction of w, which
            // leaves room for the half of the stroke that falls outside the path.
            foot.LineTo(o, h * 0.985f);
            foot.QuadTo(o, h * 0.86f, w * 0.24f, h * 0.8f);
            foot.Close();
            Outlined(c, foot, OgreShade, o);
        }
        // Toenails sit at 0.08w, 0.20w and 0.32w. The 0.12w step is twice the 0.06w radius, so
        // neighbours just touch; a larger radius would make them overlap.
        for (int i = 0; i < 3; i++)
            OutlinedCircle(c, w * (0.08f + 0.12f * i), h * 0.965f, w * 0.06f, OgreTusk, o * 0.5f);
    }

    /// <summary>Huge shoulders over a round belly, a hide loincloth on a rope belt.</summary>
    static void OgreTorso(SKCanvas c, float w, float h)
    {
        float o = OgreLine(w, h);
        using (var body = new SKPath())
        {
            body.MoveTo(w * 0.16f, h * 0.9f);
            body.QuadTo(-w * 0.02f, h * 0.5f, w * 0.12f, h * 0.18f);
            body.QuadTo(w * 0.5f, -h * 0.02f, w * 0.9f, h * 0.16f);
            body.QuadTo(w * 1.0f, h * 0.5f, w * 0.86f, h * 0.9f);
            body.Close();
            Outlined(c, body, OgreSkin, o);
        }
        using (var belly = new SKPath())
        {
            belly.AddOval(new SKRect(w * 0.06f, h * 0.36f, w * 0.66f, h * 0.88f));
            Outlined(c, belly, OgreBelly, o * 0.8f);
        }
        using (var fold = Stroke(OgreShade, o * 0.8f))
        {
            // Starting at 200 or 190 degrees, these sweeps pass through 270, the top of the oval,
            // so both folds arch upwards, unlike the knee crease on the leg.
            c.DrawArc(new SKRect(w * 0.16f, h * 0.46f, w * 0.5f, h * 0.6f), 200, 120, false, fold);
            c.DrawArc(new SKRect(w * 0.5f, h * 0.16f, w * 0.84f, h * 0.4f), 190, 150, false, fold);
        }
        using (var hair = Stroke(OgreShade, o * 0.6f))
            for (int i = 0; i < 5; i++) c.DrawLine(w * (0.24f + i * 0.07f), h * 0.22f, w * (0.22f + i * 0.07f), h * 0.28f, hair);
        // Drawn after body and belly so that the hide covers their lower edges at 0.9h and 0.88h.
        // The hem zigzags between about 0.99h and 0.93h to look torn.
        OutlinedPolygon(c, OgreHide, o,
            new SKPoint(w * 0.1f, h * 0.8f), new SKPoint(w * 0.92f, h * 0.8f), new SKPoint(w * 0.86f, h * 0.99f),
            new SKPoint(w * 0.7f, h * 0.93f), new SKPoint(w * 0.52f, h * 0.995f), new SKPoint(w * 0.34f, h * 0.93f),
            new SKPoint(w * 0.16f, h * 0.99f));
        using (var spots = Fill(Shade(OgreHide, -0.3f)))
        {
            c.DrawCircle(w * 0.3f, h * 0.88f, w * 0.025f, spots);
            c.DrawCircle(w * 0.62f, h * 0.86f, w * 0.03f, spots);
        }
        // Comes last because it runs along the top edge of the hide and hides that seam; both use
        // 0.8h from 0.1w to 0.92w, so they have to move together.
        using (var rope = Stroke(new SKColor(0xC8, 0xA8, 0x70), h * 0.035f)) c.DrawLine(w * 0.1f, h * 0.8f, w * 0.92f, h * 0.8f, rope);
    }

    /// <summary>A low brow over one angry eye, a tusked underbite and two stubby horns; looking left.</summary>
    static void OgreHead(SKCanvas c, float w, float h)
    {
        float o = OgreLine(w, h);
        // The horns go down before the skull, whose fill then covers their bases. Drawn later,
        // they would appear stuck on the forehead.
        OutlinedPolygon(c, OgreTusk, o, new SKPoint(w * 0.3f, h * 0.22f), new SKPoint(w * 0.2f, h * 0.02f), new SKPoint(w * 0.42f, h * 0.18f));
        OutlinedPolygon(c, OgreTusk, o, new SKPoint(w * 0.66f, h * 0.2f), new SKPoint(w * 0.8f, h * 0.01f), new SKPoint(w * 0.78f, h * 0.24f));
        using (var skull = new SKPath())
        {
            skull.MoveTo(w * 0.14f, h * 0.8f);
            skull.QuadTo(w * 0.02f, h * 0.42f, w * 0.26f, h * 0.16f);
            skull.QuadTo(w * 0.6f, h * 0.04f, w * 0.88f, h * 0.24f);
            skull.QuadTo(w * 1.0f, h * 0.6f, w * 0.86f, h * 0.9f);
            skull.QuadTo(w * 0.5f, h * 1.0f, w * 0.14f, h * 0.8f);
            skull.Close();
            Outlined(c, skull, OgreSkin, o);
        }
        // Ear at the back of the head.
        using (var ear = new SKPath())
        {
            ear.AddOval(new SKRect(w * 0.8f, h * 0.36f, w * 0.98f, h * 0.62f));
            Outlined(c, ear, OgreShade, o * 0.8f);
        }
        using (var brow = Fill(OgreShade)) c.DrawRoundRect(new SKRect(w * 0.12f, h * 0.3f, w * 0.62f, h * 0.42f), h * 0.05f, h * 0.05f, brow);
        // The eye spans 0.40h to 0.56h and overlaps the brow, which ends at 0.42h, so it must
        // follow it. Its radius uses h alone, keeping it round at other proportions.
        OutlinedCircle(c, w * 0.3f, h * 0.48f, h * 0.08f, new SKColor(0xFF, 0xE0, 0x5A), o * 0.7f);
        // Shifted 0.03w left of the eye's centre, which is what turns the gaze to the left.
        using (var pupil = Fill(Palette.Outline)) c.DrawCircle(w * 0.27f, h * 0.49f, h * 0.035f, pupil);
        using (var nose = new SKPath())
        {
            nose.AddOval(new SKRect(w * 0.04f, h * 0.5f, w * 0.24f, h * 0.66f));
            Outlined(c, nose, OgreShade, o * 0.8f);
        }
        using (var mouth = Stroke(Palette.Outline, o)) c.DrawLine(w * 0.12f, h * 0.78f, w * 0.56f, h * 0.8f, mouth);
        // Both tusks stand on the mouth line near 0.79h and point upwards, giving the underbite;
        // they follow the mouth stroke so that their bases cover it.
        OutlinedPolygon(c, OgreTusk, o * 0.7f, new SKPoint(w * 0.18f, h * 0.79f), new SKPoint(w * 0.2f, h * 0.62f), new SKPoint(w * 0.27f, h * 0.79f));
        OutlinedPolygon(c, OgreTusk, o * 0.7f, new SKPoint(w * 0.42f, h * 0.8f), new SKPoint(w * 0.45f, h * 0.66f), new SKPoint(w * 0.5f, h * 0.8f));
    }

    /// <summary>Shoulder at the top, a big fist at the bottom; a leather bracer at the wrist.</summary>
    static void OgreArm(SKCanvas c, float w, float h)
    {
        float o = OgreLine(w, h);
        using (var arm = new SKPath())
        {
            arm.MoveTo(w * 0.1f, h * 0.05f);
            arm.QuadTo(w * 0.5f, -h * 0.02f, w * 0.9f, h * 0.05f);
            arm.QuadTo(w * 0.98f, h * 0.4f, w * 0.8f, h * 0.78f);
            arm.LineTo(w * 0.2f, h * 0.78f);
            arm.QuadTo(w * 0.02f, h * 0.4f, w * 0.1f, h * 0.05f);
            arm.Close();
            Outlined(c, arm, OgreSkin, o);
        }
        // Ends at 0.78h exactly where the arm path ends, covering its flat cut. The fist starts at
        // 0.76h and overlaps the bracer by 0.02h, so no gap opens at the wrist.
        OutlinedRect(c, new SKRect(w * 0.16f, h * 0.66f, w * 0.84f, h * 0.78f), OgreHide, o * 0.8f, w * 0.06f);
        using (var fist = new SKPath())
        {
            fist.AddRoundRect(new SKRect(w * 0.08f, h * 0.76f, w * 0.92f, h * 0.99f), w * 0.2f, w * 0.2f);
            Outlined(c, fist, OgreSkin, o);
        }
        using (var knuckle = Stroke(OgreShade, o * 0.7f))
            for (int i = 1; i < 4; i++) c.DrawLine(w * (0.12f + 0.2f * i), h * 0.8f, w * (0.12f + 0.2f * i), h * 0.86f, knuckle);
    }

    /// <summary>A tree-limb club, grip at the top in the fist, swelling to a studded head at the bottom.</summary>
    static void OgreClub(SKCanvas c, float w, float h)
    {
        float o = OgreLine(w, h);
        // Spikes come before the club so that its body covers the part of their bases lying inside
        // it. Even steps point left and odd ones right, at 0.58h, 0.67h, 0.76h, 0.85h and 0.94h,
        // which gives three on the left and two on the right.
        for (int i = 0; i < 5; i++)
        {
            float y = h * (0.58f + 0.09f * i);
            float side = i % 2 == 0 ? w * 0.04f : w * 0.96f;
            float inner = i % 2 == 0 ? w * 0.24f : w * 0.76f;
            OutlinedPolygon(c, Palette.Steel, o * 0.6f, new SKPoint(inner, y - h * 0.03f), new SKPoint(side, y), new SKPoint(inner, y + h * 0.03f));
        }
        using (var club = new SKPath())
        {
            club.MoveTo(w * 0.38f, 0);
            club.LineTo(w * 0.62f, 0);
            club.QuadTo(w * 0.66f, h * 0.4f, w * 0.86f, h * 0.7f);
            club.QuadTo(w * 0.92f, h * 0.98f, w * 0.5f, h * 0.99f);
            club.QuadTo(w * 0.08f, h * 0.98f, w * 0.14f, h * 0.7f);
            club.QuadTo(w * 0.34f, h * 0.4f, w * 0.38f, 0);
            club.Close();
            Outlined(c, club, Palette.Wood, o);
        }
        using (var grain = Stroke(Palette.WoodDark, o * 0.6f))
        {
            c.DrawLine(w * 0.46f, h * 0.3f, w * 0.42f, h * 0.6f, grain);
            c.DrawLine(w * 0.6f, h * 0.62f, w * 0.64f, h * 0.86f, grain);
        }
        // Three bands start at 0.06h, 0.11h and 0.16h and drop 0.02h to the right, so they read as
        // a wound strip. Their width follows h, not the outline.
        using (var wrap = Stroke(OgreHide, h * 0.03f))
            for (int i = 0; i < 3; i++) c.DrawLine(w * 0.36f, h * (0.06f + 0.05f * i), w * 0.64f, h * (0.08f + 0.05f * i), wrap);
    }
}
