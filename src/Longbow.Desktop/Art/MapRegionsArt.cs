/*
 * Registers the campaign map's drawing callbacks by sprite name and paints its sections, the two
 * road caps, the button parts and the wooden table. A callback receives a canvas and the sprite's
 * width and height. Sections and caps go through a MapPainter with a fixed seed, in one order:
 * ground, planned road, speckles, drawn road, standing things. MapSection picks its theme from
 * MapThemes by index, and the caps borrow the first and last theme. The button parts and boards
 * draw straight onto the canvas, placed by fractions of w and h so they scale with the sprite.
 */
using SkiaSharp;
using Longbow.Game;
using static Longbow.Desktop.ArtKit;
using MapSprites = Longbow.Game.LevelSelectionScene.MapSprites;

namespace Longbow.Desktop;

/// <summary>
/// The campaign map: ten regions with the road through their buttons, the village where the road starts and the
/// monster's cave where it ends, the level buttons' faces, stars, padlock and monster mark, and the wooden table
/// the map lies on with the bar along its top.
/// </summary>
public static partial class ArtLibrary
{
    static readonly SKColor RoadBed = new(0xD8, 0xB8, 0x7E), RoadEdge = new(0x9A, 0x74, 0x48), RoadMarks = new(0xB8, 0x92, 0x5E);
    static readonly SKColor Planks = new(0xB0, 0x7A, 0x44);

    static void RegisterMapRegionsArt()
    {
        // The position of a name in this array picks the theme of the same index, so the names
        // must not outnumber the entries of MapThemes.
        var names = LevelSelectionScene.SectionSprites;
        for (int i = 0; i < names.Length; i++)
        {
            // A for loop shares one i between its turns, so a callback run after the loop would
            // see names.Length; the copy keeps each section's own number.
            int index = i;
            Add(names[i], (c, w, h) => MapSection(c, w, h, index));
        }
        Add(LevelSelectionScene.StartCap, StartCap);
        Add(LevelSelectionScene.EndCap, EndCap);
        Add(MapSprites.FaceBlue, (c, w, h) => LevelFace(c, w, h, new SKColor(0x3C, 0x7E, 0xD0), new SKColor(0x27, 0x52, 0x94), PanelPaint.Gold));
        Add(MapSprites.FaceGrey, (c, w, h) => LevelFace(c, w, h, new SKColor(0x9A, 0x96, 0x90), new SKColor(0x6E, 0x6A, 0x66), new SKColor(0xC8, 0xC2, 0xB8)));
        Add(MapSprites.Star, (c, w, h) => PanelPaint.Star(c, w, h, true));
        Add(MapSprites.StarEmpty, (c, w, h) => PanelPaint.Star(c, w, h, false));
        Add(MapSprites.Lock, Padlock);
        Add(MapSprites.MonsterMark, MonsterMark);
        Add(MapSprites.Marker, Marker);
        Add(MapSprites.TopBar, TopBar);
        // A plank of h / 2 makes TableBoards lay two boards, each half the sprite high.
        Add(MapSprites.Table, (c, w, h) => TableBoards(c, w, h, h / 2, seed: 11));
    }

    /// <summary>
    /// The order matters. The road is planned before theme.Under, because ponds are refused where
    /// the road runs, and drawn after it, so that water and paving lie beneath. Bridges cover the
    /// finished road, and theme.Over then adds what stands on the land. Landmarks are handed over
    /// as callbacks, so DrawStanding has to come last.
    /// </summary>
    static void MapSection(SKCanvas c, float w, float h, int index)
    {
        var theme = MapThemes[index];
        // The neighbours' ground colours go in so that this section can meet them at its sides;
        // the first and last sections use their own colour on the outer side. Index 4, snow, gets
        // the castle's ground on its left and the desert's on its right.
        var left = index > 0 ? MapThemes[index - 1].Ground : theme.Ground;
        var right = index < MapThemes.Length - 1 ? MapThemes[index + 1].Ground : theme.Ground;
        // Each section has its own seed, from 7 for index 0 to 7 + 9 * 31 = 286 for index 9.
        using var p = new MapPainter(c, w, h, LevelSelectionScene.SectionWidth, seed: 7 + index * 31);
        p.Ground(left, theme.Ground, right);
        p.PlanRoad(MapPainter.ButtonSpots());
        p.Patches(theme.Patch, 14, 90);
        p.Speckles(theme.Speckle, 220, 9);
        var crossings = theme.Under(p);
        p.DrawRoad(RoadBed, RoadEdge, RoadMarks);
        // These paths are used again after Under has returned, so a theme must not dispose a path
        // it returns. An empty array means no bridge.
        foreach (var water in crossings) p.Bridge(water, Planks);
        theme.Over(p);
        p.DrawStanding();
    }

