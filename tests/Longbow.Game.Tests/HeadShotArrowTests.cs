/*
 * Shoots an arrow into an enemy's head and follows it until the figure is gone, checking that the
 * arrow moves with the head and vanishes with its owner. Each test builds its own game or arena,
 * spawns a figure from its template, runs a frame, and then places the arrow at the head's current
 * position. From there it steps the game until a condition holds or a time limit passes. ArrowAt
 * and Hero come from the statically imported fixtures. The last test covers an arrow that belongs
 * to a shot container and has to outlast the figure.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;
using static Longbow.Game.Tests.BowFixtures;

namespace Longbow.Game.Tests;

/// <summary>An arrow stopped in a head rides on the head's picture and goes when the figure goes.</summary>
public class HeadShotArrowTests
{
    public static readonly TheoryData<string, float, float> Kinds = new()
    {
        // Kind, where it stands (x, y of its pivot).
        { "ArrowMan", 3.2f, -0.09f },
        { "BottleMan", 3.2f, -0.09f },
        { "Monk", 3.2f, 2.75f },
        { "AxeMan", 4f, -3.2f },
        { "SpearMan", 4f, -3.2f },
        { "GroundedLady", 4f, -3.2f },
    };

    /// <summary>
    /// Reads the position at the moment of the call, so call it after the figure has had its first
    /// frame; a template without a "Head" child throws here.
    /// </summary>
    static Vector3 HeadOf(GameObject enemy) => enemy.transform.Find("Head")!.Position;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_head_shot_arrow_falls_with_the_figure_and_leaves_with_it(string kind, float x, float y)
    {
        using var g = new TestGame();
        g.StartQuietLevel(12);
        var enemy = g.World.Instantiate(g.World.Templates.Get(kind), new Vector3(x, y, 0), Vector3.Zero);
        g.Run.Frame();
        var arrow = ArrowAt(g, HeadOf(enemy));
        // The body turning kinematic is the sign that the arrow has stuck. The resting place is
        // recorded only after that, so its flight does not count as movement.
        Assert.True(g.Run.Until(() => arrow.GetComponent<Rigidbody>()!.IsKinematic, 1f));
        var struck = arrow.transform.Position;
        float moved = 0f;
        // A destroyed object tests as false, so the figure is checked before the arrow's position
        // is read. The largest distance is kept from the frames in which the figure still existed.
        bool gone = g.Run.Until(() =>
        {
            if (!enemy) return true;
            moved = MathF.Max(moved, Vector3.Distance(struck, arrow.transform.Position));
            return false;
        }, 5f);
        Assert.True(gone, kind + " never left");
        // Gone in the very frame the figure is, never drawn hanging on its own.
        Assert.True(arrow.IsDestroyed, "the arrow outlived the " + kind);
        Assert.True(moved > 0.3f, $"the arrow stayed put while the {kind} fell ({moved:F2})");
        Assert.DoesNotContain(g.World.AllObjects, o => o.Name == "PlayerArrow" && !o.IsDestroyed);
    }

    [Fact]
    public void An_arrow_in_the_monsters_head_walks_with_it_and_goes_with_it()
    {
        using var g = new TestGame();
        g.StartQuietLevel(9);
        var monster = g.World.Instantiate(g.World.Templates.Get("Monster"), new Vector3(9f, -1f, 0), Vector3.Zero);
        g.Run.Frame();
        var head = monster.transform.GetChild(0);
        var arrow = ArrowAt(g, head.Position);
        Assert.True(g.Run.Until(() => arrow.GetComponent<Rigidbody>()!.IsKinematic, 1f));
        var offset = arrow.transform.Position - head.Position;
        float from = head.Position.X;
        g.Run.Seconds(1f);
        Assert.True(head.Position.X < from - 1f, "the monster should be walking");
        // Compared to one decimal: the gap between arrow and head must hold while the head itself
        // walks more than one unit to the left.
        Assert.Equal(offset.X, (arrow.transform.Position - head.Position).X, 1);
        head.gameObject.GetComponent<MonsterHead>()!.health = 0;
        Assert.True(g.Run.Until(() => !monster, 5f));
        Assert.True(arrow.IsDestroyed);
    }

    [Fact]
    public void An_arrow_in_the_ghosts_hood_fades_and_moves_with_it_and_goes_with_it()
    {
        using var arena = new EnemyArena(85);
        var points = arena.World.Create("GhostPositioning");
        // With all five points in one place, the ghost's choice of point cannot change the result,
        // and the test can expect x = 9 afterwards.
        for (int i = 0; i < 5; i++) points.CreateChild("Point" + i, new Vector3(9f, 0f, 0));
        var root = arena.Spawn(GhostTemplate.Name, new Vector3(4f, 0.5f, 0));
        var body = root.transform.Find("Ghost")!;
        var head = body.Find("Head")!;
        // The arrow is compared with the drawn hood, a different object from the "Head" that is
        // shot at and carries the health.
        var hood = body.Find("Figure")!.Find("HeadArt")!.gameObject.GetComponent<SpriteRenderer>()!;
        arena.Run.Frame();
        var arrow = arena.ShootAt(head.Position);
        arena.Run.Frames(6);
        var offset = arrow.transform.Position - hood.transform.Position;
        var sr = arrow.GetComponent<SpriteRenderer>()!;
        bool faded = arena.Run.Until(() => hood.Color.A < 0.5f, 8f);
        Assert.True(faded, "the ghost never faded after a throw");
        Assert.Equal(hood.Color.A, sr.Color.A, 2);
        // It shows up again elsewhere (every point is the same one here), the arrow still in its hood.
        Assert.True(arena.Run.Until(() => hood.Color.A >= 1f, 3f));
        arena.Run.Frame();
        Assert.Equal(9f, root.transform.Position.X, 2);
        Assert.Equal(offset.X, (arrow.transform.Position - hood.transform.Position).X, 1);
        Assert.Equal(offset.Y, (arrow.transform.Position - hood.transform.Position).Y, 1);
        head.gameObject.GetComponent<GhostHead>()!.health = 0;
        Assert.True(arena.Run.Until(() => !root, 5f));
        Assert.True(arrow.IsDestroyed);
    }

    [Fact]
    public void A_two_arrow_shot_keeps_its_head_arrow_in_the_container_which_still_settles_the_count()
    {
        using var g = new TestGame(store: p => p.SetInt("BowType", 2));
        g.StartQuietLevel(12);
        var enemy = g.World.Instantiate(g.World.Templates.Get("ArrowMan"), new Vector3(3.2f, -0.09f, 0), Vector3.Zero);
        g.Run.Frame();
        var hc = Hero(g);
        // The shot as the bow makes it: a container with the count corrector, two arrows, two counted.
        var container = g.World.Instantiate(g.World.Templates.Get("EmptyObject"));
        container.AddComponent<multipleCheck>();
        var hit = ArrowAt(g, HeadOf(enemy));
        var miss = ArrowAt(g, new Vector3(-2f, 5f, 0));
        hit.transform.SetParent(container.transform, true);
        miss.transform.SetParent(container.transform, true);
        hc.arrows_Used += 2;
        g.Run.Frame();
        Assert.True(g.Run.Until(() => !enemy, 5f));
        // Hidden but not destroyed: the arrow must stay a child of the container, because the
        // container still needs it for the count.
        Assert.False(hit.ActiveInHierarchy, "the head arrow still shows after the figure left");
        Assert.Same(container.transform, hit.transform.Parent);
        // The container goes 10 s after the shot with both arrows still in it: the first takes one back.
        Assert.True(g.Run.Until(() => !container, 11f));
        Assert.True(hit.IsDestroyed);
        // Two arrows were counted by hand above and one is taken back, which leaves 1.
        Assert.Equal(1, hc.arrows_Used);
    }
}
