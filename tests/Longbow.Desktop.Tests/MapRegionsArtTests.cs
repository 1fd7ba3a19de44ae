/*
 * Checks the pictures that make up the level map. Strip lists the pieces from left to right and
 * Draw renders one of them at a reduced scale. The seam test then compares the touching edge
 * columns of each neighbouring pair, while the patch test drives MapPainter directly with colours
 * that are easy to tell apart.
 */
using Longbow.Game;
using SkiaSharp;
using Xunit;

namespace Longbow.Desktop.Tests;

public class MapRegionsArtTests
{
    /// <summary>
    /// Pictures are drawn at a quarter of their map size to keep the pixel loops short. A map
    /// coordinate must be multiplied by this before it is used as a pixel row or column.
    /// </summary>
    const float Scale = 0.25f;

    /// <summary>
    /// The order matters: the seam test takes each entry and the next one as neighbours, so this
    /// must match the order on the map.
    /// </summary>
    static IEnumerable<(string name, float width)> Strip()
    {
        yield return (LevelSelectionScene.StartCap, LevelSelectionScene.CapWidth);
        foreach (var s in LevelSelectionScene.SectionSprites) yield return (s, LevelSelectionScene.SectionWidth);
        yield return (LevelSelectionScene.EndCap, LevelSelectionScene.CapWidth);
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    static SKBitmap Draw(string name, float width)
    {
        ArtLibrary.RegisterAll();
        Assert.True(ArtLibrary.TryGet(name, out var draw), name);
        var bmp = new SKBitmap((int)(width * Scale), (int)(LevelSelectionScene.SectionHeight * Scale));
        using var c = new SKCanvas(bmp);
        draw(c, bmp.Width, bmp.Height);
        return bmp;
    }

    [Fact]
    public void Every_map_picture_is_drawn()
    {
        ArtLibrary.RegisterAll();
        var names = Strip().Select(p => p.name).Concat(new[]
        {
            LevelSelectionScene.MapSprites.FaceBlue, LevelSelectionScene.MapSprites.FaceGrey, LevelSelectionScene.MapSprites.Star,
            LevelSelectionScene.MapSprites.StarEmpty, LevelSelectionScene.MapSprites.Lock, LevelSelectionScene.MapSprites.MonsterMark,
            LevelSelectionScene.MapSprites.Marker, LevelSelectionScene.MapSprites.TopBar, LevelSelectionScene.MapSprites.Table,
        });
        foreach (var name in names) Assert.True(ArtLibrary.TryGet(name, out _), name);
    }

    // Side by side the pieces must read as one land: the same ground colour either side of a seam and the road
    // crossing it at the same height.
    [Fact]
    public void Neighbouring_pieces_meet_without_a_seam()
    {
        var pieces = Strip().ToArray();
        // A little below the middle of the road, clear of the footsteps down its centre.
        int roadRow = (int)((LevelSelectionScene.SectionHeight / 2 + 290 + 14) * Scale);
        // Stops one short of the end, since n pieces have n - 1 seams.
        for (int i = 0; i + 1 < pieces.Length; i++)
        {
            using var left = Draw(pieces[i].name, pieces[i].width);
            using var right = Draw(pieces[i + 1].name, pieces[i + 1].width);
            var diffs = new List<int>();
            for (int y = 0; y < left.Height; y++)
            {
                var a = left.GetPixel(left.Width - 1, y);
                var b = right.GetPixel(0, y);
                diffs.Add(Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue));
            }
            // The median is judged, not the worst row, so details that touch the edge do not fail
            // the test. With 101 rows, 51 must differ by less than 12 and the other 50 may differ
            // by any amount.
            diffs.Sort();
            Assert.True(diffs[diffs.Count / 2] < 12, $"{pieces[i].name} | {pieces[i + 1].name}: ground differs by {diffs[diffs.Count / 2]}");
            Assert.True(IsRoad(left.GetPixel(left.Width - 1, roadRow)), $"{pieces[i].name} has no road at its right edge");
            Assert.True(IsRoad(right.GetPixel(0, roadRow)), $"{pieces[i + 1].name} has no road at its left edge");
        }
    }

    // A ground patch cut by the edge of its piece shows as a straight line where the pieces join.
    [Fact]
    public void Ground_patches_stay_inside_their_piece()
    {
        // Red alone separates the two colours, 0x20 against 0xF0, and the 0x80 limit below lies
        // about midway, so a faint soft edge is tolerated.
        var ground = new SKColor(0x20, 0x40, 0x60);
        var patch = new SKColor(0xF0, 0x80, 0x10);
        int w = (int)(LevelSelectionScene.SectionWidth * Scale), h = (int)(LevelSelectionScene.SectionHeight * Scale);
        // Patches depend on the seed given to the painter, so several are tried instead of one
        // layout that might happen to fit.
        for (int seed = 0; seed < 20; seed++)
        {
            using var bmp = new SKBitmap(w, h);
            using var c = new SKCanvas(bmp);
            using (var p = new MapPainter(c, w, h, LevelSelectionScene.SectionWidth, seed))
            {
                // The ground goes down first and in a single colour, so high red in an edge column
                // can come only from a patch.
                p.Ground(ground, ground, ground);
                p.Patches(patch, 14, 90);
            }
            for (int y = 0; y < h; y++)
                foreach (int x in new[] { 0, w - 1 })
                    Assert.True(bmp.GetPixel(x, y).Red < 0x80, $"seed {seed}: a patch reaches the edge at x {x}, y {y}");
        }
    }

    /// <summary>
    /// Adds up the differences of the three channels from the road colour. For example D0 B0 7A
    /// gives 8 + 8 + 4 = 20 and counts as road.
    /// </summary>
    static bool IsRoad(SKColor c) => Math.Abs(c.Red - 0xD8) + Math.Abs(c.Green - 0xB8) + Math.Abs(c.Blue - 0x7E) < 30;
}
