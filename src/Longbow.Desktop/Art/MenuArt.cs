/*
 * Draws the splash card, the menu's panel parts and its icons as vector shapes on a Skia canvas,
 * and ties each drawing to a picture name. RegisterMenuArt passes Add the name together with a
 * painter that takes a canvas, a width and a height. The painters sit in MenuPaint and place their
 * shapes mainly by fractions of that width and height, so one painter can serve several sizes.
 * Within a painter the order of calls is the depth: later shapes cover earlier ones. Colours,
 * outline widths and the fill-and-outline step come from PanelPaint, which keeps these pictures in
 * one style with the panels. The painters keep no state between calls, and the paths and paints
 * they create are disposed by using.
 */
using Longbow.Game;
using SkiaSharp;
using static Longbow.Desktop.ArtKit;

namespace Longbow.Desktop;

/// <summary>
/// Pictures of the splash, loading and main-menu screens: the title card, the crest, tabs, plates, swatches and
/// marks, and the menu's icons, in the flat outlined style of the results panel.
/// </summary>
public static partial class ArtLibrary
{
    /// <summary>
    /// The strings are the keys the pictures are registered under, so renaming one here also means
    /// renaming it wherever it is looked up. A painter whose parameters are just canvas, width and
    /// height is passed as it is; the others are wrapped in a lambda that supplies the extra
    /// arguments.
    /// </summary>
    static void RegisterMenuArt()
    {
        Add("SplashPicture", MenuPaint.Splash);
        Add("IconArmour", MenuPaint.Armour);
        Add("MenuCrest", MenuPaint.Crest);
        Add("LoadingBarBack", PanelPaint.BarBack);
        Add("LoadingBarFill", PanelPaint.BarFill);
        Add("ShopTab", MenuPaint.Tab);
        Add("CoinPlate", MenuPaint.Plate);
        Add("TintSwatch", MenuPaint.Swatch);
        Add("SelectionMark", MenuPaint.Check);
        Add("PictureFrame", MenuPaint.Frame);
        // StatsRow and SwitchRow share one painter, so a change to Row alters both pictures.
        Add("StatsRow", MenuPaint.Row);
        Add("SwitchRow", MenuPaint.Row);
        Add("ChartBack", MenuPaint.Chart);
        Add("EliteCard", MenuPaint.Card);
        Add("CannonBadge", MenuPaint.Cannon);
        Add("IconSettings", MenuPaint.Gear);
        Add("IconStats", MenuPaint.Bars);
        Add("IconGift", MenuPaint.Gift);
        Add("IconExit", MenuPaint.Door);
        Add("IconInfo", MenuPaint.Info);
        Add("IconBack", MenuPaint.Back);
        // Infinity wants a centre and a size instead of a width and height, so the lambda
        // converts: a picture 100 wide gets its centre at 50 and a size of 34.
        Add("IconEndless", (c, w, h) => PanelPaint.Infinity(c, w / 2, h / 2, w * 0.34f));
        Add("IconElite", MenuPaint.Crosshair);
        // The on and off pictures come from one painter and differ only in the flag, which keeps
        // the shared part of the drawing identical when the scene swaps them.
        Add("IconSoundOn", (c, w, h) => MenuPaint.Speaker(c, w, h, true));
        Add("IconSoundOff", (c, w, h) => MenuPaint.Speaker(c, w, h, false));
        Add("IconMusicOn", (c, w, h) => MenuPaint.Note(c, w, h, true));
        Add("IconMusicOff", (c, w, h) => MenuPaint.Note(c, w, h, false));
        Add("IconFullscreen", (c, w, h) => MenuPaint.Corners(c, w, h, true));
        Add("IconWindowed", (c, w, h) => MenuPaint.Corners(c, w, h, false));
        Add("IconTip", MenuPaint.Trajectory);
        Add("IconKicks", MenuPaint.Kick);
        Add("IconHeadShot", MenuPaint.HeadShot);
        Add("IconArrows", MenuPaint.Arrows);
        Add("IconKills", MenuPaint.Swords);
        Add("IconDeaths", (c, w, h) => PanelPaint.Skull(c, w / 2, h / 2, w * 0.42f));
        Add("IconAccuracy", MenuPaint.Target);
    }

    /// <summary>
    /// Holds the painters and their helpers. The public ones are registered above; the private ones
    /// draw pieces that the public ones combine.
    /// </summary>
    static class MenuPaint
    {
        static readonly SKColor Outline = Palette.Outline;
        static readonly SKColor Cream = PanelPaint.Cream;
        static readonly SKColor Parchment = PanelPaint.Parchment;

        /// <summary>
        /// Gives the outline width for a picture of this size. Painters also inset their shapes by
        /// it, because a stroke is centred on its path and would otherwise be cut at the picture's
        /// edge.
        /// </summary>
        static float Line(float w, float h) => PanelPaint.Line(w, h);
        /// <summary>
        /// With no fill given, null is passed on and PanelPaint.Icon settles the colour, so plain
        /// icons change together when that choice changes.
        /// </summary>
        static void Icon(SKCanvas c, SKPath p, float w, float h, SKColor? fill = null) => PanelPaint.Icon(c, p, w, h, fill);

        /// <summary>
        /// Outlines a line by drawing it twice, first dark and 1.8 times as wide, then in colour on
        /// top. A width of 10 gives a dark line of 18, which leaves 4 showing on each side. Allow
        /// for that border when placing a line near the edge.
        /// </summary>
        static void ThickLine(SKCanvas c, float x0, float y0, float x1, float y1, float width, SKColor color)
        {
            using var under = PanelPaint.Stroke(Outline, width + width * 0.8f);
            c.DrawLine(x0, y0, x1, y1, under);
            using var over = PanelPaint.Stroke(color, width);
            c.DrawLine(x0, y0, x1, y1, over);
        }

        /// <summary>
        /// Marks an icon as switched off with a cross in its lower right part, from 58 % to 90 % of
        /// each side. Call it after the icon's own shapes, or they would cover it.
        /// </summary>
        static void RedCross(SKCanvas c, float w, float h)
        {
            ThickLine(c, w * 0.58f, h * 0.58f, w * 0.9f, h * 0.9f, w * 0.08f, PanelPaint.Red);
            ThickLine(c, w * 0.9f, h * 0.58f, w * 0.58f, h * 0.9f, w * 0.08f, PanelPaint.Red);
        }

