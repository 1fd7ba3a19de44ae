/*
 * Describes the ten map regions as data: three ground colours and two callbacks each, one for what
 * lies beneath the road and one for what stands on the land. MapSection runs Under before it draws
 * the road and Over after the bridges, so a helper's place in the picture depends on which
 * callback calls it. Helpers such as Pond, Plaza and Dunes paint at once, while Landmark claims
 * space and hands a MapThings drawing to the painter for later. Space is shared through the
 * painter's Free and Reserve, so landmarks are placed before the scattered things that fill the
 * rest.
 */
using SkiaSharp;
using static Longbow.Desktop.ArtKit;

namespace Longbow.Desktop;

public static partial class ArtLibrary
{
    /// <summary>
    /// One region of the campaign map: its ground, what lies under the road (water, lava, which the road
    /// bridges) and what stands on the land. Landmarks take the open spots between the road's loops.
    /// </summary>
    sealed record MapTheme(SKColor Ground, SKColor Patch, SKColor Speckle, Func<MapPainter, SKPath[]> Under, Action<MapPainter> Over);

    // Open ground between the road's loops in every section, in section pixels.
    static readonly (float x, float y) SpotA = (-560, -330), SpotB = (-300, 420), SpotC = (680, 420), SpotD = (-20, -360), SpotE = (620, 10), SpotF = (-620, 30);

    /// <summary>
    /// MapSection calls Under and loops over its result without a null check, so regions with
    /// nothing beneath the road still need a function that returns an empty array.
    /// </summary>
    static SKPath[] NothingUnder(MapPainter p) => Array.Empty<SKPath>();

    static readonly SKColor Leaf = new(0x5E, 0x9E, 0x35), LeafDark = new(0x3F, 0x77, 0x2C), PineGreen = new(0x2F, 0x6B, 0x3E);
    static readonly SKColor WaterDeep = new(0x3A, 0x7E, 0xC0), WaterShallow = new(0x6C, 0xB4, 0xE4), Foam = new(0xE8, 0xF6, 0xFF);

