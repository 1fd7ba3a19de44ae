/*
 * Draws the single things that stand on the map, each as a static method that takes a canvas, a
 * base point b in pixels and a scale k. Shapes are written in canvas pixels with y counted upwards
 * from the base; At turns such a point into output pixels, and Poly and Circles build whole paths
 * the same way. Each method paints from back to front, so the order of its statements decides what
 * covers what. No state is kept between calls: colours come in as arguments or from Palette, and
 * variation comes from the random source a caller passes in.
 */
using SkiaSharp;
using static Longbow.Desktop.ArtKit;

namespace Longbow.Desktop;

public static partial class ArtLibrary
{
    /// <summary>
    /// Things that stand on the map, each drawn from the point where it meets the ground (in pixels) at k pixels
    /// a canvas pixel: trees, rocks, houses, towers, cacti, graves... in the house style, seen from the side.
    /// </summary>
    static class MapThings
    {
        /// <summary>
        /// The outline's width follows the scale but does not drop below 1.5 pixels, so that small
        /// sprites keep a visible line: k = 1 gives 3.2, and k = 0.4 would give 1.28 and is raised
        /// to 1.5.
        /// </summary>
        static float O(float k) => MathF.Max(1.5f, 3.2f * k);

        /// <summary>
        /// Output y grows downwards, so dy is subtracted. With b at (100, 200) and k = 0.5, the
        /// offset (10, 40) gives (105, 180). A rectangle created from At therefore takes the height
        /// of its top edge and extends down from there.
        /// </summary>
        static SKPoint At(SKPoint b, float k, float dx, float dy) => new(b.X + dx * k, b.Y - dy * k);

        /// <summary>
        /// A flat oval, 0.32 as high as it is wide and moved 6 to the right. Callers draw it before
        /// their shapes, which then cover its middle.
        /// </summary>
        static void Shadow(SKCanvas c, SKPoint b, float k, float rx)
        {
            using var paint = Fill(new SKColor(0x1E, 0x14, 0x0C, 80));
            c.DrawOval(new SKPoint(b.X + 6 * k, b.Y), new SKSize(rx * k, rx * 0.32f * k), paint);
        }

        /// <summary>
        /// Joins the circles into one path, so that an outline runs round the whole shape and not
        /// through it where they overlap. The caller owns the path and disposes it.
        /// </summary>
        static SKPath Circles(SKPoint b, float k, params (float x, float y, float r)[] circles)
        {
            var p = new SKPath();
            foreach (var (x, y, r) in circles)
            {
                using var one = new SKPath();
                one.AddCircle(b.X + x * k, b.Y - y * k, r * k);
                // The union is written back into p, which Skia allows; the first circle joins an
                // empty path and so becomes the shape itself.
                p.Op(one, SKPathOp.Union, p);
            }
            return p;
        }

        /// <summary>
        /// Builds a closed polygon from offsets about the base. The points are joined in the order
        /// given, and the caller disposes the path.
        /// </summary>
        static SKPath Poly(SKPoint b, float k, params (float x, float y)[] pts)
        {
            var p = new SKPath();
            p.AddPoly(pts.Select(q => At(b, k, q.x, q.y)).ToArray(), close: true);
            return p;
        }

        public static void Tree(SKCanvas c, SKPoint b, float k, SKColor leaf, Random rng)
        {
            float o = O(k);
            Shadow(c, b, k, 38);
            // The trunk goes up to 40 while the crown's lower circles reach down to about 28, so
            // the crown drawn later hides the trunk's top however it leans.
            using (var trunk = Poly(b, k, (-7, 0), (7, 0), (6, 40), (-6, 40))) Outlined(c, trunk, Palette.WoodDark, o);
            // The lean lies between -5 and 5 and moves all the crown's circles and the highlight
            // together. It takes one number from the shared random source.
            float lean = (float)rng.NextDouble() * 10 - 5;
            using var crown = Circles(b, k, (lean - 20, 52, 24), (lean + 20, 54, 23), (lean, 76, 28));
            Outlined(c, crown, leaf, o);
            using var light = Fill(Shade(leaf, 0.22f));
            c.DrawCircle(At(b, k, lean - 8, 84), 11 * k, light);
        }

