/*
 * Checks how the pointer passes between the player and the bot. The seat's BeforeFrame is called
 * ahead of each frame and returns true while the bot has the pointer. A test presses the map's
 * buttons itself, lets the seat drive the level to its results, then goes back to the map for the
 * next level.
 */
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

public class BotSeatTests
{
    /// <summary>
    /// Levels count from 1 and the list from 0, so level 2 is entry 1.
    /// </summary>
    static GameObject Face(TestGame g, int level) =>
        (g.World.FindObjectOfType<LevelSelection>() ?? throw new InvalidOperationException("no map"))
            .levelButtons_List[level - 1].transform.Find("Button")!.gameObject;

    /// <summary>The player's part: on the map, press the level and its play button; the seat must stay out.</summary>
    static void StartFromMap(TestGame g, BotSeat seat, int level)
    {
        Assert.Equal(LevelSelectionScene.Name, g.World.Scenes.ActiveSceneName);
        Assert.False(seat.BeforeFrame());
        g.World.FindObjectOfType<LevelMap>()!.CentreOn(level);
        g.Run.Click(Face(g, level));
        Assert.False(seat.BeforeFrame());
        g.Run.Click(g.Find("PlayButton"));
        g.Run.Frame();
        Assert.Equal(GameplayScene.Name, g.World.Scenes.ActiveSceneName);
    }

    /// <summary>The bot's part: it has the pointer from the level's start to its results, then gives it back.</summary>
    static AutoPlayer PlayToResults(TestGame g, BotSeat seat)
    {
        int driven = 0;
        // The pattern also holds while there is no bot, so the loop waits for one to appear. It
        // gives up after 7200 frames, two minutes of play.
        for (int i = 0; i < 120 * 60 && seat.Bot is not { Stopped: true }; i++)
        {
            if (seat.BeforeFrame()) driven++;
            g.Run.Frame();
        }
        var bot = seat.Bot ?? throw new InvalidOperationException("no bot in the level");
        Assert.True(bot.Stopped, "the level did not end");
        Assert.True(driven > 60, $"the bot had the pointer for {driven} frames");
        Assert.True(bot.Shots > 0);
        Assert.False(HandCorrection.instance!.levefailed);
        Assert.False(seat.BeforeFrame());
        return bot;
    }

    [Fact]
    public void The_mouse_works_the_map_and_results_and_each_level_started_from_the_map_gets_a_bot()
    {
        using var g = new TestGame(2);
        var seat = new BotSeat(g.World);
        g.Load(LevelSelectionScene.Name);
        g.Run.Frame();

        StartFromMap(g, seat, 1);
        var first = PlayToResults(g, seat);
        g.Run.Seconds(3.5f);
        g.Run.Click(g.Find("MapButton"));
        g.Run.Frame();
        // This call comes before the check on Bot, because the seat gets its chance to drop the
        // old bot here.
        Assert.False(seat.BeforeFrame());
        Assert.Null(seat.Bot);

        StartFromMap(g, seat, 2);
        var second = PlayToResults(g, seat);
        // A bot belongs to one level; the second level must not go on with the stopped one.
        Assert.NotSame(first, second);
        Assert.True(g.Prefs.GetFloat("levelaccuracy2", 0f) > 0f);
    }

    [Fact]
    public void Outside_a_level_the_seat_never_takes_the_pointer()
    {
        using var g = new TestGame();
        var seat = new BotSeat(g.World);
        // The main scene comes twice, so it is also checked when entered from the map.
        foreach (var scene in new[] { MainScene.Name, LevelSelectionScene.Name, MainScene.Name })
        {
            g.Load(scene);
            for (int i = 0; i < 120; i++)
            {
                Assert.False(seat.BeforeFrame(), $"{scene}, frame {i}");
                g.Run.Frame();
            }
            Assert.Null(seat.Bot);
        }
    }
}