    /// <summary>The village at the start of the road, in meadow colours.</summary>
    static void StartCap(SKCanvas c, float w, float h)
    {
        var theme = MapThemes[0];
        using var p = new MapPainter(c, w, h, LevelSelectionScene.CapWidth, seed: 3);
        p.Ground(theme.Ground, theme.Ground, theme.Ground);
        // The road has a single planned point here and does not come in from the left edge, so it
        // begins at the village.
        p.PlanRoad(new[] { (-40f, MapPainter.SeamY + 60) }, fromLeftEdge: false);
        p.Speckles(theme.Speckle, 40, 9);
        p.DrawRoad(RoadBed, RoadEdge, RoadMarks);
        // Space is claimed before Scatter runs, so that the trees are placed with the houses and
        // the road's end already taken.
        p.Reserve(-40, MapPainter.SeamY + 60, 40);
        Landmark(p, (-40, MapPainter.SeamY + 64), 60, (_, b, k) => MapThings.House(p.C, b, k, Palette.Cream, Palette.Red));
        Landmark(p, (-60, 120), 60, (_, b, k) => MapThings.House(p.C, b, k, Palette.Cream, Palette.Blue));
        Landmark(p, (40, 330), 60, (_, b, k) => MapThings.House(p.C, b, k, Palette.WoodLight, new SKColor(0x9A, 0x5A, 0x32)));
        p.Scatter(8, 36, (b, k, r) => MapThings.Tree(p.C, b, k, Leaf, r));
        p.DrawStanding();
    }

    /// <summary>The monster's cave, where the road ends.</summary>
    static void EndCap(SKCanvas c, float w, float h)
    {
        var theme = MapThemes[^1];
        using var p = new MapPainter(c, w, h, LevelSelectionScene.CapWidth, seed: 5);
        p.Ground(theme.Ground, theme.Ground, theme.Ground);
        p.PlanRoad(new[] { (10f, MapPainter.SeamY + 40) }, toRightEdge: false);
        p.Speckles(theme.Speckle, 40, 9);
        p.DrawRoad(RoadBed, RoadEdge, RoadMarks);
        p.Reserve(10, MapPainter.SeamY + 60, 150);
        // Cave draws 200 units as size, so 150 gives a scale of 0.75: a rock from 150 left to
        // 157.5 right of its base point and 157.5 high.
        Landmark(p, (10, MapPainter.SeamY + 40), 150, (_, b, k) => MapThings.Cave(p.C, b, k, 150));
        p.Scatter(6, 34, (b, k, r) => MapThings.Spikes(p.C, b, k, new SKColor(0x30, 0x28, 0x34)));
        p.Scatter(5, 20, (b, k, r) => MapThings.Bones(p.C, b, k));
        p.DrawStanding();
    }