        public static void Pine(SKCanvas c, SKPoint b, float k, SKColor leaf, bool snow)
        {
            float o = O(k);
            Shadow(c, b, k, 30);
            using (var trunk = Poly(b, k, (-6, 0), (6, 0), (6, 18), (-6, 18))) Outlined(c, trunk, Palette.WoodDark, o);
            for (int i = 0; i < 3; i++)
            {
                // The tiers run from 14 to 60, 40 to 86 and 66 to 112, with half widths of 36, 27
                // and 18. Drawing upwards lets each one overlap the tier below by 20.
                float y0 = 14 + i * 26, half = 36 - i * 9;
                using var tier = Poly(b, k, (-half, y0), (half, y0), (0, y0 + 46));
                Outlined(c, tier, i == 2 ? Shade(leaf, 0.08f) : leaf, o);
                if (!snow) continue;
                // At 27 of the tier's 46 height its half width has shrunk to about 0.41, so a cap
                // of 0.42 just covers both slopes.
                using var cap = Poly(b, k, (-half * 0.42f, y0 + 27), (half * 0.42f, y0 + 27), (0, y0 + 46));
                Outlined(c, cap, Palette.Cream, o * 0.6f);
            }
        }

        public static void Bush(SKCanvas c, SKPoint b, float k, SKColor leaf, SKColor? berries)
        {
            float o = O(k);
            Shadow(c, b, k, 30);
            using var p = Circles(b, k, (-16, 14, 16), (14, 14, 16), (0, 24, 18));
            Outlined(c, p, leaf, o);
            // A null colour means a plain bush, finished at this point.
            if (berries is not { } berry) return;
            using var dot = Fill(berry);
            c.DrawCircle(At(b, k, -12, 20), 4 * k, dot);
            c.DrawCircle(At(b, k, 8, 28), 4 * k, dot);
            c.DrawCircle(At(b, k, 14, 14), 4 * k, dot);
        }

        public static void Rock(SKCanvas c, SKPoint b, float k, SKColor stone, bool snow, Random rng)
        {
            // The peak rises by up to 8, from 36 to 44. The facet and the snow cap use the same t
            // for their shared corner, so they stay fitted to the rock's edge.
            float o = O(k), t = (float)rng.NextDouble() * 8;
            Shadow(c, b, k, 34);
            using var p = Poly(b, k, (-30, 0), (-26, 22), (-8, 36 + t), (14, 32), (30, 14), (28, 0));
            Outlined(c, p, stone, o);
            using var facet = Poly(b, k, (-8, 36 + t), (14, 32), (6, 14), (-10, 18));
            using var light = Fill(Shade(stone, 0.2f));
            c.DrawPath(facet, light);
            if (!snow) return;
            // The upper edge repeats the rock's own corners and the lower edge zigzags across its
            // face; a change to the rock's outline has to be repeated here.
            using var cap = Poly(b, k, (-26, 22), (-8, 36 + t), (14, 32), (22, 24), (4, 26), (-12, 20));
            Outlined(c, cap, Palette.Cream, o * 0.6f);
        }

        public static void House(SKCanvas c, SKPoint b, float k, SKColor wall, SKColor roof)
        {
            float o = O(k);
            Shadow(c, b, k, 60);
            using (var front = Poly(b, k, (-44, 0), (44, 0), (44, 46), (-44, 46))) Outlined(c, front, wall, o);
            // The roof starts at 44, two below the top of the wall, so no gap shows between them,
            // and overhangs the wall by 10 on each side.
            using (var top = Poly(b, k, (-54, 44), (54, 44), (30, 86), (-30, 86))) Outlined(c, top, roof, o);
            using (var door = Poly(b, k, (-10, 0), (10, 0), (10, 28), (-10, 28))) Outlined(c, door, Palette.WoodDark, o * 0.7f);
            using var window = Fill(new SKColor(0xFF, 0xD8, 0x7A));
            // The point is the window's top left corner: it spans from 34 down to 22 above the
            // ground, clear of the roof.
            c.DrawRect(SKRect.Create(At(b, k, -34, 34), new SKSize(14 * k, 12 * k)), window);
            c.DrawRect(SKRect.Create(At(b, k, 20, 34), new SKSize(14 * k, 12 * k)), window);
            // Drawn after the roof, because its foot at 70 lies within the roof's slope and has to
            // appear in front.
            using (var chimney = Poly(b, k, (18, 70), (30, 70), (30, 96), (18, 96))) Outlined(c, chimney, Palette.StoneDark, o * 0.7f);
        }

