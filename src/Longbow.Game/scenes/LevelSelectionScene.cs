using System.Numerics;
using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

/// <summary>
/// "LevelSelection": the campaign map on "Canvas" (ten path sections side by side, each 2048 × 1080 canvas
/// pixels, in a strip that scrolls sideways) and, on "Hud" above it, the back button, the coin total and the
/// start panel ("Background" / "StartGame").
/// </summary>
public static class LevelSelectionScene
{
    public const string Name = "LevelSelection";
    // A little wider than the window's 1920, so the last button of one section keeps clear of the next one's first.
    public const float SectionWidth = 2048f, SectionHeight = 1080f;
    public const float ViewWidth = 1920f;
    /// <summary>Land before the first section and after the last, so the end buttons never touch the window's edge.</summary>
    public const float CapWidth = 320f;
    public const string StartCap = "MapStartCap", EndCap = "MapEndCap";

    public static float StripWidth => SectionWidth * SectionSprites.Length + 2 * CapWidth;

    /// <summary>The scenery of each path section, in map order; the last one is the monster's lair.</summary>
    public static readonly string[] SectionSprites =
    {
        "MapMeadow", "MapForest", "MapRiver", "MapCastle", "MapSnow",
        "MapDesert", "MapSwamp", "MapVolcano", "MapNight", "MapLair",
    };

    public static class MapSprites
    {
        public const string FaceBlue = "LevelFaceBlue";
        public const string FaceGrey = "LevelFaceGrey";
        public const string Star = "MapStar";
        public const string StarEmpty = "MapStarEmpty";
        public const string Lock = "IconLock";
        public const string MonsterMark = "MonsterMark";
        public const string Marker = "MapMarker";
    }

    public sealed record Parts(LevelSelection Selection, LevelMap Map, GameObject Content, GameObject[] Sections,
        GameObject StartPanel, Button Play, Button Close, Button Back);

    public static void Register(World world)
    {
        RegisterSprites(world.Assets);
        world.Templates.Define("LevelButton", BuildLevelButton);
        world.Scenes.Register(Name, w => Build(w));
    }

    static void RegisterSprites(AssetLibrary a)
    {
        foreach (var s in SectionSprites) a.AddSprite(s, SectionWidth, SectionHeight);
        a.AddSprite(StartCap, CapWidth, SectionHeight);
        a.AddSprite(EndCap, CapWidth, SectionHeight);
        a.AddSprite(MapSprites.FaceBlue, 150, 150);
        a.AddSprite(MapSprites.FaceGrey, 150, 150);
        a.AddSprite(MapSprites.Star, 48, 48);
        a.AddSprite(MapSprites.StarEmpty, 48, 48);
        a.AddSprite(MapSprites.Lock, 72, 72);
        a.AddSprite(MapSprites.MonsterMark, 150, 90);
        a.AddSprite(MapSprites.Marker, 80, 100);
    }

    public static Parts Build(World world)
    {
        AudioSetup.AddAudioManager(world);
        AdPlacements.AddKeptAlive(world);

        var mapCanvas = Canvas(world, "Canvas", 0);
        var viewport = Element(mapCanvas, "Map", 0, 0, ViewWidth, SectionHeight);
        var content = Element(viewport, "Pathway", 0, 0, StripWidth, SectionHeight);
        // The land lies under every section's buttons, so a button at a section's edge is never cut by the next one.
        var land = Element(content, "Land", 0, 0, StripWidth, SectionHeight);
        float left = -StripWidth / 2f;
        Picture(land, "StartCap", StartCap, left + CapWidth / 2f, 0, CapWidth, SectionHeight);
        var sections = new GameObject[SectionSprites.Length];
        for (int s = 0; s < sections.Length; s++)
        {
            float x = left + CapWidth + (s + 0.5f) * SectionWidth;
            Picture(land, "Land" + (s + 1), SectionSprites[s], x, 0, SectionWidth, SectionHeight);
            sections[s] = Element(content, "Path" + (s + 1), x, 0, SectionWidth, SectionHeight);
        }
        Picture(land, "EndCap", EndCap, -left - CapWidth / 2f, 0, CapWidth, SectionHeight);

        var hud = Canvas(world, "Hud", 1);
        var selection = hud.AddComponent<LevelSelection>();
        var map = viewport.AddComponent<LevelMap>();
        map.content = content;
        var marker = Picture(content, "Marker", MapSprites.Marker, 0, 0, 80, 100);
        marker.RaycastTarget = false;
        marker.gameObject.SetActive(false);
        map.marker = marker.gameObject;

        var back = Button(hud, "BackButton", Sprites.ButtonRound, Sprites.IconHome, null, -860, 460, 120, 120, selection.backButton_levelSelection);
        BuildCoins(hud, selection);
        var (panel, play, close) = BuildStartPanel(hud, selection);
        map.play = play;

        selection.levelButton = world.Templates.Get("LevelButton");
        selection.pathway = sections;
        var a = world.Assets;
        selection.blue = a.Sprite(MapSprites.FaceBlue);
        selection.grey = a.Sprite(MapSprites.FaceGrey);
        selection.fill = a.Sprite(MapSprites.Star);
        selection.unfill = a.Sprite(MapSprites.StarEmpty);
        selection.star_Fill = Sprite(world, Sprites.StarSmall);
        selection.star_Unfill = Sprite(world, Sprites.StarSmallEmpty);
        selection.star_Fillbig = Sprite(world, Sprites.StarBig);
        selection.star_Unfillbig = Sprite(world, Sprites.StarBigEmpty);
        return new Parts(selection, map, content, sections, panel, play, close, back);
    }