    /// <summary>
    /// The order of the entries is the order of the sections: an entry's index matches its sprite's
    /// place in SectionSprites. Neighbouring sections read each other's Ground, and the caps use
    /// the first and last entries, so moving or recolouring an entry changes more than its own
    /// section.
    /// </summary>
    static readonly MapTheme[] MapThemes =
    {
        // Meadow: farms and flowers where the journey starts.
        new(new(0x7D, 0xB8, 0x4A), new(0x8C, 0xC6, 0x57), new(0x5E, 0x9A, 0x36), NothingUnder, p =>
        {
            Flowers(p, 140);
            Landmark(p, SpotA, 90, (c, b, k) => MapThings.Windmill(p.C, b, k));
            Landmark(p, SpotD, 70, (c, b, k) => MapThings.House(p.C, b, k, Palette.Cream, Palette.Red));
            // The offset of 150 and 40 puts this house about 155 from the first one, more than the
            // two radii of 70 and 60 together, so their claimed circles stay apart.
            Landmark(p, (SpotD.x + 150, SpotD.y + 40), 60, (c, b, k) => MapThings.House(p.C, b, k, Palette.Cream, new SKColor(0x9A, 0x5A, 0x32)));
            Landmark(p, (SpotC.x, SpotC.y - 10), 70, (c, b, k) => MapThings.Fence(p.C, b, k, 6));
            // Scattering comes after the landmarks, so that their space is already claimed when
            // the trees look for places.
            p.Scatter(14, 40, (b, k, r) => MapThings.Tree(p.C, b, k, Leaf, r));
            // Next(2) gives 0 or 1, so about half the bushes carry berries; null makes Bush stop
            // before it draws them.
            p.Scatter(12, 30, (b, k, r) => MapThings.Bush(p.C, b, k, LeafDark, r.Next(2) == 0 ? Palette.Red : null));
            p.Scatter(4, 30, (b, k, r) => MapThings.Rock(p.C, b, k, Palette.Stone, false, r));
        }),
        // Forest: deep woods, mushrooms and a woodcutter's camp.
        new(new(0x4F, 0x8A, 0x3A), new(0x5C, 0x9A, 0x44), new(0x3F, 0x73, 0x30), NothingUnder, p =>
        {
            Landmark(p, SpotC, 70, (c, b, k) => MapThings.House(p.C, b, k, Palette.WoodLight, Palette.WoodDark));
            Landmark(p, SpotA, 60, (c, b, k) => MapThings.Tent(p.C, b, k, new SKColor(0xC8, 0x8A, 0x4A)));
            // Next(3) is 0 about one time in three, so roughly a third of the trees get the
            // lighter leaf and the rest the dark one.
            p.Scatter(34, 40, (b, k, r) => MapThings.Tree(p.C, b, k, r.Next(3) == 0 ? Leaf : LeafDark, r));
            p.Scatter(24, 34, (b, k, r) => MapThings.Pine(p.C, b, k, PineGreen, false));
            p.Scatter(14, 14, (b, k, r) => MapThings.Mushroom(p.C, b, k, Palette.Red));
            p.Scatter(6, 28, (b, k, r) => MapThings.Bush(p.C, b, k, Leaf, null));
        }),
        // River: the road crosses the water on a wooden bridge.
        new(new(0x78, 0xB0, 0x4A), new(0x86, 0xBE, 0x54), new(0x5A, 0x92, 0x36), p =>
        {
            var river = p.Band(130, (-330, 640), (-290, 330), (-390, 80), (-300, -190), (-350, -640));
            p.Water(river, WaterDeep, WaterShallow, Foam);
            // The pond's result is dropped because Pond draws just where the road does not run, so
            // there is nothing to bridge. The river crosses the road and has to be returned.
            Pond(p, SpotE, 90);
            return new[] { river };
        }, p =>
        {
            Flowers(p, 60);
            Landmark(p, SpotD, 70, (c, b, k) => MapThings.House(p.C, b, k, Palette.Cream, Palette.Blue));
            p.Scatter(12, 16, (b, k, r) => MapThings.Reeds(p.C, b, k, Leaf));
            p.Scatter(16, 40, (b, k, r) => MapThings.Tree(p.C, b, k, Leaf, r));
            p.Scatter(8, 30, (b, k, r) => MapThings.Bush(p.C, b, k, LeafDark, null));
            p.Scatter(6, 30, (b, k, r) => MapThings.Rock(p.C, b, k, Palette.Stone, false, r));
        }),
        // Castle walls: towers, battlements and an army's tents.
        new(new(0x8C, 0xA8, 0x58), new(0xA8, 0xA2, 0x92), new(0x70, 0x8A, 0x44), p =>
        {
            // Paving is painted from Under so that the road and the buildings come out on top of
            // it. It needs no bridge, hence the empty array.
            Plaza(p, SpotA, 150);
            Plaza(p, SpotC, 130);
            return Array.Empty<SKPath>();
        }, p =>
        {
            var stone = new SKColor(0xB0, 0xA8, 0x9C);
            // The wall is drawn first and shifted left by 95, so its 120 length runs from -155 to
            // -35 and its end tucks behind the tower, whose body starts at -36.
            Landmark(p, SpotA, 120, (c, b, k) => { MapThings.Wall(p.C, new SKPoint(b.X - 95 * k, b.Y - 6 * k), k, 120, stone); MapThings.Tower(p.C, b, k, stone, Palette.Red, Palette.Gold); });
            // Here the wall comes second and passes in front: it reaches 65 to the right, while
            // the tower's body at +90 starts at 54.
            Landmark(p, SpotC, 110, (c, b, k) => { MapThings.Tower(p.C, new SKPoint(b.X + 90 * k, b.Y), k, stone, Palette.Blue, Palette.Red); MapThings.Wall(p.C, b, k, 130, stone); });
            Landmark(p, SpotB, 80, (c, b, k) => MapThings.Wall(p.C, b, k, 150, stone));
            Landmark(p, SpotD, 60, (c, b, k) => MapThings.Tent(p.C, b, k, Palette.Red));
            Landmark(p, (SpotD.x + 130, SpotD.y + 20), 50, (c, b, k) => MapThings.Tent(p.C, b, k, Palette.Cream));
            p.Scatter(10, 40, (b, k, r) => MapThings.Tree(p.C, b, k, Leaf, r));
            p.Scatter(8, 30, (b, k, r) => MapThings.Rock(p.C, b, k, Palette.Stone, false, r));
        }),
        // Snow: pines under snow and a frozen pond.
        new(new(0xE6, 0xEE, 0xF2), new(0xD2, 0xDE, 0xE8), new(0xBC, 0xCC, 0xD8), p =>
        {
            var ice = Pond(p, SpotF, 110, new SKColor(0xA8, 0xD4, 0xF0), new SKColor(0xCC, 0xEA, 0xFA), Palette.Cream);
            // Pond gives null when the spot is taken. An empty array is returned then, so the
            // bridge loop does not meet a null path.
            return ice == null ? Array.Empty<SKPath>() : new[] { ice };
        }, p =>
        {
            Landmark(p, SpotD, 40, (c, b, k) => MapThings.Snowman(p.C, b, k));
            Landmark(p, SpotC, 70, (c, b, k) => MapThings.House(p.C, b, k, Palette.WoodLight, Palette.Cream));
            p.Scatter(30, 34, (b, k, r) => MapThings.Pine(p.C, b, k, PineGreen, true));
            p.Scatter(10, 30, (b, k, r) => MapThings.Rock(p.C, b, k, Palette.Stone, true, r));
        }),
        // Desert: dunes, an oasis and an old pyramid.
        new(new(0xE2, 0xC2, 0x7A), new(0xD6, 0xB0, 0x66), new(0xC8, 0x9E, 0x58), p =>
        {
            // The dune lines claim no space, so they are painted before the pond, which then
            // covers those that cross it.
            Dunes(p, new SKColor(0xC4, 0x9A, 0x52), 26);
            Pond(p, SpotC, 80);
            return Array.Empty<SKPath>();
        }, p =>
        {
            Landmark(p, (SpotA.x, SpotA.y - 40), 130, (c, b, k) => MapThings.Pyramid(p.C, b, k, new SKColor(0xE8, 0xC8, 0x80)));
            // The palms stand either side of the pond's spot. Landmark does not ask whether the
            // pond was drawn, so they appear even when the spot was refused.
            Landmark(p, (SpotC.x + 90, SpotC.y - 40), 40, (c, b, k) => MapThings.Palm(p.C, b, k, Leaf));
            Landmark(p, (SpotC.x - 100, SpotC.y - 50), 40, (c, b, k) => MapThings.Palm(p.C, b, k, LeafDark));
            p.Scatter(14, 30, (b, k, r) => MapThings.Cactus(p.C, b, k, new SKColor(0x5E, 0x9A, 0x4A)));
            p.Scatter(5, 16, (b, k, r) => MapThings.Skull(p.C, b, k, 24));
            p.Scatter(8, 30, (b, k, r) => MapThings.Rock(p.C, b, k, new SKColor(0xB8, 0x92, 0x62), false, r));
        }),
        // Swamp: murky pools, reeds and dead trees.
        new(new(0x6B, 0x7A, 0x45), new(0x5A, 0x6A, 0x3A), new(0x4E, 0x5E, 0x34), p =>
        {
            var murk = (deep: new SKColor(0x3E, 0x5A, 0x48), shallow: new SKColor(0x56, 0x70, 0x5A), glint: new SKColor(0x9A, 0xB8, 0x8A));
            // SpotC is left without a pool. The pattern match skips spots where Pond gave null, so
            // lily pads are laid just on pools that were painted.
            foreach (var spot in new[] { SpotA, SpotB, SpotD, SpotE, SpotF })
                if (Pond(p, spot, 95, murk.deep, murk.shallow, murk.glint) is { } pond) LilyPads(p, pond);
            return Array.Empty<SKPath>();
        }, p =>
        {
            p.Scatter(16, 16, (b, k, r) => MapThings.Reeds(p.C, b, k, new SKColor(0x7A, 0x94, 0x4A)));
            p.Scatter(12, 30, (b, k, r) => MapThings.DeadTree(p.C, b, k, new SKColor(0x5A, 0x48, 0x3A)));
            p.Scatter(10, 14, (b, k, r) => MapThings.Mushroom(p.C, b, k, new SKColor(0x8A, 0x5A, 0xA8)));
            p.Scatter(8, 28, (b, k, r) => MapThings.Bush(p.C, b, k, new SKColor(0x4A, 0x5E, 0x30), null));
        }),
        // Volcano: basalt, lava that the road bridges and a smoking mountain.
        new(new(0x5A, 0x4A, 0x44), new(0x4A, 0x3C, 0x38), new(0x6E, 0x5A, 0x50), p =>
        {
            // The lava flow is returned so that the road gets a bridge over it. The small pool at
            // SpotF uses the same colours and needs none, as Pond keeps clear of the road.
            var lava = p.Band(110, (230, 640), (250, 330), (200, 100), (120, -200), (100, -640));
            p.Water(lava, new SKColor(0xE8, 0x50, 0x18), new SKColor(0xFF, 0xA0, 0x30), new SKColor(0xFF, 0xE0, 0x80));
            Pond(p, SpotF, 70, new SKColor(0xE8, 0x50, 0x18), new SKColor(0xFF, 0xA0, 0x30), new SKColor(0xFF, 0xE0, 0x80));
            return new[] { lava };
        }, p =>
        {
            Landmark(p, (SpotA.x, SpotA.y - 60), 170, (c, b, k) => MapThings.Volcano(p.C, b, k));
            p.Scatter(14, 34, (b, k, r) => MapThings.Spikes(p.C, b, k, new SKColor(0x3A, 0x30, 0x2E)));
            p.Scatter(10, 30, (b, k, r) => MapThings.Rock(p.C, b, k, new SKColor(0x6A, 0x5A, 0x54), false, r));
            p.Scatter(6, 30, (b, k, r) => MapThings.DeadTree(p.C, b, k, new SKColor(0x3A, 0x2E, 0x2A)));
            p.Scatter(4, 16, (b, k, r) => MapThings.Skull(p.C, b, k, 24));
        }),
        // Night: a haunted wood with a graveyard, lit by lanterns and fireflies.
        new(new(0x2E, 0x4A, 0x3A), new(0x28, 0x40, 0x30), new(0x3C, 0x5C, 0x48), p =>
        {
            MoonGlow(p);
            return Array.Empty<SKPath>();
        }, p =>
        {
            var stone = new SKColor(0x8A, 0x90, 0x98);
            foreach (var spot in new[] { SpotA, SpotD })
                for (int i = 0; i < 5; i++)
                {
                    // Five graves stand 60 apart, from 120 left to 120 right of the spot, and the
                    // second and fourth are moved by 50 in y so the row looks uneven.
                    var at = (x: spot.x - 120 + i * 60, y: spot.y + (i % 2) * 50);
                    // Landmark claims space without asking, so the check is made here; a grave
                    // whose place is taken is left out.
                    if (p.Free(at.x, at.y, 20)) Landmark(p, at, 20, (c, b, k) => MapThings.Tombstone(p.C, b, k, stone));
                }
            Landmark(p, SpotC, 70, (c, b, k) => MapThings.House(p.C, b, k, new SKColor(0x6A, 0x60, 0x70), new SKColor(0x3A, 0x2E, 0x44)));
            Lanterns(p);
            p.Scatter(24, 34, (b, k, r) => MapThings.Pine(p.C, b, k, new SKColor(0x1E, 0x3A, 0x2C), false));
            p.Scatter(10, 30, (b, k, r) => MapThings.DeadTree(p.C, b, k, new SKColor(0x3A, 0x36, 0x40)));
            // Fireflies paint on the canvas at once, so the things held for DrawStanding are drawn
            // over their glow.
            Fireflies(p, 40);
        }),
        // The monster's lair: bones, spikes and torches on the way to its cave.
        new(new(0x4A, 0x3F, 0x4E), new(0x3E, 0x34, 0x42), new(0x5A, 0x4E, 0x60), NothingUnder, p =>
        {
            // With a size of 120 the cave's scale is 0.6, so it reaches 120 to the left and 126 to
            // the right, inside the claimed 130.
            Landmark(p, (SpotA.x, SpotA.y - 50), 130, (c, b, k) => MapThings.Cave(p.C, b, k, 120));
            Lanterns(p, torches: true);
            p.Scatter(16, 34, (b, k, r) => MapThings.Spikes(p.C, b, k, new SKColor(0x30, 0x28, 0x34)));
            p.Scatter(12, 22, (b, k, r) => MapThings.Bones(p.C, b, k));
            p.Scatter(8, 16, (b, k, r) => MapThings.Skull(p.C, b, k, 26));
            p.Scatter(8, 30, (b, k, r) => MapThings.DeadTree(p.C, b, k, new SKColor(0x2E, 0x26, 0x30)));
        }),
    };