        public static void Windmill(SKCanvas c, SKPoint b, float k)
        {
            float o = O(k);
            Shadow(c, b, k, 60);
            using (var tower = Poly(b, k, (-34, 0), (34, 0), (22, 120), (-22, 120))) Outlined(c, tower, Palette.Cream, o);
            using (var cap = Poly(b, k, (-28, 118), (28, 118), (0, 150))) Outlined(c, cap, Palette.Red, o);
            using (var door = Poly(b, k, (-10, 0), (10, 0), (10, 30), (-10, 30))) Outlined(c, door, Palette.WoodDark, o * 0.7f);
            var hub = At(b, k, 0, 122);
            for (int i = 0; i < 4; i++)
            {
                // The four sails point at 45, 135, 225 and 315 degrees, which makes an upright
                // cross into an X.
                float a = MathF.PI / 4 + i * MathF.PI / 2;
                var dir = new SKPoint(MathF.Cos(a), MathF.Sin(a));
                var side = new SKPoint(-dir.Y, dir.X);
                var p = new SKPath();
                // Measures along the sail and across it, from the hub. The direction is already in
                // output pixels, so y is added here and not subtracted as in At. For the first
                // sail, Q(88, -4) lands about 65 right of the hub and 59 below it, times k.
                SKPoint Q(float along, float across) => new(hub.X + (dir.X * along + side.X * across) * k, hub.Y + (dir.Y * along + side.Y * across) * k);
                // The sail lies mostly to one side of its arm, from -4 to 18 across. As the side
                // vector turns with the arm, all four lean the same way round.
                p.AddPoly(new[] { Q(8, -4), Q(88, -4), Q(88, 18), Q(20, 14) }, close: true);
                Outlined(c, p, Palette.WoodLight, o * 0.8f);
                p.Dispose();
            }
            OutlinedCircle(c, hub.X, hub.Y, 7 * k, Palette.WoodDark, o * 0.7f);
        }

        public static void Fence(SKCanvas c, SKPoint b, float k, int posts)
        {
            float o = O(k) * 0.8f, span = 26;
            // Centres the fence on its base: 6 posts at 26 apart run from -65 to 65. The rails use
            // the same x0, so they end at the middle of the outer posts.
            float x0 = -(posts - 1) * span / 2;
            using var rail = Stroke(Palette.Outline, 7 * k);
            using var railFill = Stroke(Palette.WoodLight, 3.5f * k);
            foreach (float y in new[] { 14f, 26f })
            {
                // The wide dark line lies under one half as wide, which leaves a border of 1.75 k
                // on each side. Posts come later and cover the rails.
                c.DrawLine(At(b, k, x0, y), At(b, k, -x0, y), rail);
                c.DrawLine(At(b, k, x0, y), At(b, k, -x0, y), railFill);
            }
            for (int i = 0; i < posts; i++)
            {
                float x = x0 + i * span;
                using var post = Poly(b, k, (x - 4, 0), (x + 4, 0), (x + 4, 34), (x, 38), (x - 4, 34));
                Outlined(c, post, Palette.Wood, o);
            }
        }

