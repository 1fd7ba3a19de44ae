/*
 * Paints the interface pictures with vector shapes and registers them by name. RegisterPanelArt
 * gives Add a drawer per name, using lambdas to fix a colour, an emblem or a lit flag where one
 * drawer serves several pictures. The drawers live in PanelPaint and lean on its small helpers:
 * Line picks the outline width from the picture size, Shape fills and then outlines a path, and
 * Icon is Shape with the icon defaults. Most positions are fractions of width and height, while
 * the boards, the ribbon shine and some corners use fixed pixels. Order of calls is depth order,
 * so later shapes cover earlier ones.
 */
using SkiaSharp;

namespace Longbow.Desktop;

/// <summary>
/// Interface pictures of the panels: wooden boards, ribbons, buttons, icons, stars, the accuracy bar, the hint box
/// and hand, and the house ads. Drawn at their canvas-pixel size, same flat outlined style as the world.
/// </summary>
public static partial class ArtLibrary
{
    /// <summary>
    /// The names are lookup keys. Big and small stars, and both boards, run the same code; they
    /// differ only by the width and height handed in, so an edit to one drawer changes its siblings
    /// too.
    /// </summary>
    static void RegisterPanelArt()
    {
        Add("PanelBoard", (c, w, h) => PanelPaint.Board(c, w, h));
        Add("PanelBoardTall", (c, w, h) => PanelPaint.Board(c, w, h));
        Add("PanelRibbon", (c, w, h) => PanelPaint.Ribbon(c, w, h, PanelPaint.Red));
        Add("HeaderCompleted", (c, w, h) => PanelPaint.Header(c, w, h, PanelPaint.Green, PanelPaint.Laurel));
        Add("HeaderFailed", (c, w, h) => PanelPaint.Header(c, w, h, PanelPaint.Red, PanelPaint.Skull));
        Add("HeaderEndless", (c, w, h) => PanelPaint.Header(c, w, h, PanelPaint.Purple, PanelPaint.Infinity));
        Add("ButtonGreen", (c, w, h) => PanelPaint.Button(c, w, h, PanelPaint.Green));
        Add("ButtonBlue", (c, w, h) => PanelPaint.Button(c, w, h, PanelPaint.Blue));
        Add("ButtonRed", (c, w, h) => PanelPaint.Button(c, w, h, PanelPaint.Red));
        Add("ButtonGold", (c, w, h) => PanelPaint.Button(c, w, h, PanelPaint.Gold));
        Add("ButtonRound", (c, w, h) => PanelPaint.RoundButton(c, w, h));
        Add("IconPause", PanelPaint.Pause);
        Add("IconPlay", PanelPaint.Play);
        Add("IconNext", PanelPaint.Next);
        Add("IconRestart", PanelPaint.Restart);
        Add("IconMap", PanelPaint.Map);
        Add("IconHome", PanelPaint.Home);
        Add("IconShop", PanelPaint.Shop);
        Add("IconCoins", PanelPaint.Coins);
        Add("IconClose", PanelPaint.Close);
        Add("IconVideo", PanelPaint.Video);
        Add("StarBig", (c, w, h) => PanelPaint.Star(c, w, h, true));
        Add("StarBigEmpty", (c, w, h) => PanelPaint.Star(c, w, h, false));
        Add("StarSmall", (c, w, h) => PanelPaint.Star(c, w, h, true));
        Add("StarSmallEmpty", (c, w, h) => PanelPaint.Star(c, w, h, false));
        Add("AccuracyBarBack", PanelPaint.BarBack);
        Add("AccuracyBarFill", PanelPaint.BarFill);
        Add("HintBox", PanelPaint.HintBox);
        Add("TutorialHand", PanelPaint.Hand);
        Add("HouseAdBackdrop", PanelPaint.AdBackdrop);
        Add("HouseAdFlameBow", (c, w, h) => PanelPaint.AdBow(c, w, h, new SKColor(0xE8, 0x5A, 0x1E), new SKColor(0xFF, 0xC1, 0x3B)));
        Add("HouseAdFrostBow", (c, w, h) => PanelPaint.AdBow(c, w, h, new SKColor(0x4F, 0xA8, 0xE0), new SKColor(0xD8, 0xF4, 0xFF)));
        Add("HouseAdVolleyBow", (c, w, h) => PanelPaint.AdBow(c, w, h, new SKColor(0x5D, 0x8F, 0x3A), new SKColor(0xF0, 0xE0, 0x8A)));
    }

