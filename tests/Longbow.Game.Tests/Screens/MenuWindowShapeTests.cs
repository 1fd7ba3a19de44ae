using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

/// <summary>The main menu's battlefield on windows of every shape.</summary>
public class MenuWindowShapeTests
{
    public static readonly TheoryData<int, int> Shapes = new()
    {
        { 1280, 720 }, { 1920, 1080 }, { 2560, 1080 }, { 1024, 768 }, { 1080, 1920 }, { 1920, 1200 },
    };

    static MenuGame On(int width, int height)
    {
        var menu = new MenuGame();
        menu.Game.World.Screen.Width = width;
        menu.Game.World.Screen.Height = height;
        return menu;
    }

    // The picture covers the window; a window narrower than the reference shows the player's side of it, as far
    // across as the reference window does, so the throwers' stands stay right of the menu.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_battlefield_covers_the_window_from_the_players_side(int width, int height)
    {
        using var menu = On(width, height);
        menu.Open();
        menu.Game.Run.Frame();
        var picture = menu.Game.Find("Background").GetComponent<RectTransform>()!;
        var (min, max) = picture.ScreenRect();
        Assert.True(min.X <= 0.5f && min.Y <= 0.5f && max.X >= width - 0.5f && max.Y >= height - 0.5f,
            $"the picture {min}..{max} leaves part of a {width}x{height} window bare");
        float spareAtReference = (MenuSprites.BattlefieldSize.X - Canvas.ReferenceWidth) / 2f / MenuSprites.BattlefieldSize.X;
        float shownFrom = -min.X / (max.X - min.X);
        Assert.True(shownFrom <= spareAtReference + 1e-3f, $"the window shows the picture from {shownFrom} across");

        // The controls keep to the window itself, wherever the picture is.
        var (wmin, wmax) = MenuGame.Under(menu.Game.Find("Background"), "Window").GetComponent<RectTransform>()!.ScreenRect();
        Assert.Equal(0f, wmin.X, 1);
        Assert.Equal(width, wmax.X, 1);
        Assert.Equal(0f, wmin.Y, 1);
        Assert.Equal(height, wmax.Y, 1);
    }

    // The splash fades into the battlefield; the menu must open on the same framing, not jump sideways.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_splash_fades_into_the_battlefield_the_menu_opens_on(int width, int height)
    {
        using var menu = On(width, height);
        menu.Game.Load(FrontScenes.SplashName);
        menu.Game.Run.Frame();
        var (s0, s1) = menu.Game.Find("Sky").GetComponent<RectTransform>()!.ScreenRect();
        menu.Open();
        menu.Game.Run.Frame();
        var (m0, m1) = menu.Game.Find("Background").GetComponent<RectTransform>()!.ScreenRect();
        Assert.Equal(m0.X, s0.X, 1);
        Assert.Equal(m1.X, s1.X, 1);
        Assert.Equal(m0.Y, s0.Y, 1);
    }

    // The title card shows its archer on every shape; a window wide enough for its middle 4:3 keeps it centred.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_splash_shows_its_archer_and_a_landscape_window_its_middle(int width, int height)
    {
        using var menu = On(width, height);
        menu.Game.Load(FrontScenes.LoadingName);
        menu.Game.Run.Frame();
        var (min, max) = menu.Game.Find("SplashPicture").GetComponent<RectTransform>()!.ScreenRect();
        float across = max.X - min.X;
        float left = min.X + across * (MenuSprites.SplashArcherAcross - MenuSprites.SplashArcherHalfWidth);
        float right = min.X + across * (MenuSprites.SplashArcherAcross + MenuSprites.SplashArcherHalfWidth);
        Assert.True(left >= -0.5f && right <= width + 0.5f, $"the archer spans {left}..{right} of a {width}-pixel window");
        if (width * 3 >= height * 4) Assert.Equal(width / 2f, (min.X + max.X) / 2f, 1);
        // Nor does the title's ribbon cover him: it is beside him or above his bow.
        var (r0, r1) = menu.Game.Find("TitleRibbon").GetComponent<RectTransform>()!.ScreenRect();
        float bowTop = max.Y - (max.Y - min.Y) * MenuSprites.SplashArcherTop;
        Assert.True(r0.X >= right || r1.X <= left || r0.Y >= bowTop, $"the ribbon {r0}..{r1} covers the archer {left}..{right} below {bowTop}");
    }
}