        public static void Tower(SKCanvas c, SKPoint b, float k, SKColor stone, SKColor roof, SKColor flag)
        {
            float o = O(k);
            Shadow(c, b, k, 52);
            using (var body = Poly(b, k, (-36, 0), (36, 0), (36, 120), (-36, 120))) Outlined(c, body, stone, o);
            using (var lines = Stroke(Shade(stone, -0.25f), 2.5f * k))
                for (float y = 24; y < 120; y += 24) c.DrawLine(At(b, k, -34, y), At(b, k, 34, y), lines);
            // The parts stack with shared heights: this ledge starts at 118, just under the body's
            // top at 120, and ends at 132 where the roof begins. The roof's tip at 196 carries the
            // pole up to 226. Changing one height means moving the parts above it.
            using (var top = Poly(b, k, (-44, 118), (44, 118), (44, 132), (-44, 132))) Outlined(c, top, Shade(stone, 0.1f), o);
            using (var cone = Poly(b, k, (-40, 132), (40, 132), (0, 196))) Outlined(c, cone, roof, o);
            using (var pole = Stroke(Palette.Outline, 3 * k)) c.DrawLine(At(b, k, 0, 196), At(b, k, 0, 226), pole);
            using (var banner = Poly(b, k, (0, 226), (30, 218), (0, 210))) Outlined(c, banner, flag, o * 0.6f);
            using (var gate = Poly(b, k, (-14, 0), (14, 0), (14, 30), (0, 40), (-14, 30))) Outlined(c, gate, Palette.WoodDark, o * 0.7f);
            using var slit = Fill(Palette.Outline);
            c.DrawRect(SKRect.Create(At(b, k, -4, 86), new SKSize(8 * k, 20 * k)), slit);
        }

        /// <summary>A run of castle wall with battlements, from dx0 to dx1 either side of the base point.</summary>
        public static void Wall(SKCanvas c, SKPoint b, float k, float length, SKColor stone)
        {
            // The length is centred on the base point, so 130 runs from -65 to 65.
            float o = O(k), half = length / 2;
            Shadow(c, b, k, half * 0.9f);
            using (var body = Poly(b, k, (-half, 0), (half, 0), (half, 50), (-half, 50))) Outlined(c, body, stone, o);
            // Merlons are 14 wide and start 26 apart from the left end; the test drops one that
            // would overhang the right. A length of 130 gives five, at -65, -39, -13, 13 and 39,
            // the last ending at 53.
            for (float x = -half; x + 14 <= half; x += 26)
            {
                using var merlon = Poly(b, k, (x, 48), (x + 14, 48), (x + 14, 64), (x, 64));
                Outlined(c, merlon, Shade(stone, 0.1f), o * 0.8f);
            }
            using var lines = Stroke(Shade(stone, -0.25f), 2.5f * k);
            for (float y = 16; y < 50; y += 16) c.DrawLine(At(b, k, -half + 4, y), At(b, k, half - 4, y), lines);
        }

        public static void Cactus(SKCanvas c, SKPoint b, float k, SKColor green)
        {
            float o = O(k);
            Shadow(c, b, k, 22);
            using var p = new SKPath();
            // A corner radius of half the width gives the stem fully round ends.
            p.AddRoundRect(SKRect.Create(At(b, k, -10, 84), new SKSize(20 * k, 84 * k)), 10 * k, 10 * k);
            // Each arm is an upright piece and a flat link that overlaps both it and the stem.
            // Uniting all of them in p before painting gives one outline with no lines at the
            // joints.
            using (var left = new SKPath()) { left.AddRoundRect(SKRect.Create(At(b, k, -30, 62), new SKSize(14 * k, 34 * k)), 7 * k, 7 * k); p.Op(left, SKPathOp.Union, p); }
            using (var arm = new SKPath()) { arm.AddRect(SKRect.Create(At(b, k, -24, 36), new SKSize(18 * k, 10 * k))); p.Op(arm, SKPathOp.Union, p); }
            using (var right = new SKPath()) { right.AddRoundRect(SKRect.Create(At(b, k, 16, 70), new SKSize(14 * k, 30 * k)), 7 * k, 7 * k); p.Op(right, SKPathOp.Union, p); }
            using (var arm2 = new SKPath()) { arm2.AddRect(SKRect.Create(At(b, k, 6, 48), new SKSize(16 * k, 10 * k))); p.Op(arm2, SKPathOp.Union, p); }
            Outlined(c, p, green, o);
        }

