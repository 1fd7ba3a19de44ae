using System.Numerics;
using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

/// <summary>
/// The in-level display on "Canvas", kept to the window's top edge whatever its shape: health at the top left with
/// the coins under it, the level bar and the level's name in the middle, the best score and the pause button at
/// the right ("PlayerHealth", "Bar", "PresentCoins", "BestScore", "PauseButton"); the aiming hint joins them as
/// child 3 (see <see cref="GameplayEndless"/>). The health and level bars sit in bands across the top, so the
/// tall-screen layout's places for them are taken from the band's middle.
/// </summary>
public static class GameplayHud
{
    /// <summary>What the panels and level scripts need of the display.</summary>
    public sealed record Parts(GameObject Canvas, Image HealthFill, Image CompletionBar, Label CoinsLabel, Label BestScoreLabel, GameObject PauseButton);

    public static Parts Build(World world, GameplayHero.Parts hero)
    {
        var canvas = world.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var hc = hero.Controller;
        var health = BuildHealth(world, hc, canvas);
        var bar = BuildBar(world, hc, canvas);
        var coins = BuildCoins(canvas);
        var best = BuildBestScore(hc, canvas);
        var pause = BuildPause(world, canvas);
        BuildGauge(hero, canvas);
        return new Parts(canvas, health, bar, coins, best, pause);
    }

    // The health bar is longer the more starting health was bought: 520 canvas pixels at 100, 620 at 450. At its
    // longest it still ends short of the level bar on the narrowest canvas (1920 across), and in the tall layout
    // (centred 111 left of the middle) short of the level bar there too.
    const float HealthBarLeft = 40, HealthBarHeight = 76, HealthBarShortest = 520, HealthBarLongest = 620;
    /// <summary>How far the red fill's well sits in from the frame's left and right ends (the heart is at the left).</summary>
    public const float HealthWellLeft = 78, HealthWellRight = 22;
    const float HeartFromLeft = 30;

    /// <summary>The health bar's length, in canvas pixels, for an archer starting a level with this much health.</summary>
    public static float HealthBarWidth(int startingHealth)
    {
        float least = HandCorrection.StartingHealth(0), most = HandCorrection.StartingHealth(Health.UpgradeCount);
        float share = Math.Clamp((startingHealth - least) / (most - least), 0f, 1f);
        return MathF.Round(HealthBarShortest + share * (HealthBarLongest - HealthBarShortest));
    }

    /// <summary>The frame and the fill are drawn for each length, so a longer bar keeps round ends and even edges.</summary>
    public static string HealthFrameSprite(int startingHealth) => "HealthFrame" + NumberFormat.Whole(startingHealth);
    public static string HealthFillSprite(int startingHealth) => "HealthFill" + NumberFormat.Whole(startingHealth);

    static Image BuildHealth(World world, HandCorrection hc, GameObject canvas)
    {
        // The level's starting health, read as the bow controller reads it when it wakes.
        int health = HandCorrection.StartingHealth(HandCorrection.HealthUpgrade(world.Prefs));
        float w = HealthBarWidth(health), fillWidth = w - HealthWellLeft - HealthWellRight;
        var band = Element(canvas, "PlayerHealth", UiBox.TopBand(32, HealthBarHeight));
        var group = Element(band, "HealthBar", UiBox.Pinned(Anchors.Left, HealthBarLeft + w / 2, 0, w, HealthBarHeight));
        Decor(group, "HealthFrame", HealthSprite(world, HealthFrameSprite(health), w, HealthBarHeight), UiBox.Sized(w, HealthBarHeight));
        var fill = Decor(group, "Filler", HealthSprite(world, HealthFillSprite(health), fillWidth, 40),
            UiBox.At(-w / 2 + HealthWellLeft + fillWidth / 2, 0, fillWidth, 40));
        fill.Fill = FillMethod.Horizontal;
        float heartX = -w / 2 + HeartFromLeft;
        Decor(group, "Heart", "HeartIcon", UiBox.At(heartX, 0, 88, 80));
        // The health left, on the heart: the health bought reads at a glance at the start of a level.
        var figure = Caption(group, "HealthFigure", NumberFormat.Whole(health), UiBox.At(heartX, 4, 80, 40), 28, Cream);
        figure.BestFit = false;
        var shown = group.AddComponent<HealthFigure>();
        shown.bow = hc;
        shown.figure = figure;
        hc.fillerHealth = fill;
        hc.healthbar = group;
        return fill;
    }

    static string HealthSprite(World world, string name, float w, float h)
    {
        if (!world.Assets.HasSprite(name)) world.Assets.AddSprite(name, w, h);
        return name;
    }

    static Image BuildBar(World world, HandCorrection hc, GameObject canvas)
    {
        var band = Element(canvas, "Bar", UiBox.TopBand(32, 56));
        var group = Element(band, "LevelBar", UiBox.Sized(560, 56));
        Decor(group, "BarFrame", "BarFrame", UiBox.Sized(560, 56));
        var fill = group.AddComponent<Image>();
        fill.Sprite = world.Assets.Sprite("BarFill");
        fill.Fill = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        hc.enemybar = group;
        // Under the bar, and hidden with it at the results.
        var level = Caption(group, "LevelCaption", "", UiBox.At(0, -54, 480, 44), 34, Cream);
        group.AddComponent<LevelCaption>().caption = level;
        return fill;
    }

