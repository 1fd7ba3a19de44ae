/*
 * Steps the game frame by frame and checks the results panel, the stored accuracy and the
 * monster's entrance. In the long runs AutoPlayer plays: its BeforeFrame must come before each
 * Run.Frame, and the loop ends when the bot stops or a frame limit is reached. PanelUp, Monster
 * and MonsterAlive only look at the world, so they can be asked in any frame.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;
using static Longbow.Game.Tests.EndOfGame;

namespace Longbow.Game.Tests;

/// <summary>Whole games played through the scene as a player would, from the first frame to the panel and on.</summary>
public class PlaythroughTests
{
    /// <summary>
    /// A missing manager or Results component gives null, and the comparison with true turns that
    /// into a plain false.
    /// </summary>
    static bool PanelUp(TestGame g) => g.World.Find("LevelMaanger")?.GetComponent<Results>()?.Enabled == true;

    /// <summary>
    /// Destroyed objects, assets and inactive objects are passed over, so only a monster that is in
    /// play is returned.
    /// </summary>
    static GameObject? Monster(TestGame g)
    {
        foreach (var go in g.World.AllObjects)
            if (go && !go.IsAsset && go.ActiveInHierarchy && go.Name == "Monster(Clone)") return go;
        return null;
    }

    [Fact]
    public void The_first_shot_takes_the_hint_box_away_with_its_text()
    {
        using var g = new TestGame();
        g.StartLevel(1);
        var hint = g.World.FindObjectOfType<Tutorialscript>()!;
        var text = hint.TutorialText!.gameObject;
        // The box is the text's own picture, so it can only show while the text does.
        var box = text.GetComponent<Image>()!;
        Assert.True(text.ActiveInHierarchy && box.Enabled);

        // The drag goes down and to the left, which pulls the bow back for a shot. World points
        // are turned into screen points because Drag works with those.
        g.Run.Drag(g.Screen(new Vector3(0, 0, 0)), g.Screen(new Vector3(-3, -2, 0)));
        g.Run.Frame();

        Assert.False(text.ActiveInHierarchy);
        Assert.False(box.gameObject.ActiveInHierarchy);
        Assert.True(hint.hand!.ActiveInHierarchy);
    }

    [Fact]
    public void A_first_run_with_nothing_stored_finishes_level_one_as_level_one()
    {
        using var g = new TestGame();
        // The scene is loaded directly, without StartLevel choosing a level, so the game has to
        // settle on level one by itself. Had it run as level 0, the accuracy would be stored under
        // levelaccuracy0.
        g.Load(GameplayScene.Name);
        g.Run.Frame();
        var bot = AutoPlayer.Attach(g.World);
        // The limit is 5400 frames, ninety seconds at 60 frames a second, so a bot that never
        // stops fails the test instead of hanging it.
        for (int i = 0; i < 90 * 60 && !bot.Stopped; i++) { bot.BeforeFrame(); g.Run.Frame(); }

        Assert.True(PanelUp(g));
        Assert.Equal("LEVEL 1", g.Find("LevelMaanger").GetComponent<Results>()!.level_Text!.Text);
        Assert.True(g.Prefs.GetFloat("levelaccuracy1", 0f) > 0f);
        Assert.False(g.Prefs.HasKey("levelaccuracy0"));
    }

    [Fact]
    public void Level_ten_brings_the_monster_after_its_thirteenth_enemy_and_ends_when_it_dies()
    {
        using var g = new TestGame(seed: 2);
        g.StartLevel(10);
        var bot = AutoPlayer.Attach(g.World);
        // -1 means that no monster has been seen yet. The value is written once, in the first
        // frame with a monster, and a monster that never came would leave -1 and fail the check
        // for 13.
        int sentBeforeMonster = -1;
        bool panelBeforeMonsterDied = false;
        for (int i = 0; i < 240 * 60 && !bot.Stopped; i++)
        {
            bot.BeforeFrame();
            g.Run.Frame();
            var monster = Monster(g);
            // Every enemy counts itself as it arrives, the monster too.
            if (monster != null && sentBeforeMonster < 0) sentBeforeMonster = HandCorrection.instance!.enemyCount - 1;
            // Checked in each frame and never reset, so a panel that opened early is caught even
            // if the monster dies later.
            if (PanelUp(g) && monster != null && MonsterAlive(monster)) panelBeforeMonsterDied = true;
        }

        Assert.True(PanelUp(g));
        Assert.False(HandCorrection.instance!.levefailed);
        Assert.Equal(13, sentBeforeMonster);
        Assert.False(panelBeforeMonsterDied);
    }

    [Theory]
    [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)]
    [InlineData(6)] [InlineData(7)] [InlineData(8)] [InlineData(9)] [InlineData(10)]
    public void The_bot_clears_every_campaign_level_and_its_best_accuracy_is_stored(int level)
    {
        foreach (int seed in new[] { 1, 7, 13 })
        {
            // Declared inside the loop, so one game is disposed before the next seed's game
            // starts. The checks go through the static HandCorrection.instance, which must belong
            // to the current game.
            using var g = new TestGame(seed);
            g.StartLevel(level);
            var bot = AutoPlayer.Attach(g.World);
            for (int i = 0; i < 300 * 60 && !bot.Stopped; i++) { bot.BeforeFrame(); g.Run.Frame(); }

            Assert.True(PanelUp(g), $"level {level} seed {seed}: no results after five minutes");
            // An open panel alone does not tell a win from a loss, so levefailed is checked as
            // well.
            Assert.False(HandCorrection.instance!.levefailed, $"level {level} seed {seed}: the bot died");
            Assert.Equal("LEVEL " + level, g.Find("LevelMaanger").GetComponent<Results>()!.level_Text!.Text);
            Assert.True(g.Prefs.GetFloat("levelaccuracy" + level, 0f) > 0f);
        }
    }

    /// <summary>
    /// A monster whose first child has no MonsterHead counts as dead.
    /// </summary>
    static bool MonsterAlive(GameObject monster) =>
        monster.transform.GetChild(0).gameObject.GetComponent<MonsterHead>() is { } head && head.health > 0;
}
