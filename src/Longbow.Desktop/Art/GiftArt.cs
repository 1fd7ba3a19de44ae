/*
 * Draws the art of a daily gift calendar with SkiaSharp and files it under sprite names.
 * RegisterGiftArt pairs names with painting delegates that take a canvas, a width and a height;
 * three tile names share one painter and differ only in the Look they pass. GiftPaint does the
 * drawing, borrowing colours and outlined shapes from PanelPaint and keeping only fixed colours as
 * state, so the painters need no set order among themselves. Positions are fractions of the width
 * and height handed in, and inside a painter later strokes cover earlier ones, so statement order
 * decides what lies in front.
 */
using Longbow.Game;
using SkiaSharp;

namespace Longbow.Desktop;

/// <summary>
/// The daily calendar's pictures: the day tile (plain, today's in gold, claimed in faded paper with a tick) and
/// the gift of each row, coins, a purse and a chest, growing down the calendar as the gifts do; and the claim
/// button's grey face once the gift is claimed, and the calendar's long title ribbon.
/// </summary>
public static partial class ArtLibrary
{
    /// <summary>
    /// Mixes literal names with constants from MainScene.GiftSprites. The compiler checks only the
    /// constants, so changing a literal here means searching for other uses of the same text.
    /// </summary>
    static void RegisterGiftArt()
    {
        Add("RewardTile", (c, w, h) => GiftPaint.Tile(c, w, h, GiftPaint.Look.Plain));
        Add("RewardToday", (c, w, h) => GiftPaint.Tile(c, w, h, GiftPaint.Look.Today));
        Add("RewardClaimed", (c, w, h) => GiftPaint.Tile(c, w, h, GiftPaint.Look.Claimed));
        Add("GiftCoins", GiftPaint.CoinStack);
        Add("GiftPurse", GiftPaint.Purse);
        Add("GiftChest", GiftPaint.Chest);
        // The claim button once today's gift is taken: the same button, greyed.
        Add(MainScene.GiftSprites.ClaimDone, (c, w, h) => PanelPaint.Button(c, w, h, GiftPaint.Spent));
        Add(MainScene.GiftSprites.Ribbon, (c, w, h) => PanelPaint.Ribbon(c, w, h, PanelPaint.Red));
    }

    static class GiftPaint
    {
        /// <summary>
        /// Tile switches on this for the rim and the paper, and both switches send Plain through
        /// their default arm. A new value would therefore look plain until it gets arms of its own.
        /// </summary>
        public enum Look { Plain, Today, Claimed }

        static readonly SKColor Outline = PanelPaint.Outline;
        static readonly SKColor Gold = PanelPaint.Gold;
        static readonly SKColor GoldDark = PanelPaint.Shade(PanelPaint.Gold, -0.3f);
        static readonly SKColor Leather = new(0x8A, 0x4F, 0x2A);
        /// <summary>
        /// Public because RegisterGiftArt, in the enclosing class, reads it for the grey button; an
        /// outer class cannot reach a nested class's private members.
        /// </summary>
        public static readonly SKColor Spent = new(0x9A, 0x96, 0x90);

        static float Line(float w, float h) => PanelPaint.Line(w, h);

        // ------------------------------------------------------------ the day tile