        public static void Palm(SKCanvas c, SKPoint b, float k, SKColor leaf)
        {
            float o = O(k);
            Shadow(c, b, k, 34);
            using (var trunk = new SKPath())
            {
                trunk.MoveTo(At(b, k, -6, 0));
                trunk.QuadTo(At(b, k, -4, 60), At(b, k, 14, 104));
                trunk.LineTo(At(b, k, 22, 102));
                trunk.QuadTo(At(b, k, 6, 60), At(b, k, 8, 0));
                trunk.Close();
                Outlined(c, trunk, Palette.Wood, o);
            }
            // The fronds fan out from a point between the trunk's two top corners, at 14 and 22,
            // and are drawn after the trunk so that they cover its cut end.
            var top = At(b, k, 18, 104);
            foreach (var (dx, dy) in new[] { (-52f, -10f), (-36f, 24f), (40f, 22f), (54f, -12f), (0f, 34f) })
            {
                using var frond = new SKPath();
                frond.MoveTo(top);
                // The upper edge bows out to the tip and the next curve returns along a lower bow;
                // the different control heights, 24 and 6, give the leaf its thickness. Here dy is
                // subtracted by hand, as the point is measured from the top and not from b.
                frond.QuadTo(top.X + dx * 0.5f * k, top.Y - (dy + 24) * k, top.X + dx * k, top.Y - dy * k);
                frond.QuadTo(new SKPoint(top.X + dx * 0.45f * k, top.Y - (dy + 6) * k), top);
                Outlined(c, frond, leaf, o * 0.8f);
            }
        }

        public static void Pyramid(SKCanvas c, SKPoint b, float k, SKColor sand)
        {
            float o = O(k);
            Shadow(c, b, k, 120);
            using (var lit = Poly(b, k, (-120, 0), (20, 0), (0, 130))) Outlined(c, lit, Shade(sand, 0.12f), o);
            // Both faces share the edge from (20, 0) to the peak at (0, 130), which must match for
            // the sides to meet without a gap.
            using (var dark = Poly(b, k, (20, 0), (110, 0), (0, 130))) Outlined(c, dark, Shade(sand, -0.2f), o);
            using var steps = Stroke(Shade(sand, -0.3f), 2.5f * k);
            for (float y = 22; y < 120; y += 22)
            {
                // The lines narrow with the lit face: both ends shrink by 1 - y / 130. At y = 22
                // that is about 0.83, so the line runs from -99.7 to 16.6.
                float half = 120 * (1 - y / 130f);
                c.DrawLine(At(b, k, -half, y), At(b, k, 20 * (1 - y / 130f), y), steps);
            }
            using (var door = Poly(b, k, (-12, 0), (8, 0), (8, 22), (-2, 30), (-12, 22))) Outlined(c, door, Palette.Outline, o * 0.5f);
        }

        public static void Skull(SKCanvas c, SKPoint b, float k, float size)
        {
            // The shape is laid out for a size of 30, and s scales it on top of k: a size of 24
            // gives 0.8, so the head's top comes to 32 * 0.8 = 25.6.
            float o = O(k) * 0.8f, s = size / 30f;
            using (var head = Circles(b, k, (0, 18 * s, 14 * s))) Outlined(c, head, Palette.Cream, o);
            // Overlaps the head, which begins at 4 s, and is painted after it so that the jaw
            // covers the head's lower outline.
            using (var jaw = Poly(b, k, (-8 * s, 0), (8 * s, 0), (8 * s, 10 * s), (-8 * s, 10 * s))) Outlined(c, jaw, Palette.Cream, o);
            using var eye = Fill(Palette.Outline);
            c.DrawCircle(At(b, k, -5 * s, 18 * s), 4 * s * k, eye);
            c.DrawCircle(At(b, k, 5 * s, 18 * s), 4 * s * k, eye);
        }

        public static void Bones(SKCanvas c, SKPoint b, float k)
        {
            using var outline = Stroke(Palette.Outline, 9 * k);
            using var bone = Stroke(Palette.Cream, 5 * k);
            foreach (var (x0, y0, x1, y1) in new[] { (-22f, 2f, 20f, 14f), (-16f, 14f, 22f, 0f) })
            {
                // Outline and fill are drawn bone by bone, so the second keeps its dark border
                // where it crosses over the first.
                c.DrawLine(At(b, k, x0, y0), At(b, k, x1, y1), outline);
                c.DrawLine(At(b, k, x0, y0), At(b, k, x1, y1), bone);
            }
        }

