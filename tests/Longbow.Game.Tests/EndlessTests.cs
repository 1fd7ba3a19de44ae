using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

public class EndlessTests
{
    /// <summary>An endless run whose first wave is out: the in-level controller switched the script on in the
    /// first frame, and its start step ran in the second.</summary>
    sealed class Run : IDisposable
    {
        public TestGame Game { get; }
        public Endless Endless { get; }
        public HandCorrection Hc => HandCorrection.instance!;
        public World World => Game.World;
        // By life: a removed enemy may come back as a later one.
        readonly HashSet<int> _seen = new();

        public Run(int seed = 1, Action<PreferenceStore>? store = null)
        {
            Game = new TestGame(seed, store: store);
            Game.StartLevel(LevelNumbers.Endless);
            Endless = Endless.instance!;
            Game.Run.Frame();
        }

        /// <summary>The player cannot die while the waves are played through here.</summary>
        public void KeepAlive() => Hc.playerHealth = 1_000_000f;

        /// <summary>Enemies on the field that have not been seen by an earlier call.</summary>
        public List<Enemy> NewEnemies()
        {
            var all = new List<Enemy>();
            World.FindObjectsOfType(all);
            return all.Where(e => _seen.Add(Root(e).InstanceId)).ToList();
        }

        /// <summary>Every enemy on the field falls (its head's health gone), as a head-shot would do.</summary>
        public void KillAll()
        {
            var all = new List<Enemy>();
            World.FindObjectsOfType(all);
            foreach (var e in all)
                if (!e.destroy_Check && e.transform.Find("Head")?.gameObject.GetComponent<EnemyHead>() is { } head) head.health = 0;
        }

        /// <summary>
        /// Kills the wave and runs until the next one is sent; the seconds from the wave check to it.
        /// <paramref name="beforeSending"/> runs once the wave check has asked for the next wave.
        /// </summary>
        public float NextWave(Action? beforeSending = null)
        {
            KeepAlive();
            int before = Endless.playercount;
            KillAll();
            Assert.True(Game.Run.Until(() => Endless.IsInvoking(nameof(Endless.spawnNumber)), 5f), "the beaten wave was never noticed");
            beforeSending?.Invoke();
            double asked = World.Time.Now;
            Assert.True(Game.Run.Until(() => Endless.playercount > before, 5f), "no next wave");
            return (float)(World.Time.Now - asked);
        }

        public void Dispose() => Game.Dispose();
    }

    static bool IsGhost(Enemy e) => e is Ghost;
    /// <summary>The copy of the template (the ghost's behaviour is on the body under its root).</summary>
    static GameObject Root(Enemy e) => e is Ghost ? e.transform.Parent!.gameObject : e.gameObject;

    /// <summary>The template an enemy was copied from.</summary>
    static string Kind(Enemy e) => Root(e).Name.Replace("(Clone)", "");

    [Fact]
    public void The_first_wave_comes_at_once_and_each_next_one_half_a_second_to_1_6_s_after_the_last_kill()
    {
        using var run = new Run();
        // Sent in the start step itself, in the second frame of the run: no delayed call involved.
        Assert.InRange(run.Endless.playercount, 1, 2);
        Assert.Equal(run.Endless.inWave, run.NewEnemies().Count);
        Assert.False(run.Endless.IsInvoking(nameof(Endless.spawnNumber)));

        var delays = new List<float>();
        for (int i = 0; i < 20; i++) delays.Add(run.NextWave());

        float frame = run.Game.Run.FrameTime;
        Assert.All(delays, d => Assert.InRange(d, 0.5f - 1e-4f, 1.6f + frame + 1e-4f));
        // Drawn afresh each time, not one fixed pause.
        Assert.True(delays.Max() - delays.Min() > 0.5f, string.Join(", ", delays));
    }

