using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

/// <summary>"MainScene" and "LevelSelection" until the menus exist: a title and a way into level 1.</summary>
public static class PlaceholderScenes
{
    public static void Register(World world)
    {
        world.Scenes.Register("MainScene", w => Build(w, "LONGBOW", launchAd: true));
        world.Scenes.Register("LevelSelection", w => Build(w, "LEVELS", launchAd: false));
    }

    static void Build(World world, string title, bool launchAd)
    {
        AudioSetup.AddAudioManager(world);
        AdPlacements.AddKeptAlive(world);
        var canvas = Canvas(world, "Canvas", 0);
        var menu = canvas.AddComponent<PlaceholderMenu>();
        if (launchAd) canvas.AddComponent<LaunchAdTrigger>();
        Picture(canvas, "Background", Sprites.AdBackdrop, 0, 0, 1920, 1080);
        Picture(canvas, "Board", Sprites.Panel, 0, -40, 900, 760);
        Picture(canvas, "Ribbon", Sprites.Ribbon, 0, 330, 760, 170);
        Caption(canvas, "Title", title, 0, 340, 700, 120, 84, Cream);
        Button(canvas, "Play", Sprites.ButtonGreen, Sprites.IconPlay, "PLAY LEVEL 1", 0, 80, 560, 150, menu.play);
        if (launchAd) Button(canvas, "Quit", Sprites.ButtonRed, Sprites.IconClose, "QUIT", 0, -130, 400, 120, menu.quit);
    }
}
