/*
 * Checks the enemy pictures in ArtLibrary: the sprites registered by EnemyTemplates must be
 * visibly drawn, and the six kinds must differ in torso colour.
 */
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
        var world = new World();
        EnemyTemplates.Register(world);
        var names = world.Assets.Sprites.Select(s => s.Name).ToList();
        // The coverage check walks only registered sprites, so a missing registration would slip
        // through without these two names.
        Assert.Contains("SpearManWeapon", names);
        Assert.Contains("BottleExplosion", names);
        SpriteCoverage.AssertEveryPictureDrawn(world);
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
            // One pixel stands for the whole torso; two kinds sharing it would bring the distinct
            // count below six.
            return bmp.GetPixel(60, 45);
        }).ToList();
        Assert.Equal(colours.Count, colours.Distinct().Count());
    }
}
