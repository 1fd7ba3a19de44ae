/*
 * Drives the cannon range through pointer input and checks aiming dots, flight, targets, buttons
 * and scene changes. Range loads the scene and hands back the game with its cannon; Fire then
 * performs a full press, drag and release, with ReleaseFor working out where to let go for a
 * wanted velocity. A cannon fires once per loaded scene, so a test that needs another shot has to
 * load or reset the range. Expected positions come from the parabola formula, not from recorded
 * runs.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

public class CannonTests
{
    /// <summary>The range loaded and its first frame run (the dots exist from then on).</summary>
    static (TestGame g, CannonRange range, Cannon cannon) Range()
    {
        // The caller owns the game and must dispose it. A deconstructed tuple cannot be declared
        // with using, hence the extra _g variable in the tests.
        var g = new TestGame();
        g.Load(CannonRangeScene.Name);
        g.Run.Frame();
        var range = g.World.FindObjectOfType<CannonRange>()!;
        return (g, range, range.cannon!);
    }

    /// <summary>Presses at a world point, drags to another, and lets go there.</summary>
    static void Fire(TestGame g, Vector3 press, Vector3 release, int moveFrames = 8)
    {
        g.Run.PointerDownWorld(press);
        g.Run.Frame();
        // The last step has i equal to moveFrames, so the pointer stands exactly on the release
        // point for a frame before it is lifted.
        for (int i = 1; i <= moveFrames; i++)
        {
            g.Run.PointerMoveWorld(Vector3.Lerp(press, release, i / (float)moveFrames));
            g.Run.Frame();
        }
        g.Run.PointerUp();
        g.Run.Frame();
    }

    /// <summary>Where to let go so the ball leaves the cannon with velocity <paramref name="v"/>.</summary>
    static Vector3 ReleaseFor(Cannon cannon, Vector2 v)
    {
        var p = cannon.transform.Position;
        float mass = cannon.BallPrefb!.GetComponent<Rigidbody2D>()!.Mass;
        // Inverts a launch velocity of drag times power over mass. The sign of power carries
        // through: with mass 1 and power -2, a velocity of (6, 6) would need a drag of (-3, -3).
        var drag = v * mass / cannon.power;
        return new Vector3(p.X + drag.X, p.Y + drag.Y, 0);
    }

    /// <summary>
    /// Leaves out the ball prefab, which is an asset, and balls already destroyed.
    /// </summary>
    static int Balls(TestGame g) => g.World.AllObjects.Count(o => o.GetComponent<CannonBall>() != null && !o.IsAsset && !o.IsDestroyed);

    [Fact]
    public void Thirty_hidden_dots_wait_under_the_point_holder()
    {
        var (g, _, cannon) = Range();
        using var _g = g;
        Assert.Equal(30, cannon.trajectoryPoints.Count);
        var holder = g.Find("PointHolder").transform;
        Assert.All(cannon.trajectoryPoints, d =>
        {
            Assert.Equal(holder, d.transform.Parent);
            Assert.False(d.GetComponent<SpriteRenderer>()!.Enabled);
        });
        // A ball is made by a press, so none may exist yet.
        Assert.Null(cannon.ball);
    }

    [Fact]
    public void Dots_follow_the_closed_form_flight_and_point_down_past_the_apex()
    {
        var (g, _, cannon) = Range();
        using var _g = g;
        // A gravity of 10 gives round numbers below; the 2D and 3D values are set alike so that
        // they agree.
        g.World.Physics.Gravity2D = new Vector2(0, -10f);
        g.World.Physics.Gravity = new Vector3(0, -10f, 0);
        var s = new Vector3(1f, 2f, 0);

        cannon.setTrajectoryPoints(s, new Vector3(5, 5, 0));

        var dots = cannon.trajectoryPoints;
        // Dots are 0.1 s apart, starting at 0.1 s. The first has x = 5 * 0.1 = 0.5 and y = 0.5 - 5
        // * 0.01 = 0.45; the tenth, at 1 s, has x = 5 and y = 5 - 5 = 0.
        AssertNear(s + new Vector3(0.5f, 0.45f, 0), dots[0].transform.Position);
        AssertNear(s + new Vector3(5f, 0f, 0), dots[9].transform.Position);
        // Depth needs its own check because AssertNear ignores Z; the dots sit at 2 although the
        // start point has 0.
        Assert.Equal(2f, dots[0].transform.Position.Z);
        Assert.All(dots, d => Assert.True(d.GetComponent<SpriteRenderer>()!.Enabled));
        // The apex comes half a second out, between the fifth dot and the sixth.
        for (int i = 0; i < dots.Count; i++)
        {
            var heading = Vector3.Transform(Vector3.UnitX, dots[i].transform.Rotation);
            // Index 4 is skipped: at 0.5 s the vertical speed is 5 - 10 * 0.5 = 0, so the sign of
            // its heading means nothing.
            if (i < 4) Assert.True(heading.Y > 0, $"dot {i} should point up");
            if (i > 4) Assert.True(heading.Y < 0, $"dot {i} should point down");
        }
    }

    [Fact]
    public void Letting_go_over_the_ball_drops_it_with_no_impulse()
    {
        var (g, _, cannon) = Range();
        using var _g = g;
        var at = cannon.transform.Position;
        // Pressing and releasing on the cannon itself makes a drag of zero, which still counts as
        // a throw.
        Fire(g, at, at, moveFrames: 2);

        Assert.True(cannon.isBallThrown);
        var ball = cannon.ball!;
        Assert.True(ball.ActiveSelf);
        var body = ball.GetComponent<Rigidbody2D>()!;
        Assert.Equal(1f, body.GravityScale);
        Assert.True(MathF.Abs(body.Velocity.X) < 0.01f, body.Velocity.ToString());
        g.Run.Seconds(2f);
        // Straight down onto the ground in front of the cannon, where it lies still.
        Assert.True(MathF.Abs(ball.transform.Position.X - at.X) < 0.01f);
        // The ball's position is its centre, so at rest it lies one radius above the ground.
        Assert.Equal(CannonRangeScene.GroundY + CannonTemplates.BallRadius, ball.transform.Position.Y, 3);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void Pressing_loads_a_hidden_ball_and_dragging_back_turns_the_cannon_away_from_the_pointer()
    {
        var (g, _, cannon) = Range();
        using var _g = g;
        var at = cannon.transform.Position;
        g.Run.PointerDownWorld(at + new Vector3(-1f, -1f, 0));
        g.Run.Frame();

        Assert.NotNull(cannon.ball);
        Assert.False(cannon.ball!.ActiveSelf);
        Assert.Equal(new Vector3(at.X, at.Y, 1), cannon.ball.transform.Position);
        // The angle is taken from the pointer towards the cannon: a pointer at (-1, -1) from it
        // gives the direction (1, 1), which is 45 degrees.
        Assert.Equal(45f, cannon.transform.EulerAngles.Z, 1);
        Assert.True(cannon.trajectoryPoints[0].GetComponent<SpriteRenderer>()!.Enabled);
    }

    [Fact]
    public void The_ball_flies_along_the_dots()
    {
        var (g, _, cannon) = Range();
        using var _g = g;
        // One physics step a frame, so the ball is sampled exactly on the dots' times.
        g.Run.FrameTime = 0.02f;
        Fire(g, cannon.transform.Position, ReleaseFor(cannon, new Vector2(7f, 6f)));
        // Copies the positions of the first twelve dots, 1.2 s of flight, before the ball moves
        // on.
        var predicted = cannon.trajectoryPoints.Take(12).Select(d => d.transform.Position).ToList();
        var ball = cannon.ball!;
        var start = g.World.Time.Now;

        // The ball was fired this frame; each dot is 0.1 s further along.
        for (int i = 0; i < predicted.Count; i++)
        {
            // The 1e-6 absorbs rounding in the clock; without it a sum just under 0.1 s would cost
            // one more step and sample the ball too late.
            g.Run.Until(() => g.World.Time.Now - start >= 0.1 * (i + 1) - 1e-6, 2f);
            var p = ball.transform.Position;
            // The margin of 0.2 allows for the difference between stepped physics and the closed
            // formula.
            Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(predicted[i].X, predicted[i].Y)) < 0.2f,
                $"dot {i} at {predicted[i]}, ball at {p}");
        }
    }

    [Fact]
    public void After_the_shot_a_second_press_does_nothing()
    {
        var (g, _, cannon) = Range();
        using var _g = g;
        Fire(g, cannon.transform.Position, ReleaseFor(cannon, new Vector2(6f, 6f)));
        // Angle, dot and ball are noted after the first shot, and the second drag goes elsewhere,
        // so that any reaction to it would show.
        var turned = cannon.transform.EulerAngles;
        var dot = cannon.trajectoryPoints[3].transform.Position;
        var ball = cannon.ball;

        Fire(g, cannon.transform.Position, cannon.transform.Position + new Vector3(-2f, 0.5f, 0));

        Assert.Same(ball, cannon.ball);
        Assert.Equal(1, Balls(g));
        Assert.Equal(turned, cannon.transform.EulerAngles);
        Assert.Equal(dot, cannon.trajectoryPoints[3].transform.Position);
    }

    [Fact]
    public void A_struck_target_falls_away_from_the_ball_and_is_counted()
    {
        var (g, range, cannon) = Range();
        using var _g = g;
        var target = range.targets[0];
        // The target's position is its foot, so half its height is added to reach the middle.
        var aim = target.transform.Position + new Vector3(0, CannonTemplates.TargetSize.Y / 2f, 0);
        var from = cannon.transform.Position;
        // 45 degrees, at the speed whose parabola passes through the middle of the first target.
        float dx = aim.X - from.X, dy = aim.Y - from.Y;
        // At 45 degrees the height at dx is dx - g * dx² / v², which solved for v gives this root.
        // It needs dx greater than dy. For dx = 10 and dy = 0, v is the root of 98.1, about 9.9.
        float speed = MathF.Sqrt(9.81f * dx * dx / (dx - dy));
        Fire(g, from, ReleaseFor(cannon, new Vector2(speed, speed) / MathF.Sqrt(2f)));
        g.Run.Seconds(2.5f);

        Assert.True(target.knockedDown);
        // Struck from the left, it lies flat on its right side.
        var heading = Vector3.Transform(Vector3.UnitY, target.transform.Rotation);
        // The target's own up axis, turned by its rotation, must point almost wholly to the right.
        Assert.True(heading.X > 0.99f, heading.ToString());
        // The ball may roll on into another one along the deck.
        int down = range.targets.Count(t => t.knockedDown);
        Assert.Equal(down + " / 4", range.counterText!.Text);
    }

    [Fact]
    public void Reset_brings_a_fresh_range_and_back_and_escape_go_to_the_main_scene()
    {
        var (g, _, cannon) = Range();
        using var _g = g;
        Fire(g, cannon.transform.Position, ReleaseFor(cannon, new Vector2(6f, 6f)));
        g.Run.Click(g.Find("Reset"));
        g.Run.Frame();

        Assert.Equal(CannonRangeScene.Name, g.World.Scenes.ActiveSceneName);
        var fresh = g.World.FindObjectOfType<Cannon>()!;
        // The cannon from before the reset is a different object, so the state of the new range
        // has to be read from a fresh lookup.
        Assert.NotSame(cannon, fresh);
        Assert.False(fresh.isBallThrown);
        Assert.Equal(0, Balls(g));
        Assert.Equal("0 / 4", g.World.FindObjectOfType<CannonRange>()!.counterText!.Text);

        g.World.Input.ReportKeyPressed("Escape");
        g.Run.Frame();
        Assert.Equal("MainScene", g.World.Scenes.ActiveSceneName);

        g.Load(CannonRangeScene.Name);
        g.Run.Frame();
        g.Run.Click(g.Find("Back"));
        Assert.Equal("MainScene", g.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_press_on_a_button_does_not_load_the_cannon()
    {
        var (g, _, cannon) = Range();
        using var _g = g;
        // The button is laid out in screen coordinates, so this test uses the screen pointer calls
        // and not the world ones.
        var reset = g.Find("Reset").GetComponent<RectTransform>()!.ScreenRect();
        g.Run.PointerDown((reset.min + reset.max) / 2);
        g.Run.Frame();
        // Slid off the button before letting go: no click, and no shot either.
        g.Run.PointerMove(new Vector2(200, 200));
        g.Run.Frame();
        g.Run.PointerUp();
        g.Run.Frame();

        Assert.Equal(CannonRangeScene.Name, g.World.Scenes.ActiveSceneName);
        Assert.Null(cannon.ball);
        Assert.False(cannon.isBallThrown);
    }

    [Fact]
    public void The_range_comes_after_the_other_scenes_in_the_list()
    {
        using var g = new TestGame();
        var scenes = g.World.Scenes;
        // First throws when a scene is not registered, so a missing name fails the test instead of
        // yielding an index that could pass.
        int Index(string name) => Enumerable.Range(0, scenes.SceneCount).First(i => scenes.NameAt(i) == name);
        Assert.True(Index(CannonRangeScene.Name) > Index(GameplayScene.Name));
        Assert.True(Index(CannonRangeScene.Name) > Index("MainScene"));
        Assert.True(Index(CannonRangeScene.Name) > Index("LevelSelection"));
    }

    /// <summary>
    /// Compares X and Y only; a wrong Z passes unnoticed.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < tolerance && MathF.Abs(expected.Y - actual.Y) < tolerance,
            $"expected {expected}, got {actual}");
    }
}
