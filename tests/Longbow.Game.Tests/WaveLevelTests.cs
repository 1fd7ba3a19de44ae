/*
 * Plays levels from 11 up in a whole game and checks their enemy budgets, wave timing, the lock on
 * special throwers, bosses and the way they end. Start opens a level in a seeded game and wraps it
 * in a WaveLevelDriver. Frames are then run through the driver, which records new enemies and
 * waves after each one and keeps the player alive. Some tests play a level to its results; others
 * beat the first wave and rewrite the count of used places, so that the end of the budget comes at
 * once.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

public class WaveLevelTests
{
    /// <summary>
    /// The driver comes after StartLevel, because its constructor already looks at the field and
    /// Level reads the chosen level number. The caller disposes the game.
    /// </summary>
    static (TestGame g, WaveLevelDriver d) Start(int level, int seed = 1)
    {
        var g = new TestGame(seed);
        g.StartLevel(level);
        return (g, new WaveLevelDriver(g));
    }

    /// <summary>
    /// The budget does not simply grow: it drops where a new range of levels begins, from 33 at
    /// level 30 to 21 at 31, and from 54 at 70 to 36 at 71.
    /// </summary>
    [Theory]
    [InlineData(11, 12)]
    [InlineData(16, 12)]
    [InlineData(20, 18)]
    [InlineData(30, 33)]
    [InlineData(31, 21)]
    [InlineData(50, 51)]
    [InlineData(51, 39)]
    [InlineData(70, 54)]
    [InlineData(71, 36)]
    [InlineData(81, 18)]
    [InlineData(100, 48)]
    public void The_budget_follows_the_level(int level, int budget)
    {
        var (g, d) = Start(level);
        using var _ = g;
        Assert.Equal(budget, d.Level.totalEnemies);
    }

    [Fact]
    public void Level_11s_first_wave_stands_at_once_and_the_next_comes_half_a_second_after_a_pair_dies()
    {
        var (g, d) = Start(11, seed: 3);
        using var _ = g;
        // The script starts in the frame after the controls switch it on, and places its wave there.
        d.Frame();
        Assert.Equal(d.Level.enemiesINWave, d.Living().Count);
        Assert.Single(d.WaveSizes);

        // Beat waves until one of two, then time the next.
        while (d.Level.enemiesINWave != 2)
        {
            d.KillLiving();
            // The condition itself steps the driver, so what appears during the wait is recorded.
            // Living leaves out the dying, so a count above zero means the next wave stands.
            Assert.True(g.Run.Until(() => { d.Frame(); return d.Living().Count > 0; }, 2f));
        }
        // Kept in a list, because Living no longer returns these two once they are dying.
        var pair = d.Living();
        Assert.Equal(2, pair.Count);
        d.KillLiving();
        Assert.True(g.Run.Until(() => { d.Frame(); return pair.All(e => e.destroy_Check); }, 0.2f));
        // Taken only when both are dying, as the half second runs from the end of the whole wave.
        double died = g.World.Time.Now;
        int waves = d.WaveSizes.Count;
        Assert.True(g.Run.Until(() => { d.Frame(); return d.WaveSizes.Count > waves; }, 1f));
        // Allows one and a half frames either way, about 0.475 to 0.525 s.
        Assert.InRange(g.World.Time.Now - died, 0.5 - 1.5 / 60, 0.5 + 1.5 / 60);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(25)]
    [InlineData(45)]
    public void In_levels_11_to_60_the_last_place_of_the_budget_is_a_pair_one_enemy_over(int level)
    {
        var (g, d) = Start(level);
        using var _ = g;
        // One place left when the next wave step comes.
        var lv = d.BeatTheFirstWaveWithPlacesLeft(1);
        int before = d.Enemies.Count;
        // Just longer than the half second between waves, so exactly one wave step falls into it.
        d.Seconds(0.6f);
        Assert.Equal(2, lv.enemiesINWave);
        Assert.Equal(before + 2, d.Enemies.Count);
        // The pair costs a single place: the count goes from one below the total to the total
        // while two enemies arrive.
        Assert.Equal(lv.totalEnemies, lv.enemyNumber);
        Assert.False(lv.ResultworkOnce);

        d.KillLiving();
        // Covers the deaths and the next wave step, which finds the budget used up and ends the
        // level without placing more.
        d.Seconds(0.7f);
        Assert.True(lv.ResultworkOnce);
        Assert.Equal(before + 2, d.Enemies.Count);
        // The results open about two seconds after the level ends.
        d.Seconds(2.1f);
        Assert.True(d.Results.Enabled);
    }

    [Theory]
    [InlineData(65)]
    [InlineData(85)]
    public void In_levels_61_to_100_a_level_can_end_with_one_place_of_its_budget_left(int level)
    {
        var (g, d) = Start(level);
        using var _ = g;
        var lv = d.BeatTheFirstWaveWithPlacesLeft(1);
        int before = d.Enemies.Count;
        d.Seconds(0.6f);
        // The step spends two places at once: nothing is placed and the level ends.
        Assert.Equal(before, d.Enemies.Count);
        Assert.True(lv.ResultworkOnce);
        // The bar is full even though one place was never filled.
        Assert.Equal(1f, lv.Completion_Bar!.FillAmount);
        Assert.False(d.Results.Enabled);
        d.Seconds(2.1f);
        Assert.True(d.Results.Enabled);
    }

    [Theory]
    [InlineData(25, 1, true)]
    [InlineData(35, 1, false)]
    [InlineData(35, 2, false)]
    public void Above_level_30_a_single_enemy_wave_can_only_be_the_first(int level, int seed, bool laterSingles)
    {
        var (g, d) = Start(level, seed);
        using var _ = g;
        Assert.True(d.PlayThrough());
        // With only a few waves, finding no later single would prove little.
        Assert.True(d.WaveSizes.Count > 6);
        // The first wave is skipped because it may be a single at these levels too. The true row
        // needs a seed that deals a single later on.
        Assert.Equal(laterSingles, d.WaveSizes.Skip(1).Contains(1));
        Assert.Equal(level > 30 ? 1 : 0, ((WaveTableLevel)d.Level).b);
    }

    [Theory]
    [InlineData(45, "BottleMan")]
    [InlineData(65, "Monk")]
    [InlineData(85, GhostTemplate.Name)]
    public void While_one_special_thrower_lives_no_second_is_placed(int level, string kind)
    {
        var (g, d) = Start(level);
        using var _ = g;
        d.Frame();
        var lv = (WaveTableLevel)d.Level;
        // Left to itself the level would go on; here it only places what it is asked.
        lv.Enabled = false;
        // Counts only those not dying, so a killed thrower drops out at once.
        int Count() => d.Living().Count(e => Kind(e) == kind);
        while (Count() == 0) { lv.enemies(); d.Frame(); }
        Assert.True(d.Hc.bottlersLock);
        // Nobody dies between these sixty requests, so only the lock keeps a second special
        // thrower away.
        for (int i = 0; i < 60; i++) lv.enemies();
        d.Frame();
        Assert.Equal(1, Count());

        // Its death frees the lock, and another may come.
        WaveLevelDriver.Kill(d.Living().First(e => Kind(e) == kind));
        // Six frames for the death to be noticed and the lock to be freed.
        d.Seconds(0.1f);
        Assert.False(d.Hc.bottlersLock);
        // Stops at the first new one. The limit of 200 makes a lock that stays shut fail the test
        // instead of hanging it.
        for (int i = 0; i < 200 && Count() == 0; i++) { lv.enemies(); d.Frame(); }
        Assert.Equal(1, Count());
    }

    [Theory]
    [InlineData(45, "BottleMan")]
    [InlineData(65, "Monk")]
    [InlineData(85, GhostTemplate.Name)]
    public void A_whole_level_never_has_two_special_throwers_out(int level, string kind)
    {
        var (g, d) = Start(level);
        using var _ = g;
        Assert.True(d.PlayThrough());
        // Guards the next check: a level without this kind would prove nothing, and MostAlive
        // would have no entry for it.
        Assert.Contains(d.Enemies, e => e.Kind == kind);
        Assert.Equal(1, d.MostAlive[kind]);
    }

    /// <summary>
    /// Names an enemy as the driver's Look does, so both can be compared. The parent comes first
    /// because some behaviours, such as the ghost's, sit on a body under the named root.
    /// </summary>
    static string Kind(Enemy e) => (e.transform.Parent != null ? e.transform.Parent.gameObject : e.gameObject).Name.Replace("(Clone)", "");

    [Theory]
    [InlineData(40, 1)]
    [InlineData(50, 2)]
    [InlineData(100, 2)]
    public void A_boss_level_ends_after_its_monsters_one_up_to_40_two_from_50(int level, int monsters)
    {
        var (g, d) = Start(level);
        using var _ = g;
        // With no place left, the next wave step brings the monsters instead of a wave.
        var lv = d.BeatTheFirstWaveWithPlacesLeft(0);
        d.Seconds(0.6f);
        Assert.True(lv.ResultworkOnce);
        var bosses = d.Living();
        Assert.Equal(monsters, bosses.Count);
        Assert.All(bosses, b => Assert.IsType<Monster>(b));
        Assert.Equal(WaveLevel.Bosses(level), d.Enemies.Where(e => e.Kind == "Monster").Select(e => e.Position).ToArray());

        for (int i = 0; i < monsters; i++)
        {
            // Three seconds is longer than the delay before the results, so they would be open by
            // now if the level did not wait for this monster.
            d.Seconds(3f);
            Assert.False(d.Results.Enabled);
            WaveLevelDriver.Kill(bosses[i]);
            d.Frame();
        }
        // Closed after 1.9 s and open after 2.1 s: the delay of two seconds runs from the last
        // monster's death.
        d.Seconds(1.9f);
        Assert.False(d.Results.Enabled);
        d.Seconds(0.2f);
        Assert.True(d.Results.Enabled);
    }

    [Fact]
    public void In_41_to_60_a_spear_man_then_a_lady_stand_at_13_8_and_17_5()
    {
        // Over a few levels a wave must start with a spear man followed by a lady.
        for (int seed = 1; seed < 40; seed++)
        {
            var (g, d) = Start(45, seed);
            using var _ = g;
            Assert.True(d.PlayThrough());
            for (int i = 0; i + 1 < d.Enemies.Count; i++)
            {
                var (first, second) = (d.Enemies[i], d.Enemies[i + 1]);
                if (first.Kind != "SpearMan" || second.Kind != "GroundedLady" || first.Wave != second.Wave) continue;
                // Skips a pair in the middle of a wave: if the enemy before belongs to the same
                // wave, this spear man did not open it.
                if (i > 0 && d.Enemies[i - 1].Wave == first.Wave) continue;
                Assert.Equal(13.8f, first.Position.X, 3);
                Assert.Equal(17.5f, second.Position.X, 3);
                Assert.Equal(-3.2f, first.Position.Y, 3);
                // One such wave is enough. A seed without any moves on to the next, and running
                // out of seeds fails below.
                return;
            }
        }
        Assert.Fail("no wave began with a spear man and then a lady");
    }

    [Theory]
    [InlineData(11)]
    [InlineData(20)]
    [InlineData(33)]
    [InlineData(57)]
    [InlineData(60)]
    [InlineData(74)]
    [InlineData(90)]
    public void Every_script_plays_through_to_a_completed_level(int level)
    {
        var (g, d) = Start(level);
        using var _ = g;
        Assert.True(d.PlayThrough());
        Assert.False(d.Hc.levefailed);
        // Monsters are counted as enemies but lie outside the budget, so they are taken off. One
        // over comes from a closing pair up to level 60, one under from a place left unused above
        // it.
        Assert.InRange(d.Hc.enemyCount - WaveLevel.Bosses(level).Length, d.Level.totalEnemies - 1, d.Level.totalEnemies + 1);
        Assert.True(g.Prefs.GetFloat("levelaccuracy" + level, 0f) >= 0f);
    }

    [Fact]
    public void The_last_levels_place_their_own_slots_at_scene_load_in_every_level()
    {
        var (g, d) = Start(15);
        using var _ = g;
        var last = g.Find("LevelMaanger").GetComponent<Level81_100>()!;
        // The script is switched off in level 15 and has still placed its slots, while the level
        // being played uses those of Level1_5.
        Assert.False(last.Enabled);
        Assert.Equal(Level81_100.Slots, last.spawnPositions.Select(s => s.Position).ToArray());
        Assert.Equal(Level1_5.SlotPositions, d.Level.spawnPositions.Select(s => s.Position).ToArray());
        Assert.Equal(5, last.ghostSpawn.Take(5).Distinct().Count());
    }

    [Theory]
    [InlineData(85, true)]
    [InlineData(75, false)]
    public void The_last_levels_throwers_stand_on_the_stand_or_on_crates(int level, bool shown)
    {
        var (g, _) = Start(level);
        using var __ = g;
        var last = g.Find("LevelMaanger").GetComponent<Level81_100>()!;
        Assert.Equal(shown, last.crates!.ActiveSelf);
        var tops = new List<(float x, float y)>();
        for (int i = 0; i < last.crates.transform.ChildCount; i++)
        {
            var crate = last.crates.transform.GetChild(i);
            // The top is the centre plus half the scaled height: at scale 2 it lies 0.55 above the
            // centre. Tops are collected whether or not the crates are shown.
            tops.Add((crate.Position.X, crate.Position.Y + 0.55f * crate.LocalScale.Y / 2));
        }
        foreach (var slot in Level81_100.Slots)
        {
            float feet = slot.Y - 1.5f;
            // Feet on the stand must be between its ends and within 0.3 of either deck; on a crate
            // they must match its middle and top to 0.01.
            bool onStand = slot.X > GameplayWorld.DeckLeft && slot.X < GameplayWorld.DeckRight
                && (MathF.Abs(feet - GameplayWorld.LowDeckY) < 0.3f || MathF.Abs(feet - GameplayWorld.HighDeckY) < 0.3f);
            bool onCrates = tops.Any(t => MathF.Abs(t.x - slot.X) < 0.01f && MathF.Abs(t.y - feet) < 0.01f);
            Assert.True(onStand || onCrates, $"slot at {slot} stands in the air");
        }
    }
}
