using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

/// <summary>
/// The gameplay scene's panels: the aiming hint, the pause panel and the results panel, with the in-level
/// controller (<see cref="SetLevels"/>) and the ad placements the buttons reach.
/// </summary>
public static partial class GameplayPanels
{
    public static void Build(GameplayRefs refs)
    {
        var world = refs.World;
        if (refs.Canvas == null) refs.Canvas = Canvas(world, "Canvas", 0);
        if (refs.LevelMaanger == null) refs.LevelMaanger = world.Create("LevelMaanger");

        AdPlacements.AddKeptAlive(world);
        world.Create("InGameAd").AddComponent<AdScript>();

        var controls = world.Create("SetLevels").AddComponent<SetLevels>();
        BuildTutorial(refs, controls);
        BindPauseButton(refs, controls);
        BuildPausePanel(refs, controls);
        BuildResults(refs, controls);
    }

    static void BuildTutorial(GameplayRefs refs, SetLevels controls)
    {
        var world = refs.World;
        var tutorial = Element(refs.Canvas, "Tutorial", UiBox.Sized(10, 10));
        // Box and text are one object, so hiding the text on the first shot hides its box too. It sits on the
        // ground strip, clear of the stands where the throwers appear; wide enough that the longest first line
        // (Polish, German) stays on one line, so every language's hint is two lines.
        var box = Decor(tutorial, "TutorialText", Sprites.HintBox, UiBox.At(120, -450, 1260, 150));
        var text = box.gameObject.AddComponent<Label>();
        text.FontSize = 36;
        text.Color = Cream;
        text.Wrap = true;
        var hand = Decor(tutorial, "TutorialHand", Sprites.Hand, UiBox.Sized(150, 150));
        var hint = tutorial.AddComponent<Tutorialscript>();
        hint.TutorialText = text;
        hint.mFont = world.Assets.Font("Noto Sans CJK JP");
        hint.hand = hand.gameObject;
        refs.Tutorial = tutorial;
        refs.TutorialHand = hand.gameObject;
        controls.Tutorial = tutorial;
    }

    static void BindPauseButton(GameplayRefs refs, SetLevels controls)
    {
        // The display may not have built one yet; the game still needs a way to pause.
        refs.PauseButton ??= Button(refs.Canvas, "PauseButton", new ButtonLook(Sprites.ButtonRound, Sprites.IconPause),
            UiBox.Pinned(Anchors.TopRight, -80, -80, 110, 110), () => { }).gameObject;
        var button = refs.PauseButton.GetComponent<Button>() ?? refs.PauseButton.AddComponent<Button>();
        button.OnClick = controls.pause;

        if (refs.BestScoreLabel != null)
        {
            // The caption sits to the left of the best-score plate.
            var plate = refs.BestScoreLabel.transform.Parent?.gameObject ?? refs.BestScoreLabel.gameObject;
            float half = (plate.GetComponent<RectTransform>()?.Size.X ?? 260f) / 2f;
            var caption = Caption(plate, "BestScoreText", "", UiBox.At(-half - 130, 0, 240, 44), 30, Gold);
            caption.Align = TextAlign.Right;
            controls.bestscoreText = caption;
        }
    }

    static void BuildPausePanel(GameplayRefs refs, SetLevels controls)
    {
        var panel = Element(refs.Canvas, "PausePanel", UiBox.Fill());
        Dim(panel);
        Picture(panel, "Board", Sprites.PanelTall, UiBox.At(0, -20, 760, 820));
        Picture(panel, "Ribbon", Sprites.Ribbon, UiBox.At(0, 370, 640, 146));
        controls.pauseText = Caption(panel, "PauseText", "", UiBox.At(0, 380, 560, 100), 66, Cream);
        // Top edge at 265, just under the title; the screen-kicks switch at the foot of the board.
        var buttons = Column(panel, "Buttons", UiBox.At(0, -68f, 400, 666), 25);
        // Enter resumes; Esc is the controller's own pause key.
        Button(buttons, "Resume", new ButtonLook(Sprites.ButtonGreen, Sprites.IconPlay, OwnTexts.Resume.Say(refs.World)), UiBox.Sized(400, 130), controls.resume).Default = true;
        Button(buttons, "Restart", new ButtonLook(Sprites.ButtonBlue, Sprites.IconRestart, OwnTexts.Restart.Say(refs.World)), UiBox.Sized(360, 120), controls.reset_Level);
        var round = Row(buttons, "RoundButtons", UiBox.Sized(300, 120), 60);
        Button(round, "Map", new ButtonLook(Sprites.ButtonRound, Sprites.IconMap), UiBox.Sized(120, 120), controls.Map_Load);
        Button(round, "Home", new ButtonLook(Sprites.ButtonRound, Sprites.IconHome), UiBox.Sized(120, 120), controls.home);
        var shop = Button(buttons, "Shop", new ButtonLook(Sprites.ButtonGold, Sprites.IconShop, ""), UiBox.Sized(360, 120), controls.shop);
        controls.upgradeText = CaptionOf(shop);
        var kicks = Button(buttons, "ScreenKicks", new ButtonLook(Sprites.ButtonBlue, null, ""), UiBox.Sized(360, 76), () => { });
        var flip = kicks.gameObject.AddComponent<KicksSwitch>();
        flip.caption = CaptionOf(kicks);
        kicks.OnClick = flip.flip;
        if (controls.bestscoreText == null)
            controls.bestscoreText = Caption(panel, "BestScoreText", "", UiBox.At(0, 290, 500, 50), 34, Ink);
        panel.SetActive(false);
        controls.pausePanel = panel;
    }
}