        // ------------------------------------------------------------ the title card

        public static void Splash(SKCanvas c, float w, float h)
        {
            // The hills run past both sides of the card, so the drawing is clipped to it first.
            // There is no Save here, so the clip holds for whatever is drawn on this canvas until
            // the caller restores it.
            c.ClipRect(new SKRect(0, 0, w, h));
            // The sky covers only the top 78 % of the height. The points of the middle hills reach
            // no lower than 0.72 of the height, so the land begins above the sky's lower edge.
            VerticalGradient(c, new SKRect(0, 0, w, h * 0.78f), new SKColor(0x2B, 0x1E, 0x4A), new SKColor(0xB0, 0x4A, 0x3C), new SKColor(0xF4, 0xA2, 0x4C));
            // Glow and sun share one centre, and the glow goes first so that the disc stays crisp
            // on top. The disc spans 0.59 to 0.81 of the height, and the hills painted afterwards
            // hide its lower part. Move both together.
            Glow(c, w * 0.62f, h * 0.7f, h * 0.55f, new SKColor(0xFF, 0xD8, 0x80, 150));
            using (var sun = PanelPaint.Fill(new SKColor(0xFF, 0xE2, 0x9A))) c.DrawCircle(w * 0.62f, h * 0.7f, h * 0.11f, sun);
            // Three ranges of hills, lighter towards the sun.
            Hills(c, w, h, 0.62f, new SKColor(0x8A, 0x4C, 0x5A), 0.0f);
            Hills(c, w, h, 0.7f, new SKColor(0x5E, 0x33, 0x45), 1.7f);
            // The castle is painted between the second and third ranges, so it covers the second,
            // which it stands on, and the third can cover it.
            Castle(c, w * 0.74f, h * 0.66f, h * 0.2f);
            Hills(c, w, h, 0.8f, new SKColor(0x36, 0x22, 0x2E), 3.1f);
            // The archer's cliff in front, on the left, and the ground the loading bar sits on. The archer and the
            // castle stand inside the middle 4:3 of the card, so a 4:3 window, which crops its sides, keeps them whole.
            using (var cliff = new SKPath())
            {
                // The cliff's top edge reaches half the height at 29 % of the width, the same
                // height the archer's feet are given below. Changing one without the other leaves
                // the archer floating or sunk.
                cliff.MoveTo(0, h * 0.52f);
                cliff.LineTo(w * 0.29f, h * 0.5f);
                cliff.QuadTo(w * 0.38f, h * 0.56f, w * 0.42f, h * 0.72f);
                cliff.QuadTo(w * 0.56f, h * 0.84f, w, h * 0.83f);
                cliff.LineTo(w, h);
                cliff.LineTo(0, h);
                cliff.Close();
                using var fill = PanelPaint.Fill(new SKColor(0x1E, 0x14, 0x18));
                c.DrawPath(cliff, fill);
            }
            // The place across comes from MenuSprites, so other code using that constant stays in
            // step with the picture. The cliff's edge and the start of the arrow's arc are fixed
            // fractions here and do not follow it.
            Archer(c, w * MenuSprites.SplashArcherAcross, h * 0.5f, h * 0.24f);
            // The arrow's flight over the valley, high above the title, coming down towards the castle.
            var from = new SKPoint(w * 0.295f, h * 0.33f);
            // The bend is a control point, which the curve is pulled towards but does not reach.
            // It lies above the card at -0.14 of the height, yet the arc itself peaks at about
            // 0.11, still inside the picture.
            var bend = new SKPoint(w * 0.5f, -h * 0.14f);
            var to = new SKPoint(w * 0.7f, h * 0.4f);
            // Dashes of 0.1 with round caps come out as dots as wide as the stroke. On a card 1000
            // high they are 6 across, with 25 between dash ends. Without the round cap the dashes
            // would be too short to see.
            using (var dots = new SKPaint { Color = new SKColor(0xFF, 0xF0, 0xD0, 200), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = h * 0.006f, StrokeCap = SKStrokeCap.Round, PathEffect = SKPathEffect.CreateDash(new[] { 0.1f, h * 0.025f }, 0) })
            using (var arc = new SKPath())
            {
                arc.MoveTo(from);
                arc.QuadTo(bend, to);
                c.DrawPath(arc, dots);
            }
            // A quadratic curve ends along the line from its control point to its end, so that
            // line gives the arrow's heading. On a 1600 by 900 card it is 320 across and 486 down,
            // about 57 degrees, and a positive angle turns the nose downwards because y grows
            // down.
            FlyingArrow(c, to.X, to.Y, h * 0.07f, MathF.Atan2(to.Y - bend.Y, to.X - bend.X) * 180 / MathF.PI);
            using var bird = PanelPaint.Stroke(new SKColor(0x2B, 0x1E, 0x2E, 200), h * 0.004f);
            // Each entry is a bird: its place as fractions of the card, then its scale. The two
            // wings are arcs over the tops of two equal circles that touch at the bird's centre;
            // 200 degrees plus a sweep of 140 passes through 270, the top.
            foreach (var (x, y, s) in new[] { (0.44f, 0.2f, 1f), (0.48f, 0.23f, 0.8f), (0.76f, 0.16f, 0.9f) })
            {
                float bx = w * x, by = h * y, r = h * 0.014f * s;
                c.DrawArc(new SKRect(bx - 2 * r, by - r, bx, by + r), 200, 140, false, bird);
                c.DrawArc(new SKRect(bx, by - r, bx + 2 * r, by + r), 200, 140, false, bird);
            }
        }

