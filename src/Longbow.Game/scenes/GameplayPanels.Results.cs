using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

public static partial class GameplayPanels
{
    // A little under the double-coins offer, so the two never touch.
    static readonly UiBox LeftButton = UiBox.At(-200, -352, 360, 120), RightButton = UiBox.At(200, -352, 360, 120);

    /// <summary>The results board pops up as one piece (<c>EndPopup</c>) after its outcome group has been chosen.</summary>
    static Results BuildResults(World world, GameObject levelManager, GameObject canvas, SetLevels controls)
    {
        var results = levelManager.AddComponent<Results>();
        results.Enabled = false;
        results.completed = Sprite(world, Sprites.HeaderCompleted);
        results.Failed = Sprite(world, Sprites.HeaderFailed);
        results.endless = Sprite(world, Sprites.HeaderEndless);
        results.star = Sprite(world, Sprites.StarBig);
        results.small_Star = Sprite(world, Sprites.StarSmall);

        var popup = Element(canvas, "EndPopup", UiBox.Fill());
        Dim(popup, 0.62f);
        Picture(popup, "Board", Sprites.Panel, UiBox.At(0, -40, 1040, 900));
        var header = Picture(popup, "TopHedge", Sprites.HeaderCompleted, UiBox.At(0, 390, HeaderSize.X, HeaderSize.Y));
        results.top_Hedge = header.gameObject;
        // Between the emblems, so a long outcome ("БЕСКОНЕЧНЫЙ") shrinks rather than runs over them.
        results.CompletedText = Caption(header.gameObject, "CompletedText", "", UiBox.At(0, 14, HeaderTitleRoom(HeaderSize.X), 96), 70, Cream);
        results.level_Text = Caption(popup, "LevelText", "", UiBox.At(0, 252, 700, 64), 48, Ink);

        BuildCompleted(popup, results, controls);
        BuildFailed(popup, results, controls);
        BuildEndless(popup, results, controls);

        // The left place holds the map or the home button, the right one the way on (next, try again, play again).
        // Enter takes the way on; Escape goes back the way the player came, to the map (or home after endless).
        var next = Button(popup, "NextLevel", new ButtonLook(Sprites.ButtonGreen, Sprites.IconNext, OwnTexts.Next.Say(world)), RightButton, controls.Next_Level);
        next.Default = true;
        results.nextlevelButton = Inactive(next);
        var map = Button(popup, "MapButton", new ButtonLook(Sprites.ButtonBlue, Sprites.IconMap, OwnTexts.Map.Say(world)), LeftButton, controls.Map_Load);
        map.Cancel = true;
        results.map = Inactive(map);
        var home = Button(popup, "HomeButton", new ButtonLook(Sprites.ButtonBlue, Sprites.IconHome, OwnTexts.Home.Say(world)), LeftButton, controls.home);
        home.Cancel = true;
        results.home = Inactive(home);
        var row = canvas.AddComponent<ResultButtonRow>();
        row.board = popup;
        row.buttons = new[]
        {
            results.map, results.home, results.nextlevelButton,
            results.levelfailed!.transform.Find("TryAgain")!.gameObject, results.levelendless!.transform.Find("PlayAgain")!.gameObject,
        };

        popup.SetActive(false);
        results.EndPopup = popup;
        return results;
    }

    static void BuildCompleted(GameObject popup, Results results, SetLevels controls)
    {
        var group = Element(popup, "LevelComplete", UiBox.At(0, 0, 1000, 700));
        results.big_Stars = BigStarRow(group, 128);
        // The caption and the bar span the board as the figure rows do, with the rows' margin at either end.
        float captionLeft = -FigureRowWidth / 2 + FigureRowMargin, barRight = FigureRowWidth / 2 - FigureRowMargin;
        float barX = barRight - AccuracyBarWidth / 2, captionRight = barX - AccuracyBarWidth / 2 - 14;
        Caption(group, "AccuracyCaption", OwnTexts.Accuracy.Say(popup.World),
            UiBox.At((captionLeft + captionRight) / 2, 20, captionRight - captionLeft, 50), 34, Ink).Align = TextAlign.Left;
        (results.finalBar, results.percent) = AccuracyBar(group, "FinalBar", barX, 20);
        var smallStars = Row(group, "SmallStars", UiBox.At(0, -58, 200, 60), 10);
        results.small_Stars = new[]
        {
            Picture(smallStars, "SmallStar0", Sprites.StarSmallEmpty, UiBox.Sized(60, 60)).gameObject,
            Picture(smallStars, "SmallStar1", Sprites.StarSmallEmpty, UiBox.Sized(60, 60)).gameObject,
            Picture(smallStars, "SmallStar2", Sprites.StarSmallEmpty, UiBox.Sized(60, 60)).gameObject,
        };
        Decor(group, "CoinsIcon", Sprites.IconCoins, UiBox.At(-110, -140, 80, 80));
        results.Coins_Won = Caption(group, "CoinsWon", "", UiBox.At(40, -140, 220, 80), 64, Gold);
        var offer = Button(group, "DoubleCoins", new ButtonLook(Sprites.ButtonGold, Sprites.IconVideo, OwnTexts.DoubleCoins.Say(popup.World)), UiBox.At(0, -231, 360, 104), () => { });
        var doubling = offer.gameObject.AddComponent<DoubleCoinsOffer>();
        doubling.results = results;
        offer.OnClick = doubling.offer;
        group.SetActive(false);
        results.levelComplete = group;
    }