    /// <summary>
    /// Keeps its own palette and paint helpers, and inside this class the names Shade, Fill and
    /// Stroke mean these versions. The colours are readonly, so drawers share no changing state
    /// apart from the canvas they are given.
    /// </summary>
    static class PanelPaint
    {
        public static readonly SKColor Outline = new(0x2A, 0x1C, 0x14);
        public static readonly SKColor Wood = new(0xA8, 0x6B, 0x3C);
        public static readonly SKColor WoodLight = new(0xC9, 0x8A, 0x52);
        public static readonly SKColor WoodDark = new(0x6E, 0x43, 0x24);
        public static readonly SKColor Parchment = new(0xF3, 0xE2, 0xB8);
        public static readonly SKColor Cream = new(0xF6, 0xEB, 0xD0);
        public static readonly SKColor Red = new(0xC2, 0x3B, 0x2E);
        public static readonly SKColor Blue = new(0x3C, 0x6E, 0xB4);
        public static readonly SKColor Green = new(0x5E, 0x9E, 0x35);
        public static readonly SKColor Gold = new(0xE8, 0xB6, 0x3A);
        public static readonly SKColor Purple = new(0x6B, 0x4A, 0xA8);
        public static readonly SKColor Steel = new(0xC8, 0xCF, 0xD6);

        /// <summary>
        /// Takes 3.5% of the shorter side, held between 2 and 6 pixels. A 100 by 40 picture works
        /// out at 1.4 and gets 2, a 100 by 100 one gets 3.5, and a 400 by 300 one works out at 10.5
        /// and gets 6.
        /// </summary>
        internal static float Line(float w, float h) => Math.Clamp(MathF.Min(w, h) * 0.035f, 2f, 6f);

        /// <summary>
        /// Positive amounts move each channel towards white and negative ones towards black, with
        /// alpha kept. A channel of 168 becomes 126 at -0.25 and 185 at 0.2, as the cast drops the
        /// fraction. Amounts beyond 1 or -1 end at pure white or black through the clamp.
        /// </summary>
        internal static SKColor Shade(SKColor c, float amount)
        {
            byte Mix(byte v) => (byte)Math.Clamp(amount >= 0 ? v + (255 - v) * amount : v * (1 + amount), 0, 255);
            return new SKColor(Mix(c.Red), Mix(c.Green), Mix(c.Blue), c.Alpha);
        }

        /// <summary>
        /// The caller owns the returned paint and has to dispose it, which is why calls sit in
        /// using statements; the same goes for Stroke.
        /// </summary>
        internal static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

        /// <summary>
        /// Round caps reach half the stroke width past each end of a line, so strokes come out
        /// longer than their coordinates and need that much spare room.
        /// </summary>
        internal static SKPaint Stroke(SKColor c, float width) => new()
        {
            Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
        };

        /// <summary>
        /// Fills first, then strokes over the fill. The stroke is centred on the path, so half of
        /// it lands outside; callers inset their shapes for that reason. The path stays the
        /// caller's to dispose.
        /// </summary>
        internal static void Shape(SKCanvas c, SKPath path, SKColor fill, float line)
        {
            using var f = Fill(fill);
            c.DrawPath(path, f);
            // Needed because Skia draws a stroke of width zero as a hairline instead of nothing.
            if (line <= 0) return;
            using var s = Stroke(Outline, line);
            c.DrawPath(path, s);
        }

        internal static void Rounded(SKCanvas c, SKRect r, float corner, SKColor fill, float line)
        {
            using var p = new SKPath();
            p.AddRoundRect(r, corner, corner);
            Shape(c, p, fill, line);
        }

        /// <summary>
        /// Blends only from top to bottom, since both gradient points share x = 0 and take their y
        /// from the rectangle. It adds no outline; a caller that wants one strokes it afterwards.
        /// </summary>
        internal static void Gradient(SKCanvas c, SKRect r, float corner, SKColor top, SKColor bottom)
        {
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), new[] { top, bottom }, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawRoundRect(r, corner, corner, paint);
        }

        /// <summary>
        /// Returns a closed five-pointed star that the caller must dispose. Ten points alternate
        /// between the outer and inner radius.
        /// </summary>
        internal static SKPath StarPath(float cx, float cy, float outer, float inner)
        {
            var p = new SKPath();
            for (int i = 0; i < 10; i++)
            {
                // Starts at -90 degrees, which is straight up because y grows downwards, and steps
                // 36 degrees. Point 0 is thus (cx, cy - outer), and point 1 lies at -54 degrees on
                // the inner radius.
                float a = -MathF.PI / 2 + i * MathF.PI / 5;
                float r = i % 2 == 0 ? outer : inner;
                var pt = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
                if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
            }
            p.Close();
            return p;
        }

        // ------------------------------------------------------------ boards and ribbons

