using System.Numerics;
using Longbow.Engine;
using Xunit;
using Xunit.Abstractions;
using static Longbow.Game.Tests.BowFixtures;

namespace Longbow.Game.Tests;

/// <summary>How the real flight compares with the dotted preview, and how far shots carry.</summary>
public class FlightTuningTests
{
    readonly ITestOutputHelper output;
    public FlightTuningTests(ITestOutputHelper output) => this.output = output;

    /// <summary>Aims, records the dots shown, shoots, and follows the arrow until it falls below the ground.</summary>
    (List<Vector3> dots, List<Vector3> path) Fly(float degrees, float length)
    {
        using var g = new TestGame();
        g.StartQuietLevel(1);
        var aim = new Vector2(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180)) * length;
        PressAndPull(g, aim, holdFrames: 14);
        var row = g.Find("Bow_0").transform;
        var dots = Enumerable.Range(0, row.ChildCount).Select(i => row.GetChild(i).Position).ToList();
        Release(g);
        var path = new List<Vector3>();
        // One physics step a frame, so the path is sampled at the dots' own 0.02 s spacing.
        g.Run.FrameTime = 0.02f;
        for (int i = 0; i < 400; i++)
        {
            var arrow = Arrows(g).FirstOrDefault();
            if (arrow == null) break;
            path.Add(arrow.transform.Position);
            if (arrow.transform.Position.Y < -4.7f) break;
            g.Run.Frame();
        }
        return (dots, path);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(35f)]
    [InlineData(45f)]
    public void A_full_power_shot_follows_the_dots_and_crosses_the_field(float degrees)
    {
        var (dots, path) = Fly(degrees, 4.5f);
        float worst = 0;
        for (int i = 0; i < dots.Count && i < path.Count; i++)
            worst = MathF.Max(worst, Vector2.Distance(new Vector2(dots[i].X, dots[i].Y), new Vector2(path[i].X, path[i].Y)));
        var end = path[^1];
        output.WriteLine($"{degrees} deg: dots from {dots[0]} to {dots[^1]}, arrow from {path[0]}; worst gap {worst:0.00}; lands x {end.X:0.0} after {path.Count * 0.02f:0.00} s; top y {path.Max(p => p.Y):0.0}");
        Assert.True(worst < 0.8f, $"preview off by {worst}");
        Assert.True(path.Any(p => p.X >= 11.5f), "reaches the right of the field");
    }

    [Fact]
    public void A_weak_drag_drops_short()
    {
        var (_, path) = Fly(30f, 1.3f);
        var end = path[^1];
        output.WriteLine($"weak: lands x {end.X:0.0}");
        Assert.True(end.X < 0f);
    }
}