    static void BuildFailed(GameObject popup, Results results, SetLevels controls)
    {
        var group = Element(popup, "LevelFailed", UiBox.At(0, 0, 1000, 700));
        (results.Failed_kills, results.Failed_arrowsUsed, results.Failed_headshots, results.Failed_accuracy, results.levelfailed_Coins) = Figures(group);
        var retry = Button(group, "TryAgain", new ButtonLook(Sprites.ButtonGreen, Sprites.IconRestart, ""), RightButton, controls.reset_Level);
        retry.Default = true;
        results.tryagainText = CaptionOf(retry);
        // Room for longer translations: a smaller size that may wrap to two lines.
        results.tryagainText!.FontSize = 36;
        results.tryagainText.Wrap = true;
        group.AddComponent<GameOverAd>();
        group.SetActive(false);
        results.levelfailed = group;
    }

    static void BuildEndless(GameObject popup, Results results, SetLevels controls)
    {
        var group = Element(popup, "LevelEndless", UiBox.At(0, 0, 1000, 700));
        (results.endless_kills, results.endless_arrowsUsed, results.endless_headshots, results.endless_accuracy, results.endless_Coins) = Figures(group);
        // The end-of-run line the endless script writes ("GREAT TRY AGAIN"), on a line of its own above the
        // buttons: its translations are longer than a button holds.
        Caption(group, "GreatTryAgain", "", UiBox.At(0, -222, 820, 70), 46, Ink);
        var again = Button(group, "PlayAgain", new ButtonLook(Sprites.ButtonGreen, Sprites.IconRestart, OwnTexts.Restart.Say(popup.World)), RightButton, controls.reset_Level);
        again.Default = true;
        group.SetActive(false);
        results.levelendless = group;
    }

    /// <summary>The figures the failed and endless groups both show: kills, arrows, head-shots, accuracy, coins.</summary>
    static (Label kills, Label arrows, Label headshots, Label accuracy, Label coins) Figures(GameObject group)
    {
        var rows = Column(group, "Figures", UiBox.At(0, 10, FigureRowWidth, 340), 10);
        return (
            FigureRow(rows, "Kills", OwnTexts.Kills),
            FigureRow(rows, "ArrowsUsed", OwnTexts.ArrowsUsed),
            FigureRow(rows, "Headshots", OwnTexts.Headshots),
            FigureRow(rows, "Accuracy", OwnTexts.AccuracyPercent),
            FigureRow(rows, "Coins", OwnTexts.Coins, Gold));
    }

    const float FigureRowWidth = 760, FigureRowMargin = 10;

    /// <summary>One line of the failed and endless figures: caption on the left, value on the right.</summary>
    static Label FigureRow(GameObject rows, string name, TextRow caption, Color? valueColor = null)
    {
        var row = Decor(rows, "Row" + name, Sprites.White, UiBox.Sized(FigureRowWidth, 60), new Color(0.36f, 0.2f, 0.1f, 0.18f)).gameObject;
        Caption(row, name, caption.Say(rows.World), UiBox.At(-FigureRowWidth / 2 + FigureRowMargin + 210, 0, 420, 56), 38, Ink).Align = TextAlign.Left;
        var value = Caption(row, name + "Value", "", UiBox.At(230, 0, 260, 56), 44, valueColor ?? Cream);
        value.Align = TextAlign.Right;
        return value;
    }

    static GameObject Inactive(Button button)
    {
        button.gameObject.SetActive(false);
        return button.gameObject;
    }
}
