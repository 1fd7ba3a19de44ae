using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

public static partial class MainScene
{
    /// <summary>"Elite": one entry, the way into the cannon range (a caption until that scene is in the scene list).</summary>
    static GameObject BuildElite(GameObject canvas, MainScreen screen)
    {
        var world = canvas.World;
        var panel = Panel(canvas, "Elite");
        var (board, _) = Board(panel, 1100, 700, Text(world, EliteTitle), screen.backButton);
        var card = Picture(board, "CannonRange", MenuSprites.Card, UiBox.At(0, -30, 900, 300)).gameObject;
        Decor(card, "Badge", MenuSprites.Cannon, UiBox.At(-300, 0, 240, 240));
        Caption(card, "Caption", Text(world, CommonTexts.CannonRange), UiBox.At(95, 50, 500, 80), 50, Ink);
        if (HasScene(world, CannonRangeScene.Name))
            Button(card, "Play", new ButtonLook(Sprites.ButtonGreen, Sprites.IconPlay), UiBox.At(95, -60, 260, 110), () =>
            {
                AudioManager.InUse(world)?.playButtonSounds();
                world.Scenes.LoadScene(CannonRangeScene.Name);
            });
        else Caption(card, "ComingSoon", Text(world, ComingSoonCaption), UiBox.At(95, -60, 500, 70), 40, new Color(0.45f, 0.3f, 0.2f)).Outline = null;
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
        var panel = Panel(canvas, "DailyRewards", 0.55f);
        // A longer ribbon than the other boards': "TÄGLICHE GESCHENKE" and "ЕЖЕДНЕВНЫЕ ПОДАРКИ" need the room.
        var (board, title) = Board(panel, 1500, 920, Text(world, MainScreen.DailyGiftsRow), null,
            ribbonWidth: GiftRibbonSize.X, ribbon: GiftSprites.Ribbon);
        var calendar = Element(board, "Calendar", UiBox.At(0, -50, 1320, 720));
        // The back button does not close this panel, so it carries its own way out.
        var close = Round(board, "Close", Sprites.IconClose, UiBox.Pinned(Anchors.TopRight, -80, -60, 110, 110), () =>
        {
            AudioManager.InUse(world)?.playButtonSounds();
            panel.SetActive(false);
        });
        close.Cancel = true;
        panel.SetActive(false);
        return new DailyRewardsParts(panel, calendar, title, close);
    }

    /// <summary>The screen's <c>pinfo</c>: how to play, in three lines; the info button opens it, back closes it.</summary>
    static GameObject BuildInfo(GameObject canvas, MainScreen screen)
    {
        var world = canvas.World;
        var panel = Panel(canvas, "Info", 0.55f);
        var (board, _) = Board(panel, 1200, 760, Text(world, InfoTitle), screen.backButton);
        var lines = Column(board, "Lines", UiBox.At(0, -40, 1100, 540), 30);
        InfoLine(lines, "Aim", MenuSprites.IconHand, Text(world, InfoAim));
        InfoLine(lines, "Head", MenuSprites.IconHead, Text(world, InfoHead));
        InfoLine(lines, "Stars", MenuSprites.IconStar, Text(world, InfoStars));
        panel.SetActive(false);
        screen.pinfo = panel;
        return panel;
    }

    static void InfoLine(GameObject lines, string name, string icon, string text)
    {
        var row = Element(lines, name, UiBox.Sized(1100, 150));
        Decor(row, "Icon", icon, UiBox.At(-470, 0, 110, 110));
        var line = Caption(row, "Text", text, UiBox.At(70, 0, 920, 140), 37, Ink);
        line.Align = TextAlign.Left;
        line.Wrap = true;
    }

    /// <summary>"LeaveGame": the exit question; yes shows the exit ad (when one is ready) and quits once it closes.</summary>
    static GameObject BuildLeaveGame(GameObject canvas, MainScreen screen)
    {
        var panel = Panel(canvas, "LeaveGame", 0.6f);
        var board = Picture(panel, "Board", Sprites.Panel, UiBox.At(0, 0, 960, 560)).gameObject;
        var exit = panel.AddComponent<ExitAdTrigger>();
        exit.screen = screen;
        screen.exitText = Caption(board, "Question", "", UiBox.At(0, 90, 760, 200), 50, Ink);
        screen.exitText.Wrap = true;
        var answers = Row(board, "Answers", UiBox.At(0, -140, 760, 120), 60);
        screen.yesText = Wide(answers, "Yes", Sprites.ButtonRed, MenuSprites.IconExit, 340, 120, exit.leave);
        screen.noText = Wide(answers, "No", Sprites.ButtonGreen, MenuSprites.IconBack, 340, 120, screen.leaveGameNO);
        // Esc answers no, Enter yes, as a desktop's own question to quit does.
        ButtonOf(screen.yesText).Default = true;
        ButtonOf(screen.noText).Cancel = true;
        panel.SetActive(false);
        return panel;
    }
}
