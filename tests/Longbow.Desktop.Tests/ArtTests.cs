using Longbow.Desktop.Art;
using Longbow.Desktop.Rendering;
using Longbow.Engine;
using Longbow.Game;
using SkiaSharp;
using Xunit;

namespace Longbow.Desktop.Tests;

public class ArtTests
{
    [Theory]
    [InlineData(1f, 1f, 100, 100)]
    [InlineData(0.3f, 1.5f, 30, 150)]
    [InlineData(24f, 13.5f, 2048, 1152)]
    [InlineData(420f, 48f, 420, 48)]
    [InlineData(1920f, 1080f, 1920, 1080)]
    public void World_sprites_are_100_pixels_a_unit_and_interface_sprites_their_own_size(float w, float h, int pw, int ph)
        => Assert.Equal((pw, ph), SpriteTextures.PixelSize(w, h));

    [Fact]
    public void Every_background_the_game_registers_has_a_picture_with_sky_and_ground()
    {
        ArtLibrary.RegisterAll();
        var world = new World();
        WorldSprites.Register(world);
        foreach (var sprite in world.Assets.Sprites)
        {
            Assert.True(ArtLibrary.TryGet(sprite.Name, out var draw), sprite.Name);
            using var bmp = new SKBitmap(240, 135);
            using (var c = new SKCanvas(bmp)) draw(c, 240, 135);
            var sky = bmp.GetPixel(120, 2);
            var ground = bmp.GetPixel(120, 130);
            Assert.Equal(255, sky.Alpha);
            Assert.Equal(255, ground.Alpha);
            Assert.NotEqual(sky, ground);
        }
    }
}
