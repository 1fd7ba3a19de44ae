using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

/// <summary>A removed arrow comes back as a later shot's arrow; whoever held it before must let it go.</summary>
public class ArrowReuseTests
{
    [Fact]
    public void An_arrow_back_as_a_new_shot_is_not_carried_by_the_head_it_was_stuck_in()
    {
        using var g = new TestGame();
        g.StartQuietLevel(10);
        var target = BowFixtures.Enemy(g, new Vector3(5f, -1f, 0));
        var head = target.transform.Find("Head")!;
        var template = g.World.Templates.Get("Arrow");
        // Flown into the head from just left of it.
        var first = g.World.Instantiate(template, head.Position - new Vector3(1.5f, 0, 0), Vector3.Zero);
        first.GetComponent<Rigidbody>()!.UseGravity = false;
        first.GetComponent<Rigidbody>()!.Velocity = new Vector3(15f, 0, 0);
        g.Run.Frames(10);
        Assert.Equal(1, head.gameObject.GetComponent<ArrowsInHead>()!.Count);

        g.World.Destroy(first);
        g.Run.Seconds((float)CopyPoolRest + 0.5f);
        var second = g.World.Instantiate(template, new Vector3(-5f, 3f, 0), Vector3.Zero);
        // The arrows the level reserved come first (each put back, removed at the frame's end); then the one removed.
        for (int i = 0; i < 500 && second != first; i++)
        {
            g.World.Destroy(second);
            second = g.World.Instantiate(template, new Vector3(-5f, 3f, 0), Vector3.Zero);
        }
        Assert.Same(first, second);
        second.GetComponent<Rigidbody>()!.UseGravity = false;
        second.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 2f, 0);
        g.Run.Frames(30);
        Assert.Equal(-5f, second.transform.Position.X, 2);
        Assert.True(second.transform.Position.Y > 3.5f);
        Assert.True(second.GetComponent<SpriteRenderer>()!.Enabled);
    }

    // The rest a removed copy takes before it is used again (the engine's own figure).
    const double CopyPoolRest = 6.0;
}