        public static void Board(SKCanvas c, float w, float h)
        {
            // The board is nested by fixed pixel insets, so rim and corners keep their size on
            // boards of other shapes. The paper is w - 2 × (line + 40) wide: 600 pixels with a
            // line of 6 leaves 508. The board must be larger than those insets both ways, or the
            // paper rectangle turns inside out.
            float line = Line(w, h), m = line;
            var outer = new SKRect(m, m, w - m, h - m);
            Rounded(c, outer, 34, WoodDark, line);
            var frame = new SKRect(m + 10, m + 10, w - m - 10, h - m - 10);
            Gradient(c, frame, 28, WoodLight, Wood);
            // Short marks every 26 pixels down the left rim. They run to 40 pixels from the frame
            // edge, but the paper starts at 30 and is painted later, so it trims their right ends.
            using (var grain = Stroke(Shade(Wood, -0.25f), 3))
                for (float y = frame.Top + 18; y < frame.Bottom - 10; y += 26)
                    c.DrawLine(frame.Left + 16, y, frame.Left + 40, y, grain);
            var paper = new SKRect(frame.Left + 30, frame.Top + 30, frame.Right - 30, frame.Bottom - 30);
            Gradient(c, paper, 20, Cream, Parchment);
            using (var edge = Stroke(Shade(Wood, -0.35f), line * 0.8f)) c.DrawRoundRect(paper, 20, 20, edge);
            // Brass studs in the corners.
            foreach (var (x, y) in new[] { (frame.Left + 16, frame.Top + 16), (frame.Right - 16, frame.Top + 16), (frame.Left + 16, frame.Bottom - 16), (frame.Right - 16, frame.Bottom - 16) })
            {
                using var p = new SKPath();
                p.AddCircle(x, y, 9);
                Shape(c, p, Gold, line * 0.6f);
            }
        }

        public static void Ribbon(SKCanvas c, float w, float h, SKColor color)
        {
            float line = Line(w, h);
            float tail = w * 0.12f, top = h * 0.2f, bottom = h * 0.86f;
            // Tails are painted before the band so that it overlaps them. They reach in to 1.6 ×
            // 0.12w = 0.192w while the band begins at 0.12w, leaving 0.072w tucked under. The
            // fifth point of each polygon, pulled inwards, cuts the notch.
            using (var ends = new SKPath())
            {
                ends.AddPoly(new[] { new SKPoint(line, top + h * 0.12f), new SKPoint(tail * 1.6f, top + h * 0.12f), new SKPoint(tail * 1.6f, bottom), new SKPoint(line, bottom), new SKPoint(tail * 0.6f, (top + bottom) / 2 + h * 0.06f) });
                ends.AddPoly(new[] { new SKPoint(w - line, top + h * 0.12f), new SKPoint(w - tail * 1.6f, top + h * 0.12f), new SKPoint(w - tail * 1.6f, bottom), new SKPoint(w - line, bottom), new SKPoint(w - tail * 0.6f, (top + bottom) / 2 + h * 0.06f) });
                Shape(c, ends, Shade(color, -0.3f), line);
            }
            // The band ends at 0.78h and the tails at 0.86h, so the tails hang lower and look
            // folded behind it.
            var band = new SKRect(tail, line + h * 0.04f, w - tail, bottom - h * 0.08f);
            using var p = new SKPath();
            p.AddRoundRect(band, 14, 14);
            Shape(c, p, color, line);
            using var shine = Fill(Shade(color, 0.25f));
            c.DrawRoundRect(new SKRect(band.Left + 12, band.Top + 8, band.Right - 12, band.Top + band.Height * 0.32f), 8, 8, shine);
        }

        /// <summary>
        /// An emblem receives a centre and a radius rather than a width and height, so it can be
        /// stamped twice, mirrored about the middle. It must follow the ribbon, as both stamps lie
        /// over its ends.
        /// </summary>
        public static void Header(SKCanvas c, float w, float h, SKColor color, Action<SKCanvas, float, float, float> emblem)
        {
            Ribbon(c, w, h, color);
            float line = Line(w, h);
            emblem(c, w * 0.1f, h * 0.45f, h * 0.32f);
            emblem(c, w * 0.9f, h * 0.45f, h * 0.32f);
            _ = line;
        }

        /// <summary>
        /// Builds a gold five-pointed star; the inner radius of 0.45r sets how sharp its points
        /// are.
        /// </summary>
        public static void Laurel(SKCanvas c, float x, float y, float r)
        {
            using var p = StarPath(x, y, r, r * 0.45f);
            Shape(c, p, Gold, 3);
        }

