using System.Numerics;
using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

/// <summary>
/// "LevelSelection": the campaign map on "Canvas" (ten path sections side by side, each 2048 × 1200 canvas
/// pixels, in a strip that scrolls sideways, below a top bar) and, on "Hud" above it, the top bar with the back
/// button and the coin total, and the start panel ("Background" / "StartGame").
/// </summary>
public static class LevelSelectionScene
{
    public const string Name = "LevelSelection";
    // A little wider than the window's 1920, so the last button of one section keeps clear of the next one's first,
    // and taller than 1080, so the buttons near the top and bottom edges stay whole with their stars.
    public const float SectionWidth = 2048f, SectionHeight = 1200f;
    public const float ViewWidth = 1920f;
    /// <summary>Land before the first section and after the last, so the end buttons never touch the window's edge.</summary>
    public const float CapWidth = 320f;
    public const string StartCap = "MapStartCap", EndCap = "MapEndCap";
    /// <summary>The bar along the window's top that carries the home button and the balance; the map lies below it.</summary>
    public const float TopBarHeight = 170f;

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
        public const string TopBar = "MapTopBar";
        /// <summary>The table the map lies on, seen above and below it on a window taller than the land.</summary>
        public const string Table = "MapTable";
    }

    public sealed record Parts(LevelSelection Selection, LevelMap Map, GameObject Content, GameObject[] Sections,
        GameObject StartPanel, Button Play, Button Close, Button Back);

    /// <summary>The map's pictures and the level-button template.</summary>
    public static void RegisterTemplates(World world)
    {
        RegisterSprites(world.Assets);
        world.Templates.Define("LevelButton", BuildLevelButton);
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
        a.AddSprite(MapSprites.TopBar, ViewWidth, TopBarHeight);
        a.AddSprite(MapSprites.Table, ViewWidth, TableTile);
    }

    public static Parts Build(World world)
    {
        AudioSetup.AddAudioManager(world);
        AdPlacements.AddKeptAlive(world);

        var mapCanvas = Canvas(world, "Canvas", 0);
        // Below the top bar, so no button ever slides under the home button or the balance as the map scrolls.
        var viewport = Element(mapCanvas, "Map", UiBox.Fill(0, 0, 0, TopBarHeight));
        BuildTable(viewport);
        // What scrolls is "Pathway", as long as the strip at the window's height; "Strip" inside it holds the land and
        // the buttons in the sections' own pixels, zoomed to that height.
        var content = Element(viewport, "Pathway", UiBox.Sized(StripWidth, SectionHeight));
        var strip = Element(content, "Strip", UiBox.Sized(StripWidth, SectionHeight));
        // A dark rim round the land, seen only where the table shows above and below it.
        Picture(strip, "Rim", Sprites.White, UiBox.Sized(StripWidth, SectionHeight + 2 * RimWidth), RimColour);
        // The land lies under every section's buttons, so a button at a section's edge is never cut by the next one.
        var land = Element(strip, "Land", UiBox.Sized(StripWidth, SectionHeight));
        float left = -StripWidth / 2f;
        // The land takes presses, so a drag anywhere on it scrolls the map.
        Picture(land, "StartCap", StartCap, UiBox.At(left + CapWidth / 2f, 0, CapWidth, SectionHeight));
        var sections = new GameObject[SectionSprites.Length];
        for (int s = 0; s < sections.Length; s++)
        {
            float x = left + CapWidth + (s + 0.5f) * SectionWidth;
            Picture(land, "Land" + (s + 1), SectionSprites[s], UiBox.At(x, 0, SectionWidth, SectionHeight));
            sections[s] = Element(strip, "Path" + (s + 1), UiBox.At(x, 0, SectionWidth, SectionHeight));
        }
        Picture(land, "EndCap", EndCap, UiBox.At(-left - CapWidth / 2f, 0, CapWidth, SectionHeight));

        var hud = Canvas(world, "Hud", 1);
        var selection = hud.AddComponent<LevelSelection>();
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Content = content.GetComponent<RectTransform>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.StepSize = 360f;
        var map = viewport.AddComponent<LevelMap>();
        map.view = scroll;
        map.content = scroll.Content;
        map.strip = strip;
        var marker = Decor(strip, "Marker", MapSprites.Marker, UiBox.Sized(80, 100));
        marker.gameObject.SetActive(false);
        map.marker = marker.gameObject;

        Picture(hud, "TopBar", MapSprites.TopBar, UiBox.TopBand(0, TopBarHeight));
        var back = Button(hud, "BackButton", new ButtonLook(Sprites.ButtonRound, Sprites.IconHome), UiBox.Pinned(Anchors.TopLeft, 100, -TopBarHeight / 2, 120, 120),
            selection.backButton_levelSelection);
        back.Cancel = true;
        BuildCoins(hud, selection);
        var (panel, play, close) = BuildStartPanel(hud, selection);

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

    const float TableTile = 300f, RimWidth = 14f;
    const int TableTiles = 16;
    static readonly Color TableWood = new(0.6f, 0.38f, 0.21f), RimColour = new(0.16f, 0.1f, 0.06f);

    /// <summary>
    /// Where a tall window shows more than the land's height, the table the map lies on: its boards in a column
    /// down the middle of the view, over plain wood for any window taller still. A drag on it scrolls the map too.
    /// </summary>
    static void BuildTable(GameObject viewport)
    {
        var table = Picture(viewport, "Table", Sprites.White, UiBox.Fill(), TableWood).gameObject;
        for (int i = 0; i < TableTiles; i++)
        {
            float y = (i - (TableTiles - 1) / 2f) * TableTile;
            Decor(table, "Boards" + NumberFormat.Whole(i + 1), MapSprites.Table, new UiBox(Anchors.Left, Anchors.Right, new(0, y), new(0, TableTile)));
        }
    }

    /// <summary>The balance on the menus' wooden plate, on the top bar across from the home button.</summary>
    static void BuildCoins(GameObject hud, LevelSelection selection)
        => selection.coins = CoinPlate(hud, "Coins", UiBox.Pinned(Anchors.TopRight, -215, -TopBarHeight / 2, 360, 100));

    /// <summary>The start panel: the level's caption, its stars and best accuracy, play and close.</summary>
    static (GameObject panel, Button play, Button close) BuildStartPanel(GameObject hud, LevelSelection selection)
    {
        var background = Element(hud, "Background", UiBox.Fill());
        var panel = Element(background, "StartGame", UiBox.Fill());
        Dim(panel);
        Picture(panel, "Board", Sprites.PanelTall, UiBox.At(0, -30, 760, 820));
        Picture(panel, "Ribbon", Sprites.Ribbon, UiBox.At(0, 360, 600, 160));
        selection.levelNumberText = Caption(panel, "LevelNumberText", "", UiBox.At(0, 372, 440, 96), 66, Cream);

        selection.bigStars = BigStarRow(panel, 176);
        Caption(panel, "AccuracyCaption", OwnTexts.Accuracy.Say(hud.World), UiBox.At(0, 70, 520, 44), 32, Ink);
        (selection.Bar, selection.per_Text) = AccuracyBar(panel, "Bar", 0, 20);
        selection.smallStars = new[]
        {
            Picture(panel, "SmallStar0", Sprites.StarSmallEmpty, UiBox.At(-76, -70, 64, 64)).gameObject,
            Picture(panel, "SmallStar1", Sprites.StarSmallEmpty, UiBox.At(0, -70, 64, 64)).gameObject,
            Picture(panel, "SmallStar2", Sprites.StarSmallEmpty, UiBox.At(76, -70, 64, 64)).gameObject,
        };

        var play = Button(panel, "PlayButton", new ButtonLook(Sprites.ButtonGreen, Sprites.IconPlay, ""), UiBox.At(0, -262, 420, 140), selection.play_Button);
        selection.playText = CaptionOf(play);
        play.Default = true;
        var close = Button(panel, "CloseButton", new ButtonLook(Sprites.ButtonRound, Sprites.IconClose), UiBox.At(350, 350, 110, 110), selection.back_Button);
        close.Cancel = true;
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

        Decor(root, "MonsterMark", MapSprites.MonsterMark, UiBox.At(0, 96, 150, 90)).gameObject.SetActive(false);

        var face = Picture(root, "Button", MapSprites.FaceGrey, UiBox.At(0, 12, 150, 150));
        face.gameObject.AddComponent<Button>().OnClick = number.LevelNumber_Function;
        var text = Caption(face.gameObject, "Text", "", UiBox.At(0, 6, 124, 96), 72, Cream);
        text.Outline = new Color(0.12f, 0.07f, 0.04f, 0.9f);

        for (int i = 0; i < 3; i++)
            Decor(root, "Star" + (i + 1), MapSprites.StarEmpty, UiBox.At((i - 1) * 50f, i == 1 ? -82f : -72f, 48, 48));

        Decor(root, "Lock", MapSprites.Lock, UiBox.At(56, 64, 64, 64)).gameObject.SetActive(false);
    }
}