        public static void Tile(SKCanvas c, float w, float h, Look look)
        {
            // The margin equals one line width, which keeps the rim's outline off the picture's
            // edge. The corner radius follows the shorter side, so a long tile doesn't get bloated
            // corners.
            float line = Line(w, h), m = line, r = MathF.Min(w, h) * 0.14f;
            var outer = new SKRect(m, m, w - m, h - m);
            var rim = look switch { Look.Today => Gold, Look.Claimed => PanelPaint.Shade(PanelPaint.WoodDark, 0.25f), _ => PanelPaint.WoodDark };
            PanelPaint.Rounded(c, outer, r, rim, line);
            // The paper starts 2.2 line widths inside the rim, 3.2 from the picture's edge. With a
            // line of 5 that is 16 pixels, 11 of them showing as rim.
            var paper = new SKRect(outer.Left + line * 2.2f, outer.Top + line * 2.2f, outer.Right - line * 2.2f, outer.Bottom - line * 2.2f);
            var (top, bottom) = look switch
            {
                Look.Today => (new SKColor(0xFF, 0xF4, 0xC8), new SKColor(0xF7, 0xD2, 0x6A)),
                Look.Claimed => (new SKColor(0xD9, 0xD0, 0xBC), new SKColor(0xBF, 0xB4, 0x9E)),
                _ => (PanelPaint.Cream, PanelPaint.Parchment),
            };
            // The paper's radius is 0.7 of the rim's because it lies inside it; an equal radius
            // would make the frame look uneven at the corners.
            PanelPaint.Gradient(c, paper, r * 0.7f, top, bottom);
            using (var edge = PanelPaint.Stroke(PanelPaint.Shade(rim, -0.3f), line * 0.6f)) c.DrawRoundRect(paper, r * 0.7f, r * 0.7f, edge);
            // A band under the caption and one under the amount, so both read on any gift.
            using (var band = PanelPaint.Fill(PanelPaint.Shade(bottom, -0.08f)))
            {
                // The 0.24 of the height is measured from the paper's edge while the near side is
                // inset by a line, so a band is 0.24 h less one line tall. At h = 200 and a line
                // of 5 that gives 43 pixels.
                c.DrawRoundRect(new SKRect(paper.Left + line, paper.Top + line, paper.Right - line, paper.Top + h * 0.24f), r * 0.5f, r * 0.5f, band);
                c.DrawRoundRect(new SKRect(paper.Left + line, paper.Bottom - h * 0.24f, paper.Right - line, paper.Bottom - line), r * 0.5f, r * 0.5f, band);
            }
            // The extras come after the paper and bands, which would otherwise paint over them.
            if (look == Look.Today) Sparkles(c, w, h);
            // The tick sits beside the gift, clear of the caption and the amount.
            if (look == Look.Claimed) Tick(c, w * 0.84f, h * 0.5f, MathF.Min(w, h) * 0.12f);
        }

        static void Sparkles(SKCanvas c, float w, float h)
        {
            float s = MathF.Min(w, h);
            // Each entry is x and y as fractions of the tile, then the star's size as a fraction
            // of the shorter side. On a 200 by 200 tile the first star sits at (24, 76) with size
            // 14. All four keep to the sides, leaving the middle for the gift.
            foreach (var (x, y, k) in new[] { (0.12f, 0.38f, 0.07f), (0.88f, 0.4f, 0.06f), (0.84f, 0.66f, 0.045f), (0.16f, 0.64f, 0.05f) })
            {
                using var star = PanelPaint.StarPath(w * x, h * y, s * k, s * k * 0.38f);
                PanelPaint.Shape(c, star, new SKColor(0xFF, 0xFB, 0xE6), Line(w, h) * 0.5f);
            }
        }

        /// <summary>
        /// Every measure is a multiple of r, so the badge scales as one piece around (x, y).
        /// </summary>
        static void Tick(SKCanvas c, float x, float y, float r)
        {
            using (var badge = new SKPath()) { badge.AddCircle(x, y, r); PanelPaint.Shape(c, badge, PanelPaint.Green, r * 0.16f); }
            using var tick = new SKPath();
            tick.MoveTo(x - r * 0.45f, y + r * 0.02f);
            tick.LineTo(x - r * 0.1f, y + r * 0.36f);
            tick.LineTo(x + r * 0.5f, y - r * 0.34f);
            // The same path is stroked twice, wide and dark, then narrow and pale, which leaves a
            // dark border of 0.1 r on both sides. With r = 20 the strokes are 8.4 and 4.4 wide and
            // the border 2. Swapping them would bury the pale tick.
            using var under = PanelPaint.Stroke(Outline, r * 0.42f);
            c.DrawPath(tick, under);
            using var over = PanelPaint.Stroke(PanelPaint.Cream, r * 0.22f);
            c.DrawPath(tick, over);
        }

