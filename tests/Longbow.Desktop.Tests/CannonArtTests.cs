/*
 * Registers the cannon's sprites and checks that each is drawn; finding the barrel first rules out
 * passing on an empty list.
 */
using Longbow.Engine;
using Longbow.Game;
using Xunit;

namespace Longbow.Desktop.Tests;

public class CannonArtTests
{
    [Fact]
    public void The_cannon_ball_dots_and_targets_are_all_drawn()
    {
        var world = new World();
        CannonTemplates.Register(world);
        Assert.Contains(world.Assets.Sprites, s => s.Name == "CannonBarrel");
        SpriteCoverage.AssertEveryPictureDrawn(world);
    }
}