    /// <summary>Boards of a wooden table laid lengthways, each a shade of its own, with seams and a little grain.</summary>
    static void TableBoards(SKCanvas c, float w, float h, float plank, int seed)
    {
        // A fixed seed gives the same boards at each drawing. The order of the NextDouble calls is
        // part of the look: moving or adding one changes the shades and grain that follow.
        var random = new Random(seed);
        // The board count is rounded and the boards are then stretched to fill h exactly. TopBar
        // asks for 0.42 h, which gives 2.38, so 2 boards of h / 2. The minimum of 1 keeps the
        // division below from meeting zero.
        int rows = Math.Max(1, (int)MathF.Round(h / plank));
        float each = h / rows;
        using var seam = Stroke(Shade(Palette.WoodDark, -0.3f), 4f);
        using var grain = Stroke(Shade(Palette.Wood, -0.18f), 2.5f);
        for (int i = 0; i < rows; i++)
        {
            float top = i * each;
            using (var board = Fill(Shade(Palette.Wood, (float)(random.NextDouble() * 0.16 - 0.1)))) c.DrawRect(0, top, w, each, board);
            for (int g = 0; g < 3; g++)
            {
                // Grain lines sit at 25, 50 and 75 percent of the board's height. They start in
                // the left 60 percent and run for 15 to 40 percent of w, so they end within the
                // sprite.
                float y = top + each * (0.25f + 0.25f * g), x = (float)random.NextDouble() * w * 0.6f;
                c.DrawLine(x, y, x + w * (0.15f + (float)random.NextDouble() * 0.25f), y + each * 0.04f, grain);
            }
            // The seam straddles the board's top edge and is drawn after the board. At the bottom
            // edge, the next board would paint over half of it.
            c.DrawLine(0, top, w, top, seam);
        }
    }

    /// <summary>The bar along the map's top: the table's near edge, with a dark lip and a shadow falling on the map.</summary>
    static void TopBar(SKCanvas c, float w, float h)
    {
        TableBoards(c, w, h, h * 0.42f, seed: 17);
        using (var light = Fill(new SKColor(255, 240, 210, 40))) c.DrawRect(0, 0, w, h * 0.12f, light);
        using var lip = Fill(Palette.WoodDark);
        c.DrawRect(0, h * 0.86f, w, h * 0.14f, lip);
        using var edge = Stroke(Palette.Outline, 5f);
        // Half of the 5 pixel stroke lies either side of its line, so the line sits 2.5 above the
        // bottom and the whole stroke stays visible.
        c.DrawLine(0, h - 2.5f, w, h - 2.5f, edge);
    }

    /// <summary>A round medallion with a rim, a face and a shine; the level's number is written over it.</summary>
    static void LevelFace(SKCanvas c, float w, float h, SKColor face, SKColor shade, SKColor rim)
    {
        // The outline's width is taken off the radius, which leaves the rim's stroke room inside
        // the sprite.
        float line = OutlineFor(w, h) * 1.2f, r = MathF.Min(w, h) / 2 - line;
        float cx = w / 2, cy = h / 2;
        using (var under = Fill(new SKColor(0x1E, 0x14, 0x0C, 110))) c.DrawCircle(cx, cy + r * 0.1f, r, under);
        OutlinedCircle(c, cx, cy, r * 0.96f, rim, line);
        // The three colours are spread evenly from cy - r to cy + r, while the face reaches just
        // 0.8 r, leaving a rim about 0.16 r wide around it.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, cy - r), new SKPoint(0, cy + r), new[] { Shade(face, 0.15f), face, shade }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawCircle(cx, cy, r * 0.8f, paint);
        using (var edge = Stroke(Palette.Outline, line * 0.8f)) c.DrawCircle(cx, cy, r * 0.8f, edge);
        using var shine = Fill(new SKColor(255, 255, 255, 60));
        c.DrawOval(new SKPoint(cx, cy - r * 0.42f), new SKSize(r * 0.5f, r * 0.2f), shine);
    }

    static void Padlock(SKCanvas c, float w, float h)
    {
        float line = OutlineFor(w, h) * 1.3f;
        using (var shackle = Stroke(Palette.Outline, w * 0.2f))
        using (var steel = Stroke(Palette.Steel, w * 0.1f))
        using (var arc = new SKPath())
        {
            // The arc is the upper half of the oval and ends at the right, 0.35 h down. Both legs
            // are then extended to 0.46 h, below the body's top at 0.42 h, so the body drawn later
            // covers their ends.
            arc.AddArc(new SKRect(w * 0.28f, h * 0.1f, w * 0.72f, h * 0.6f), 180, 180);
            arc.LineTo(w * 0.72f, h * 0.46f);
            arc.MoveTo(w * 0.28f, h * 0.35f);
            arc.LineTo(w * 0.28f, h * 0.46f);
            // Drawing one path twice, wide and dark and then half as wide in steel, leaves an
            // outline of 0.05 w on each side.
            c.DrawPath(arc, shackle);
            c.DrawPath(arc, steel);
        }
        OutlinedRect(c, new SKRect(w * 0.16f, h * 0.42f, w * 0.84f, h * 0.92f), Palette.Gold, line, w * 0.1f);
        using var hole = Fill(Palette.Outline);
        c.DrawCircle(w * 0.5f, h * 0.62f, w * 0.07f, hole);
        c.DrawRect(w * 0.47f, h * 0.62f, w * 0.06f, h * 0.16f, hole);
    }