        public static void Skull(SKCanvas c, float x, float y, float r)
        {
            // Head and jaw share one path, so one fill joins them. The stroke still follows both
            // contours, which leaves the jaw's top edge visible across the face; the eyes go on
            // last.
            using var p = new SKPath();
            p.AddCircle(x, y - r * 0.15f, r * 0.75f);
            p.AddRoundRect(new SKRect(x - r * 0.45f, y + r * 0.2f, x + r * 0.45f, y + r * 0.8f), 6, 6);
            Shape(c, p, Cream, 3);
            using var eye = Fill(Outline);
            c.DrawCircle(x - r * 0.3f, y - r * 0.15f, r * 0.2f, eye);
            c.DrawCircle(x + r * 0.3f, y - r * 0.15f, r * 0.2f, eye);
        }

        public static void Infinity(SKCanvas c, float x, float y, float r)
        {
            // Four curves leave the centre and return to it, first the right loop and then the
            // left. The path is only stroked, never filled.
            using var p = new SKPath();
            p.MoveTo(x, y);
            p.CubicTo(x + r * 0.5f, y - r * 0.8f, x + r * 1.2f, y - r * 0.5f, x + r * 1.1f, y);
            p.CubicTo(x + r * 1.0f, y + r * 0.6f, x + r * 0.4f, y + r * 0.5f, x, y);
            p.CubicTo(x - r * 0.5f, y - r * 0.8f, x - r * 1.2f, y - r * 0.5f, x - r * 1.1f, y);
            p.CubicTo(x - r * 1.0f, y + r * 0.6f, x - r * 0.4f, y + r * 0.5f, x, y);
            // A wide dark stroke under a narrower gold one makes the outline. The rim is (0.42 -
            // 0.26) / 2 = 0.08r on each side, so a radius of 50 gives 4 pixels.
            using var under = Stroke(Outline, r * 0.42f);
            c.DrawPath(p, under);
            using var over = Stroke(Gold, r * 0.26f);
            c.DrawPath(p, over);
        }

        // ------------------------------------------------------------ buttons

