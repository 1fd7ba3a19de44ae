/*
 * Draws the game's code-made pictures into bitmaps and checks single pixels or columns of them.
 * The drawings sit in a static library, so a test calls ArtLibrary.RegisterAll before it looks one
 * up by name. Looking up gives a delegate that paints onto a canvas of a given size, which the
 * tests run off screen and then read back.
 */
using Longbow.Engine;
using Longbow.Game;
using SkiaSharp;
using Xunit;

namespace Longbow.Desktop.Tests;

public class ArtTests
{
    /// <summary>
    /// The third row shows the cap: 30 by 13.5 units would be 3000 by 1350 pixels, and both sides
    /// shrink by the same factor to 2560 by 1152, which keeps the shape.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 100, 100)]
    [InlineData(0.3f, 1.5f, 30, 150)]
    [InlineData(30f, 13.5f, 2560, 1152)]
    [InlineData(20f, 5f, 2000, 500)]
    [InlineData(420f, 48f, 420, 48)]
    [InlineData(1920f, 1080f, 1920, 1080)]
    public void World_sprites_are_100_pixels_a_unit_and_interface_sprites_their_own_size(float w, float h, int pw, int ph)
        => Assert.Equal((pw, ph), SpriteTextures.PixelSize(w, h));

    [Fact]
    public void Every_background_has_an_opaque_sky_and_its_scenery_a_clear_sky_over_opaque_ground()
    {
        ArtLibrary.RegisterAll();
        var world = new World();
        WorldSprites.Register(world);
        for (int i = 0; i < WorldSprites.BackgroundCount; i++)
        {
            using var back = Picture(WorldSprites.Background(i));
            using var near = Picture(WorldSprites.Scenery(i));
            // Pictures are 240 by 135 here, so this samples the middle column near the top, and
            // row 130 below samples it near the bottom.
            var sky = back.GetPixel(120, 2);
            Assert.Equal(255, sky.Alpha);
            // Grey, so the tint the settings multiply in is the colour the player sees.
            Assert.True(sky.Red == sky.Green && sky.Green == sky.Blue, sky.ToString());
            Assert.Equal(0, near.GetPixel(120, 2).Alpha);
            Assert.Equal(255, near.GetPixel(120, 130).Alpha);
        }
        foreach (var sprite in world.Assets.Sprites) Assert.True(ArtLibrary.TryGet(sprite.Name, out _), sprite.Name);
    }

    // A header's title keeps between its emblems, so nothing but the band may be drawn there.
    [Theory]
    [InlineData(PanelKit.Sprites.HeaderCompleted, 820, 210)]
    [InlineData(PanelKit.Sprites.HeaderFailed, 820, 210)]
    [InlineData(PanelKit.Sprites.HeaderEndless, 820, 210)]
    [InlineData(PanelKit.Sprites.HeaderCompleted, 600, 150)]
    public void A_headers_emblems_keep_to_its_ends(string name, int w, int h)
    {
        ArtLibrary.RegisterAll();
        Assert.True(ArtLibrary.TryGet(name, out var draw), name);
        using var bmp = new SKBitmap(w, h);
        using (var c = new SKCanvas(bmp)) { c.Clear(SKColors.Transparent); draw(c, w, h); }
        int from = (int)MathF.Ceiling(w * PanelKit.HeaderEmblemReach), to = w - from;
        var odd = new List<string>();
        for (int x = from; x < to; x++)
            for (int y = 0; y < h; y++)
            {
                // Each pixel is held against the middle column's in the same row, so the band may
                // shade from top to bottom but not from side to side.
                SKColor a = bmp.GetPixel(x, y), b = bmp.GetPixel(w / 2, y);
                int d = Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) + Math.Abs(a.Alpha - b.Alpha);
                // The four channel differences may add up to 12, which lets slight shading
                // through; the break lists a column once, at its first odd row.
                if (d > 12) { odd.Add($"({x}, {y}) is {a}, the middle {b}"); break; }
            }
        Assert.True(odd.Count == 0, $"{odd.Count} columns between {from} and {to} differ from the band's middle, first {odd.FirstOrDefault()}");
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    static SKBitmap Picture(string name)
    {
        Assert.True(ArtLibrary.TryGet(name, out var draw), name);
        var bmp = new SKBitmap(240, 135);
        using (var c = new SKCanvas(bmp)) draw(c, 240, 135);
        return bmp;
    }
}