    /// <summary>
    /// Claims a circle and passes on a drawing to be made later. It does not call Free, so it
    /// overrides earlier claims; a caller that must not overlap has to check first, as the graves
    /// and Lanterns do. The painter supplies the base point in pixels and the scale k when the
    /// drawing runs.
    /// </summary>
    static void Landmark(MapPainter p, (float x, float y) spot, float radius, Action<SKCanvas, SKPoint, float> draw)
    {
        p.Reserve(spot.x, spot.y, radius);
        p.Stand(spot.x, spot.y, (b, k) => draw(p.C, b, k));
    }

    /// <summary>
    /// Splits the count between three colours with whole-number division, so 140 gives 46 of each
    /// and 138 in all, and a count below 3 gives none.
    /// </summary>
    static void Flowers(MapPainter p, int count)
    {
        foreach (var colour in new[] { Palette.Cream, Palette.Gold, new SKColor(0xE8, 0x7A, 0xA8) })
            p.Speckles(colour, count / 3, 4, dots: true);
    }

    /// <summary>A pond (or pool of lava) at a spot, when the spot is clear of the road; its shape, or null.</summary>
    static SKPath? Pond(MapPainter p, (float x, float y) spot, float r, SKColor? deep = null, SKColor? shallow = null, SKColor? glints = null)
    {
        // The check must come before the claim, or the pond would find its own spot taken.
        if (!p.Free(spot.x, spot.y, r)) return null;
        p.Reserve(spot.x, spot.y, r);
        // The outline's points are all multiples of r and reach past the claimed circle: for r =
        // 90 they run from 117 left to 126 right of the spot.
        var pond = p.Blob((spot.x - r * 1.3f, spot.y), (spot.x - r * 0.6f, spot.y + r * 0.8f), (spot.x + r * 0.7f, spot.y + r * 0.7f),
            (spot.x + r * 1.4f, spot.y - r * 0.1f), (spot.x + r * 0.5f, spot.y - r * 0.8f), (spot.x - r * 0.7f, spot.y - r * 0.7f));
        // Colours left out fall back to the blue water set one by one, so lava, ice and murk are
        // made by passing all three.
        p.Water(pond, deep ?? WaterDeep, shallow ?? WaterShallow, glints ?? Foam);
        // The path is handed back undisposed, because LilyPads reads its bounds and MapSection may
        // build a bridge on it.
        return pond;
    }

