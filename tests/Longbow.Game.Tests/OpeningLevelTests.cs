/*
 * Runs levels with a seeded TestGame and checks what the level script sends, when the results open
 * and what the tutorial hand and labels show. The level must be started before OpeningLevelDriver
 * is made from the game. KillAll then works through the enemies and returns how many it killed,
 * while Enemies and Bar keep the kinds, positions and bar fills for the assertions. Timed tests
 * set a health field to 0 themselves, so that the moment of death is known.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

public class OpeningLevelTests
{
    [Fact]
    public void Level_one_sends_three_archers_and_the_bar_fills_by_thirds()
    {
        using var g = new TestGame(seed: 3);
        g.StartLevel(1);
        var d = new OpeningLevelDriver(g);
        // Bar is read after this call, since the kills are what fill it: one value for each of the
        // three deaths.
        Assert.Equal(3, d.KillAll());
        Assert.All(d.Enemies, e => Assert.Equal("ArrowMan", e.Kind));
        Assert.Equal(new[] { 1f / 3f, 2f / 3f, 1f }, d.Bar.ToArray());
    }

    /// <summary>
    /// The budget grows by two a level from 3 at level 1 to 9 at level 4, but the later rows follow
    /// no such line: 13 at level 6, 10 at level 7. Level 4 runs under two seeds to show that the
    /// count does not hang on the random choice of kinds.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1)]
    [InlineData(2, 5, 2)]
    [InlineData(3, 7, 3)]
    [InlineData(4, 9, 4)]
    [InlineData(4, 9, 5)]
    [InlineData(6, 13, 6)]
    [InlineData(7, 10, 7)]
    [InlineData(9, 12, 8)]
    public void Each_level_sends_its_budget_of_allowed_kinds(int level, int sent, int seed)
    {
        using var g = new TestGame(seed);
        g.StartLevel(level);
        var d = new OpeningLevelDriver(g);
        Assert.Equal(sent, d.KillAll());
        var kinds = d.Enemies.Select(e => e.Kind).ToHashSet();
        // The set must hold ArrowMan and nothing else up to level 3. From level 4 other kinds may
        // come, but GroundedLady is still barred through level 5.
        if (level <= 3) Assert.Equal(new[] { "ArrowMan" }, kinds);
        if (level <= 5) Assert.DoesNotContain("GroundedLady", kinds);
        // Walkers are seen a frame after they came on, a step along their way.
        foreach (var e in d.Enemies.Where(e => e.Kind == "AxeMan")) Assert.True(Vector3.Distance(new Vector3(11.5f, -2.75f, 0), e.Position) < 0.1f);
        foreach (var e in d.Enemies.Where(e => e.Kind == "GroundedLady")) Assert.True(Vector3.Distance(new Vector3(12f, -3.2f, 0), e.Position) < 0.1f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Archers_never_repeat_a_slot_and_the_first_never_takes_slot_zero(int seed)
    {
        using var g = new TestGame(seed);
        g.StartLevel(5);
        var d = new OpeningLevelDriver(g);
        d.KillAll();
        var slots = d.Enemies.Where(e => e.Kind == "ArrowMan").Select(e => OpeningLevelDriver.SlotOf(e.Position)).ToList();
        // An empty list would make slots[0] below throw, and a -1 among the slots would make the
        // comparisons meaningless, so both are ruled out first.
        Assert.NotEmpty(slots);
        Assert.DoesNotContain(-1, slots);
        Assert.NotEqual(0, slots[0]);
        // Only neighbours in the order of arrival are compared: slots 2, 4, 2 pass, while 2, 2
        // fails.
        for (int i = 1; i < slots.Count; i++) Assert.NotEqual(slots[i - 1], slots[i]);
    }

    [Fact]
    public void Results_open_a_second_and_a_half_after_the_last_enemy_of_level_five()
    {
        using var g = new TestGame(seed: 2);
        g.StartLevel(5);
        var d = new OpeningLevelDriver(g);
        // The limit leaves the last enemy of the level alive, so the test can kill it by hand and
        // time what follows.
        Assert.Equal(10, d.KillAll(max: 10));
        var level = d.Level;
        d.Current()!.transform.Find("Head")!.gameObject.GetComponent<HeadHit>()!.health = 0;
        // The wait is measured from the moment enemies_Spawned reaches num_Enemies, which must
        // come within a second of the kill. The panel is still closed 1.4 seconds later and open
        // at 1.55, which brackets the second and a half.
        Assert.True(g.Run.Until(() => level.enemies_Spawned >= level.num_Enemies, 1f));
        g.Run.Seconds(1.4f);
        Assert.False(d.Results.Enabled);
        g.Run.Seconds(0.15f);
        Assert.True(d.Results.Enabled);
    }

    [Fact]
    public void Level_ten_sends_the_monster_once_after_the_thirteenth_enemy_and_results_follow_its_death()
    {
        using var g = new TestGame(seed: 4);
        g.StartLevel(10);
        var d = new OpeningLevelDriver(g);
        // Stopping at twelve shows that the monster does not come early. The next KillAll returns
        // 1, so it kills the thirteenth enemy and does not count the monster.
        Assert.Equal(12, d.KillAll(max: 12));
        Assert.Null(d.Monster());
        Assert.Equal(1, d.KillAll());
        g.Run.Frames(2);
        var monster = d.Monster();
        Assert.NotNull(monster);
        // Index 1 asks for a second monster. It is checked again three seconds later and after the
        // death, so a late duplicate would fail the test too.
        Assert.Null(d.Monster(1));
        Assert.InRange(monster!.transform.Position.X, 15.7f, 16f);

        g.Run.Seconds(3f);
        Assert.Null(d.Monster(1));
        // The health that decides the monster's death sits on its first child, not on its root
        // object.
        monster.transform.GetChild(0).gameObject.GetComponent<MonsterHead>()!.health = 0;
        g.Run.Frame();
        // Counted after the one frame that lets the game see the death, the panel is closed at 1.9
        // seconds and open at 2.05.
        g.Run.Seconds(1.9f);
        Assert.False(d.Results.Enabled);
        g.Run.Seconds(0.15f);
        Assert.True(d.Results.Enabled);
        Assert.Null(d.Monster(1));
    }

    [Fact]
    public void The_hand_points_from_the_archer_toward_each_new_enemy()
    {
        using var g = new TestGame(seed: 5);
        g.StartLevel(1);
        var d = new OpeningLevelDriver(g);
        var enemy = d.Current()!;
        var level = d.Level;
        var from = level.HC!.Position;
        // The hand belongs halfway between archer and enemy. The midpoint is taken in the world
        // and then projected, because tutHand's position is compared in screen coordinates.
        var mid = (enemy.transform.Position + from) / 2f;
        var screen = g.World.MainCamera!.WorldToScreenPoint(new Vector3(mid.X, mid.Y, 0));
        Assert.Equal(screen.X, level.tutHand!.Position.X, 2);
        Assert.Equal(screen.Y, level.tutHand.Position.Y, 2);
        var toward = enemy.transform.Position - from;
        // The picture's finger points up at rest.
        float expected = MathF.Atan2(toward.Y, toward.X) * 57.29578f - 90f;
        // An enemy straight to the right gives an angle of 0, so the hand must be turned by -90.
        // Normal makes that 270 on both sides, so equal turns written differently still match.
        Assert.Equal(Normal(expected), Normal(level.tutHand.EulerAngles.Z), 1);
    }

    /// <summary>
    /// The remainder keeps the sign of its left operand in C#, so 360 is added before the second
    /// one: -90 becomes 270, and 360 becomes 0.
    /// </summary>
    static float Normal(float deg) => ((deg % 360f) + 360f) % 360f;

    [Fact]
    public void Above_level_ten_the_labels_are_filled_but_the_opening_script_sends_nothing()
    {
        // The store is filled before the level starts, so the labels have values to read. The
        // accuracy is kept as a fraction and shown as a percentage: 0.5 reads "50".
        using var g = new TestGame(store: p => { p.SetInt("totalCoins", 321); p.SetFloat("levelaccuracy40", 0.5f); });
        g.StartLevel(40);
        g.Run.Seconds(2f);
        var d = new OpeningLevelDriver(g);
        Assert.Same(Level1_5.instance, g.Find("LevelMaanger").GetComponent<Level1_5>());
        Assert.False(d.Level.Enabled);
        Assert.Equal(0, d.Level.enemies_Spawned);
        Assert.Equal("321", d.Level.no_Coins!.Text);
        Assert.Equal("50", d.Level.best_Score!.Text);
    }
}
