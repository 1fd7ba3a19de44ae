using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The in-level display on "Canvas" (1920 × 1080 reference pixels, origin at the centre): health at the top
/// left, the level bar in the middle, coins and the best score at the right, the pause button in the corner.
/// The aiming hint joins them as child 3 (see <see cref="GameplayEndless"/>).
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
        var coins = BuildCoins(world, canvas);
        var best = BuildBestScore(world, hc, canvas);
        var pause = BuildPause(world, canvas);
        BuildGauge(world, hero, canvas);
        return new Parts(canvas, health, bar, coins, best, pause);
    }

    static Image BuildHealth(World world, HandCorrection hc, GameObject canvas)
    {
        var a = world.Assets;
        var group = Element(canvas, "PlayerHealth", new Vector3(-640, 470, 0), new Vector2(520, 76));
        Picture(group, "HealthFrame", a.Sprite("HealthFrame"), Vector3.Zero, new Vector2(520, 76));
        var fill = Picture(group, "Filler", a.Sprite("HealthFill"), new Vector3(28, 0, 0), new Vector2(420, 40));
        fill.Fill = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        Picture(group, "Heart", a.Sprite("HeartIcon"), new Vector3(-230, 0, 0), new Vector2(88, 80));
        hc.fillerHealth = fill;
        hc.healthbar = group;
        return fill;
    }

    static Image BuildBar(World world, HandCorrection hc, GameObject canvas)
    {
        var a = world.Assets;
        var group = Element(canvas, "Bar", new Vector3(0, 480, 0), new Vector2(560, 56));
        var back = Picture(group, "BarFrame", a.Sprite("BarFrame"), Vector3.Zero, new Vector2(560, 56));
        back.RaycastTarget = false;
        var fill = group.AddComponent<Image>();
        fill.Sprite = a.Sprite("BarFill");
        fill.Fill = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        hc.enemybar = group;
        // Under the bar, and hidden with it at the results.
        var level = Text(group, "LevelCaption", new Vector3(0, -52, 0), new Vector2(480, 44), "", new Color(1f, 0.96f, 0.86f));
        level.FontSize = 34;
        level.Align = TextAlign.Center;
        group.AddComponent<LevelCaption>().caption = level;
        return fill;
    }

    static Label BuildCoins(World world, GameObject canvas)
    {
        var a = world.Assets;
        var group = Element(canvas, "PresentCoins", new Vector3(520, 478, 0), new Vector2(260, 76));
        Picture(group, "Plate", a.Sprite("HudPlate"), Vector3.Zero, new Vector2(260, 76));
        Picture(group, "Coin", a.Sprite("CoinIcon"), new Vector3(-100, 0, 0), new Vector2(72, 72));
        return Text(group, "Coins", new Vector3(26, 0, 0), new Vector2(180, 70), "0", new Color(1f, 0.86f, 0.35f));
    }

    static Label BuildBestScore(World world, HandCorrection hc, GameObject canvas)
    {
        var a = world.Assets;
        var group = Element(canvas, "BestScore", new Vector3(520, 368, 0), new Vector2(260, 64));
        Picture(group, "Plate", a.Sprite("HudPlate"), Vector3.Zero, new Vector2(260, 64));
        Picture(group, "Trophy", a.Sprite("TrophyIcon"), new Vector3(-100, 0, 0), new Vector2(58, 58));
        var score = Text(group, "Score", new Vector3(26, 0, 0), new Vector2(180, 60), "0", Color.White);
        hc.bestscore = group;
        return score;
    }

    static GameObject BuildPause(World world, GameObject canvas)
    {
        var go = Element(canvas, "PauseButton", new Vector3(860, 460, 0), new Vector2(120, 120));
        var img = go.AddComponent<Image>();
        img.Sprite = world.Assets.Sprite("PauseIcon");
        go.AddComponent<Button>();
        return go;
    }

    const float GaugeSize = 140f;
    // Turned so the ring's fill, which starts at its top, starts at the lower left instead.
    const float GaugeTurn = 135f;
    static readonly Vector3 GaugeAboveNeck = new(0.15f, 1.85f, 0);

    /// <summary>The aiming dial above the archer's head; hidden until the player aims.</summary>
    static void BuildGauge(World world, GameplayHero.Parts hero, GameObject canvas)
    {
        var a = world.Assets;
        var size = new Vector2(GaugeSize, GaugeSize);
        // The behaviour sits on a holder that stays on, so it can show and hide the dial.
        var holder = Element(canvas, "PowerGauge", Vector3.Zero, size);
        var dial = Element(holder, "Dial", Vector3.Zero, size);
        Picture(dial, "Disc", a.Sprite("GaugeDisc"), Vector3.Zero, size);
        var lost = Ring(dial, "Lost", a.Sprite("GaugeRing"), new Color(0.85f, 0.18f, 0.12f, 0.9f));
        var track = Ring(dial, "Track", a.Sprite("GaugeRing"), new Color(0.3f, 0.22f, 0.16f, 0.9f));
        var power = Ring(dial, "Power", a.Sprite("GaugeRing"), Color.White);
        var needle = Element(dial, "Needle", Vector3.Zero, new Vector2(GaugeSize * 0.4f, 18));
        needle.GetComponent<RectTransform>()!.Pivot = new Vector2(0.1f, 0.5f);
        var pic = needle.AddComponent<Image>();
        pic.Sprite = a.Sprite("GaugeNeedle");
        pic.RaycastTarget = false;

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

    static Image Ring(GameObject dial, string name, Sprite sprite, Color color)
    {
        var ring = Picture(dial, name, sprite, Vector3.Zero, new Vector2(GaugeSize, GaugeSize));
        ring.transform.LocalEulerAngles = new Vector3(0, 0, GaugeTurn);
        ring.Fill = FillMethod.Radial;
        ring.Color = color;
        return ring;
    }

    static GameObject Element(GameObject parent, string name, Vector3 at, Vector2 size)
    {
        var go = parent.CreateChild(name, at);
        go.AddComponent<RectTransform>().Size = size;
        return go;
    }

    static Image Picture(GameObject parent, string name, Sprite sprite, Vector3 at, Vector2 size)
    {
        var img = Element(parent, name, at, size).AddComponent<Image>();
        img.Sprite = sprite;
        img.RaycastTarget = false;
        return img;
    }

    static Label Text(GameObject parent, string name, Vector3 at, Vector2 size, string text, Color color)
    {
        var label = Element(parent, name, at, size).AddComponent<Label>();
        label.Text = text;
        label.FontSize = 48;
        label.FontStyle = FontStyle.Bold;
        label.Color = color;
        label.Align = TextAlign.Left;
        return label;
    }

    public static void RegisterSprites(AssetLibrary a)
    {
        // Interface pictures are sized in canvas pixels.
        a.AddSprite("HealthFrame", 520, 76);
        a.AddSprite("HealthFill", 420, 40);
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