        public static void DeadTree(SKCanvas c, SKPoint b, float k, SKColor bark)
        {
            Shadow(c, b, k, 30);
            using var outline = Stroke(Palette.Outline, 14 * k);
            using var wood = Stroke(bark, 8 * k);
            var branches = new[]
            {
                (0f, 0f, 0f, 70f), (0f, 50f, -26f, 78f), (0f, 40f, 24f, 64f), (0f, 70f, 10f, 96f), (-26f, 78f, -34f, 92f), (24f, 64f, 36f, 70f),
            };
            // All the dark strokes come before all the wood, unlike in Bones. The bark then runs
            // on through each fork, where drawing branch by branch would leave outlines across the
            // joints.
            foreach (var paint in new[] { outline, wood })
                foreach (var (x0, y0, x1, y1) in branches)
                    c.DrawLine(At(b, k, x0, y0), At(b, k, x1, y1), paint);
        }

        public static void Reeds(SKCanvas c, SKPoint b, float k, SKColor stem)
        {
            using var outline = Stroke(Palette.Outline, 6 * k);
            using var green = Stroke(stem, 3 * k);
            foreach (var dx in new[] { -12f, -4f, 5f, 13f })
            {
                // The stems spread and grow with dx: -4 ends at (-6.4, 36) and 13 at (20.8, 53).
                var top = At(b, k, dx * 1.6f, 40 + dx);
                c.DrawLine(At(b, k, dx, 0), top, outline);
                c.DrawLine(At(b, k, dx, 0), top, green);
            }
            using var head = Fill(Palette.WoodDark);
            // The two heads are placed by hand on the tips of the second and fourth stems, so they
            // need moving if the dx values or the formula change.
            c.DrawOval(At(b, k, -6.4f, 44), new SKSize(3.5f * k, 8 * k), head);
            c.DrawOval(At(b, k, 20.8f, 56), new SKSize(3.5f * k, 8 * k), head);
        }

        public static void Mushroom(SKCanvas c, SKPoint b, float k, SKColor cap)
        {
            float o = O(k) * 0.8f;
            using (var stem = Poly(b, k, (-5, 0), (5, 0), (4, 16), (-4, 16))) Outlined(c, stem, Palette.Cream, o);
            using (var top = new SKPath())
            {
                // The oval spans from 2 to 30 above the ground and its upper half is taken, so the
                // cap's flat edge lies at 16, exactly where the stem ends. Close draws that edge.
                top.AddArc(SKRect.Create(At(b, k, -16, 30), new SKSize(32 * k, 28 * k)), 180, 180);
                top.Close();
                Outlined(c, top, cap, o);
            }
            using var spot = Fill(Palette.Cream);
            c.DrawCircle(At(b, k, -5, 22), 2.6f * k, spot);
            c.DrawCircle(At(b, k, 6, 24), 2.2f * k, spot);
        }

        public static void Tombstone(SKCanvas c, SKPoint b, float k, SKColor stone)
        {
            float o = O(k);
            Shadow(c, b, k, 22);
            using var p = new SKPath();
            p.MoveTo(At(b, k, -16, 0));
            p.LineTo(At(b, k, -16, 30));
            // The oval's middle is at 30, the height the left side has just reached, so the arc
            // continues from there to (16, 30). Passing false keeps it in the same contour.
            p.ArcTo(SKRect.Create(At(b, k, -16, 46), new SKSize(32 * k, 32 * k)), 180, 180, false);
            p.LineTo(At(b, k, 16, 0));
            p.Close();
            Outlined(c, p, stone, o);
            using var cross = Stroke(Shade(stone, -0.35f), 3 * k);
            c.DrawLine(At(b, k, 0, 14), At(b, k, 0, 36), cross);
            c.DrawLine(At(b, k, -7, 29), At(b, k, 7, 29), cross);
        }