        // ------------------------------------------------------------ the gifts

        /// <summary>One coin seen a little from above: its edge, then its face.</summary>
        static void Coin(SKCanvas c, float x, float y, float rx, float line)
        {
            // Here y is the centre of the face, not of the whole coin. The lowest point is y +
            // edge + ry, or 0.72 rx below it: for rx = 20, ry is 8.4, the edge 6 and the bottom
            // 14.4 down.
            float ry = rx * 0.42f, edge = rx * 0.3f;
            using (var side = new SKPath())
            {
                side.AddRoundRect(new SKRect(x - rx, y, x + rx, y + edge), rx * 0.2f, rx * 0.2f);
                side.AddOval(new SKRect(x - rx, y + edge - ry, x + rx, y + edge + ry));
                PanelPaint.Shape(c, side, GoldDark, line);
            }
            // The face goes over the side and hides its upper part, so only the lower edge shows
            // as thickness.
            using (var face = new SKPath()) { face.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry)); PanelPaint.Shape(c, face, Gold, line); }
            using var rimLine = PanelPaint.Stroke(GoldDark, line * 0.7f);
            c.DrawOval(new SKRect(x - rx * 0.62f, y - ry * 0.62f, x + rx * 0.62f, y + ry * 0.62f), rimLine);
        }

        static void Stack(SKCanvas c, float x, float bottom, float rx, int coins, float line)
        {
            // The step equals the coin's edge in Coin, 0.3 rx, so coins rest on one another
            // without gaps; change the two together.
            float step = rx * 0.3f;
            // Taking off 0.72 rx puts the lowest coin's underside on bottom. With bottom = 94 and
            // rx = 20 three faces lie at 79.6, 73.6 and 67.6. Drawing upward lets each coin cover
            // the one beneath.
            for (int i = 0; i < coins; i++) Coin(c, x, bottom - rx * 0.72f - i * step, rx, line);
        }

        public static void CoinStack(SKCanvas c, float w, float h)
        {
            // The coin size comes from the width alone, so a picture much wider than tall would
            // push the piles up into the loose coin.
            float line = Line(w, h), rx = w * 0.2f;
            Stack(c, w * 0.32f, h * 0.94f, rx, 3, line);
            // The piles' centres are 0.36 w apart but a coin is 0.4 w wide, so this shorter pile
            // overlaps the left one slightly and stands in front.
            Stack(c, w * 0.68f, h * 0.94f, rx, 2, line);
            Coin(c, w * 0.5f, h * 0.3f, rx * 1.05f, line);
        }

        public static void Purse(SKCanvas c, float w, float h)
        {
            float line = Line(w, h);
            using (var bag = new SKPath())
            {
                // The two curves mirror each other about the middle, so a change to one needs its
                // counterpart in the other. The straight top made by Close is hidden later by the
                // neck.
                bag.MoveTo(w * 0.36f, h * 0.3f);
                bag.CubicTo(w * 0.06f, h * 0.46f, w * 0.08f, h * 0.94f, w * 0.5f, h * 0.94f);
                bag.CubicTo(w * 0.92f, h * 0.94f, w * 0.94f, h * 0.46f, w * 0.64f, h * 0.3f);
                bag.Close();
                PanelPaint.Shape(c, bag, Leather, line);
            }
            using (var shine = PanelPaint.Fill(PanelPaint.Shade(Leather, 0.22f)))
                c.DrawOval(new SKRect(w * 0.24f, h * 0.5f, w * 0.38f, h * 0.78f), shine);
            // The gathered neck, the drawstring's knot and coins spilling over the top.
            Coin(c, w * 0.42f, h * 0.18f, w * 0.14f, line);
            // Both coins are drawn before the neck, whose upper edge covers their undersides and
            // makes them seem to rise out of the bag.
            Coin(c, w * 0.6f, h * 0.16f, w * 0.14f, line);
            using (var neck = new SKPath())
            {
                neck.AddRoundRect(new SKRect(w * 0.3f, h * 0.26f, w * 0.7f, h * 0.38f), h * 0.05f, h * 0.05f);
                PanelPaint.Shape(c, neck, PanelPaint.Shade(Leather, -0.25f), line);
            }
            using var cord = PanelPaint.Stroke(Gold, line * 1.2f);
            c.DrawLine(w * 0.5f, h * 0.36f, w * 0.44f, h * 0.56f, cord);
            c.DrawLine(w * 0.5f, h * 0.36f, w * 0.58f, h * 0.54f, cord);
            using var mark = PanelPaint.Fill(Gold);
            c.DrawCircle(w * 0.56f, h * 0.7f, w * 0.07f, mark);
        }

        public static void Chest(SKCanvas c, float w, float h)
        {
            float line = Line(w, h);
            var wood = PanelPaint.Wood;
            // The open lid behind, the gold heaped in the box, then the box's front.
            using (var lid = new SKPath())
            {
                // The lid narrows towards the top, from 0.76 w to 0.6 w, which makes it look
                // tilted back.
                lid.MoveTo(w * 0.12f, h * 0.44f);
                lid.LineTo(w * 0.2f, h * 0.1f);
                lid.LineTo(w * 0.8f, h * 0.1f);
                lid.LineTo(w * 0.88f, h * 0.44f);
                lid.Close();
                PanelPaint.Shape(c, lid, PanelPaint.Shade(wood, -0.2f), line);
            }
            using (var heap = new SKPath())
            {
                heap.MoveTo(w * 0.14f, h * 0.5f);
                // The control points lie at 0.26 h, but the curve only climbs to 0.32 h at its
                // middle. The heap's flat base at 0.5 h disappears behind the box, which starts at
                // 0.48 h.
                heap.CubicTo(w * 0.26f, h * 0.26f, w * 0.74f, h * 0.26f, w * 0.86f, h * 0.5f);
                heap.Close();
                PanelPaint.Shape(c, heap, Gold, line);
            }
            using (var glint = PanelPaint.Fill(new SKColor(0xFF, 0xF2, 0xB0)))
                foreach (var (x, y) in new[] { (0.36f, 0.4f), (0.52f, 0.34f), (0.66f, 0.42f) }) c.DrawCircle(w * x, h * y, w * 0.035f, glint);
            var box = new SKRect(w * 0.1f, h * 0.48f, w * 0.9f, h * 0.94f);
            PanelPaint.Rounded(c, box, h * 0.06f, wood, line);
            using (var bands = PanelPaint.Fill(PanelPaint.Steel))
            {
                // The bands stop one line short of the box's edges so that they don't paint over
                // its outline.
                c.DrawRect(new SKRect(box.Left + line, box.Top + h * 0.08f, box.Right - line, box.Top + h * 0.14f), bands);
                c.DrawRect(new SKRect(w * 0.2f, box.Top + line, w * 0.27f, box.Bottom - line), bands);
                c.DrawRect(new SKRect(w * 0.73f, box.Top + line, w * 0.8f, box.Bottom - line), bands);
            }
            // Its top at 0.6 h overlaps the crossband, which runs from 0.56 h to 0.62 h, so the
            // lock has to be drawn after the bands.
            var lockRect = new SKRect(w * 0.43f, h * 0.6f, w * 0.57f, h * 0.8f);
            PanelPaint.Rounded(c, lockRect, w * 0.03f, Gold, line * 0.8f);
            using var hole = PanelPaint.Fill(Outline);
            c.DrawCircle(w * 0.5f, h * 0.68f, w * 0.022f, hole);
        }
    }
}