        public static void Button(SKCanvas c, float w, float h, SKColor color)
        {
            // A darker slab lies below a raised face. At 200 by 100 the line is 3.5, the face runs
            // from 3.5 to 86.5 and the slab from 11.5 to 96.5, leaving a 10 pixel lip at the
            // bottom. The slab has to be painted first.
            float line = Line(w, h), corner = h * 0.32f;
            var shadowRect = new SKRect(line, line + h * 0.08f, w - line, h - line);
            Rounded(c, shadowRect, corner, Shade(color, -0.45f), line);
            var face = new SKRect(line, line, w - line, h - line - h * 0.1f);
            using (var p = new SKPath())
            {
                p.AddRoundRect(face, corner, corner);
                using var shader = SKShader.CreateLinearGradient(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom), new[] { Shade(color, 0.18f), color }, SKShaderTileMode.Clamp);
                using var paint = new SKPaint { Shader = shader, IsAntialias = true };
                c.DrawPath(p, paint);
                using var s = Stroke(Outline, line);
                c.DrawPath(p, s);
            }
            // Translucent white lightens whatever colour lies beneath, so the same shine serves
            // the four button colours. Its ends are pulled in by 0.6 of the corner radius to stay
            // clear of the face's curve.
            using var shine = Fill(new SKColor(255, 255, 255, 70));
            c.DrawRoundRect(new SKRect(face.Left + corner * 0.6f, face.Top + h * 0.08f, face.Right - corner * 0.6f, face.Top + h * 0.26f), h * 0.08f, h * 0.08f, shine);
        }

        public static void RoundButton(SKCanvas c, float w, float h)
        {
            // The dark disc is shifted down and the gold one up and made smaller. Below, they end
            // 0.04h + 0.02h + 0.03h = 0.09h apart, which shows as a lip; at the top the gold disc
            // covers the dark one.
            float line = Line(w, h), r = MathF.Min(w, h) / 2 - line;
            using (var back = new SKPath()) { back.AddCircle(w / 2, h / 2 + h * 0.04f, r); Shape(c, back, WoodDark, line); }
            using (var face = new SKPath())
            {
                face.AddCircle(w / 2, h / 2 - h * 0.02f, r - h * 0.03f);
                using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), new[] { Shade(Gold, 0.2f), Shade(Gold, -0.15f) }, SKShaderTileMode.Clamp);
                using var paint = new SKPaint { Shader = shader, IsAntialias = true };
                c.DrawPath(face, paint);
                using var s = Stroke(Outline, line);
                c.DrawPath(face, s);
            }
        }

        // ------------------------------------------------------------ icons (cream with a dark outline, on any button)

        internal static void Icon(SKCanvas c, SKPath p, float w, float h, SKColor? fill = null) => Shape(c, p, fill ?? Cream, Line(w, h) * 1.3f);

        public static void Pause(SKCanvas c, float w, float h)
        {
            using var p = new SKPath();
            p.AddRoundRect(new SKRect(w * 0.24f, h * 0.18f, w * 0.42f, h * 0.82f), 6, 6);
            p.AddRoundRect(new SKRect(w * 0.58f, h * 0.18f, w * 0.76f, h * 0.82f), 6, 6);
            Icon(c, p, w, h);
        }

        public static void Play(SKCanvas c, float w, float h)
        {
            using var p = new SKPath();
            p.AddPoly(new[] { new SKPoint(w * 0.28f, h * 0.16f), new SKPoint(w * 0.84f, h * 0.5f), new SKPoint(w * 0.28f, h * 0.84f) });
            Icon(c, p, w, h);
        }

        public static void Next(SKCanvas c, float w, float h)
        {
            using var p = new SKPath();
            p.AddPoly(new[] { new SKPoint(w * 0.12f, h * 0.2f), new SKPoint(w * 0.52f, h * 0.5f), new SKPoint(w * 0.12f, h * 0.8f) });
            // Starts at 0.46w, before the first triangle's tip at 0.52w, so the two overlap. Being
            // in one path they fill together, yet both outlines are drawn in full.
            p.AddPoly(new[] { new SKPoint(w * 0.46f, h * 0.2f), new SKPoint(w * 0.86f, h * 0.5f), new SKPoint(w * 0.46f, h * 0.8f) });
            Icon(c, p, w, h);
        }

        public static void Restart(SKCanvas c, float w, float h)
        {
            // The radius comes from w alone, so the ring stays a circle when the picture is not
            // square.
            float cx = w / 2, cy = h / 2 + h * 0.04f, r = w * 0.3f;
            using var arc = new SKPath();
            // Starts at -60 degrees and sweeps 300, ending at 240, which leaves a 60 degree gap at
            // the top.
            arc.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), -60, 300);
            using (var under = Stroke(Outline, w * 0.2f)) c.DrawPath(arc, under);
            using (var over = Stroke(Cream, w * 0.11f)) c.DrawPath(arc, over);
            // Finds the arc's start point, since -π/3 is the same -60 degrees, and the arrowhead
            // is built around it. Changing the start angle above means changing it here as well.
            // In a 100 by 100 picture the point is about (65, 28).
            float ax = cx + r * MathF.Cos(-MathF.PI / 3), ay = cy + r * MathF.Sin(-MathF.PI / 3);
            using var head = new SKPath();
            head.AddPoly(new[] { new SKPoint(ax - w * 0.2f, ay - h * 0.08f), new SKPoint(ax + w * 0.12f, ay - h * 0.16f), new SKPoint(ax + w * 0.04f, ay + h * 0.16f) });
            Icon(c, head, w, h);
        }

        public static void Map(SKCanvas c, float w, float h)
        {
            using var p = new SKPath();
            p.AddPoly(new[]
            {
                new SKPoint(w * 0.12f, h * 0.22f), new SKPoint(w * 0.38f, h * 0.14f), new SKPoint(w * 0.62f, h * 0.24f), new SKPoint(w * 0.88f, h * 0.16f),
                new SKPoint(w * 0.88f, h * 0.78f), new SKPoint(w * 0.62f, h * 0.86f), new SKPoint(w * 0.38f, h * 0.76f), new SKPoint(w * 0.12f, h * 0.84f),
            });
            Icon(c, p, w, h, Parchment);
            using var fold = Stroke(Shade(Parchment, -0.35f), Line(w, h));
            // The creases stand at 0.38w and 0.62w, the same x as the bends in the sheet's top and
            // bottom edges; moving one without the other breaks the folded look.
            c.DrawLine(w * 0.38f, h * 0.16f, w * 0.38f, h * 0.76f, fold);
            c.DrawLine(w * 0.62f, h * 0.24f, w * 0.62f, h * 0.84f, fold);
            // This variable is the paint and trail is the geometry. It is built without Stroke
            // because round caps would swallow the gaps: at 100 pixels a gap is 4 and the stroke
            // 4.2, so two caps would add 4.2 and close it.
            using var path = new SKPaint { Color = Red, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Line(w, h) * 1.2f, PathEffect = SKPathEffect.CreateDash(new[] { w * 0.05f, w * 0.04f }, 0) };
            using var trail = new SKPath();
            trail.MoveTo(w * 0.2f, h * 0.7f);
            trail.QuadTo(w * 0.45f, h * 0.35f, w * 0.72f, h * 0.42f);
            c.DrawPath(trail, path);
            using var x = Stroke(Red, Line(w, h) * 1.5f);
            c.DrawLine(w * 0.68f, h * 0.34f, w * 0.8f, h * 0.46f, x);
            c.DrawLine(w * 0.8f, h * 0.34f, w * 0.68f, h * 0.46f, x);
        }

        public static void Home(SKCanvas c, float w, float h)
        {
            using var roof = new SKPath();
            roof.AddPoly(new[] { new SKPoint(w * 0.08f, h * 0.5f), new SKPoint(w * 0.5f, h * 0.12f), new SKPoint(w * 0.92f, h * 0.5f) });
            using var body = new SKPath();
            body.AddRect(new SKRect(w * 0.2f, h * 0.45f, w * 0.8f, h * 0.88f));
            // Walls before roof: the walls start at 0.45h and the roof's base is at 0.5h, so the
            // roof hides their top edge. The door comes last and shares the walls' 0.88h floor
            // line.
            Icon(c, body, w, h);
            Icon(c, roof, w, h, Red);
            using var door = new SKPath();
            door.AddRoundRect(new SKRect(w * 0.41f, h * 0.6f, w * 0.59f, h * 0.88f), 4, 4);
            Icon(c, door, w, h, Wood);
        }

        public static void Shop(SKCanvas c, float w, float h)
        {
            using var bag = new SKPath();
            bag.MoveTo(w * 0.5f, h * 0.3f);
            bag.CubicTo(w * 0.95f, h * 0.35f, w * 0.92f, h * 0.9f, w * 0.5f, h * 0.9f);
            bag.CubicTo(w * 0.08f, h * 0.9f, w * 0.05f, h * 0.35f, w * 0.5f, h * 0.3f);
            bag.Close();
            Icon(c, bag, w, h, Wood);
            // The neck reaches down to 0.32h, just past the top of the bag at 0.3h, and is drawn
            // after it so that the join is covered.
            using var neck = new SKPath();
            neck.AddPoly(new[] { new SKPoint(w * 0.34f, h * 0.1f), new SKPoint(w * 0.66f, h * 0.1f), new SKPoint(w * 0.56f, h * 0.32f), new SKPoint(w * 0.44f, h * 0.32f) });
            Icon(c, neck, w, h, WoodLight);
            using var coin = new SKPath();
            coin.AddCircle(w * 0.5f, h * 0.62f, w * 0.16f);
            Icon(c, coin, w, h, Gold);
        }

        public static void Coins(SKCanvas c, float w, float h)
        {
            float r = w * 0.3f;
            // Runs from back to front, the two lower coins and then the upper one. A coin gets its
            // inner ring before the next starts, so a later coin covers the ring as well as the
            // disc.
            foreach (var (x, y) in new[] { (w * 0.36f, h * 0.62f), (w * 0.64f, h * 0.62f), (w * 0.5f, h * 0.38f) })
            {
                using var p = new SKPath();
                p.AddCircle(x, y, r);
                Icon(c, p, w, h, Gold);
                using var inner = Stroke(Shade(Gold, -0.3f), Line(w, h));
                c.DrawCircle(x, y, r * 0.62f, inner);
            }
        }

        public static void Close(SKCanvas c, float w, float h)
        {
            using var under = Stroke(Outline, w * 0.24f);
            using var over = Stroke(Cream, w * 0.13f);
            // Both dark strokes are drawn before either cream one. Finishing one diagonal at a
            // time would put the second dark stroke across the first cream one at the crossing.
            // The rim is (0.24 - 0.13) / 2 = 0.055w.
            foreach (var s in new[] { under, over })
            {
                c.DrawLine(w * 0.26f, h * 0.26f, w * 0.74f, h * 0.74f, s);
                c.DrawLine(w * 0.74f, h * 0.26f, w * 0.26f, h * 0.74f, s);
            }
        }

        public static void Video(SKCanvas c, float w, float h)
        {
            using var body = new SKPath();
            body.AddRoundRect(new SKRect(w * 0.08f, h * 0.26f, w * 0.66f, h * 0.74f), 8, 8);
            Icon(c, body, w, h);
            using var lens = new SKPath();
            // The lens begins at 0.66w, exactly the right edge of the camera body, so the two have
            // to move together.
            lens.AddPoly(new[] { new SKPoint(w * 0.66f, h * 0.44f), new SKPoint(w * 0.92f, h * 0.28f), new SKPoint(w * 0.92f, h * 0.72f), new SKPoint(w * 0.66f, h * 0.56f) });
            Icon(c, lens, w, h);
            using var play = new SKPath();
            play.AddPoly(new[] { new SKPoint(w * 0.28f, h * 0.38f), new SKPoint(w * 0.48f, h * 0.5f), new SKPoint(w * 0.28f, h * 0.62f) });
            Icon(c, play, w, h, Red);
        }

        // ------------------------------------------------------------ stars and bar

        public static void Star(SKCanvas c, float w, float h, bool lit)
        {
            float line = Line(w, h) * 1.2f, r = MathF.Min(w, h) / 2 - line;
            // A star reaches r above its centre but only about 0.81r below, because the lower
            // points lie at an angle. Moving the centre down by 0.06r makes it look better
            // centred.
            using var p = StarPath(w / 2, h / 2 + r * 0.06f, r, r * 0.48f);
            // The empty star leaves early with a flat fill and no shine. Path and outline width
            // match the lit one, so at the same size the two can replace each other without a
            // jump.
            if (!lit)
            {
                Shape(c, p, new SKColor(0x7A, 0x5C, 0x44), line);
                return;
            }
            // Three colours without positions are spaced evenly, so Gold falls at half the height.
            using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), new[] { new SKColor(0xFF, 0xE3, 0x6E), Gold, new SKColor(0xD0, 0x8A, 0x1C) }, SKShaderTileMode.Clamp))
            using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
                c.DrawPath(p, paint);
            using var s = Stroke(Outline, line);
            c.DrawPath(p, s);
            using var shine = StarPath(w / 2 - r * 0.12f, h / 2 - r * 0.08f, r * 0.34f, r * 0.16f);
            using var white = Fill(new SKColor(255, 255, 255, 120));
            c.DrawPath(shine, white);
        }

        public static void BarBack(SKCanvas c, float w, float h)
        {
            float line = Line(w, h);
            // The corner radius is half the height of the inset rectangle, h - 2 × line, which
            // makes the ends full half circles.
            Rounded(c, new SKRect(line, line, w - line, h - line), h / 2 - line, WoodDark, line);
        }

        public static void BarFill(SKCanvas c, float w, float h)
        {
            // Unlike the back, the fill uses the whole canvas, with neither inset nor outline. The
            // shine loses 0.4h at each end, so the picture must be wider than 0.8h for it to have
            // any width.
            var r = new SKRect(0, 0, w, h);
            Gradient(c, r, h / 2, new SKColor(0x9C, 0xD8, 0x5A), Green);
            using var shine = Fill(new SKColor(255, 255, 255, 80));
            c.DrawRoundRect(new SKRect(h * 0.4f, h * 0.14f, w - h * 0.4f, h * 0.38f), h * 0.12f, h * 0.12f, shine);
        }

        // ------------------------------------------------------------ tutorial

        public static void HintBox(SKCanvas c, float w, float h)
        {
            float line = Line(w, h);
            // Alpha 200 lets some of the scene show through the box, while its outline is opaque.
            Rounded(c, new SKRect(line, line, w - line, h - line), h * 0.3f, new SKColor(0x2A, 0x1C, 0x14, 200), line);
            using var edge = Stroke(Gold.WithAlpha(200), line);
            // The outline is centred at one line width from the edge and the gold at three. As
            // both strokes are one line wide, a gap of one line remains between them.
            c.DrawRoundRect(new SKRect(line * 3, line * 3, w - line * 3, h - line * 3), h * 0.26f, h * 0.26f, edge);
        }

        public static void Hand(SKCanvas c, float w, float h)
        {
            // A pointing hand, finger up and to the left, so it reads as "drag from here".
            float line = Line(w, h) * 1.3f;
            var skin = new SKColor(0xF1, 0xC2, 0x94);
            using var palm = new SKPath();
            palm.AddRoundRect(new SKRect(w * 0.3f, h * 0.42f, w * 0.82f, h * 0.9f), w * 0.14f, w * 0.14f);
            using var finger = new SKPath();
            finger.AddRoundRect(new SKRect(w * 0.3f, h * 0.08f, w * 0.46f, h * 0.6f), w * 0.08f, w * 0.08f);
            // The finger reaches down to 0.6h and the palm begins at 0.42h, so drawing the palm
            // second hides the finger's lower end.
            Shape(c, finger, skin, line);
            Shape(c, palm, skin, line);
            using var knuckle = Stroke(new SKColor(0xC9, 0x95, 0x6B), line * 0.8f);
            for (int i = 0; i < 3; i++)
            {
                float x = w * (0.5f + i * 0.1f);
                c.DrawLine(x, h * 0.48f, x, h * 0.62f, knuckle);
            }
        }

        // ------------------------------------------------------------ house ads

        public static void AdBackdrop(SKCanvas c, float w, float h)
        {
            // The rays below are w long from their centre and run past the picture, so the clip
            // has to be set before they are drawn.
            c.ClipRect(new SKRect(0, 0, w, h));
            // The gradient's radius is 0.7w; Clamp carries the darker outer colour on to anything
            // farther away.
            using (var shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.32f, h * 0.5f), w * 0.7f, new[] { new SKColor(0x6E, 0x3A, 0x20), new SKColor(0x2E, 0x17, 0x0E) }, SKShaderTileMode.Clamp))
            using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
                c.DrawRect(0, 0, w, h, paint);
            using var rays = Fill(new SKColor(0xFF, 0xD8, 0x80, 26));
            for (int i = 0; i < 12; i++)
            {
                // Twelve wedges start 30 degrees apart. Each is π/14, about 12.9 degrees wide,
                // leaving some 17 degrees of background between neighbours.
                float a0 = i * MathF.PI / 6, a1 = a0 + MathF.PI / 14;
                using var p = new SKPath();
                p.MoveTo(w * 0.32f, h * 0.5f);
                p.LineTo(w * 0.32f + MathF.Cos(a0) * w, h * 0.5f + MathF.Sin(a0) * w);
                p.LineTo(w * 0.32f + MathF.Cos(a1) * w, h * 0.5f + MathF.Sin(a1) * w);
                p.Close();
                c.DrawPath(p, rays);
            }
            using var band = Fill(new SKColor(0x1A, 0x0E, 0x08, 170));
            // The last two numbers here are width and height, not right and bottom as in SKRect,
            // so the lower strip starts at 0.9h and is 0.1h tall. Painted last, the strips darken
            // the rays too.
            c.DrawRect(0, 0, w, h * 0.1f, band);
            c.DrawRect(0, h * 0.9f, w, h * 0.1f, band);
        }

        /// <summary>
        /// The two colours make the variants: magic tints the limb and the outer halo, glow the
        /// halo's centre and the arrow tip. The rest is the same for the three bows.
        /// </summary>
        public static void AdBow(SKCanvas c, float w, float h, SKColor magic, SKColor glow)
        {
            float line = Line(w, h) * 1.4f;
            // The last stop has alpha 0 at 0.45w, the same radius as the circle drawn with it, so
            // the halo fades out without a visible edge.
            using (var shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.55f, h * 0.45f), w * 0.45f, new[] { glow.WithAlpha(170), magic.WithAlpha(60), magic.WithAlpha(0) }, SKShaderTileMode.Clamp))
            using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
                c.DrawCircle(w * 0.55f, h * 0.45f, w * 0.45f, paint);
            // The bow: a thick curved limb and its string, drawn diagonally.
            using var limb = new SKPath();
            limb.MoveTo(w * 0.2f, h * 0.12f);
            // The curve passes (0.70w, 0.30h) halfway along, close to where the grip strokes are
            // laid. The string is drawn between the same two end points as the limb, so all three
            // depend on these numbers.
            limb.QuadTo(w * 0.86f, h * 0.14f, w * 0.88f, h * 0.8f);
            using (var under = Stroke(Outline, w * 0.075f)) c.DrawPath(limb, under);
            using (var wood = Stroke(magic, w * 0.045f)) c.DrawPath(limb, wood);
            using (var grip = Stroke(Outline, w * 0.09f)) c.DrawLine(w * 0.64f, h * 0.28f, w * 0.7f, h * 0.36f, grip);
            using (var gripWrap = Stroke(Gold, w * 0.055f)) c.DrawLine(w * 0.64f, h * 0.28f, w * 0.7f, h * 0.36f, gripWrap);
            using (var str = Stroke(Cream, line * 0.5f)) c.DrawLine(w * 0.2f, h * 0.12f, w * 0.88f, h * 0.8f, str);
            // An arrow on the string, pointing up and right.
            using (var shaft = Stroke(Outline, line * 1.3f)) c.DrawLine(w * 0.32f, h * 0.68f, w * 0.74f, h * 0.26f, shaft);
            using (var shaftWood = Stroke(new SKColor(0xC9, 0x8A, 0x52), line * 0.6f)) c.DrawLine(w * 0.32f, h * 0.68f, w * 0.74f, h * 0.26f, shaftWood);
            using var tip = new SKPath();
            // The head's base is centred near (0.73w, 0.27h) and the shaft ends at 0.74w, so
            // painting the head afterwards covers the shaft's rounded end. The feathers hide the
            // other end the same way.
            tip.AddPoly(new[] { new SKPoint(w * 0.82f, h * 0.18f), new SKPoint(w * 0.7f, h * 0.24f), new SKPoint(w * 0.76f, h * 0.3f) });
            Shape(c, tip, glow, line * 0.7f);
            using var fletch = new SKPath();
            fletch.AddPoly(new[] { new SKPoint(w * 0.3f, h * 0.62f), new SKPoint(w * 0.24f, h * 0.64f), new SKPoint(w * 0.28f, h * 0.74f), new SKPoint(w * 0.36f, h * 0.7f) });
            Shape(c, fletch, Red, line * 0.7f);
        }
    }
}