    /// <summary>A bright arrow pointing down at the next level to play.</summary>
    static void Marker(SKCanvas c, float w, float h)
    {
        float line = OutlineFor(w, h) * 1.4f;
        Glow(c, w / 2, h * 0.45f, w * 0.5f, new SKColor(0xFF, 0xE0, 0x70, 140));
        using var arrow = new SKPath();
        arrow.AddPoly(new[]
        {
            new SKPoint(w * 0.34f, h * 0.08f), new SKPoint(w * 0.66f, h * 0.08f), new SKPoint(w * 0.66f, h * 0.5f),
            new SKPoint(w * 0.9f, h * 0.5f), new SKPoint(w * 0.5f, h * 0.92f), new SKPoint(w * 0.1f, h * 0.5f), new SKPoint(w * 0.34f, h * 0.5f),
        });
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), new[] { new SKColor(0xFF, 0xE3, 0x6E), Palette.Gold, new SKColor(0xD0, 0x8A, 0x1C) }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawPath(arrow, paint);
        using var edge = Stroke(Palette.Outline, line);
        c.DrawPath(arrow, edge);
    }

    /// <summary>A horned monster's head that crowns the button of every tenth level.</summary>
    static void MonsterMark(SKCanvas c, float w, float h)
    {
        float line = OutlineFor(w, h) * 1.3f;
        var horn = new SKColor(0xF0, 0xE2, 0xC0);
        // The side factor of -1 or 1 mirrors the horn about the middle. Horns come before the
        // head, which hides their roots; the right tip lands at 0.5 + 0.16 + 0.34 = 1.0 of w, the
        // sprite's edge.
        foreach (var side in new[] { -1f, 1f })
        {
            using var p = new SKPath();
            float bx = w / 2 + side * w * 0.16f;
            p.MoveTo(bx - side * w * 0.06f, h * 0.62f);
            p.QuadTo(bx + side * w * 0.26f, h * 0.6f, bx + side * w * 0.34f, h * 0.08f);
            p.QuadTo(bx + side * w * 0.1f, h * 0.34f, bx + side * w * 0.04f, h * 0.4f);
            p.Close();
            Outlined(c, p, horn, line);
        }
        using (var head = new SKPath())
        {
            head.AddOval(new SKRect(w * 0.3f, h * 0.26f, w * 0.7f, h * 0.96f));
            Outlined(c, head, new SKColor(0xA8, 0x2E, 0x28), line);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            Glow(c, w / 2 + side * w * 0.08f, h * 0.56f, w * 0.07f, new SKColor(0xFF, 0xE0, 0x60, 200));
            using var eye = Fill(new SKColor(0xFF, 0xE6, 0x70));
            c.DrawOval(new SKPoint(w / 2 + side * w * 0.08f, h * 0.56f), new SKSize(w * 0.035f, h * 0.04f), eye);
        }
        using var teeth = Fill(Palette.Cream);
        for (int i = 0; i < 4; i++)
        {
            // Tooth centres fall at 0.41, 0.47, 0.53 and 0.59 of w, even about the middle, with
            // gaps as wide as a tooth's half.
            float x = w * (0.41f + i * 0.06f);
            using var tooth = new SKPath();
            tooth.AddPoly(new[] { new SKPoint(x - w * 0.02f, h * 0.76f), new SKPoint(x + w * 0.02f, h * 0.76f), new SKPoint(x, h * 0.86f) });
            c.DrawPath(tooth, teeth);
        }
    }
}