    [Fact]
    public void More_kills_than_the_wave_had_start_the_count_again_from_nothing()
    {
        using var run = new Run();
        run.Hc.killedINwave = run.Endless.inWave + 3;
        run.Game.Run.Frame();
        Assert.Equal(0, run.Hc.killedINwave);
        Assert.True(run.Endless.IsInvoking(nameof(Endless.spawnNumber)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Two_throwers_of_one_wave_never_share_a_spawn_point(int seed)
    {
        using var run = new Run(seed);
        run.NewEnemies();
        int throwersSeen = 0;
        for (int i = 0; i < 45; i++)
        {
            run.NextWave();
            var placed = run.NewEnemies().Where(e => e is Thrower).Select(e => e.transform.Position).ToList();
            throwersSeen += placed.Count;
            Assert.Equal(placed.Count, placed.Distinct().Count());
        }
        Assert.True(throwersSeen > 60, $"only {throwersSeen} throwers");
    }

    [Fact]
    public void A_ghost_is_never_sent_while_the_lock_is_held_and_its_place_is_filled_by_another_thrower()
    {
        using var run = new Run(seed: 3);
        while (run.Endless.playercount < 36) run.NextWave();
        run.NewEnemies();

        // Held (set after the last wave's ghost fell, which frees it): a drawn 3 is thrown away and drawn again,
        // so every place of the wave still gets an enemy.
        for (int i = 0; i < 15; i++)
        {
            run.NextWave(() => run.Hc.bottlersLock = true);
            var placed = run.NewEnemies();
            Assert.DoesNotContain(placed, IsGhost);
            Assert.Equal(run.Endless.inWave, placed.Count);
        }

        // Free: ghosts come again, never two at once.
        run.Hc.bottlersLock = false;
        int ghosts = 0;
        for (int i = 0; i < 15; i++)
        {
            run.NextWave();
            var placed = run.NewEnemies();
            Assert.True(placed.Count(IsGhost) <= 1);
            ghosts += placed.Count(IsGhost);
        }
        Assert.True(ghosts > 0, "no ghost came once the lock was free");
    }

    [Fact]
    public void From_the_36th_enemy_only_the_last_shapes_and_kinds_come_from_the_last_stage_points()
    {
        using var run = new Run(seed: 5);
        var e = run.Endless;
        var slots = e.spawnPositions.Select(s => s.Position).ToArray();
        Assert.Equal(Level1_5.SlotPositions, slots);
        var early = new HashSet<string>(run.NewEnemies().Select(Kind));
        var kinds = new HashSet<string>(early);
        for (int i = 0; i < 80 && e.playercount < 36; i++)
        {
            bool beforeTwelve = e.playercount < 11;
            run.NextWave();
            var placed = run.NewEnemies().Select(Kind);
            if (beforeTwelve) early.UnionWith(placed);
            kinds.UnionWith(placed);
        }
        // On the way: first archers and axe men only, then the others joined them.
        Assert.Subset(new HashSet<string> { "ArrowMan", "AxeMan" }, early);
        Assert.Superset(new HashSet<string> { "ArrowMan", "AxeMan", "BottleMan", "GroundedLady", "Monk" }, kinds);

        var late = new HashSet<string>();
        for (int i = 0; i < 30; i++)
        {
            run.NextWave();
            Assert.InRange(e.inWave, 3, 4);
            late.UnionWith(run.NewEnemies().Select(Kind));
        }
        Assert.Equal((7, 9, 1, 4), (e.lowerLimit, e.upperLimit, e.ll, e.ul));
        Assert.Equal(Level81_100.Slots, e.spawnPositions.Select(s => s.Position).ToArray());
        // Shapes 7 and 8 are all throwers: bottle men, monks and ghosts, never an archer.
        Assert.Subset(new HashSet<string> { "BottleMan", "Monk", GhostTemplate.Name }, late);
        Assert.Contains(GhostTemplate.Name, late);
    }

    [Fact]
    public void The_best_score_label_shows_the_kills_of_the_run_before()
    {
        using var first = new Run(store: p => p.SetInt("levelaccuracy110", 40));
        Assert.Equal("40", first.Game.Find("BestScore").GetComponentInChildren<Label>()!.Text);
        for (int i = 0; i < 4; i++) first.NextWave();
        first.Game.Run.Frames(5);
        int kills = first.Hc.enemyCount - 1;

        first.Hc.playerHealth = 0;
        first.Game.Run.Seconds(3f);
        Assert.Equal(kills, first.Game.Prefs.GetInt("levelaccuracy110"));

        // Play again: a fresh scene, the last run's kills on the label, lower than the 40 before it.
        first.World.FindObjectOfType<SetLevels>()!.reset_Level();
        first.Game.Run.Frames(2);
        Assert.Equal(kills.ToString(System.Globalization.CultureInfo.InvariantCulture),
            first.Game.Find("BestScore").GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void A_run_lost_before_the_first_arrow_shows_a_finite_accuracy()
    {
        using var run = new Run();
        run.Game.Run.Until(() => run.Hc.enemyCount >= 1);
        run.NextWave();
        run.Game.Run.Frames(3);
        Assert.True(run.Hc.enemyCount >= 2);
        Assert.Equal(0, run.Hc.arrows_Used);

        int coinsBefore = run.Game.Prefs.GetInt("totalCoins");
        run.Hc.playerHealth = 0;
        run.Game.Run.Frames(3);

        var results = EndOfGame.Results(run.Game);
        Assert.True(results.levelendless!.ActiveSelf);
        Assert.Equal("0", results.endless_accuracy!.Text);
        // A coin for every enemy sent, and up to nine more.
        int coins = int.Parse(results.endless_Coins!.Text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(coins, run.Endless.playercount, run.Endless.playercount + 9);
        Assert.Equal(coinsBefore + coins, run.Game.Prefs.GetInt("totalCoins"));
        Assert.Equal("GREAT TRY AGAIN", results.levelendless.transform.Find("GreatTryAgain")!.gameObject.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Endless_hides_the_level_bar_and_the_hint_and_shows_the_coins()
    {
        using var run = new Run(store: p => p.SetInt("totalCoins", 321));
        var bar = run.Game.Find("LevelBar").transform;
        Assert.False(bar.Find("BarFrame")!.gameObject.ActiveSelf);
        Assert.Equal("ENDLESS", bar.Find("LevelCaption")!.gameObject.GetComponent<Label>()!.Text);
        Assert.False(run.World.FindObjectOfType<SetLevels>()!.Tutorial!.ActiveSelf);
        Assert.Equal("321", run.Game.Find("PresentCoins").GetComponentInChildren<Label>()!.Text);
    }
}
