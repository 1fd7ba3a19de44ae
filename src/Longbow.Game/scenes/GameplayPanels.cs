using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

/// <summary>
/// The gameplay scene's panels: the aiming hint, the pause panel and the results panel, with the in-level
/// controller (<see cref="SetLevels"/>) and the ad placements the buttons reach.
/// </summary>
public static partial class GameplayPanels
{
    /// <summary>What the level scripts and tests need of the panels.</summary>
    public sealed record Parts(SetLevels Controls, GameObject Tutorial, GameObject TutorialHand, GameObject PausePanel, Results Results);

    public static Parts Build(World world, GameplayWorld.Parts field, GameplayHud.Parts hud)
    {
        AdPlacements.AddKeptAlive(world);
        world.Create("InGameAd").AddComponent<AdScript>();

        var controls = world.Create("SetLevels").AddComponent<SetLevels>();
        var (tutorial, hand) = BuildTutorial(world, hud.Canvas, controls);
        BindPauseButton(hud, controls);
        var pause = BuildPausePanel(world, hud.Canvas, controls);
        var results = BuildResults(world, field.LevelMaanger, hud.Canvas, controls);
        return new Parts(controls, tutorial, hand, pause, results);
    }

    /// <summary>Where the hint box stands in the field: on the earth under the stands, right of the archer.</summary>
    static readonly System.Numerics.Vector3 HintOnTheGround = new(2.88f, -5.17f, 0);

    static (GameObject tutorial, GameObject hand) BuildTutorial(World world, GameObject canvas, SetLevels controls)
    {
        var tutorial = Element(canvas, "Tutorial", UiBox.Sized(10, 10));
        // Box and text are one object, so hiding the text on the first shot hides its box too. It sits on the
        // ground strip, clear of the stands where the throwers appear; wide enough that the longest first line
        // (Polish, German) stays on one line, so every language's hint is two lines.
        var box = Decor(tutorial, "TutorialText", Sprites.HintBox, UiBox.At(120, -450, 1260, 150));
        box.gameObject.AddComponent<OverWorldPoint>().point = HintOnTheGround;
        var text = box.gameObject.AddComponent<Label>();
        text.FontSize = 36;
        text.Color = Cream;
        text.Wrap = true;
        var hand = Decor(tutorial, "TutorialHand", Sprites.Hand, UiBox.Sized(150, 150));
        var hint = tutorial.AddComponent<Tutorialscript>();
        hint.TutorialText = text;
        hint.mFont = world.Assets.Font("Noto Sans CJK JP");
        hint.hand = hand.gameObject;
        controls.Tutorial = tutorial;
        return (tutorial, hand.gameObject);
    }

    static void BindPauseButton(GameplayHud.Parts hud, SetLevels controls)
    {
        var button = hud.PauseButton.GetComponent<Button>() ?? hud.PauseButton.AddComponent<Button>();
        button.OnClick = controls.pause;

        // The caption sits to the left of the best-score plate.
        var plate = hud.BestScoreLabel.transform.Parent?.gameObject ?? hud.BestScoreLabel.gameObject;
        float half = (plate.GetComponent<RectTransform>()?.Size.X ?? 260f) / 2f;
        var caption = Caption(plate, "BestScoreText", "", UiBox.At(-half - 130, 0, 240, 44), 30, Gold);
        caption.Align = TextAlign.Right;
        controls.bestscoreText = caption;
    }

    static GameObject BuildPausePanel(World world, GameObject canvas, SetLevels controls)
    {
        var panel = Element(canvas, "PausePanel", UiBox.Fill());
        Dim(panel);
        // The ribbon stays under the level's name along the top of a wide window; the buttons keep to the board's
        // paper, the screen-kicks switch at its foot.
        Picture(panel, "Board", Sprites.PanelTall, UiBox.At(0, -48, 760, 786));
        Picture(panel, "Ribbon", Sprites.Ribbon, UiBox.At(0, 325, 640, 146));
        controls.pauseText = Caption(panel, "PauseText", "", UiBox.At(0, 335, 560, 100), 66, Cream);
        // Top edge at 255, just under the title.
        var buttons = Column(panel, "Buttons", UiBox.At(0, -64f, 400, 638), 19);
        // Enter resumes; Esc is the controller's own pause key.
        Button(buttons, "Resume", new ButtonLook(Sprites.ButtonGreen, Sprites.IconPlay, OwnTexts.Resume.Say(world)), UiBox.Sized(400, 130), controls.resume).Default = true;
        Button(buttons, "Restart", new ButtonLook(Sprites.ButtonBlue, Sprites.IconRestart, OwnTexts.Restart.Say(world)), UiBox.Sized(360, 120), controls.reset_Level);
        var round = Row(buttons, "RoundButtons", UiBox.Sized(300, 120), 60);
        Button(round, "Map", new ButtonLook(Sprites.ButtonRound, Sprites.IconMap), UiBox.Sized(120, 120), controls.Map_Load);
        Button(round, "Home", new ButtonLook(Sprites.ButtonRound, Sprites.IconHome), UiBox.Sized(120, 120), controls.home);
        var shop = Button(buttons, "Shop", new ButtonLook(Sprites.ButtonGold, Sprites.IconShop, ""), UiBox.Sized(360, 120), controls.shop);
        controls.upgradeText = CaptionOf(shop);
        var kicks = Button(buttons, "ScreenKicks", new ButtonLook(Sprites.ButtonBlue, null, ""), UiBox.Sized(360, 72), () => { });
        var flip = kicks.gameObject.AddComponent<KicksSwitch>();
        flip.caption = CaptionOf(kicks);
        kicks.OnClick = flip.flip;
        panel.SetActive(false);
        controls.pausePanel = panel;
        return panel;
    }
}
