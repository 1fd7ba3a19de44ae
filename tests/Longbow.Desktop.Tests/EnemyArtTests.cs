using Longbow.Engine;
using Longbow.Game;
using SkiaSharp;
using Xunit;

namespace Longbow.Desktop.Tests;

public class EnemyArtTests
{
    [Fact]
    public void Every_enemy_sprite_has_a_picture_that_fills_part_of_its_frame()
    {
        ArtLibrary.RegisterAll();
        var world = new World();
        EnemyTemplates.Register(world);
        var names = world.Assets.Sprites.Select(s => s.Name).ToList();
        Assert.Contains("SpearManWeapon", names);
        Assert.Contains("BottleExplosion", names);
        foreach (var sprite in world.Assets.Sprites)
        {
            Assert.True(ArtLibrary.TryGet(sprite.Name, out var draw), sprite.Name);
            var (w, h) = SpriteTextures.PixelSize(sprite.Size.X, sprite.Size.Y);
            using var bmp = new SKBitmap(w, h);
            using (var c = new SKCanvas(bmp)) { c.Clear(SKColors.Transparent); draw(c, w, h); }
            int opaque = 0;
            for (int y = 0; y < h; y += 2)
                for (int x = 0; x < w; x += 2)
                    if (bmp.GetPixel(x, y).Alpha > 128) opaque++;
            float share = opaque / (float)((w + 1) / 2 * ((h + 1) / 2));
            Assert.True(share > 0.08f, $"{sprite.Name} is almost empty ({share:P0})");
        }
    }

    [Fact]
    public void The_six_kinds_wear_different_colours()
    {
        ArtLibrary.RegisterAll();
        var colours = new[] { "Archer", "BottleMan", "Monk", "AxeMan", "SpearMan", "Lady" }.Select(k =>
        {
            ArtLibrary.TryGet(k + "Torso", out var draw);
            using var bmp = new SKBitmap(86, 110);
            using (var c = new SKCanvas(bmp)) draw(c, 86, 110);
            return bmp.GetPixel(60, 45);
        }).ToList();
        Assert.Equal(colours.Count, colours.Distinct().Count());
    }
}
