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
        var tutorial = Element(refs.Canvas, "Tutorial", 0, 0, 10, 10);
        // Box and text are one object, so hiding the text on the first shot hides its box too. It sits on the
        // ground strip, clear of the stands where the throwers appear; wide enough that the longest first line
        // (Polish, German) stays on one line, so every language's hint is two lines.
        var box = Picture(tutorial, "TutorialText", Sprites.HintBox, 120, -450, 1260, 150);
        box.RaycastTarget = false;
        var text = box.gameObject.AddComponent<Label>();
        text.FontSize = 36;
        text.Color = Cream;
        text.Wrap = true;
        var hand = Picture(tutorial, "TutorialHand", Sprites.Hand, 0, 0, 150, 150);
        hand.RaycastTarget = false;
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
        refs.PauseButton ??= Button(refs.Canvas, "PauseButton", Sprites.ButtonRound, Sprites.IconPause, null, 880, 460, 110, 110, () => { }).gameObject;
        var button = refs.PauseButton.GetComponent<Button>() ?? refs.PauseButton.AddComponent<Button>();
        button.OnClick = controls.pause;

        if (refs.BestScoreLabel != null)
        {
            // The caption sits to the left of the best-score plate.
            var plate = refs.BestScoreLabel.transform.Parent?.gameObject ?? refs.BestScoreLabel.gameObject;
            float half = (plate.GetComponent<RectTransform>()?.Size.X ?? 260f) / 2f;
            var caption = Caption(plate, "BestScoreText", "", -half - 130, 0, 240, 44, 30, Gold);
            caption.Align = TextAlign.Right;
            controls.bestscoreText = caption;
        }
    }

    static void BuildPausePanel(GameplayRefs refs, SetLevels controls)
    {
        var world = refs.World;
        var panel = Element(refs.Canvas, "PausePanel", 0, 0, 1920, 1080);
        Picture(panel, "Dim", Sprites.White, 0, 0, 1920, 1080, new Color(0.05f, 0.03f, 0.02f, 0.6f));
        Picture(panel, "Board", Sprites.PanelTall, 0, -20, 760, 820);
        Picture(panel, "Ribbon", Sprites.Ribbon, 0, 370, 640, 146);
        controls.pauseText = Caption(panel, "PauseText", "", 0, 380, 560, 100, 66, Cream);
        Button(panel, "Resume", Sprites.ButtonGreen, Sprites.IconPlay, OwnTexts.Resume.Say(world), 0, 180, 400, 130, controls.resume);
        Button(panel, "Restart", Sprites.ButtonBlue, Sprites.IconRestart, OwnTexts.Restart.Say(world), 0, 30, 360, 120, controls.reset_Level);
        Button(panel, "Map", Sprites.ButtonRound, Sprites.IconMap, null, -90, -110, 120, 120, controls.Map_Load);
        Button(panel, "Home", Sprites.ButtonRound, Sprites.IconHome, null, 90, -110, 120, 120, controls.home);
        var shop = Button(panel, "Shop", Sprites.ButtonGold, Sprites.IconShop, "", 0, -260, 360, 120, controls.shop);
        controls.upgradeText = shop.transform.Find("Text")!.gameObject.GetComponent<Label>();
        if (controls.bestscoreText == null)
            controls.bestscoreText = Caption(panel, "BestScoreText", "", 0, 290, 500, 50, 34, Ink);
        panel.SetActive(false);
        controls.pausePanel = panel;
    }
}
