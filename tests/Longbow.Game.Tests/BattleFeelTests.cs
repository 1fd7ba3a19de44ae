/*
 * Checks the effects laid over hits and kills: pop-up labels, camera jolts, short holds of the
 * picture, slow motion on the last kill and the fade-in of arriving enemies. Most tests start a
 * quiet level, place an archer by hand, send an arrow at its head or body and wait for it to
 * stick. They then read the active labels under "PopUps", the camera's DrawOffset and the world's
 * Pacing, which turns a frame's time into the time the game is fed. Others call BattleFeel
 * directly, or kill enemies by setting their head's health to zero. One test plays the same scene
 * with and without the BattleFeel object, to show that the effects leave the game's numbers alone.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;
using static Longbow.Game.Tests.BowFixtures;

namespace Longbow.Game.Tests;

public class BattleFeelTests
{
    static readonly Vector3 Slot = new(3.206f, -0.089f, 0);

    /// <summary>
    /// Places the archer at the shared Slot and runs a frame before handing it over. A second call
    /// uses the same spot, whether or not the first archer has fallen.
    /// </summary>
    static GameObject Archer(TestGame g)
    {
        var archer = g.World.Instantiate(g.World.Templates.Get("ArrowMan"), Slot, Vector3.Zero);
        g.Run.Frame();
        return archer;
    }

    static Vector3 HeadOf(GameObject enemy) => enemy.transform.Find("Head")!.Position;
    /// <summary>
    /// Aims half a unit under the enemy's root position, while HeadOf needs a child named "Head".
    /// </summary>
    static Vector3 BodyOf(GameObject enemy) => enemy.transform.Position + new Vector3(0, -0.5f, 0);

    static BattleFeel Feel(TestGame g) => BattleFeel.InUse(g.World)!;

    /// <summary>
    /// Labels that are switched off stay under the holder, so the active flag decides what is
    /// shown. The list is fixed at the time of the call, but its labels go on changing as frames
    /// run.
    /// </summary>
    static List<Label> PopsShown(TestGame g)
    {
        var holder = g.Find("PopUps").transform;
        return Enumerable.Range(0, holder.ChildCount).Select(i => holder.GetChild(i).gameObject).Where(o => o.ActiveSelf)
            .Select(o => o.GetComponent<Label>()!).ToList();
    }

    /// <summary>Frames the host would feed no time at all, from now.</summary>
    static int HeldFrames(TestGame g)
    {
        // Asking uses the hold up: each Shape call spends a frame of it without running the world,
        // so a second call would not give the same count. The limit of 100 ends the loop if the
        // time never comes back.
        int n = 0;
        while (n < 100 && g.World.Pacing.Shape(1f / 60f) == 0f) n++;
        return n;
    }

    /// <summary>
    /// An arrow turns kinematic when it sticks, which marks the hit; the test fails if that takes
    /// more than a second.
    /// </summary>
    static void HitAndWait(TestGame g, GameObject arrow) =>
        Assert.True(g.Run.Until(() => arrow.GetComponent<Rigidbody>()!.IsKinematic, 1f));

    [Fact]
    public void A_body_hit_pops_its_coins_where_the_arrow_struck_and_jolts_the_picture_away_from_the_archer()
    {
        using var g = new TestGame();
        g.StartQuietLevel(5);
        var archer = Archer(g);
        var arrow = ArrowAt(g, BodyOf(archer));
        HitAndWait(g, arrow);
        var pop = Assert.Single(PopsShown(g));
        Assert.Equal("+2", pop.Text);
        var (min, max) = pop.GetComponent<RectTransform>()!.ScreenRect();
        var struck = g.Screen(arrow.transform.Position);
        Assert.InRange(struck.X, min.X, max.X);
        // The middle of the label must lie level with the struck point or up to 150 pixels above
        // it.
        Assert.InRange((min.Y + max.Y) / 2 - struck.Y, 0f, 150f);
        var kick = g.World.MainCamera!.DrawOffset;
        // A positive X is the direction away from the player's archer.
        Assert.True(kick.X > 0.01f, kick.ToString());
        // A body hit that does not kill jolts the picture but holds no frame.
        Assert.Equal(0, HeldFrames(g));
        g.Run.Seconds(1f);
        Assert.Empty(PopsShown(g));
        Assert.Equal(Vector2.Zero, g.World.MainCamera!.DrawOffset);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void A_head_shot_pops_its_word_and_holds_the_picture_longer_than_a_kill_by_the_body(SystemLanguage language)
    {
        using var g = new TestGame(language: language);
        g.StartQuietLevel(5);
        var one = Archer(g);
        HitAndWait(g, ArrowAt(g, HeadOf(one)));
        var texts = PopsShown(g).Select(l => l.Text).ToList();
        Assert.Contains("+2", texts);
        Assert.Contains(OwnTexts.HeadshotPop.For(language), texts);
        // One frame runs before each of the two measurements, so the counts start from the same
        // point and can be compared.
        g.Run.Frame();
        int headshotHold = HeldFrames(g);

        var two = Archer(g);
        HitAndWait(g, ArrowAt(g, BodyOf(two)));
        // The body takes two arrows to kill; this one goes 0.3 higher than the first.
        HitAndWait(g, ArrowAt(g, BodyOf(two) + new Vector3(0, 0.3f, 0)));
        g.Run.Frame();
        int killHold = HeldFrames(g);
        Assert.InRange(killHold, 2, 4);
        // The head shot must hold at least one frame longer than the body kill: after a kill hold
        // of 3, it has to be 4 to 8.
        Assert.InRange(headshotHold, killHold + 1, 8);
    }

    [Theory]
    [InlineData(SystemLanguage.English, 1920, 1080)]
    [InlineData(SystemLanguage.Arabic, 1280, 720)]
    [InlineData(SystemLanguage.Russian, 1000, 800)]
    [InlineData(SystemLanguage.Japanese, 1080, 1920)]
    public void A_head_shots_word_rides_clear_above_its_coins_for_as_long_as_both_show(SystemLanguage language, int width, int height)
    {
        using var g = new TestGame(language: language);
        // The size is set before the level starts, so the scene is built for this screen.
        g.World.Screen.Width = width;
        g.World.Screen.Height = height;
        g.StartQuietLevel(5);
        var archer = Archer(g);
        HitAndWait(g, ArrowAt(g, HeadOf(archer)));
        string word = OwnTexts.HeadshotPop.For(language);
        int together = 0;
        for (int i = 0; i < 60; i++)
        {
            var shown = PopsShown(g);
            var coins = shown.FirstOrDefault(l => l.Text == "+2");
            var pop = shown.FirstOrDefault(l => l.Text == word);
            if (coins == null || pop == null) break;
            together++;
            // Half of each line's height, as drawn (the word swells as it pops), must fit between their middles.
            float scale = g.World.Screen.CanvasScale;
            // For example, font sizes 40 and 30 with the word swollen to 1.5 and a canvas scale of
            // 1 need (60 + 30) / 2 = 45 pixels.
            float room = (pop.FontSize * pop.transform.LocalScale.Y + coins.FontSize * coins.transform.LocalScale.Y) / 2f * scale;
            float apart = pop.transform.Position.Y - coins.transform.Position.Y;
            Assert.True(apart >= room, $"frame {i}: the word is {apart:F1} px over its coins, its lines need {room:F1}");
            g.Run.Frame();
        }
        // The loop leaves as soon as either label is gone, so without this check it could pass
        // having compared nothing.
        Assert.True(together > 20, $"the two showed together for {together} frames only");
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese, 1280, 720)]
    [InlineData(SystemLanguage.Russian, 1000, 800)]
    [InlineData(SystemLanguage.English, 1080, 1920)]
    public void A_head_shot_at_the_fields_edge_keeps_its_word_on_screen(SystemLanguage language, int width, int height)
    {
        using var g = new TestGame(language: language);
        g.World.Screen.Width = width;
        g.World.Screen.Height = height;
        g.StartQuietLevel(85);
        var feel = Feel(g);
        var (min, max) = g.World.MainCamera!.ViewRect();
        // The hits lie 0.3 units inside the right and left edges, so a label centred on them would
        // stick out unless it is moved inward.
        feel.HeadHit(new Vector3(max.X - 0.3f, 1f, 0), 2, headshot: true);
        feel.HeadHit(new Vector3(min.X + 0.3f, 1f, 0), 2, headshot: true);
        for (int i = 0; i < 40; i++)
        {
            g.Run.Frame();
            foreach (var pop in PopsShown(g))
            {
                // Half the width as drawn: 200 measured, at a label scale of 1.2 and a canvas
                // scale of 1.5, gives 180 pixels to each side.
                float half = pop.MeasuredSize().X / 2f * pop.transform.LocalScale.X * g.World.Screen.CanvasScale;
                float x = pop.transform.Position.X;
                Assert.True(x - half >= 0 && x + half <= width, $"\"{pop.Text}\" spans {x - half:F0}..{x + half:F0} on a screen {width} wide");
            }
        }
    }

    [Fact]
    public void Head_shots_on_one_spot_pop_one_word_afresh_and_far_apart_each_their_own()
    {
        using var g = new TestGame();
        g.StartQuietLevel(5);
        var feel = Feel(g);
        var head = new Vector3(5f, 0.8f, 0);
        feel.HeadHit(head, 2, headshot: true);
        g.Run.Seconds(0.3f);
        // A near second head shot reuses the word that is still showing, while its coins get a
        // label of their own: one word, two "+2".
        feel.HeadHit(head + new Vector3(0.25f, 0.1f, 0), 2, headshot: true);
        g.Run.Frame();
        string word = OwnTexts.HeadshotPop.For(SystemLanguage.English);
        var words = PopsShown(g).Where(l => l.Text == word).ToList();
        Assert.Single(words);
        // After 0.3 s and one more frame, a scale above 1.1 shows that the swelling began again.
        Assert.True(words[0].transform.LocalScale.X > 1.1f, "the word pops again");
        Assert.Equal(2, PopsShown(g).Count(l => l.Text == "+2"));

        feel.HeadHit(new Vector3(-1f, 2.7f, 0), 2, headshot: true);
        g.Run.Frame();
        Assert.Equal(2, PopsShown(g).Count(l => l.Text == word));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1000, 800)]
    public void Pop_ups_of_a_head_shot_on_the_upper_stand_stay_under_the_bars(int width, int height)
    {
        using var g = new TestGame();
        g.World.Screen.Width = width;
        g.World.Screen.Height = height;
        g.StartQuietLevel(12);
        var archer = g.World.Instantiate(g.World.Templates.Get("ArrowMan"), Level1_5.SlotPositions[4], Vector3.Zero);
        g.Run.Frame();
        HitAndWait(g, ArrowAt(g, HeadOf(archer)));
        // Screen Y grows upwards, so the lower corner of the bar is the limit that the top of each
        // label must keep under.
        var (barBottom, _) = g.Find("LevelBar").GetComponent<RectTransform>()!.ScreenRect();
        for (int i = 0; i < 60; i++)
        {
            foreach (var pop in PopsShown(g))
            {
                var (_, top) = pop.GetComponent<RectTransform>()!.ScreenRect();
                Assert.True(top.Y <= barBottom.Y, $"\"{pop.Text}\" reaches {top.Y}, the bar starts at {barBottom.Y}");
            }
            g.Run.Frame();
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(13)]
    [InlineData(20)]
    [InlineData(50)]
    [InlineData(85)]
    public void The_slow_motion_comes_with_the_kill_that_ends_the_level_not_before(int level)
    {
        using var g = new TestGame(seed: 2);
        g.StartLevel(level);
        var results = EndOfGame.Results(g);
        var living = new List<Enemy>();
        // slowedAt keeps the number of the kill after which the slow motion was first seen, or 0
        // if it never was. Slow motion at kill 4 of 5 would leave 4 against 5 and fail.
        int kills = 0, slowedAt = 0;
        for (int step = 0; step < 2000 && !results.Enabled; step++)
        {
            // Refilled on every step so that the player outlives the level and it can end by the
            // last kill.
            Hero(g).playerHealth = 100000;
            living.Clear();
            g.World.FindObjectsOfType(living);
            // Fallen enemies can still be found in the world for a while; destroy_Check leaves
            // them out, so each kill is counted once.
            var next = living.FirstOrDefault(e => !e.destroy_Check);
            // With nobody left standing, the level gets five frames to send the next enemy or to
            // end.
            if (next == null) { g.Run.Frames(5); continue; }
            next.transform.Find("Head")!.gameObject.GetComponent<EnemyHead>()!.health = 0;
            kills++;
            g.Run.Frames(2);
            if (slowedAt == 0 && Feel(g).SlowedLastKill) slowedAt = kills;
        }
        Assert.True(results.Enabled, "the level never ended");
        Assert.Equal(kills, slowedAt);
    }

    [Fact]
    public void Dying_in_the_frame_of_the_last_kill_ends_the_level_failed_with_no_slow_motion()
    {
        using var g = new TestGame(seed: 2);
        g.StartLevel(1);
        var results = EndOfGame.Results(g);
        var living = new List<Enemy>();
        for (int step = 0; step < 2000 && !results.Enabled; step++)
        {
            living.Clear();
            g.World.FindObjectsOfType(living);
            var next = living.FirstOrDefault(e => !e.destroy_Check);
            if (next == null) { g.Run.Frames(5); continue; }
            var level = g.Find("LevelMaanger").GetComponent<Level1_5>()!;
            // The third and last archer falls in the very frame the archer's health runs out.
            if (level.enemies_Spawned == level.num_Enemies - 1) Hero(g).playerHealth = 0;
            // Both healths are at zero before the next frame runs, so neither ending gets a head
            // start on the other.
            next.transform.Find("Head")!.gameObject.GetComponent<EnemyHead>()!.health = 0;
            g.Run.Frames(2);
        }
        Assert.True(results.Enabled);
        Assert.True(Hero(g).levefailed);
        Assert.False(Feel(g).SlowedLastKill);
        // Results is switched on before its panels are shown, so time has to pass before they are
        // checked.
        g.Run.Seconds(3f);
        Assert.True(results.levelfailed!.ActiveSelf);
        Assert.False(results.levelComplete!.ActiveSelf);
    }

    [Fact]
    public void Pausing_in_a_hit_stop_or_the_last_kills_slow_motion_leaves_neither_running_under_the_panel()
    {
        using var g = new TestGame();
        g.StartQuietLevel(5);
        var archer = Archer(g);
        HitAndWait(g, ArrowAt(g, HeadOf(archer)));
        g.World.Pacing.Slow(BattleFeel.LastKillSlow, BattleFeel.LastKillRate);
        // Makes sure that something is running before the pause; without it the later check for
        // Idle would prove nothing.
        Assert.False(g.World.Pacing.Idle);
        g.Run.Click(g.Find("PauseButton"));
        Assert.True(g.World.FindObjectOfType<SetLevels>()!.pausePanel!.ActiveSelf);
        Assert.True(g.World.Pacing.Idle);
        // With nothing running, Shape gives the frame's time back whole; during a hold it gives 0.
        Assert.Equal(1f / 60f, g.World.Pacing.Shape(1f / 60f));
    }

    [Fact]
    public void With_the_kicks_switched_off_hits_neither_jolt_nor_hold_and_the_pop_ups_still_show()
    {
        using var g = new TestGame();
        g.StartQuietLevel(5);
        g.Find("PauseButton").GetComponent<Button>()!.Click();
        var pause = g.World.FindObjectOfType<SetLevels>()!.pausePanel!;
        var kicks = pause.transform.Find("Buttons")!.Find("ScreenKicks")!;
        var caption = kicks.Find("Text")!.gameObject.GetComponent<Label>()!;
        Assert.Equal(OwnTexts.ScreenKicksOn.English, caption.Text);
        kicks.gameObject.GetComponent<Button>()!.Click();
        // The default passed here is 1, so reading 0 means that the click stored the choice.
        Assert.Equal(0, g.Prefs.GetInt(ScreenKicks.Key, 1));
        Assert.Equal(OwnTexts.ScreenKicksOff.English, caption.Text);
        g.World.FindObjectOfType<SetLevels>()!.resume();

        var archer = Archer(g);
        HitAndWait(g, ArrowAt(g, HeadOf(archer)));
        Assert.Equal(Vector2.Zero, g.World.MainCamera!.DrawOffset);
        Assert.True(g.World.Pacing.Idle);
        // The coins and the head-shot word, the same two labels as with the kicks switched on.
        Assert.Equal(2, PopsShown(g).Count);
    }

    [Fact]
    public void The_feel_changes_no_count_no_stored_value_and_no_game_time()
    {
        (double now, int coins, int arrows, int headshots, int enemies, int stored, int lifetime) Play(bool feel)
        {
            // Both runs use the same seed, the same 40 stored coins and the same shots, so the
            // BattleFeel object is the one thing that differs.
            using var g = new TestGame(seed: 5, store: p => p.SetInt("totalCoins", 40));
            g.StartQuietLevel(5);
            if (!feel) g.World.Destroy(g.Find("BattleFeel"));
            g.Run.Frame();
            var a = Archer(g);
            HitAndWait(g, ArrowAt(g, BodyOf(a)));
            HitAndWait(g, ArrowAt(g, HeadOf(a)));
            Archer(g);
            Shoot(g, new Vector2(3.5f, 0.4f));
            g.Run.Seconds(2f);
            var hc = Hero(g);
            return (g.World.Time.Now, hc.hitcoins, hc.arrows_Used, hc.ingameHeadshots, hc.enemyCount,
                g.Prefs.GetInt("totalCoins"), g.Prefs.GetInt("statstics1"));
        }
        // Tuples compare member by member, so a difference in game time, in a count or in a stored
        // value fails the test.
        Assert.Equal(Play(feel: false), Play(feel: true));
    }

    [Fact]
    public void An_enemy_fades_in_as_it_comes_on_and_can_be_hit_from_its_first_frame()
    {
        using var g = new TestGame();
        g.StartQuietLevel(5);
        var walker = g.World.Instantiate(g.World.Templates.Get("AxeMan"), Level1_5.AxeManEntry, Vector3.Zero);
        var torso = walker.transform.Find("Figure")!.Find("Torso")!.gameObject.GetComponent<SpriteRenderer>()!;
        // Read before any frame has run: the figure starts fully transparent.
        Assert.Equal(0f, torso.Color.A);
        g.Run.Frame();
        // The collider is already on while the figure is at most half visible, so the fade does
        // not delay hits.
        Assert.True(walker.GetComponent<BoxCollider>()!.Enabled);
        Assert.InRange(torso.Color.A, 0.01f, 0.5f);
        g.Run.Seconds(EnemyArrival.Duration);
        Assert.Equal(1f, torso.Color.A);
        // The component switches itself off when the fade is done.
        Assert.False(walker.GetComponent<EnemyArrival>()!.Enabled);
    }
}
