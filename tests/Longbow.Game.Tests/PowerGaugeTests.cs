/*
 * Pulls the bow in a quiet level and compares the PowerGauge dial with the shot that follows.
 * PressAndPull holds the aim, during which the dial is shown, and Release fires and hides it, so
 * dial values have to be read between the two. Gauge finds the component and Ring finds an image
 * under its Dial. The arrow's playerShootVector is the measure of what was really fired.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;
using static Longbow.Game.Tests.BowFixtures;

namespace Longbow.Game.Tests;

public class PowerGaugeTests
{
    static PowerGauge Gauge(TestGame g) => g.World.FindObjectOfType<PowerGauge>()!;

    static Image Ring(TestGame g, string name) =>
        g.Find("PowerGauge").transform.Find("Dial")!.Find(name)!.gameObject.GetComponent<Image>()!;

    [Theory]
    [InlineData(1.2f, 0.1f)]
    [InlineData(2.5f, -0.4f)]
    [InlineData(5f, 0.2f)]
    public void While_aiming_the_dial_shows_the_power_the_release_then_fires(float x, float y)
    {
        using var g = new TestGame();
        g.StartQuietLevel(5);
        var gauge = Gauge(g);
        Assert.False(gauge.Shown);
        PressAndPull(g, new Vector2(x, y));
        Assert.True(gauge.Shown);
        float shown = gauge.ShownPower;
        // The hero's shootPower may lie outside the dial's range, so it is clamped to 0..FullPower
        // before the comparison.
        Assert.Equal(Math.Clamp(Hero(g).shootPower, 0f, HandCorrection.FullPower), shown, 3);
        Assert.Equal(Hero(g).ShootDirection, g.Find("PowerGauge").transform.Find("Dial")!.Find("Needle")!.LocalEulerAngles.Z, 2);
        Release(g);
        Assert.False(gauge.Shown);
        var arrow = Assert.Single(Arrows(g));
        // The launch the arrow was given is the shown power's: direction × (power + 1) / 65.
        var dir = Vector2.Normalize(new Vector2(x, y));
        var expected = new Vector3(Math.Clamp(dir.X, 0.3f, 0.7f), Math.Clamp(dir.Y, -0.2f, 0.7f), 0) * (shown + 1) / 65f;
        // For the pull (2.5, -0.4) the direction is about (0.99, -0.16): X is cut to 0.7, while Y
        // stays because it is above -0.2. At a shown power of 64 the factor is 65 / 65, so the
        // clamped direction would be the launch itself.
        var launched = arrow.GetComponent<Arrow>()!.playerShootVector;
        Assert.Equal(expected.X, launched.X, 4);
        Assert.Equal(expected.Y, launched.Y, 4);
    }

    [Fact]
    public void After_an_angled_shot_the_dial_marks_the_ten_lost_and_tops_out_at_seventy()
    {
        using var g = new TestGame();
        g.StartQuietLevel(5);
        PressAndPull(g, new Vector2(4f, 0f));
        // The first, level pull is the baseline: nothing is lost and the track fills the whole
        // sweep.
        Assert.False(Ring(g, "Lost").Enabled);
        Assert.Equal(PowerGauge.Sweep, Ring(g, "Track").FillAmount, 3);
        Release(g);
        Shoot(g, new Vector2(3f, 2f)); // 34 degrees: the lasting loss from now on
        PressAndPull(g, new Vector2(6f, 0.5f));
        Assert.Equal(10, Hero(g).PowerReduction);
        Assert.True(Ring(g, "Lost").Enabled);
        // The loss of 10 leaves 70 of 80, so the track covers 0.875 of the sweep.
        Assert.Equal(PowerGauge.Sweep * 70f / 80f, Ring(g, "Track").FillAmount, 3);
        Assert.Equal(70f, Gauge(g).ShownPower, 2);
        Assert.Equal(Hero(g).shootPower, Gauge(g).ShownPower, 2);
    }

    [Fact]
    public void The_dial_hides_while_paused_and_never_changes_the_shot()
    {
        using var withDial = new TestGame();
        withDial.StartQuietLevel(5);
        using var without = new TestGame();
        without.StartQuietLevel(5);
        // The second game is the control without a dial. The frame after Destroy lets it go before
        // the bow is pulled.
        without.World.Destroy(without.Find("PowerGauge"));
        without.Run.Frame();

        PressAndPull(withDial, new Vector2(2.2f, 0.9f));
        PressAndPull(without, new Vector2(2.2f, 0.9f));
        withDial.World.Time.TimeScale = 0f;
        withDial.Run.Frame();
        Assert.False(Gauge(withDial).Shown);
        // Time runs again before the release, so both games fire under the same conditions and
        // differ only by the dial and one paused frame.
        withDial.World.Time.TimeScale = 1f;
        Release(withDial);
        Release(without);
        // The vectors are compared without a tolerance, so even a tiny influence of the dial would
        // fail.
        Assert.Equal(Assert.Single(Arrows(without)).GetComponent<Arrow>()!.playerShootVector,
            Assert.Single(Arrows(withDial)).GetComponent<Arrow>()!.playerShootVector);
    }
}
