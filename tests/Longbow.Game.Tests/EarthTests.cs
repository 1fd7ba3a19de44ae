using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

/// <summary>
/// What comes down goes into the ground: the scenery's earth is drawn again in front of everything that flies or
/// stands on the battlefield, from just under the grass down, so a tall window never shows an arrow or a bottle
/// sinking on through the soil.
/// </summary>
public class EarthTests
{
    static readonly string[] Templates =
    {
        "Arrow", EnemyProjectiles.Arrow, EnemyProjectiles.Bottle, EnemyProjectiles.Rock, EnemyProjectiles.Ball, "PoisionSpills",
        "ArrowMan", "BottleMan", "Monk", "AxeMan", "SpearMan", "GroundedLady", "Monster", GhostTemplate.Name,
    };

    [Fact]
    public void The_earth_lies_under_the_grass_in_front_of_every_arrow_thrown_thing_and_figure()
    {
        using var g = new TestGame();
        g.StartQuietLevel(12);
        var earth = g.Find("Earth").GetComponent<SpriteRenderer>()!;
        Assert.True(earth.ExtendEdges && !earth.ExtendUp, "the earth carries on down and to the sides only");
        float top = earth.transform.Position.Y + earth.Sprite!.Size.Y / 2f;
        Assert.InRange(top, GameplayWorld.GroundY - 0.45f, GameplayWorld.GroundY - 0.3f);
        var hero = g.Find("Hero").transform;
        foreach (var name in Templates)
            foreach (var sr in Sprites(g.World.Templates.Get(name).transform))
                Assert.True(sr.SortingOrder < earth.SortingOrder, $"{name}'s {sr.gameObject.Name} is drawn over the earth");
        foreach (var sr in Sprites(hero))
            Assert.True(sr.SortingOrder < earth.SortingOrder, $"the archer's {sr.gameObject.Name} is drawn over the earth");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_earth_belongs_to_the_chosen_picture_as_the_scenery_does(int picture)
    {
        using var g = new TestGame(store: p => p.SetInt("background", picture));
        // The four pictures, as the desktop registers them.
        WorldSprites.Register(g.World);
        g.StartQuietLevel(12);
        Assert.Equal(WorldSprites.Scenery(picture), g.Find("Scenery").GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal(WorldSprites.Earth(picture), g.Find("Earth").GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }

    static IEnumerable<SpriteRenderer> Sprites(Transform t)
    {
        if (t.gameObject.GetComponent<SpriteRenderer>() is { } sr) yield return sr;
        for (int i = 0; i < t.ChildCount; i++)
            foreach (var s in Sprites(t.GetChild(i))) yield return s;
    }
}