        /// <summary>
        /// Fills one range of hills whose crest wavers around a level given as a fraction of the
        /// height. The phase shifts both sine waves, so ranges with different phases do not repeat
        /// the same outline.
        /// </summary>
        static void Hills(SKCanvas c, float w, float h, float level, SKColor color, float phase)
        {
            var tops = new SKPoint[14];
            for (int i = 0; i < tops.Length; i++)
            {
                // Dividing by 12 for 14 points, with a half-step shift, puts the first point at
                // about -0.04 of the width and the last at about 1.04. The ends of the ridge
                // therefore fall outside the card and are clipped away.
                float x = w * (i - 0.5f) / (tops.Length - 2);
                // The first sine only raises the crest, by 0 to 0.1 of the height; the second,
                // faster one adds up to 0.02 either way. A point therefore lies between 0.12 above
                // the level and 0.02 below it. With level 0.62 and phase 0, the first point is at
                // 0.57.
                float y = h * level - h * 0.05f * (1 + MathF.Sin(i * 1.3f + phase)) - h * 0.02f * MathF.Sin(i * 2.9f + phase);
                tops[i] = new SKPoint(x, y);
            }
            using var p = Ridge(h, tops);
            using var fill = PanelPaint.Fill(color);
            c.DrawPath(p, fill);
        }

        /// <summary>
        /// Here x is the castle's middle, baseY the foot of its towers and s the scale that the
        /// other measures are fractions of. Walls, towers, roofs and battlements go into one path
        /// and are filled once, so the overlaps leave no seams.
        /// </summary>
        static void Castle(SKCanvas c, float x, float baseY, float s)
        {
            using var p = new SKPath();
            p.AddRect(new SKRect(x - s * 0.6f, baseY - s * 0.5f, x + s * 0.6f, baseY + s * 0.2f));
            // Each pair is a tower's offset from the middle and its height. The outer two stand on
            // the ends of the wall, at 0.6 either side, and the middle one is the tallest.
            foreach (var (tx, th) in new[] { (-0.6f, 0.95f), (0.6f, 0.95f), (0f, 1.25f) })
            {
                float left = x + s * (tx - 0.14f), right = x + s * (tx + 0.14f), top = baseY - s * th;
                p.AddRect(new SKRect(left, top, right, baseY));
                p.AddPoly(new[] { new SKPoint(left - s * 0.04f, top), new SKPoint((left + right) / 2, top - s * 0.28f), new SKPoint(right + s * 0.04f, top) });
            }
            // Five battlements, each 0.1 wide and 0.27 apart from start to start, sit on the
            // wall's top edge. They run from -0.6 to 0.58, which nearly fills the wall from -0.6
            // to 0.6.
            for (int i = 0; i < 5; i++)
                p.AddRect(new SKRect(x - s * 0.6f + i * s * 0.27f, baseY - s * 0.6f, x - s * 0.5f + i * s * 0.27f, baseY - s * 0.5f));
            using var fill = PanelPaint.Fill(new SKColor(0x4A, 0x2A, 0x3A));
            c.DrawPath(p, fill);
            using var window = PanelPaint.Fill(new SKColor(0xFF, 0xC8, 0x6A));
            // The lit window lies above the wall's top at 0.5 and inside the middle tower, which
            // is 1.25 high. It needs its own fill after the silhouette, or it would be covered.
            c.DrawRect(x - s * 0.03f, baseY - s * 0.9f, s * 0.06f, s * 0.12f, window);
        }

        /// <summary>The archer on the cliff in silhouette, bow drawn towards the upper right.</summary>
        static void Archer(SKCanvas c, float x, float feet, float s)
        {
            // The figure is built upwards from the feet, and s is close to its full height: the
            // top of the head is at 0.97 of it. Using one ink for limbs and body lets the
            // overlapping parts merge into a single silhouette.
            var ink = new SKColor(0x14, 0x0C, 0x10);
            using var fill = PanelPaint.Fill(ink);
            using var limb = PanelPaint.Stroke(ink, s * 0.07f);
            // Both legs meet at the hip, 0.42 up, which the body covers because it reaches down to
            // 0.38.
            c.DrawLine(x - s * 0.12f, feet, x, feet - s * 0.42f, limb);
            c.DrawLine(x + s * 0.14f, feet, x, feet - s * 0.42f, limb);
            using (var body = new SKPath())
            {
                body.AddRoundRect(new SKRect(x - s * 0.09f, feet - s * 0.78f, x + s * 0.1f, feet - s * 0.38f), s * 0.06f, s * 0.06f);
                c.DrawPath(body, fill);
            }
            c.DrawCircle(x + s * 0.02f, feet - s * 0.88f, s * 0.09f, fill);
            // The hood's point and the cape behind.
            using (var cape = new SKPath())
            {
                cape.AddPoly(new[] { new SKPoint(x - s * 0.06f, feet - s * 0.86f), new SKPoint(x - s * 0.34f, feet - s * 0.3f), new SKPoint(x - s * 0.04f, feet - s * 0.4f) });
                c.DrawPath(cape, fill);
            }
            float ax = x + s * 0.02f, ay = feet - s * 0.7f;
            // The aim is very nearly a unit vector, with length about 0.996, so multiplying it by
            // a part of s gives that distance. Negative y is up, which makes the aim about 38
            // degrees above level. Keep the length near 1 when changing it, or the arms and bow
            // change size as well.
            var aim = new SKPoint(0.78f, -0.62f);
            c.DrawLine(ax, ay, ax + aim.X * s * 0.45f, ay + aim.Y * s * 0.45f, limb);
            c.DrawLine(ax, ay, ax - aim.X * s * 0.12f, ay - aim.Y * s * 0.05f, limb);
            using (var bow = PanelPaint.Stroke(ink, s * 0.05f))
            using (var arc = new SKPath())
            {
                var grip = new SKPoint(ax + aim.X * s * 0.45f, ay + aim.Y * s * 0.45f);
                // This is the aim turned by a quarter, so the bow's tips lie square to the shot,
                // 0.42 either side of the grip.
                var n = new SKPoint(-aim.Y, aim.X);
                arc.MoveTo(grip.X + n.X * s * 0.42f, grip.Y + n.Y * s * 0.42f);
                // The control point lies 0.2 ahead of the grip, so the bow bulges towards the
                // target by half that, 0.1.
                arc.QuadTo(grip.X + aim.X * s * 0.2f, grip.Y + aim.Y * s * 0.2f, grip.X - n.X * s * 0.42f, grip.Y - n.Y * s * 0.42f);
                c.DrawPath(arc, bow);
                using var str = PanelPaint.Stroke(new SKColor(0xF6, 0xEB, 0xD0, 200), s * 0.012f);
                // Both halves of the string run from a tip to the same point just behind the
                // shoulder, which gives the V of a drawn bow. They must share that end point to
                // meet.
                c.DrawLine(grip.X + n.X * s * 0.42f, grip.Y + n.Y * s * 0.42f, ax - aim.X * s * 0.1f, ay - aim.Y * s * 0.1f, str);
                c.DrawLine(grip.X - n.X * s * 0.42f, grip.Y - n.Y * s * 0.42f, ax - aim.X * s * 0.1f, ay - aim.Y * s * 0.1f, str);
            }
        }

