using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

public static partial class MainScene
{
    /// <summary>The cannon range, once a scene of that name is in the scene list.</summary>
    public const string CannonRangeScene = "CannonRange";

    /// <summary>"Elite": one entry, the way into the cannon range (a caption until that scene exists).</summary>
    static GameObject BuildElite(GameObject canvas, MainScreen screen)
    {
        var world = canvas.World;
        var panel = Element(canvas, "Elite", 0, 0, 1920, 1080);
        Dim(panel);
        Picture(panel, "Board", Sprites.Panel, 0, -20, 1100, 700);
        Picture(panel, "Ribbon", Sprites.Ribbon, 0, 300, 620, 150);
        Caption(panel, "Title", Text(world, EliteTitle), 0, 312, 460, 90, 62, Cream);
        Round(panel, "Back", MenuSprites.IconBack, 470, 290, screen.backButton);

        var card = Picture(panel, "CannonRange", MenuSprites.Card, 0, -40, 900, 300).gameObject;
        Picture(card, "Badge", MenuSprites.Cannon, -300, 0, 240, 240).RaycastTarget = false;
        Caption(card, "Caption", Text(world, CannonRangeCaption), 80, 50, 560, 80, 50, Ink).Wrap = true;
        if (HasScene(world, CannonRangeScene))
            Button(card, "Play", Sprites.ButtonGreen, Sprites.IconPlay, null, 80, -60, 260, 110, () =>
            {
                AudioManager.InUse(world)?.playButtonSounds();
                world.Scenes.LoadScene(CannonRangeScene);
            });
        else Caption(card, "ComingSoon", Text(world, ComingSoonCaption), 80, -60, 560, 70, 40, new Color(0.45f, 0.3f, 0.2f)).Outline = null;
        panel.SetActive(false);
        return panel;
    }

    static bool HasScene(World world, string name)
    {
        for (int i = 0; i < world.Scenes.SceneCount; i++)
            if (world.Scenes.NameAt(i) == name) return true;
        return false;
    }

    /// <summary>"DailyRewards": its board and title over an empty "Calendar" that the daily gifts fill. The menu stays visible behind it.</summary>
    static DailyRewardsParts BuildDailyRewards(GameObject canvas)
    {
        var world = canvas.World;
        var panel = Element(canvas, "DailyRewards", 0, 0, 1920, 1080);
        Dim(panel, 0.55f);
        Picture(panel, "Board", Sprites.Panel, 0, -30, 1500, 960);
        Picture(panel, "Ribbon", Sprites.Ribbon, 0, 410, 720, 160);
        var title = Caption(panel, "Title", Text(world, MainScreen.DailyGiftsRow), 0, 422, 560, 96, 58, Cream);
        var calendar = Element(panel, "Calendar", 0, -50, 1320, 720);
        panel.SetActive(false);
        return new DailyRewardsParts(panel, calendar, title);
    }

    /// <summary>The screen's <c>pinfo</c>: how to play, in three lines; the info button opens it, back closes it.</summary>
    static GameObject BuildInfo(GameObject canvas, MainScreen screen)
    {
        var world = canvas.World;
        var panel = Element(canvas, "Info", 0, 0, 1920, 1080);
        Dim(panel, 0.55f);
        Picture(panel, "Board", Sprites.Panel, 0, -20, 1200, 760);
        Picture(panel, "Ribbon", Sprites.Ribbon, 0, 330, 700, 150);
        Caption(panel, "Title", Text(world, InfoTitle), 0, 342, 540, 90, 52, Cream);
        Round(panel, "Back", MenuSprites.IconBack, 520, 320, screen.backButton);
        InfoLine(panel, "Aim", MenuSprites.IconHand, Text(world, InfoAim), 150);
        InfoLine(panel, "Head", MenuSprites.IconHead, Text(world, InfoHead), -20);
        InfoLine(panel, "Stars", MenuSprites.IconStar, Text(world, InfoStars), -190);
        panel.SetActive(false);
        screen.pinfo = panel;
        return panel;
    }

    static void InfoLine(GameObject panel, string name, string icon, string text, float y)
    {
        Picture(panel, name + "Icon", icon, -440, y, 120, 120).RaycastTarget = false;
        var line = Caption(panel, name, text, 80, y, 860, 140, 40, Ink);
        line.Align = TextAlign.Left;
        line.Wrap = true;
    }

    /// <summary>"LeaveGame": the exit question; yes shows the exit ad (when one is ready) and quits once it closes.</summary>
    static GameObject BuildLeaveGame(GameObject canvas, MainScreen screen)
    {
        var panel = Element(canvas, "LeaveGame", 0, 0, 1920, 1080);
        Dim(panel, 0.6f);
        Picture(panel, "Board", Sprites.Panel, 0, 0, 960, 560);
        var exit = panel.AddComponent<ExitAdTrigger>();
        exit.screen = screen;
        screen.exitText = Caption(panel, "Question", "", 0, 90, 760, 200, 50, Ink);
        screen.exitText.Wrap = true;
        screen.yesText = Wide(panel, "Yes", Sprites.ButtonRed, MenuSprites.IconExit, -200, -140, 340, 120, exit.leave);
        screen.noText = Wide(panel, "No", Sprites.ButtonGreen, MenuSprites.IconBack, 200, -140, 340, 120, screen.leaveGameNO);
        panel.SetActive(false);
        return panel;
    }
}
