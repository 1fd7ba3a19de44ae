using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

public class SceneListTests
{
    [Fact]
    public void The_game_opens_on_the_splash_and_the_menus_and_battle_follow_in_order()
    {
        using var g = new TestGame();
        var names = Enumerable.Range(0, g.World.Scenes.SceneCount).Select(g.World.Scenes.NameAt).ToList();
        Assert.Equal(new[] { "Splash", "MainScene", "LevelSelection", "GameplayLevel" }, names.Take(4));
    }

    [Fact]
    public void The_splash_gives_way_to_the_main_scene_and_the_log_shows_the_way()
    {
        using var g = new TestGame();
        g.World.Scenes.LoadScene(0);
        g.Run.Frame();
        Assert.Equal("Splash", g.World.Scenes.ActiveSceneName);
        Assert.True(g.Run.Until(() => g.World.Scenes.ActiveSceneName == "MainScene", 5f));
        var loads = g.World.Log.Recent.Where(l => l.text.StartsWith("Scene ")).Select(l => l.text);
        Assert.Equal(new[] { "Scene Splash loaded", "Scene MainScene loaded" }, loads);
    }

    [Fact]
    public void Mainscene_reaches_the_main_scene()
    {
        using var g = new TestGame();
        g.Load("Mainscene");
        Assert.Equal("MainScene", g.World.Scenes.ActiveSceneName);
        Assert.Equal(1, g.World.Scenes.ActiveSceneIndex);
    }
}