        /// <summary>
        /// Draws the arrow along the x axis around its own middle, then lets the canvas place and
        /// turn it. It is twice len long: the point is len ahead of x and y, the tail len behind.
        /// Save and Restore keep the shift and turn from reaching later drawing.
        /// </summary>
        static void FlyingArrow(SKCanvas c, float x, float y, float len, float degrees)
        {
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(degrees);
            using var shaft = PanelPaint.Stroke(new SKColor(0xF6, 0xEB, 0xD0), len * 0.08f);
            // The shaft stops at 0.7, just inside the head, which begins at 0.62, so no gap shows
            // between them.
            c.DrawLine(-len, 0, len * 0.7f, 0, shaft);
            using var head = new SKPath();
            head.AddPoly(new[] { new SKPoint(len, 0), new SKPoint(len * 0.62f, -len * 0.16f), new SKPoint(len * 0.62f, len * 0.16f) });
            using var fill = PanelPaint.Fill(new SKColor(0xF6, 0xEB, 0xD0));
            c.DrawPath(head, fill);
            using var fletch = PanelPaint.Fill(PanelPaint.Red);
            c.DrawRect(-len, -len * 0.12f, len * 0.25f, len * 0.24f, fletch);
            c.Restore();
        }

        /// <summary>A shield with two crossed arrows behind it and a bow across it.</summary>
        public static void Crest(SKCanvas c, float w, float h)
        {
            float line = Line(w, h);
            // Runs for -1 and then 1, mirroring the arrow about the middle. For 1 it goes from
            // 0.08 of the width at the bottom to 0.92 at the top.
            for (int side = -1; side <= 1; side += 2)
            {
                float x0 = w * (0.5f - side * 0.42f), x1 = w * (0.5f + side * 0.42f);
                ThickLine(c, x0, h * 0.88f, x1, h * 0.14f, w * 0.035f, PanelPaint.WoodLight);
                using var tip = new SKPath();
                float dx = (x1 - x0), dy = h * 0.14f - h * 0.88f, n = MathF.Sqrt(dx * dx + dy * dy);
                // After this dx and dy are the arrow's unit direction, and (-dy, dx) is square to
                // it. The head's point is set ahead along the first and its two back corners to
                // either side along the second. Scaling both axes by the width keeps the head's
                // shape when the picture is not square.
                dx /= n; dy /= n;
                tip.AddPoly(new[] { new SKPoint(x1 + dx * w * 0.08f, h * 0.14f + dy * w * 0.08f), new SKPoint(x1 - dy * w * 0.05f, h * 0.14f + dx * w * 0.05f), new SKPoint(x1 + dy * w * 0.05f, h * 0.14f - dx * w * 0.05f) });
                PanelPaint.Shape(c, tip, PanelPaint.Steel, line);
            }
            // Drawn after the arrows, so it hides the place where they cross. The second curve
            // mirrors the first about the middle; change their numbers in pairs to keep the shield
            // even.
            using var shield = new SKPath();
            shield.MoveTo(w * 0.5f, h * 0.92f);
            shield.CubicTo(w * 0.22f, h * 0.8f, w * 0.2f, h * 0.5f, w * 0.22f, h * 0.2f);
            shield.LineTo(w * 0.78f, h * 0.2f);
            shield.CubicTo(w * 0.8f, h * 0.5f, w * 0.78f, h * 0.8f, w * 0.5f, h * 0.92f);
            shield.Close();
            PanelPaint.Shape(c, shield, PanelPaint.Red, line);
            // The shield carries an upright gold band with a cream star over it. The band ends at
            // 0.86, short of the shield's point at 0.92, and both use a thinner outline because
            // they are smaller shapes.
            using var band = new SKPath();
            band.AddRect(new SKRect(w * 0.44f, h * 0.2f, w * 0.56f, h * 0.86f));
            PanelPaint.Shape(c, band, PanelPaint.Gold, line * 0.7f);
            using var star = PanelPaint.StarPath(w * 0.5f, h * 0.45f, w * 0.11f, w * 0.05f);
            PanelPaint.Shape(c, star, Cream, line * 0.7f);
        }

        // ------------------------------------------------------------ panel parts

