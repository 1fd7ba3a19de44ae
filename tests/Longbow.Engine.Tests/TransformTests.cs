/*
 * Checks how a Transform combines position, rotation, scale, parent and draw offset, and how
 * children are ordered and found. Each test builds a small tree in a fresh world, changes it
 * through the public properties and compares the result with values worked out by hand. Near
 * compares vectors with a tolerance where rotation or scaling brings rounding; plain Equal is used
 * where a value must come back unchanged. Parent supplies a moved, turned and doubled parent, so
 * that an error in any of the three shows up in the numbers.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Engine.Tests;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// With this parent a local point (x, y) is doubled, turned to (-2y, 2x) and then moved by (2,
    /// 3). The expected positions in the tests that use it follow from that.
    /// </summary>
    static GameObject Parent(World w)
    {
        var p = w.Create("Parent", new Vector3(2, 3, 0));
        p.transform.EulerAngles = new Vector3(0, 0, 90);
        p.transform.LocalScale = new Vector3(2, 2, 1);
        return p;
    }

    /// <summary>
    /// The index counts places after C has been taken out: from A,B,D, index 1 puts it between A
    /// and B. An index past the end, such as 9, puts it last.
    /// </summary>
    [Theory]
    [InlineData(1, "A,C,B,D")]
    [InlineData(0, "C,A,B,D")]
    [InlineData(9, "A,B,D,C")]
    public void An_object_can_move_to_a_place_among_its_siblings(int index, string order)
    {
        var w = Worlds.New();
        var parent = w.Create("Parent");
        foreach (var name in new[] { "A", "B", "C", "D" }) parent.CreateChild(name);
        parent.transform.Find("C")!.SetSiblingIndex(index);
        var names = Enumerable.Range(0, parent.transform.ChildCount).Select(i => parent.transform.GetChild(i).gameObject.Name);
        Assert.Equal(order, string.Join(",", names));
    }

    [Fact]
    public void Parenting_keeping_the_world_position_keeps_where_it_is()
    {
        var w = Worlds.New();
        var parent = Parent(w);
        var child = w.Create("Child", new Vector3(5, 5, 0));
        child.transform.EulerAngles = new Vector3(0, 0, 30);
        child.transform.SetParent(parent.transform, true);
        Near(new Vector3(5, 5, 0), child.transform.Position);
        Assert.Equal(30f, child.transform.EulerAngles.Z, 2);
        Near(new Vector3(1, 1, 1), child.transform.LossyScale);
        // The offset from the parent is (3, 2); turning it back by 90° gives (2, -3), and halving
        // it gives (1, -1.5).
        Near(new Vector3(1f, -1.5f, 0), child.transform.LocalPosition);

        child.transform.SetParent(null, true);
        Near(new Vector3(5, 5, 0), child.transform.Position);
        Assert.Equal(30f, child.transform.EulerAngles.Z, 2);
    }

    [Fact]
    public void Parenting_without_keeping_the_world_position_keeps_the_local_values()
    {
        var w = Worlds.New();
        var parent = Parent(w);
        var child = w.Create("Child", new Vector3(1, 0, 0));
        child.transform.SetParent(parent.transform, false);
        Near(new Vector3(1, 0, 0), child.transform.LocalPosition);
        // Local (1, 0) becomes (2, 0) when doubled, (0, 2) when turned, and (2, 5) with the
        // parent's position added.
        Near(new Vector3(2, 5, 0), child.transform.Position); // turned 90° and doubled
        parent.transform.Position = new Vector3(0, 0, 0);
        Near(new Vector3(0, 2, 0), child.transform.Position);
    }

    /// <summary>
    /// Transform.Find also returns inactive children, while World.Find skips an object that is
    /// inactive itself or lies under an inactive parent.
    /// </summary>
    [Fact]
    public void Children_are_ordered_and_found_by_name_active_or_not()
    {
        var w = Worlds.New();
        var canvas = w.Create("Canvas");
        foreach (var n in new[] { "Background", "Shop", "Elite", "StatsPanel" }) canvas.CreateChild(n).SetActive(n != "Shop");
        Assert.Equal("Elite", canvas.transform.GetChild(2).gameObject.Name);
        Assert.NotNull(canvas.transform.Find("Shop"));
        Assert.Null(canvas.transform.Find("Missing"));
        Assert.Null(w.Find("Shop"));
        Assert.NotNull(w.Find("Elite"));
        canvas.SetActive(false);
        Assert.Null(w.Find("Elite"));
        Assert.False(canvas.transform.Find("Elite")!.gameObject.ActiveInHierarchy);
        // Switching off the canvas leaves the child's own flag alone, so the child would show
        // again once the canvas is switched on.
        Assert.True(canvas.transform.Find("Elite")!.gameObject.ActiveSelf);
    }

    /// <summary>
    /// Different angles can describe the same turn: 180 about x equals 180 about both y and z.
    /// Reading the angles back from a rotation could therefore return another triple, so these
    /// cases demand exactly the values that were set.
    /// </summary>
    [Theory]
    [InlineData(0f, 180f, 30f)]
    [InlineData(0f, 180f, 0f)]
    [InlineData(20f, 0f, 45f)]
    [InlineData(0f, 90f, 270f)]
    [InlineData(340f, 200f, 10f)]
    [InlineData(100f, 0f, 0f)]
    [InlineData(180f, 0f, 0f)]
    public void Euler_angles_round_trip_with_x_and_y_kept(float x, float y, float z)
    {
        var w = Worlds.New();
        var root = w.Create("Root");
        root.transform.EulerAngles = new Vector3(x, y, z);
        Assert.Equal(new Vector3(x, y, z), root.transform.EulerAngles);
        var child = root.CreateChild("Child");
        child.transform.LocalEulerAngles = new Vector3(x, y, z);
        Assert.Equal(new Vector3(x, y, z), child.transform.LocalEulerAngles);

        // Under an unturned parent the world angles are the local ones.
        var holder = w.Create("Holder", new Vector3(1, 1, 0));
        // Holder is moved but not turned, which shows that a parent alone does not disturb the
        // angles.
        var inner = holder.CreateChild("Inner");
        inner.transform.EulerAngles = new Vector3(x, y, z);
        Assert.Equal(new Vector3(x, y, z), inner.transform.EulerAngles);
    }

    [Fact]
    public void Euler_angles_under_a_turned_parent_add_up()
    {
        var w = Worlds.New();
        var p = w.Create("P");
        p.transform.EulerAngles = new Vector3(0, 0, 30);
        var c = p.CreateChild("C");
        c.transform.LocalEulerAngles = new Vector3(0, 0, 45);
        Assert.Equal(75f, c.transform.EulerAngles.Z, 2);
        // Setting a world angle solves for the local one: 10 - 30 is -20, which is reported as
        // 340.
        c.transform.EulerAngles = new Vector3(0, 0, 10);
        Assert.Equal(340f, c.transform.LocalEulerAngles.Z, 2);
    }

    /// <summary>
    /// The hand's offset (1, 0.5) is first turned by z, and the half turn about y then flips its x,
    /// hence 4 minus turned.X. At z = 0 the hand is at (3, 0.5); at z = 30 it is at about (3.38,
    /// 0.93). Applying the two turns in the other order would give different places for z other
    /// than 0.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(-60f)]
    public void Half_turn_about_y_mirrors_left_and_right(float z)
    {
        var w = Worlds.New();
        var enemy = w.Create("Enemy", new Vector3(4, 0, 0));
        enemy.transform.EulerAngles = new Vector3(0, 180, z);
        var hand = enemy.CreateChild("Hand", new Vector3(1, 0.5f, 0));
        var r = z * MathUtil.Deg2Rad;
        var turned = new Vector2(MathF.Cos(r) - 0.5f * MathF.Sin(r), MathF.Sin(r) + 0.5f * MathF.Cos(r));
        Near(new Vector3(4 - turned.X, turned.Y, 0), hand.transform.Position);
    }

    [Fact]
    public void Rotate_z_turns_about_the_objects_own_axis()
    {
        var w = Worlds.New();
        var bow = w.Create("Bow");
        bow.transform.EulerAngles = new Vector3(0, 0, 10);
        bow.transform.RotateZ(20);
        Assert.Equal(30f, bow.transform.EulerAngles.Z, 2);
    }

    /// <summary>
    /// SetParent ignores a request that would close a loop: it throws nothing and leaves both
    /// existing links as they were.
    /// </summary>
    [Fact]
    public void Parent_cannot_become_its_own_descendant()
    {
        var w = Worlds.New();
        var a = w.Create("A");
        var b = a.CreateChild("B");
        a.transform.SetParent(b.transform);
        Assert.Null(a.transform.Parent);
        Assert.Same(a.transform, b.transform.Parent);
    }

    [Fact]
    public void A_draw_offset_moves_the_picture_of_the_object_and_its_children_and_nothing_else()
    {
        var w = Worlds.New();
        var parent = Parent(w);
        var child = parent.CreateChild("Child", new Vector3(1, 0, 0));
        var grandchild = child.CreateChild("Grandchild", new Vector3(0, 1, 0));
        // Taken before the offsets are set, so the later comparisons show that they leave the real
        // position and matrix untouched.
        var position = grandchild.transform.Position;
        var matrix = grandchild.transform.WorldMatrix;

        parent.transform.DrawOffset = new Vector2(3, 0);
        child.transform.DrawOffset = new Vector2(0, -0.5f);

        // DrawShift adds an object's own DrawOffset to those of its ancestors: (3, 0) + (0, -0.5).
        // The sum is in world units, neither turned nor doubled by the parent, and a child's
        // offset does not reach up to its parent.
        Assert.Equal(new Vector2(3, -0.5f), grandchild.transform.DrawShift);
        Assert.Equal(new Vector2(3, 0), parent.transform.DrawShift);
        Near(position + new Vector3(3, -0.5f, 0), grandchild.transform.DrawMatrix.Translation);
        Assert.Equal(position, grandchild.transform.Position);
        Assert.Equal(matrix, grandchild.transform.WorldMatrix);
        // Leaving the shifted parent leaves its offset behind.
        grandchild.transform.SetParent(null);
        Assert.Equal(Vector2.Zero, grandchild.transform.DrawShift);
        // The picture is back at the position recorded at the start, which also shows that
        // SetParent without a second argument keeps the world position.
        Near(position, grandchild.transform.DrawMatrix.Translation);
    }
}
