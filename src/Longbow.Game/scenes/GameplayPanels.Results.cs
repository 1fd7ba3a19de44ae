using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

public static partial class GameplayPanels
{
    const float ButtonRowY = -345f;

    /// <summary>The results board pops up as one piece (<c>EndPopup</c>) after its outcome group has been chosen.</summary>
    static void BuildResults(GameplayRefs refs, SetLevels controls)
    {
        var world = refs.World;
        var results = refs.LevelMaanger.AddComponent<Results>();
        results.Enabled = false;
        results.completed = Sprite(world, Sprites.HeaderCompleted);
        results.Failed = Sprite(world, Sprites.HeaderFailed);
        results.endless = Sprite(world, Sprites.HeaderEndless);
        results.star = Sprite(world, Sprites.StarBig);
        results.small_Star = Sprite(world, Sprites.StarSmall);

        var popup = Element(refs.Canvas, "EndPopup", 0, 0, 1920, 1080);
        Picture(popup, "Dim", Sprites.White, 0, 0, 1920, 1080, new Color(0.05f, 0.03f, 0.02f, 0.62f));
        Picture(popup, "Board", Sprites.Panel, 0, -40, 1040, 900);
        var header = Picture(popup, "TopHedge", Sprites.HeaderCompleted, 0, 390, 820, 210);
        results.top_Hedge = header.gameObject;
        results.CompletedText = Caption(header.gameObject, "CompletedText", "", 0, 14, 620, 96, 70, Cream);
        results.level_Text = Caption(popup, "LevelText", "", 0, 252, 700, 64, 48, Ink);

        BuildCompleted(popup, results, controls);
        BuildFailed(popup, results, controls);
        refs.EndlessTryAgainText = BuildEndless(popup, results, controls);

        results.nextlevelButton = Inactive(Button(popup, "NextLevel", Sprites.ButtonGreen, Sprites.IconNext, "NEXT", 200, ButtonRowY, 360, 120, controls.Next_Level));
        results.map = Inactive(Button(popup, "MapButton", Sprites.ButtonBlue, Sprites.IconMap, "MAP", -200, ButtonRowY, 360, 120, controls.Map_Load));
        results.home = Inactive(Button(popup, "HomeButton", Sprites.ButtonBlue, Sprites.IconHome, "HOME", -200, ButtonRowY, 360, 120, controls.home));

        popup.SetActive(false);
        results.EndPopup = popup;
    }

    static void BuildCompleted(GameObject popup, Results results, SetLevels controls)
    {
        var group = Element(popup, "LevelComplete", 0, 0, 1000, 700);
        results.big_Stars = new[]
        {
            Picture(group, "BigStar0", Sprites.StarBigEmpty, -190, 128, 160, 160).gameObject,
            Picture(group, "BigStar1", Sprites.StarBigEmpty, 0, 140, 190, 190).gameObject,
            Picture(group, "BigStar2", Sprites.StarBigEmpty, 190, 128, 160, 160).gameObject,
        };
        Caption(group, "AccuracyCaption", "ACCURACY", -330, 20, 260, 50, 34, Ink).Align = TextAlign.Left;
        Picture(group, "BarBack", Sprites.BarBack, 60, 20, 520, 54);
        var bar = Picture(group, "FinalBar", Sprites.BarFill, 60, 20, 504, 40);
        bar.Fill = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        results.finalBar = bar;
        results.percent = Caption(group, "Percent", "", 60, 22, 500, 50, 36, Cream);
        results.small_Stars = new[]
        {
            Picture(group, "SmallStar0", Sprites.StarSmallEmpty, -70, -58, 60, 60).gameObject,
            Picture(group, "SmallStar1", Sprites.StarSmallEmpty, 0, -58, 60, 60).gameObject,
            Picture(group, "SmallStar2", Sprites.StarSmallEmpty, 70, -58, 60, 60).gameObject,
        };
        Picture(group, "CoinsIcon", Sprites.IconCoins, -110, -140, 80, 80).RaycastTarget = false;
        results.Coins_Won = Caption(group, "CoinsWon", "", 40, -140, 220, 80, 64, Gold);
        var offer = Button(group, "DoubleCoins", Sprites.ButtonGold, Sprites.IconVideo, "x2 COINS", 0, -235, 360, 110, () => { });
        var doubling = offer.gameObject.AddComponent<DoubleCoinsOffer>();
        doubling.results = results;
        offer.OnClick = doubling.offer;
        group.SetActive(false);
        results.levelComplete = group;
    }

    static void BuildFailed(GameObject popup, Results results, SetLevels controls)
    {
        var group = Element(popup, "LevelFailed", 0, 0, 1000, 700);
        (results.Failed_kills, results.Failed_arrowsUsed, results.Failed_headshots, results.Failed_accuracy, results.levelfailed_Coins) = Figures(group);
        var retry = Button(group, "TryAgain", Sprites.ButtonGreen, Sprites.IconRestart, "", 200, ButtonRowY, 360, 120, controls.reset_Level);
        results.tryagainText = retry.transform.Find("Text")!.gameObject.GetComponent<Label>();
        // Room for longer translations: a smaller size that may wrap to two lines.
        results.tryagainText!.FontSize = 36;
        results.tryagainText.Wrap = true;
        group.AddComponent<GameOverAd>();
        group.SetActive(false);
        results.levelfailed = group;
    }

    /// <summary>The endless run's figures and its play-again button, whose caption the endless script writes.</summary>
    static Label BuildEndless(GameObject popup, Results results, SetLevels controls)
    {
        var group = Element(popup, "LevelEndless", 0, 0, 1000, 700);
        (results.endless_kills, results.endless_arrowsUsed, results.endless_headshots, results.endless_accuracy, results.endless_Coins) = Figures(group);
        var again = Button(group, "PlayAgain", Sprites.ButtonGreen, Sprites.IconRestart, "", 200, ButtonRowY, 360, 120, controls.reset_Level);
        var caption = again.transform.Find("Text")!.gameObject.GetComponent<Label>()!;
        // "GREAT TRY AGAIN" and its translations are long: a smaller size that may wrap to two lines.
        caption.FontSize = 34;
        caption.Wrap = true;
        group.SetActive(false);
        results.levelendless = group;
        return caption;
    }

    /// <summary>The figures the failed and endless groups both show: kills, arrows, head-shots, accuracy, coins.</summary>
    static (Label kills, Label arrows, Label headshots, Label accuracy, Label coins) Figures(GameObject group) => (
        FigureRow(group, "KILLS", 150),
        FigureRow(group, "ARROWS USED", 80),
        FigureRow(group, "HEADSHOTS", 10),
        FigureRow(group, "ACCURACY %", -60),
        FigureRow(group, "COINS", -130, Gold));

    /// <summary>One line of the failed and endless figures: caption on the left, value on the right.</summary>
    static Label FigureRow(GameObject group, string caption, float y, Color? valueColor = null)
    {
        Picture(group, "Row" + caption, Sprites.White, 0, y, 760, 60, new Color(0.36f, 0.2f, 0.1f, 0.18f)).RaycastTarget = false;
        Caption(group, caption, caption, -160, y, 420, 56, 38, Ink).Align = TextAlign.Left;
        var value = Caption(group, caption + "Value", "", 230, y, 260, 56, 44, valueColor ?? Cream);
        value.Align = TextAlign.Right;
        return value;
    }

    static GameObject Inactive(Button button)
    {
        button.gameObject.SetActive(false);
        return button.gameObject;
    }
}
