using System.Numerics;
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

    /// <summary>The splash picture's size on the canvas: a little wider than 16:9, so a wide window crops less of it.</summary>
    public static readonly Vector2 SplashSize = new(2400, 1080);

    public sealed record LoadingParts(LoadingScreenControl Control, Image Bar, Label Text);
    public sealed record SplashParts(SplashScreen Splash, CanvasGroup Fader, LoadingScript Fallback);

    public static LoadingParts BuildLoading(World world)
    {
        // The run's ad placements start loading here, so the launch ad is ready when the menu opens.
        AdPlacements.AddKeptAlive(world);
        AdPlacements.AddSocialStart(world);
        var canvas = Canvas(world, "Canvas", 0);
        SplashPicture(canvas);
        var control = canvas.AddComponent<LoadingScreenControl>();
        var bottom = Element(canvas, "Progress", UiBox.Pinned(Anchors.Bottom, 0, 150, 1000, 160));
        var text = Caption(bottom, "LoadingText", "", UiBox.At(0, 45, 900, 60), 40, Cream);
        Decor(bottom, "BarBack", MenuSprites.LoadingBack, UiBox.At(0, -25, 1000, 70));
        var bar = Decor(bottom, "Bar", MenuSprites.LoadingFill, UiBox.At(0, -25, 976, 46));
        bar.Fill = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        control.countdownImage = bar;
        control.LoadingText = text;
        return new LoadingParts(control, bar, text);
    }

    public static SplashParts BuildSplash(World world)
    {
        var canvas = Canvas(world, "Canvas", 0);
        MenuBattlefield(canvas);
        var group = Element(canvas, "Splash", UiBox.Fill());
        var fader = group.AddComponent<CanvasGroup>();
        SplashPicture(group);
        var splash = group.AddComponent<SplashScreen>();
        var fallback = canvas.AddComponent<LoadingScript>();
        return new SplashParts(splash, fader, fallback);
    }

    /// <summary>
    /// Our splash: the painted title card, covering the window, with the game's name on its ribbon. A window too
    /// narrow for both the archer and the castle, such as a tall one, shows the archer.
    /// </summary>
    static void SplashPicture(GameObject parent)
    {
        var cover = Decor(parent, "SplashPicture", MenuSprites.Splash, UiBox.At(0, 0, SplashSize.X, SplashSize.Y))
            .gameObject.AddComponent<WindowCover>();
        cover.pictureSize = SplashSize;
        cover.kept = MenuSprites.SplashArcherAcross;
        cover.keptHalfWidth = MenuSprites.SplashArcherHalfWidth;
        // Kept as far below the window's top as on a 16:9 window, so on a tall one it rides in the sky above the archer.
        Decor(parent, "TitleRibbon", Sprites.Ribbon, UiBox.Pinned(Anchors.Top, 0, -340, 840, 200));
        Caption(parent, "Title", "LONGBOW", UiBox.Pinned(Anchors.Top, 0, -326, 640, 130), 112, Cream);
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
        var size = MenuSprites.BattlefieldSize;
        foreach (var (name, sprite, tinted) in new[] { ("Sky", WorldSprites.Background(picture), true), ("Scenery", WorldSprites.Scenery(picture), false) })
        {
            var cover = Decor(canvas, name, sprite, UiBox.At(0, 0, size.X, size.Y), tinted ? color : null).gameObject.AddComponent<WindowCover>();
            cover.pictureSize = size;
            // Framed as the menu frames it, so the fade lands on the very picture the menu opens on.
            cover.shownFrom = MainScene.ShownFrom(size);
        }
    }
}
