using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

/// <summary>"MainScene" until the main menu exists: a title and a way into level 1.</summary>
public static class PlaceholderScenes
{
    public static void Register(World world)
    {
        world.Scenes.Register("MainScene", w => Build(w, "LONGBOW", launchAd: true));
    }

    static void Build(World world, string title, bool launchAd)
    {
        AudioSetup.AddAudioManager(world);
        AdPlacements.AddKeptAlive(world);
        var canvas = Canvas(world, "Canvas", 0);
        var menu = canvas.AddComponent<PlaceholderMenu>();
        if (launchAd) canvas.AddComponent<LaunchAdTrigger>();
        Picture(canvas, "Background", Sprites.AdBackdrop, 0, 0, 1920, 1080);
        Picture(canvas, "Board", Sprites.PanelTall, 0, -40, 700, 700);
        Picture(canvas, "Ribbon", Sprites.Ribbon, 0, 290, 700, 160);
        Caption(canvas, "Title", title, 0, 300, 640, 120, 84, Cream);
        Button(canvas, "Play", Sprites.ButtonGreen, Sprites.IconPlay, "LEVEL 1", 0, 60, 400, 134, menu.play);
        if (launchAd) Button(canvas, "Quit", Sprites.ButtonRed, Sprites.IconClose, "QUIT", 0, -120, 360, 120, menu.quit);
    }
}
