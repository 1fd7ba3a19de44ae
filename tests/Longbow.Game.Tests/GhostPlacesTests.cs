using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

/// <summary>
/// Where a ghost comes on or shows itself again, it floats on its own: never inside a bottle man or monk standing
/// on one of the places the last levels (and endless, once ghosts come) put their throwers on.
/// </summary>
public class GhostPlacesTests
{
    /// <summary>Room kept between the ghost's hit boxes and a thrower's, in world units.</summary>
    const float Clearance = 0.15f;

    [Theory]
    [InlineData("BottleMan")]
    [InlineData("Monk")]
    public void No_ghost_point_puts_the_ghost_inside_a_thrower_on_a_last_levels_slot(string thrower)
    {
        using var g = new TestGame();
        g.World.Create("LevelMaanger", GameplayWorld.FeetPosition);
        foreach (var point in GameplayWorld.GhostPoints)
        {
            var ghost = g.World.Instantiate(g.World.Templates.Get(GhostTemplate.Name), point, Vector3.Zero);
            var (gMin, gMax) = HitBoxes(ghost);
            foreach (var slot in Level81_100.Slots)
            {
                var enemy = g.World.Instantiate(g.World.Templates.Get(thrower), slot, Vector3.Zero);
                var (tMin, tMax) = HitBoxes(enemy);
                bool apart = gMax.X + Clearance <= tMin.X || tMax.X + Clearance <= gMin.X || gMax.Y + Clearance <= tMin.Y || tMax.Y + Clearance <= gMin.Y;
                Assert.True(apart, $"a ghost at {point} ({gMin}..{gMax}) is inside a {thrower} at {slot} ({tMin}..{tMax})");
                g.World.Destroy(enemy);
            }
            g.World.Destroy(ghost);
        }
    }

    /// <summary>The box round every hit box of the figure (its body and head).</summary>
    static (Vector2 min, Vector2 max) HitBoxes(GameObject root)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        void Walk(Transform t)
        {
            if (t.gameObject.GetComponent<BoxCollider>() is { } box)
            {
                var m = t.WorldMatrix;
                var c = Vector3.Transform(box.Center, m);
                var half = new Vector2(box.Size.X * new Vector2(m.M11, m.M12).Length(), box.Size.Y * new Vector2(m.M21, m.M22).Length()) / 2f;
                min = Vector2.Min(min, new Vector2(c.X, c.Y) - half);
                max = Vector2.Max(max, new Vector2(c.X, c.Y) + half);
            }
            for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
        }
        Walk(root.transform);
        return (min, max);
    }
}
