/*
 * Checks the shop pictures: each registered sprite must be visibly drawn, and no two bows may
 * share the same effect picture.
 */
using Longbow.Engine;
using Longbow.Game;
using SkiaSharp;
using Xunit;

namespace Longbow.Desktop.Tests;

public class ShopWaresArtTests
{
    [Fact]
    public void Every_picture_of_the_shop_is_drawn()
    {
        var world = new World();
        ShopSprites.Register(world);
        Assert.Contains(world.Assets.Sprites, s => s.Name == ShopSprites.BowNames[8]);
        // The share is lower than the default 0.08, which leaves room for thin wares.
        SpriteCoverage.AssertEveryPictureDrawn(world, 0.05f);
    }

    [Fact]
    public void Each_bow_has_a_picture_of_its_own_effect()
    {
        ArtLibrary.RegisterAll();
        var seen = new HashSet<string>();
        for (int i = 0; i < ShopSprites.BowNames.Length; i++)
        {
            Assert.True(ArtLibrary.TryGet(ShopSprites.Effect(i), out var draw));
            using var bmp = new SKBitmap(350, 150);
            using (var c = new SKCanvas(bmp)) { c.Clear(SKColors.Transparent); draw(c, 350, 150); }
            // Add returns false for a hash already seen, so two effects with identical pixels
            // fail, and the message names the later one.
            Assert.True(seen.Add(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(bmp.Bytes))), ShopSprites.Effect(i));
        }
    }
}
