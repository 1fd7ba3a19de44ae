/*
 * Fills a world with one of two screens, each made of an audio manager and a single canvas of
 * pictures and captions. The splash is built directly and gets its own behaviour component. The
 * menu goes through a shared builder, whose launchAd flag decides both whether the launch ad
 * trigger is attached and whether a Quit button appears.
 */
using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

/// <summary>
/// The splash and "MainScene" until the real screens exist: a title, and for the menu a way into level 1.
/// </summary>
public static class PlaceholderScenes
{
    public const string SplashName = "Splash";

    public static void BuildSplash(World world)
    {
        AudioSetup.AddAudioManager(world);
        var canvas = Canvas(world, "Canvas", 0);
        canvas.AddComponent<PlaceholderSplash>();
        Picture(canvas, "Background", Sprites.AdBackdrop, UiBox.Fill());
        Caption(canvas, "Title", "LONGBOW", UiBox.At(0, 0, 1200, 200), 140, Cream);
    }

    public static void BuildMainScene(World world) => BuildMenu(world, "LONGBOW", launchAd: true);

    static void BuildMenu(World world, string title, bool launchAd)
    {
        AudioSetup.AddAudioManager(world);
        AdPlacements.AddKeptAlive(world);
        var canvas = Canvas(world, "Canvas", 0);
        var menu = canvas.AddComponent<PlaceholderMenu>();
        if (launchAd) canvas.AddComponent<LaunchAdTrigger>();
        Picture(canvas, "Background", Sprites.AdBackdrop, UiBox.Fill());
        Picture(canvas, "Board", Sprites.PanelTall, UiBox.At(0, -40, 700, 700));
        Picture(canvas, "Ribbon", Sprites.Ribbon, UiBox.At(0, 290, 700, 160));
        Caption(canvas, "Title", title, UiBox.At(0, 300, 640, 120), 84, Cream);
        // The height of 314 is exactly both buttons and the gap between them: 134 + 60 + 120.
        // Change it together with those sizes.
        var buttons = Column(canvas, "Buttons", UiBox.At(0, -30, 400, 314), 60);
        // Without launchAd the column holds Play alone; aligning to the start keeps Play where it
        // stands when Quit follows it.
        buttons.GetComponent<LayoutGroup>()!.Align = LayoutAlign.Start;
        Button(buttons, "Play", new ButtonLook(Sprites.ButtonGreen, Sprites.IconPlay, "LEVEL 1"), UiBox.Sized(400, 134), menu.play).Default = true;
        if (launchAd) Button(buttons, "Quit", new ButtonLook(Sprites.ButtonRed, Sprites.IconClose, "QUIT"), UiBox.Sized(360, 120), menu.quit);
    }
}