    static void BuildCoins(GameObject hud, LevelSelection selection)
    {
        var plate = Picture(hud, "Coins", "HudPlate", 780, 470, 260, 76);
        plate.RaycastTarget = false;
        Picture(plate.gameObject, "CoinIcon", "CoinIcon", -100, 0, 72, 72).RaycastTarget = false;
        var label = Caption(plate.gameObject, "CoinsText", "0", 26, 0, 180, 70, 48, Gold);
        label.Align = TextAlign.Left;
        selection.coins = label;
    }

    /// <summary>The start panel: the level's caption, its stars and best accuracy, play and close.</summary>
    static (GameObject panel, Button play, Button close) BuildStartPanel(GameObject hud, LevelSelection selection)
    {
        var background = Element(hud, "Background", 0, 0, ViewWidth, SectionHeight);
        var panel = Element(background, "StartGame", 0, 0, ViewWidth, SectionHeight);
        Picture(panel, "Dim", Sprites.White, 0, 0, ViewWidth * 3, SectionHeight * 3, new Color(0.05f, 0.03f, 0.02f, 0.6f));
        Picture(panel, "Board", Sprites.PanelTall, 0, -30, 760, 820);
        Picture(panel, "Ribbon", Sprites.Ribbon, 0, 360, 700, 160);
        selection.levelNumberText = Caption(panel, "LevelNumberText", "", 0, 372, 560, 100, 66, Cream);

        selection.bigStars = new[]
        {
            Picture(panel, "BigStar0", Sprites.StarBigEmpty, -190, 158, 160, 160).gameObject,
            Picture(panel, "BigStar1", Sprites.StarBigEmpty, 0, 172, 190, 190).gameObject,
            Picture(panel, "BigStar2", Sprites.StarBigEmpty, 190, 158, 160, 160).gameObject,
        };
        Picture(panel, "BarBack", Sprites.BarBack, 0, 10, 520, 54);
        var bar = Picture(panel, "Bar", Sprites.BarFill, 0, 10, 504, 40);
        bar.Fill = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        selection.Bar = bar;
        selection.per_Text = Caption(panel, "Percent", "", 0, 12, 500, 50, 36, Cream);
        selection.smallStars = new[]
        {
            Picture(panel, "SmallStar0", Sprites.StarSmallEmpty, -70, -70, 60, 60).gameObject,
            Picture(panel, "SmallStar1", Sprites.StarSmallEmpty, 0, -70, 60, 60).gameObject,
            Picture(panel, "SmallStar2", Sprites.StarSmallEmpty, 70, -70, 60, 60).gameObject,
        };

        var play = Button(panel, "PlayButton", Sprites.ButtonGreen, Sprites.IconPlay, "", 0, -230, 420, 140, selection.play_Button);
        selection.playText = play.transform.Find("Text")!.gameObject.GetComponent<Label>();
        var close = Button(panel, "CloseButton", Sprites.ButtonRound, Sprites.IconClose, null, 330, 330, 110, 110, selection.back_Button);
        panel.SetActive(false);
        return (panel, play, close);
    }

    /// <summary>
    /// A level button: its face ("Button", with the number as "Text"), three stars under it, a padlock the map
    /// shows while the level is locked, and a horned mark over every monster level.
    /// </summary>
    static void BuildLevelButton(GameObject root)
    {
        root.AddComponent<RectTransform>().Size = new Vector2(180, 220);
        var number = root.AddComponent<LevelNumber>();

        var mark = Picture(root, "MonsterMark", MapSprites.MonsterMark, 0, 96, 150, 90);
        mark.RaycastTarget = false;
        mark.gameObject.SetActive(false);

        var face = Picture(root, "Button", MapSprites.FaceGrey, 0, 12, 150, 150);
        face.gameObject.AddComponent<Button>().OnClick = number.LevelNumber_Function;
        var text = Caption(face.gameObject, "Text", "", 0, 6, 130, 100, 72, Cream);
        text.Outline = new Color(0.12f, 0.07f, 0.04f, 0.9f);

        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * 50f, y = i == 1 ? -82f : -72f;
            Picture(root, "Star" + (i + 1), MapSprites.StarEmpty, x, y, 48, 48).RaycastTarget = false;
        }

        var padlock = Picture(root, "Lock", MapSprites.Lock, 56, 64, 64, 64);
        padlock.RaycastTarget = false;
        padlock.gameObject.SetActive(false);
    }
}
