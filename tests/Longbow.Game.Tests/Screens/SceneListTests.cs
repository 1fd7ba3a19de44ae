/*
 * Checks the order of the registered scenes and the way a player passes through the first of them.
 * The order is a rule of its own, because the loading bar picks its successor by index, so
 * inserting a scene near the front would send it elsewhere.
 */
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

public class SceneListTests
{
    [Fact]
    public void The_game_opens_on_the_loading_screen_and_the_splash_menus_and_battle_follow_in_order()
    {
        using var g = new TestGame();
        var names = Enumerable.Range(0, g.World.Scenes.SceneCount).Select(g.World.Scenes.NameAt).ToList();
        Assert.Equal(new[] { "Loading", "Splash", "MainScene", "LevelSelection", "GameplayLevel" }, names.Take(5));
        // The loading bar opens the scene at index 1.
        Assert.Equal(FrontScenes.SplashName, names[LoadingScreenControl.NextSceneIndex]);
    }

    [Fact]
    public void A_newcomer_passes_the_loading_bar_and_the_splash_and_the_log_shows_the_way()
    {
        using var g = new TestGame();
        // The device is offline for the whole walk, so reaching the menu must not depend on a
        // network.
        g.World.Device.Reachability = () => NetworkReachability.NotReachable;
        g.World.Scenes.LoadScene(0);
        g.Run.Frame();
        Assert.Equal("Loading", g.World.Scenes.ActiveSceneName);
        Assert.True(g.Run.Until(() => g.World.Scenes.ActiveSceneName == "MainScene", 6f));
        // Two seconds of loading bar, then the splash's two seconds and its fade.
        Assert.InRange(g.World.Time.Now, 4.5, 4.7);
        var loads = g.World.Log.Recent.Where(l => l.text.StartsWith("Scene ")).Select(l => l.text);
        Assert.Equal(new[] { "Scene Loading loaded", "Scene Splash loaded", "Scene MainScene loaded" }, loads);
    }

    [Fact]
    public void Mainscene_reaches_the_main_scene()
    {
        using var g = new TestGame();
        // The name differs from the registered "MainScene" in one letter's case, yet must lead
        // there: index 2, after Loading at 0 and Splash at 1.
        g.Load("Mainscene");
        Assert.Equal("MainScene", g.World.Scenes.ActiveSceneName);
        Assert.Equal(2, g.World.Scenes.ActiveSceneIndex);
    }
}
