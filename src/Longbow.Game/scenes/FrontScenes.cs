using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

/// <summary>
/// The two scenes before the menu. The game opens on "Loading": the splash picture with a bar that fills while
/// the ads load, then the next scene in the list, "Splash": the same picture held a moment and faded into the
/// battlefield of the menu, which it then opens by name.
/// </summary>
public static class FrontScenes
{
    public const string LoadingName = "Loading";
    public const string SplashName = "Splash";

    public sealed record LoadingParts(LoadingScreenControl Control, Image Bar, Label Text);
    public sealed record SplashParts(SplashScreen Splash, CanvasGroup Fader, LoadingScript Fallback);

    /// <summary>Registers the loading screen and the splash, in that order, first in the scene list.</summary>
    public static void Register(World world)
    {
        MenuSprites.Register(world);
        world.Scenes.Register(LoadingName, w => BuildLoading(w));
        world.Scenes.Register(SplashName, w => BuildSplash(w));
    }

    public static LoadingParts BuildLoading(World world)
    {
        // The run's ad placements start loading here, so the launch ad is ready when the menu opens.
        AdPlacements.AddKeptAlive(world);
        var canvas = Canvas(world, "Canvas", 0);
        SplashPicture(canvas);
        var control = canvas.AddComponent<LoadingScreenControl>();
        Picture(canvas, "BarBack", MenuSprites.LoadingBack, 0, -400, 1000, 70);
        var bar = Picture(canvas, "Bar", MenuSprites.LoadingFill, 0, -400, 976, 46);
        bar.Fill = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        var text = Caption(canvas, "LoadingText", "", 0, -330, 900, 60, 40, Cream);
        control.countdownImage = bar;
        control.LoadingText = text;
        return new LoadingParts(control, bar, text);
    }

    public static SplashParts BuildSplash(World world)
    {
        var canvas = Canvas(world, "Canvas", 0);
        MenuBattlefield(canvas);
        var group = Element(canvas, "Splash", 0, 0, 1920, 1080);
        var fader = group.AddComponent<CanvasGroup>();
        SplashPicture(group);
        var splash = group.AddComponent<SplashScreen>();
        var fallback = canvas.AddComponent<LoadingScript>();
        return new SplashParts(splash, fader, fallback);
    }

    /// <summary>Our splash: the painted title card with the game's name on its ribbon.</summary>
    static void SplashPicture(GameObject parent)
    {
        Picture(parent, "SplashPicture", MenuSprites.Splash, 0, 0, 1920, 1080);
        Picture(parent, "TitleRibbon", Sprites.Ribbon, 0, 200, 980, 210).RaycastTarget = false;
        Caption(parent, "Title", "LONGBOW", 0, 216, 760, 140, 120, Cream);
    }

    /// <summary>What the splash fades into: the battlefield the menu will show, as the settings chose it.</summary>
    static void MenuBattlefield(GameObject canvas)
    {
        var prefs = canvas.World.Prefs;
        var keys = StaticStrings.Instance;
        int picture = prefs.GetInt(keys.background, 0);
        if (picture < 0 || picture >= WorldSprites.BackgroundCount) picture = 0;
        int tint = prefs.GetInt(keys.color, 1);
        var color = tint >= 1 && tint <= Settings.Tints.Length ? Settings.Tints[tint - 1] : Color.White;
        Picture(canvas, "Sky", WorldSprites.Background(picture), 0, 0, 1920, 1080, color);
        Picture(canvas, "Scenery", WorldSprites.Scenery(picture), 0, 0, 1920, 1080);
    }
}
