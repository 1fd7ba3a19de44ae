/*
 * Shared check for the art tests: draws each sprite registered in a world at its texture size and
 * measures how much of the frame is opaque.
 */
using Longbow.Engine;
using SkiaSharp;
using Xunit;

namespace Longbow.Desktop.Tests;

public static class SpriteCoverage
{
    /// <summary>Every sprite the world knows has a picture, and each picture fills a fair part of its frame.</summary>
    public static void AssertEveryPictureDrawn(World world, float leastShare = 0.08f)
    {
        ArtLibrary.RegisterAll();
        foreach (var sprite in world.Assets.Sprites)
        {
            Assert.True(ArtLibrary.TryGet(sprite.Name, out var draw), sprite.Name);
            var (w, h) = SpriteTextures.PixelSize(sprite.Size.X, sprite.Size.Y);
            using var bmp = new SKBitmap(w, h);
            using (var c = new SKCanvas(bmp)) { c.Clear(SKColors.Transparent); draw(c, w, h); }
            int opaque = 0;
            // Every second pixel in each direction is enough for an estimate and needs about a
            // quarter of the reads.
            for (int y = 0; y < h; y += 2)
                for (int x = 0; x < w; x += 2)
                    if (bmp.GetPixel(x, y).Alpha > 128) opaque++;
            // Halves are rounded up to match the loops: a width of 5 is sampled at 0, 2 and 4, and
            // (5 + 1) / 2 is 3.
            float share = opaque / (float)((w + 1) / 2 * ((h + 1) / 2));
            Assert.True(share > leastShare, $"{sprite.Name} is almost empty ({share:P0})");
        }
    }
}