    static Label BuildCoins(GameObject canvas)
    {
        // Its coin under the health bar's heart.
        var group = Element(canvas, "PresentCoins", UiBox.Pinned(Anchors.TopLeft, HealthBarLeft + HeartFromLeft + 100, -165, 260, 76));
        Decor(group, "Plate", "HudPlate", UiBox.Sized(260, 76));
        Decor(group, "Coin", "CoinIcon", UiBox.At(-100, 0, 72, 72));
        return Figure(group, "Coins", new Color(1f, 0.86f, 0.35f), 70, StaticStrings.Instance.totalCoins);
    }

    static Label BuildBestScore(HandCorrection hc, GameObject canvas)
    {
        var group = Element(canvas, "BestScore", UiBox.Pinned(Anchors.TopRight, -330, -70, 260, 64));
        Decor(group, "Plate", "HudPlate", UiBox.Sized(260, 64));
        Decor(group, "Trophy", "TrophyIcon", UiBox.At(-100, 0, 58, 58));
        hc.bestscore = group;
        return Figure(group, "Score", Color.White, 60, null);
    }

    static GameObject BuildPause(World world, GameObject canvas)
    {
        var go = Element(canvas, "PauseButton", UiBox.Pinned(Anchors.TopRight, -68, -76, 120, 120));
        var img = go.AddComponent<Image>();
        img.Sprite = world.Assets.Sprite("PauseIcon");
        go.AddComponent<Button>();
        return go;
    }

    const float FigureSize = 48;

    /// <summary>
    /// A plate's number, left of its middle after the icon. Numbers change with every hit, so this is no best-fit
    /// caption: its size is chosen again only when its length changes (<see cref="PlateFigure"/>).
    /// </summary>
    static Label Figure(GameObject plate, string name, Color color, float height, string? countKey)
    {
        // From the icon's edge to the plate's rim.
        var label = Caption(plate, name, "0", UiBox.At(25, 0, 178, height), FigureSize, color);
        label.Align = TextAlign.Left;
        label.BestFit = false;
        var fit = plate.AddComponent<PlateFigure>();
        fit.figure = label;
        fit.countKey = countKey;
        fit.fullSize = FigureSize;
        return label;
    }

    const float GaugeSize = 140f;
    // Turned so the ring's fill, which starts at its top, starts at the lower left instead.
    const float GaugeTurn = 135f;
    static readonly Vector3 GaugeAboveNeck = new(0.15f, 1.85f, 0);

    /// <summary>The aiming dial above the archer's head; hidden until the player aims.</summary>
    static void BuildGauge(GameplayHero.Parts hero, GameObject canvas)
    {
        // The behaviour sits on a holder that stays on, so it can show and hide the dial.
        var holder = Element(canvas, "PowerGauge", UiBox.Sized(GaugeSize, GaugeSize));
        var dial = Element(holder, "Dial", UiBox.Sized(GaugeSize, GaugeSize));
        Decor(dial, "Disc", "GaugeDisc", UiBox.Sized(GaugeSize, GaugeSize));
        var lost = Ring(dial, "Lost", new Color(0.85f, 0.18f, 0.12f, 0.9f));
        var track = Ring(dial, "Track", new Color(0.3f, 0.22f, 0.16f, 0.9f));
        var power = Ring(dial, "Power", Color.White);
        var needle = Decor(dial, "Needle", "GaugeNeedle", UiBox.Sized(GaugeSize * 0.4f, 18));
        needle.GetComponent<RectTransform>()!.Pivot = new Vector2(0.1f, 0.5f);

        var gauge = holder.AddComponent<PowerGauge>();
        gauge.bow = hero.Controller;
        gauge.follow = hero.Controller.headTurnPivot?.transform ?? hero.Hero.transform;
        gauge.offset = GaugeAboveNeck;
        gauge.dial = dial;
        gauge.lost = lost;
        gauge.track = track;
        gauge.power = power;
        gauge.needle = needle.transform;
    }

    static Image Ring(GameObject dial, string name, Color color)
    {
        var ring = Decor(dial, name, "GaugeRing", UiBox.Sized(GaugeSize, GaugeSize));
        ring.transform.LocalEulerAngles = new Vector3(0, 0, GaugeTurn);
        ring.Fill = FillMethod.Radial;
        ring.Color = color;
        return ring;
    }

    public static void RegisterSprites(AssetLibrary a)
    {
        // Interface pictures are sized in canvas pixels.
        a.AddSprite("HeartIcon", 88, 80);
        a.AddSprite("BarFrame", 560, 56);
        a.AddSprite("BarFill", 560, 56);
        a.AddSprite("HudPlate", 260, 76);
        a.AddSprite("CoinIcon", 72, 72);
        a.AddSprite("TrophyIcon", 58, 58);
        a.AddSprite("PauseIcon", 120, 120);
        a.AddSprite("GaugeDisc", GaugeSize, GaugeSize);
        a.AddSprite("GaugeRing", GaugeSize, GaugeSize);
        a.AddSprite("GaugeNeedle", GaugeSize * 0.4f, 18);
    }
}
