using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

/// <summary>
/// Behaviours find some objects by name (and a child under its parent's name): each scene must build them.
/// When a screen starts finding another object by name, it joins this table.
/// </summary>
public class SceneObjectTests
{
    public static readonly TheoryData<string, string> Named = new()
    {
        // The battle: the level scripts and results on "LevelMaanger", the shot and dot containers, the bow
        // string, the ghost's points, the in-level display and the background the settings tint.
        { "GameplayLevel", "LevelMaanger" }, { "GameplayLevel", "Hero" }, { "GameplayLevel", "Hero/PlayerTurnPivot" },
        { "GameplayLevel", "PointHolder" }, { "GameplayLevel", "Bow_0" }, { "GameplayLevel", "Main Camera" },
        { "GameplayLevel", "LineRenderer" }, { "GameplayLevel", "GhostPositioning" }, { "GameplayLevel", "Canvas" },
        { "GameplayLevel", "Background" }, { "GameplayLevel", "Scenery" }, { "GameplayLevel", "BestScore" },
        { "GameplayLevel", "Bar" }, { "GameplayLevel", "PresentCoins" }, { "GameplayLevel", "PauseButton" },
        { "GameplayLevel", "PlayerHealth" },
        // The map: the start panel under the map's "Background", and its caption.
        { "LevelSelection", "Background/StartGame" }, { "LevelSelection", "LevelNumberText" },
        // The main screen's menu, whose background the settings tint.
        { "MainScene", "Canvas/Background" }, { "MainScene", "Canvas/Shop" }, { "MainScene", "Canvas/Elite" },
        { "MainScene", "Canvas/StatsPanel" }, { "MainScene", "Canvas/SettingsPanel" }, { "MainScene", "Canvas/DailyRewards" },
        { "MainScene", "Canvas/LeaveGame" }, { "MainScene", "Canvas/Shop/CenterPanel/Coins" },
        { "MainScene", "Canvas/Shop/CenterPanel/Weapons" }, { "MainScene", "Canvas/Shop/CenterPanel/Armour" },
        { "CannonRange", "PointHolder" }, { "CannonRange", "Background" }, { "CannonRange", "Scenery" },
    };

    [Theory]
    [MemberData(nameof(Named))]
    public void Every_object_other_behaviours_find_by_name_is_built(string scene, string path)
    {
        using var g = new TestGame();
        g.Prefs.SetInt("lvlNumber", 1);
        g.Load(scene);
        var parts = path.Split('/');
        var found = g.World.AllObjects.FirstOrDefault(o => o.Name == parts[0] && o.transform.Parent == null)
            ?? g.World.AllObjects.FirstOrDefault(o => o.Name == parts[0]);
        Assert.True(found != null, $"{scene} has no \"{parts[0]}\"");
        var t = found!.transform;
        foreach (var child in parts.Skip(1))
        {
            t = t.Find(child)!;
            Assert.True(t != null, $"{scene}: \"{path}\" is missing");
        }
    }

    [Fact]
    public void The_battle_camera_carries_the_main_camera_tag()
    {
        using var g = new TestGame();
        g.StartLevel(1);
        Assert.Same(g.Find("Main Camera"), g.World.FindWithTag("MainCamera"));
    }
}