        public static void Lantern(SKCanvas c, SKPoint b, float k)
        {
            float o = O(k) * 0.8f;
            var light = At(b, k, 0, 58);
            // The glow comes first, so the pole and the lit box stay crisp in front of it. Its
            // centre at 58 is close to the middle of the box, which spans 48 to 66.
            Glow(c, light.X, light.Y, 70 * k, new SKColor(0xFF, 0xC8, 0x60, 120));
            using (var pole = Stroke(Palette.Outline, 5 * k)) c.DrawLine(b, At(b, k, 0, 70), pole);
            using (var box = Poly(b, k, (-9, 48), (9, 48), (9, 66), (-9, 66))) Outlined(c, box, new SKColor(0xFF, 0xD8, 0x7A), o);
            using (var top = Poly(b, k, (-12, 66), (12, 66), (0, 76))) Outlined(c, top, Palette.StoneDark, o);
        }

        public static void Torch(SKCanvas c, SKPoint b, float k)
        {
            float o = O(k) * 0.8f;
            var flame = At(b, k, 0, 62);
            Glow(c, flame.X, flame.Y, 60 * k, new SKColor(0xFF, 0x9A, 0x40, 140));
            using (var post = Poly(b, k, (-4, 0), (4, 0), (4, 52), (-4, 52))) Outlined(c, post, Palette.Wood, o);
            // The cup begins at 48 and so hides the post's top at 52.
            using (var cup = Poly(b, k, (-10, 56), (10, 56), (6, 48), (-6, 48))) Outlined(c, cup, Palette.StoneDark, o);
            Flame(c, flame.X, flame.Y, 9 * k, 24 * k, new SKColor(0xF2, 0x6A, 0x1E), o);
            // The smaller, paler flame shares the position of the first and must follow it; an
            // outline of 0 keeps the two reading as one fire.
            Flame(c, flame.X, flame.Y, 5 * k, 14 * k, new SKColor(0xFF, 0xD0, 0x50), 0);
        }

        public static void Volcano(SKCanvas c, SKPoint b, float k)
        {
            float o = O(k);
            Shadow(c, b, k, 170);
            var crater = At(b, k, 0, 170);
            // Drawn before the cone, so that the lower part of the glow is hidden and the light
            // seems to come out of the crater.
            Glow(c, crater.X, crater.Y, 150 * k, new SKColor(0xFF, 0x6A, 0x20, 110));
            using (var cone = Poly(b, k, (-180, 0), (180, 0), (44, 170), (-44, 170))) Outlined(c, cone, new SKColor(0x4A, 0x3C, 0x38), o);
            // Shading covers the right part of the cone and is filled without an outline, so that
            // no line splits the mountain. Its corners at 180 and 44 must match the cone's.
            using (var side = Poly(b, k, (20, 0), (180, 0), (44, 170))) { using var shade = Fill(new SKColor(0x3A, 0x2E, 0x2C)); c.DrawPath(side, shade); }
            using (var lava = Poly(b, k, (-44, 170), (44, 170), (20, 150), (30, 90), (6, 30), (-4, 100), (-24, 146))) Outlined(c, lava, new SKColor(0xF2, 0x6A, 0x1E), o * 0.7f);
            // The hot core keeps within the lava's shape and stops at 70, while the lava runs down
            // to 30, so that a darker border is left around it.
            using (var heart = Poly(b, k, (-30, 168), (30, 168), (12, 152), (14, 110), (2, 70), (-6, 118), (-16, 150))) { using var hot = Fill(new SKColor(0xFF, 0xC8, 0x50)); c.DrawPath(heart, hot); }
            // The lowest puff reaches down to 174, just above the crater's rim at 170, and the
            // highest up to 318, so the sprite is nearly twice as tall as the cone.
            using var smoke = Circles(b, k, (-20, 200, 26), (10, 226, 30), (-6, 262, 34), (30, 290, 28));
            Outlined(c, smoke, new SKColor(0x8A, 0x80, 0x7C, 220), o * 0.6f);
        }