        /// <summary>A tab in pale tones, so the shop's blue tint reads as blue and the plain colour as cream.</summary>
        public static void Tab(SKCanvas c, float w, float h)
        {
            float line = Line(w, h), r = h * 0.3f;
            using var p = new SKPath();
            var rect = new SKRect(line, line, w - line, h - line);
            p.AddRoundRect(rect, r, r);
            using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), new[] { new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xD8, 0xD2, 0xC4) }, SKShaderTileMode.Clamp))
            using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
                c.DrawPath(p, paint);
            using var s = PanelPaint.Stroke(Outline, line);
            c.DrawPath(p, s);
            using var shine = PanelPaint.Fill(new SKColor(255, 255, 255, 120));
            // The highlight starts and ends one corner radius in from the sides, which keeps it
            // off the rounded corners.
            c.DrawRoundRect(new SKRect(rect.Left + r, rect.Top + h * 0.1f, rect.Right - r, rect.Top + h * 0.3f), h * 0.08f, h * 0.08f, shine);
        }

        public static void Plate(SKCanvas c, float w, float h)
        {
            float line = Line(w, h);
            PanelPaint.Rounded(c, new SKRect(line, line, w - line, h - line), h * 0.4f, PanelPaint.WoodDark, line);
            using var inner = PanelPaint.Fill(PanelPaint.Shade(PanelPaint.WoodDark, -0.35f));
            // The dark inset starts 0.9 of the height from the left, leaving a roughly square
            // space free there. Its right side stops 0.25 of the height short of the edge, so the
            // plate must be wider than 1.15 times its height for the inset to have any width.
            c.DrawRoundRect(new SKRect(h * 0.9f, h * 0.2f, w - h * 0.25f, h * 0.8f), h * 0.3f, h * 0.3f, inner);
        }

        /// <summary>A white tile the scene tints with each sky colour.</summary>
        public static void Swatch(SKCanvas c, float w, float h)
        {
            float line = Line(w, h);
            PanelPaint.Rounded(c, new SKRect(line, line, w - line, h - line), w * 0.22f, SKColors.White, line * 1.2f);
            using var shine = PanelPaint.Fill(new SKColor(255, 255, 255, 140));
            c.DrawRoundRect(new SKRect(w * 0.2f, h * 0.14f, w * 0.8f, h * 0.3f), h * 0.07f, h * 0.07f, shine);
        }

        public static void Check(SKCanvas c, float w, float h)
        {
            float line = Line(w, h);
            using (var p = new SKPath()) { p.AddCircle(w / 2, h / 2, w / 2 - line); PanelPaint.Shape(c, p, PanelPaint.Green, line); }
            // The tick is an open path stroked twice, 0.17 of the width in the outline colour and
            // then 0.09 in cream, so 0.04 of dark shows on each side.
            using var tick = new SKPath();
            tick.MoveTo(w * 0.28f, h * 0.52f);
            tick.LineTo(w * 0.44f, h * 0.68f);
            tick.LineTo(w * 0.74f, h * 0.34f);
            using var under = PanelPaint.Stroke(Outline, w * 0.17f);
            c.DrawPath(tick, under);
            using var over = PanelPaint.Stroke(Cream, w * 0.09f);
            c.DrawPath(tick, over);
        }

        public static void Frame(SKCanvas c, float w, float h)
        {
            float line = Line(w, h);
            // The corner radii here are in pixels, not fractions, so they stay the same at any
            // size, while the insets follow the outline width.
            PanelPaint.Rounded(c, new SKRect(line, line, w - line, h - line), 14, PanelPaint.WoodDark, line);
            using var rim = PanelPaint.Stroke(PanelPaint.Gold, line);
            c.DrawRoundRect(new SKRect(line * 3, line * 3, w - line * 3, h - line * 3), 10, 10, rim);
        }

        public static void Row(SKCanvas c, float w, float h)
        {
            float line = Line(w, h) * 0.7f;
            // The corner radius follows the height alone, so rows of different widths but equal
            // height have matching ends.
            PanelPaint.Rounded(c, new SKRect(line, line, w - line, h - line), h * 0.3f, PanelPaint.Shade(Parchment, -0.1f), line);
        }

        /// <summary>The chart's ground: a darker inset with faint lines at 25, 50 and 100 % of its bars.</summary>
        public static void Chart(SKCanvas c, float w, float h)
        {
            float line = Line(w, h) * 0.7f;
            PanelPaint.Rounded(c, new SKRect(line, line, w - line, h - line), 22, PanelPaint.Shade(Parchment, -0.14f), line);
            // Where the scene stands its bars, drawn at the size the scene shows it.
            float baseY = h / 2 - Game.MainScene.ChartBaseY, full = Game.MainScene.ChartBarHeight;
            using var grid = new SKPaint { Color = PanelPaint.Shade(Parchment, -0.4f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, PathEffect = SKPathEffect.CreateDash(new[] { 10f, 8f }, 0) };
            // Each line stands that share of a full bar above the base. With the base at 300 and
            // full bars of 200, the lines fall at 250, 200 and 100.
            foreach (var f in new[] { 0.25f, 0.5f, 1f }) c.DrawLine(w * 0.05f, baseY - full * f, w * 0.95f, baseY - full * f, grid);
            using var floor = PanelPaint.Stroke(PanelPaint.WoodDark, 3);
            c.DrawLine(w * 0.05f, baseY, w * 0.95f, baseY, floor);
        }

        public static void Card(SKCanvas c, float w, float h)
        {
            float line = Line(w, h);
            PanelPaint.Rounded(c, new SKRect(line, line, w - line, h - line), 26, PanelPaint.Wood, line);
            // Insetting the pale panel by 14 pixels beyond the outline leaves a wooden border, and
            // its smaller radius, 18 against 26, lets the corners follow the outer ones.
            PanelPaint.Gradient(c, new SKRect(line + 14, line + 14, w - line - 14, h - line - 14), 18, Cream, Parchment);
        }

        public static void Cannon(SKCanvas c, float w, float h)
        {
            float line = Line(w, h);
            using (var badge = new SKPath()) { badge.AddCircle(w / 2, h / 2, w * 0.47f); PanelPaint.Shape(c, badge, PanelPaint.Gold, line); }
            using (var barrel = new SKPath())
            {
                // The barrel is laid out around the origin, with a short part behind it and the
                // long part ahead, so that it turns about a point near its back end.
                barrel.AddRoundRect(new SKRect(-w * 0.1f, -h * 0.1f, w * 0.42f, h * 0.1f), h * 0.06f, h * 0.06f);
                // The rotation matrix is given its translation directly, so the path is turned
                // first and then moved to its place on the badge. The negative angle lifts the
                // muzzle, since positive angles turn clockwise on the canvas.
                barrel.Transform(SKMatrix.CreateRotationDegrees(-25) with { TransX = w * 0.4f, TransY = h * 0.5f });
                PanelPaint.Shape(c, barrel, new SKColor(0x3A, 0x3A, 0x44), line);
            }
            // Carriage, wheel and hub follow the barrel in that order, each covering part of the
            // one before. Wheel and hub share a centre and must move together.
            using (var carriage = new SKPath())
            {
                carriage.AddPoly(new[] { new SKPoint(w * 0.2f, h * 0.62f), new SKPoint(w * 0.56f, h * 0.5f), new SKPoint(w * 0.66f, h * 0.7f), new SKPoint(w * 0.2f, h * 0.72f) });
                PanelPaint.Shape(c, carriage, PanelPaint.Wood, line);
            }
            using (var wheel = new SKPath()) { wheel.AddCircle(w * 0.42f, h * 0.72f, w * 0.14f); PanelPaint.Shape(c, wheel, PanelPaint.WoodDark, line); }
            using var hub = PanelPaint.Fill(PanelPaint.Gold);
            c.DrawCircle(w * 0.42f, h * 0.72f, w * 0.04f, hub);
        }

        // ------------------------------------------------------------ icons

        public static void Gear(SKCanvas c, float w, float h)
        {
            using var p = new SKPath();
            float cx = w / 2, cy = h / 2, outer = w * 0.4f, inner = w * 0.3f;
            // Sixteen steps of 22.5 degrees alternate between the outer and inner radius, which
            // makes eight teeth. Each step adds the flat top of a tooth or the floor of a gap.
            // Step 0 ends at 22.5 degrees on the outer radius and step 1 starts at the same angle
            // on the inner one, so the line between them is the tooth's side.
            for (int i = 0; i < 16; i++)
            {
                float a0 = i * MathF.Tau / 16, a1 = (i + 1) * MathF.Tau / 16;
                float r = i % 2 == 0 ? outer : inner;
                var p0 = new SKPoint(cx + MathF.Cos(a0) * r, cy + MathF.Sin(a0) * r);
                var p1 = new SKPoint(cx + MathF.Cos(a1) * r, cy + MathF.Sin(a1) * r);
                if (i == 0) p.MoveTo(p0); else p.LineTo(p0);
                p.LineTo(p1);
            }
            p.Close();
            p.AddCircle(cx, cy, w * 0.12f, SKPathDirection.CounterClockwise);
            // Under the even-odd rule the circle lies inside two outlines and so becomes a hole,
            // whichever way it is wound.
            p.FillType = SKPathFillType.EvenOdd;
            Icon(c, p, w, h);
        }

        public static void Bars(SKCanvas c, float w, float h)
        {
            using var p = new SKPath();
            // The three bars share a base at 0.84 and are equally wide; only their tops differ.
            // Being in one path, they get one fill and one outline step.
            p.AddRoundRect(new SKRect(w * 0.16f, h * 0.55f, w * 0.34f, h * 0.84f), 4, 4);
            p.AddRoundRect(new SKRect(w * 0.41f, h * 0.36f, w * 0.59f, h * 0.84f), 4, 4);
            p.AddRoundRect(new SKRect(w * 0.66f, h * 0.16f, w * 0.84f, h * 0.84f), 4, 4);
            Icon(c, p, w, h);
        }

        public static void Gift(SKCanvas c, float w, float h)
        {
            // The parts are painted from back to front: box, lid, ribbon, bow. The lid overlaps
            // the box by 0.02 of the height to close the joint, and the bow's loops end where the
            // lid begins, at 0.32.
            using var box = new SKPath();
            box.AddRect(new SKRect(w * 0.18f, h * 0.44f, w * 0.82f, h * 0.86f));
            Icon(c, box, w, h, PanelPaint.Red);
            using var lid = new SKPath();
            lid.AddRect(new SKRect(w * 0.12f, h * 0.32f, w * 0.88f, h * 0.46f));
            Icon(c, lid, w, h, PanelPaint.Red);
            using var ribbon = new SKPath();
            ribbon.AddRect(new SKRect(w * 0.44f, h * 0.32f, w * 0.56f, h * 0.86f));
            Icon(c, ribbon, w, h, PanelPaint.Gold);
            using var bow = new SKPath();
            bow.AddOval(new SKRect(w * 0.24f, h * 0.12f, w * 0.5f, h * 0.32f));
            bow.AddOval(new SKRect(w * 0.5f, h * 0.12f, w * 0.76f, h * 0.32f));
            Icon(c, bow, w, h, PanelPaint.Gold);
        }

        public static void Door(SKCanvas c, float w, float h)
        {
            using var door = new SKPath();
            door.AddRoundRect(new SKRect(w * 0.16f, h * 0.12f, w * 0.56f, h * 0.88f), 6, 6);
            Icon(c, door, w, h, PanelPaint.Wood);
            using var knob = PanelPaint.Fill(PanelPaint.Gold);
            c.DrawCircle(w * 0.47f, h * 0.52f, w * 0.04f, knob);
            // The arrow's tail starts at half the width, inside the door, whose edge is at 0.56.
            // Painted last, it seems to come out of the doorway.
            using var arrow = new SKPath();
            arrow.AddPoly(new[]
            {
                new SKPoint(w * 0.5f, h * 0.44f), new SKPoint(w * 0.7f, h * 0.44f), new SKPoint(w * 0.7f, h * 0.32f), new SKPoint(w * 0.92f, h * 0.5f),
                new SKPoint(w * 0.7f, h * 0.68f), new SKPoint(w * 0.7f, h * 0.56f), new SKPoint(w * 0.5f, h * 0.56f),
            });
            Icon(c, arrow, w, h);
        }

        public static void Info(SKCanvas c, float w, float h)
        {
            using var p = new SKPath();
            p.AddCircle(w / 2, h * 0.24f, w * 0.1f);
            p.AddRoundRect(new SKRect(w * 0.4f, h * 0.42f, w * 0.6f, h * 0.86f), 6, 6);
            Icon(c, p, w, h);
        }

        public static void Back(SKCanvas c, float w, float h)
        {
            using var p = new SKPath();
            p.AddPoly(new[]
            {
                new SKPoint(w * 0.12f, h * 0.5f), new SKPoint(w * 0.48f, h * 0.18f), new SKPoint(w * 0.48f, h * 0.38f), new SKPoint(w * 0.86f, h * 0.38f),
                new SKPoint(w * 0.86f, h * 0.62f), new SKPoint(w * 0.48f, h * 0.62f), new SKPoint(w * 0.48f, h * 0.82f),
            });
            Icon(c, p, w, h);
        }

        /// <summary>A hit's burst, with the strokes of a jolt either side of it.</summary>
        public static void Kick(SKCanvas c, float w, float h)
        {
            float cx = w / 2, cy = h / 2;
            using (var burst = new SKPath())
            {
                const int points = 8;
                for (int i = 0; i < points * 2; i++)
                {
                    // Starting at minus a quarter turn puts a point of the star at the top. Even
                    // steps use the long radius and odd ones the short, 22.5 degrees apart, giving
                    // eight points.
                    float a = -MathF.PI / 2 + i * MathF.PI / points, r = (i % 2 == 0 ? 0.34f : 0.18f) * w;
                    var at = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
                    if (i == 0) burst.MoveTo(at); else burst.LineTo(at);
                }
                burst.Close();
                Icon(c, burst, w, h, PanelPaint.Gold);
            }
            foreach (float side in new[] { -1f, 1f })
                for (int i = 0; i < 2; i++)
                {
                    // On each side the strokes stand 0.38 and 0.45 of the width from the middle,
                    // with half-heights of 0.18 and 0.12, so the jolt fades outwards. With its
                    // border the outer stroke reaches about 0.49, just inside the edge, so there
                    // is hardly room to move or widen it.
                    float x = cx + side * w * (0.38f + i * 0.07f), reach = h * (0.18f - i * 0.06f);
                    ThickLine(c, x, cy - reach, x, cy + reach, w * 0.045f, Cream);
                }
        }

        public static void Crosshair(SKCanvas c, float w, float h)
        {
            float cx = w / 2, cy = h / 2, r = w * 0.3f;
            using var ring = new SKPath();
            ring.AddCircle(cx, cy, r);
            using (var under = PanelPaint.Stroke(Outline, w * 0.15f)) c.DrawPath(ring, under);
            using (var over = PanelPaint.Stroke(Cream, w * 0.08f)) c.DrawPath(ring, over);
            // The four bars run from 0.55 to 1.4 times the ring's radius, crossing the ring and
            // leaving the centre clear for the dot. In widths that is 0.165 to 0.42 from the
            // middle.
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                ThickLine(c, cx + dx * r * 0.55f, cy + dy * r * 0.55f, cx + dx * r * 1.4f, cy + dy * r * 1.4f, w * 0.07f, Cream);
            using var dot = new SKPath();
            dot.AddCircle(cx, cy, w * 0.07f);
            Icon(c, dot, w, h, PanelPaint.Red);
        }

        static void SpeakerBody(SKCanvas c, float w, float h)
        {
            using var p = new SKPath();
            p.AddPoly(new[]
            {
                new SKPoint(w * 0.12f, h * 0.38f), new SKPoint(w * 0.3f, h * 0.38f), new SKPoint(w * 0.52f, h * 0.18f),
                new SKPoint(w * 0.52f, h * 0.82f), new SKPoint(w * 0.3f, h * 0.62f), new SKPoint(w * 0.12f, h * 0.62f),
            });
            Icon(c, p, w, h);
        }

        public static void Speaker(SKCanvas c, float w, float h, bool on)
        {
            SpeakerBody(c, w, h);
            // The muted speaker gets the cross instead of the sound waves, since both would take
            // up the same space on the right.
            if (!on) { RedCross(c, w, h); return; }
            using var under = PanelPaint.Stroke(Outline, w * 0.11f);
            using var over = PanelPaint.Stroke(Cream, w * 0.055f);
            // Both arcs are drawn with the dark stroke before either gets the cream one, so the
            // border of one arc cannot cut into the other. Starting at -50 with a sweep of 100
            // centres them on the right-hand side.
            foreach (var s in new[] { under, over })
            {
                c.DrawArc(new SKRect(w * 0.42f, h * 0.32f, w * 0.72f, h * 0.68f), -50, 100, false, s);
                c.DrawArc(new SKRect(w * 0.4f, h * 0.18f, w * 0.88f, h * 0.82f), -50, 100, false, s);
            }
        }

        public static void Note(SKCanvas c, float w, float h, bool on)
        {
            using var p = new SKPath();
            p.AddOval(new SKRect(w * 0.14f, h * 0.62f, w * 0.4f, h * 0.84f));
            p.AddOval(new SKRect(w * 0.52f, h * 0.54f, w * 0.78f, h * 0.76f));
            // Stems and beam are one outline that overlaps the two note heads. Its points run
            // clockwise, as AddOval does by default, so the overlaps stay filled under the default
            // winding rule; reversing the order would punch holes there.
            p.AddPoly(new[] { new SKPoint(w * 0.33f, h * 0.72f), new SKPoint(w * 0.33f, h * 0.22f), new SKPoint(w * 0.78f, h * 0.12f), new SKPoint(w * 0.78f, h * 0.64f), new SKPoint(w * 0.71f, h * 0.64f), new SKPoint(w * 0.71f, h * 0.3f), new SKPoint(w * 0.4f, h * 0.37f), new SKPoint(w * 0.4f, h * 0.72f) });
            Icon(c, p, w, h);
            if (!on) RedCross(c, w, h);
        }

        /// <summary>Four corner brackets: pointing out for fullscreen, in for a window.</summary>
        public static void Corners(SKCanvas c, float w, float h, bool outwards)
        {
            float a = w * 0.14f, b = w * 0.4f;
            foreach (var (sx, sy) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            {
                // Outwards puts a bracket's corner 0.4 of the width from the middle with its arms
                // pointing back in; otherwise the corner is 0.1 from the middle and the arms point
                // out. For the top left one across, that is a corner at 0.1 with an arm to 0.324,
                // or a corner at 0.4 with an arm to 0.176.
                float cx = w / 2 + sx * (outwards ? b : w * 0.1f), cy = h / 2 + sy * (outwards ? b : w * 0.1f);
                float dx = outwards ? -sx * a * 1.6f : sx * a * 1.6f, dy = outwards ? -sy * a * 1.6f : sy * a * 1.6f;
                using var p = new SKPath();
                // The path goes from one arm's end through the corner to the other's, so the two
                // arms are joined in one stroke.
                p.MoveTo(cx + dx, cy);
                p.LineTo(cx, cy);
                p.LineTo(cx, cy + dy);
                using var under = PanelPaint.Stroke(Outline, w * 0.15f);
                c.DrawPath(p, under);
                using var over = PanelPaint.Stroke(Cream, w * 0.08f);
                c.DrawPath(p, over);
            }
        }

        public static void Trajectory(SKCanvas c, float w, float h)
        {
            for (int i = 0; i < 6; i++)
            {
                float t = i / 5f;
                // The dots follow a parabola that starts at 0.78 of the height, is highest at
                // about 0.43 near t = 0.64 and comes down to 0.54. Dividing by 5f makes t reach
                // exactly 1 on the sixth dot.
                float x = w * (0.14f + 0.66f * t), y = h * (0.78f - 1.1f * t + 0.86f * t * t);
                using var dot = new SKPath();
                // The radius shrinks from 0.065 of the width at the start to 0.05 at the gold last
                // dot, as if the shot were moving away.
                dot.AddCircle(x, y, w * (0.05f + 0.015f * (5 - i) / 5f));
                Icon(c, dot, w, h, i == 5 ? PanelPaint.Gold : Cream);
            }
        }

        public static void HeadShot(SKCanvas c, float w, float h)
        {
            using var head = new SKPath();
            head.AddCircle(w * 0.44f, h * 0.52f, w * 0.3f);
            Icon(c, head, w, h, Palette.Skin);
            using var helmet = new SKPath();
            // On a square picture this box is the one around the head's circle, so the helmet fits
            // its top half exactly. The arc runs from the left over the top to the right, and
            // Close adds the straight brim.
            helmet.AddArc(new SKRect(w * 0.14f, h * 0.22f, w * 0.74f, h * 0.82f), 180, 180);
            helmet.Close();
            Icon(c, helmet, w, h, PanelPaint.Steel);
            ThickLine(c, w * 0.06f, h * 0.86f, w * 0.86f, h * 0.16f, w * 0.05f, PanelPaint.WoodLight);
            using var tip = new SKPath();
            // The point is placed by hand in line with the shaft above, so it has to be moved
            // whenever the shaft's end or slope changes.
            tip.AddPoly(new[] { new SKPoint(w * 0.96f, h * 0.07f), new SKPoint(w * 0.8f, h * 0.14f), new SKPoint(w * 0.88f, h * 0.22f) });
            Icon(c, tip, w, h, PanelPaint.Steel);
        }

        public static void Arrows(SKCanvas c, float w, float h)
        {
            foreach (var deg in new[] { -22f, 0f, 22f })
            {
                c.Save();
                // Turning about a point near the tails keeps them together while the tips fan out.
                // Save and Restore wrap each arrow, because the turns would otherwise add up.
                c.RotateDegrees(deg, w / 2, h * 0.9f);
                ThickLine(c, w / 2, h * 0.88f, w / 2, h * 0.26f, w * 0.05f, PanelPaint.WoodLight);
                using var tip = new SKPath();
                tip.AddPoly(new[] { new SKPoint(w / 2, h * 0.08f), new SKPoint(w * 0.4f, h * 0.28f), new SKPoint(w * 0.6f, h * 0.28f) });
                Icon(c, tip, w, h, PanelPaint.Steel);
                using var fletch = new SKPath();
                fletch.AddPoly(new[] { new SKPoint(w * 0.44f, h * 0.76f), new SKPoint(w * 0.5f, h * 0.7f), new SKPoint(w * 0.56f, h * 0.76f), new SKPoint(w * 0.56f, h * 0.9f), new SKPoint(w * 0.44f, h * 0.9f) });
                Icon(c, fletch, w, h, PanelPaint.Red);
                c.Restore();
            }
        }

        public static void Swords(SKCanvas c, float w, float h)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                c.Save();
                // Each sword is drawn upright and turned 40 degrees about the middle, so the pair
                // crosses there. The one for side 1 is painted second and lies on top.
                c.RotateDegrees(side * 40, w / 2, h / 2);
                // Blade, guard and grip meet edge to edge at 0.66 and 0.73 of the height; changing
                // one part's end means changing the next part's start.
                using var blade = new SKPath();
                blade.AddPoly(new[] { new SKPoint(w * 0.45f, h * 0.66f), new SKPoint(w * 0.45f, h * 0.2f), new SKPoint(w * 0.5f, h * 0.08f), new SKPoint(w * 0.55f, h * 0.2f), new SKPoint(w * 0.55f, h * 0.66f) });
                Icon(c, blade, w, h, PanelPaint.Steel);
                using var guard = new SKPath();
                guard.AddRoundRect(new SKRect(w * 0.34f, h * 0.66f, w * 0.66f, h * 0.73f), 3, 3);
                Icon(c, guard, w, h, PanelPaint.Gold);
                using var grip = new SKPath();
                grip.AddRect(new SKRect(w * 0.46f, h * 0.73f, w * 0.54f, h * 0.9f));
                Icon(c, grip, w, h, PanelPaint.WoodDark);
                c.Restore();
            }
        }

        /// <summary>A shield with a heart: health bought in the shop.</summary>
        public static void Armour(SKCanvas c, float w, float h)
        {
            using var shield = new SKPath();
            shield.MoveTo(w * 0.5f, h * 0.9f);
            shield.CubicTo(w * 0.2f, h * 0.76f, w * 0.16f, h * 0.46f, w * 0.18f, h * 0.14f);
            shield.LineTo(w * 0.82f, h * 0.14f);
            shield.CubicTo(w * 0.84f, h * 0.46f, w * 0.8f, h * 0.76f, w * 0.5f, h * 0.9f);
            shield.Close();
            Icon(c, shield, w, h, PanelPaint.Steel);
            // The heart runs from its point at 0.7 up the left side to the notch at 0.38 and back
            // down the right. The second curve mirrors the first about the middle, so edit their
            // numbers in pairs.
            using var heart = new SKPath();
            heart.MoveTo(w * 0.5f, h * 0.7f);
            heart.CubicTo(w * 0.22f, h * 0.5f, w * 0.32f, h * 0.26f, w * 0.5f, h * 0.38f);
            heart.CubicTo(w * 0.68f, h * 0.26f, w * 0.78f, h * 0.5f, w * 0.5f, h * 0.7f);
            heart.Close();
            Icon(c, heart, w, h, PanelPaint.Red);
        }

        public static void Target(SKCanvas c, float w, float h)
        {
            var colours = new[] { PanelPaint.Red, Cream, PanelPaint.Red, Cream };
            for (int i = 0; i < colours.Length; i++)
            {
                using var ring = new SKPath();
                // Full discs are stacked from large to small, each leaving a ring of the one
                // before: radii 0.42, 0.32, 0.22 and 0.12 of the width. The number of colours sets
                // the number of discs; a fifth would have a radius of only 0.02 and a sixth would
                // be negative.
                ring.AddCircle(w / 2, h / 2, w * (0.42f - i * 0.1f));
                Icon(c, ring, w, h, colours[i]);
            }
        }
    }
}