    static void LilyPads(MapPainter p, SKPath pond)
    {
        // Bounds are already in output pixels, so they are used as they are, while the pad's own
        // measures go through S to be scaled.
        var b = pond.Bounds;
        using var pad = Fill(new SKColor(0x6A, 0x9A, 0x4A));
        using var edge = Stroke(Palette.Outline, p.S(2.5f));
        for (int i = 0; i < 5; i++)
        {
            // Offsets of up to 0.3 of the width and 0.25 of the height keep pad centres around the
            // middle. Nothing clips them, so wider ranges could put pads on the bank.
            var at = new SKPoint(b.MidX + (p.Range(-0.3f, 0.3f)) * b.Width, b.MidY + p.Range(-0.25f, 0.25f) * b.Height);
            var rect = SKRect.Create(at.X - p.S(12), at.Y - p.S(7), p.S(24), p.S(14));
            // The arc starts at 20 degrees and sweeps 320 through the centre, which leaves a 40
            // degree notch open to the right, as in a lily leaf.
            p.C.DrawArc(rect, 20, 320, true, pad);
            p.C.DrawArc(rect, 20, 320, true, edge);
        }
    }

    /// <summary>Stone paving under the castle's buildings.</summary>
    static void Plaza(MapPainter p, (float x, float y) spot, float r)
    {
        using var blob = p.Blob((spot.x - r * 1.4f, spot.y), (spot.x - r * 0.5f, spot.y + r * 0.7f), (spot.x + r * 0.9f, spot.y + r * 0.6f),
            (spot.x + r * 1.5f, spot.y), (spot.x + r * 0.6f, spot.y - r * 0.7f), (spot.x - r * 0.8f, spot.y - r * 0.6f));
        Outlined(p.C, blob, new SKColor(0xA8, 0xA2, 0x92), p.Line * 0.7f);
        // The joints run over the whole bounding box, so they are clipped to the paving's shape.
        // Restore has to follow, or the clip would stay on the canvas and cut off what the painter
        // draws next.
        p.C.Save();
        p.C.ClipPath(blob, antialias: true);
        using var joints = Stroke(new SKColor(0x8A, 0x84, 0x76), p.S(2.5f));
        var b = blob.Bounds;
        float step = p.S(26);
        for (float y = b.Top; y < b.Bottom; y += step)
        {
            p.C.DrawLine(b.Left, y, b.Right, y, joints);
            // Odd rows are shifted by half a step, 13 canvas pixels, so that upright joints do not
            // line up from row to row. Within a row they are 1.6 steps, about 41.6, apart.
            float shift = ((int)((y - b.Top) / step) % 2) * step / 2;
            for (float x = b.Left + shift; x < b.Right; x += step * 1.6f) p.C.DrawLine(x, y, x, y + step, joints);
        }
        p.C.Restore();
    }