        /// <summary>The mouth of the monster's cave: a dark arch in a rock with two glowing eyes.</summary>
        public static void Cave(SKCanvas c, SKPoint b, float k, float size)
        {
            // Offsets are laid out for a size of 200, and s brings them to the size asked for; k
            // still turns them into pixels. A size of 120 gives s = 0.6.
            float o = O(k), s = size / 200f;
            Shadow(c, b, k, 190 * s);
            using (var hill = Poly(b, k, (-200 * s, 0), (-170 * s, 110 * s), (-90 * s, 190 * s), (20 * s, 210 * s), (130 * s, 170 * s), (200 * s, 70 * s), (210 * s, 0)))
                Outlined(c, hill, new SKColor(0x4E, 0x44, 0x52), o);
            using (var mouth = new SKPath())
            {
                mouth.MoveTo(At(b, k, -90 * s, 0));
                // A cubic curve with both control points at 150 peaks at three quarters of that,
                // so the mouth is about 112 s high.
                mouth.CubicTo(At(b, k, -90 * s, 150 * s), At(b, k, 90 * s, 150 * s), At(b, k, 90 * s, 0));
                mouth.Close();
                Outlined(c, mouth, new SKColor(0x14, 0x0C, 0x14), o);
            }
            foreach (var x in new[] { -30f, 30f })
            {
                var eye = At(b, k, x * s, 70 * s);
                Glow(c, eye.X, eye.Y, 30 * s * k, new SKColor(0xFF, 0x40, 0x20, 170));
                using var iris = Fill(new SKColor(0xFF, 0xD0, 0x40));
                c.DrawOval(eye, new SKSize(10 * s * k, 6 * s * k), iris);
            }
            using var teeth = Fill(Palette.Cream);
            for (int i = 0; i < 6; i++)
            {
                float x = (-70 + i * 28) * s;
                // The teeth hang from the arch: the root drops by 0.35 of the distance from the
                // middle, so at x = 14 s it sits at about 107 s and at 70 s at 87.5 s. Each tooth
                // is 22 s long and points down.
                using var tooth = Poly(b, k, (x - 8 * s, 112 * s - MathF.Abs(x) * 0.35f), (x + 8 * s, 112 * s - MathF.Abs(x) * 0.35f), (x, 90 * s - MathF.Abs(x) * 0.35f));
                c.DrawPath(tooth, teeth);
            }
        }

        public static void Spikes(SKCanvas c, SKPoint b, float k, SKColor rock)
        {
            float o = O(k);
            Shadow(c, b, k, 36);
            // The spikes are painted from left to right, each overlapping the one before it at the
            // foot. Their tips sit 2 to the right of the middle, which makes them lean slightly.
            foreach (var (x, h) in new[] { (-18f, 50f), (6f, 72f), (24f, 40f) })
            {
                using var spike = Poly(b, k, (x - 14, 0), (x + 14, 0), (x + 2, h));
                Outlined(c, spike, rock, o);
            }
        }

        public static void Tent(SKCanvas c, SKPoint b, float k, SKColor cloth)
        {
            float o = O(k);
            Shadow(c, b, k, 56);
            using (var body = Poly(b, k, (-54, 0), (54, 0), (0, 76))) Outlined(c, body, cloth, o);
            // The opening is a dark triangle filled with the outline colour, painted over the
            // cloth.
            using (var flap = Poly(b, k, (-14, 0), (14, 0), (0, 40))) Outlined(c, flap, Palette.Outline, o * 0.5f);
            using var pole = Stroke(Palette.Outline, 3 * k);
            c.DrawLine(At(b, k, 0, 76), At(b, k, 0, 92), pole);
        }

        public static void Snowman(SKCanvas c, SKPoint b, float k)
        {
            float o = O(k);
            Shadow(c, b, k, 26);
            // The balls span 0 to 44 and 40 to 72; the overlap of 4 lets the union join them under
            // one outline.
            using (var body = Circles(b, k, (0, 22, 22), (0, 56, 16))) Outlined(c, body, Palette.Cream, o);
            using (var nose = Poly(b, k, (0, 58), (0, 54), (14, 55))) Outlined(c, nose, new SKColor(0xF0, 0x8A, 0x2E), o * 0.5f);
            using var coal = Fill(Palette.Outline);
            c.DrawCircle(At(b, k, -5, 62), 2.5f * k, coal);
            c.DrawCircle(At(b, k, 5, 62), 2.5f * k, coal);
            // The brim at 70 lies below the head's top at 72, so the hat has to be drawn after the
            // body to sit on it without a gap.
            using (var hat = Poly(b, k, (-13, 70), (13, 70), (9, 88), (-9, 88))) Outlined(c, hat, Palette.Outline, o * 0.5f);
        }
    }
}
