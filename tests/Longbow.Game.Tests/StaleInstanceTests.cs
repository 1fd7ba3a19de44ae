/*
 * Checks that InUse(world) gives a behaviour only while it belongs to that world and its scene
 * still stands. The static instance fields alone cannot tell this, since they keep the last object
 * through a scene change or a second world.
 */
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

public class StaleInstanceTests
{
    [Fact]
    public void The_battle_behaviours_instances_read_as_absent_once_the_scene_is_gone()
    {
        using var g = new TestGame();
        g.StartLevel(1);
        var w = g.World;
        // Present before the change, so the nulls below mean something.
        Assert.NotNull(HandCorrection.InUse(w));
        Assert.NotNull(Level1_5.InUse(w));
        Assert.NotNull(BowMechnaics.InUse(w));
        Assert.NotNull(PlayerController.InUse(w));
        var audio = AudioManager.InUse(w);
        Assert.NotNull(audio);

        g.World.Scenes.LoadScene("Mainscene");
        // The load requested above is complete only after this frame.
        g.Run.Frame();

        Assert.Null(HandCorrection.InUse(w));
        Assert.Null(Level1_5.InUse(w));
        Assert.Null(BowMechnaics.InUse(w));
        Assert.Null(PlayerController.InUse(w));
        // The audio manager is kept across loads: still the same one.
        Assert.Same(audio, AudioManager.InUse(w));
    }

    [Fact]
    public void An_instance_of_another_world_reads_as_absent()
    {
        using var first = new TestGame();
        first.StartLevel(1);
        var hero = HandCorrection.instance;
        Assert.NotNull(hero);
        // A second world without a battle: the field still holds the first world's controller.
        var other = new World();
        Assert.Same(hero, HandCorrection.instance);
        Assert.Null(HandCorrection.InUse(other));
        Assert.Null(AudioManager.InUse(other));
    }

    [Fact]
    public void Hits_after_the_battle_is_gone_change_no_counter_of_the_old_one()
    {
        using var g = new TestGame();
        g.StartLevel(1);
        var old = HandCorrection.InUse(g.World)!;
        g.World.Scenes.LoadScene("LevelSelection");
        g.Run.Frame();
        int coins = old.hitcoins;
        // With no battle to count the hit, the 5 goes straight to the stored balance.
        HitPayment.Pay(g.World, 5);
        Assert.Equal(coins, old.hitcoins);
        Assert.Equal(5, g.Prefs.GetInt("totalCoins"));
    }
}