    static void Dunes(MapPainter p, SKColor line, int count)
    {
        using var paint = Stroke(line, p.S(4));
        for (int i = 0; i < count; i++)
        {
            // The centre stays 100 from the sides and half the length is at most 80, so a dune's
            // ends keep at least 20 inside the section.
            float x = p.Range(-p.HalfW + 100, p.HalfW - 100), y = p.Range(-p.HalfH, p.HalfH), len = p.Range(80, 160);
            var a = p.P(x - len / 2, y);
            // A quadratic curve passes halfway to its control point, so a dune 100 long bends by
            // about 9, half of the 18 set here.
            var m = p.P(x, y + len * 0.18f);
            var e = p.P(x + len / 2, y);
            using var arc = new SKPath();
            arc.MoveTo(a);
            arc.QuadTo(m, e);
            p.C.DrawPath(arc, paint);
        }
    }

    /// <summary>
    /// Painted from Under, so the road and the trees lie over the light. It claims no space, which
    /// leaves SpotB open for scattered things.
    /// </summary>
    static void MoonGlow(MapPainter p)
    {
        var at = p.P(SpotB.x, SpotB.y);
        Glow(p.C, at.X, at.Y, p.S(420), new SKColor(0x9C, 0xC0, 0xE0, 70));
    }

