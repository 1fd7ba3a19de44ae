/*
 * Checks the daily gift pictures: they must fill enough of their frames, and the tile states must
 * differ from the plain tile at the centre.
 */
using Longbow.Engine;
using Longbow.Game;
using SkiaSharp;
using Xunit;

namespace Longbow.Desktop.Tests;

public class GiftArtTests
{
    [Fact]
    public void The_day_tiles_and_the_three_gifts_are_all_drawn()
    {
        var world = new World();
        MainScene.RegisterGiftTemplates(world);
        Assert.Contains(world.Assets.Sprites, s => s.Name == MainScene.GiftSprites.Today);
        // The floor is 0.3 rather than the default 0.08, so a sparse tile or gift fails.
        SpriteCoverage.AssertEveryPictureDrawn(world, leastShare: 0.3f);
    }

    [Fact]
    public void Todays_tile_and_a_claimed_one_look_unlike_a_plain_one()
    {
        var plain = Middle(MainScene.GiftSprites.Tile);
        Assert.NotEqual(plain, Middle(MainScene.GiftSprites.Today));
        Assert.NotEqual(plain, Middle(MainScene.GiftSprites.Claimed));
    }

    /// <summary>
    /// Draws on a cleared bitmap and samples its exact centre, so the states must differ there; a
    /// change near the border alone would not count.
    /// </summary>
    static SKColor Middle(string sprite)
    {
        ArtLibrary.RegisterAll();
        Assert.True(ArtLibrary.TryGet(sprite, out var draw));
        using var bmp = new SKBitmap(240, 200);
        using (var c = new SKCanvas(bmp)) { c.Clear(SKColors.Transparent); draw(c, 240, 200); }
        return bmp.GetPixel(120, 100);
    }
}