    static void Fireflies(MapPainter p, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // The margins of 30 and 20 are larger than the glow's 14, so a light near the edge is
            // not cut off at the seam with the next section.
            var at = p.P(p.Range(-p.HalfW + 30, p.HalfW - 30), p.Range(-p.HalfH + 20, p.HalfH - 20));
            Glow(p.C, at.X, at.Y, p.S(14), new SKColor(0xE8, 0xFF, 0x90, 170));
        }
    }

    /// <summary>Lights beside the road, next to every other button.</summary>
    static void Lanterns(MapPainter p, bool torches = false)
    {
        var spots = MapPainter.ButtonSpots();
        for (int i = 0; i < spots.Length; i += 2)
        {
            var (x, y) = spots[i];
            // The side at +175 is tried first, then -175, and the break stops after one light. If
            // both places are taken, the button goes without.
            foreach (var dx in new[] { 175f, -175f })
            {
                if (!p.Free(x + dx, y + 30, 18)) continue;
                // The radius of 18 is the one passed to Free above; the two should change
                // together, or the light claims space that was not checked.
                Landmark(p, (x + dx, y + 30), 18, (c, b, k) => { if (torches) MapThings.Torch(p.C, b, k); else MapThings.Lantern(p.C, b, k); });
                break;
            }
        }
    }
}
