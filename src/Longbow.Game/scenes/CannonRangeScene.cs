using System.Numerics;
using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

/// <summary>
/// "CannonRange": the battlefield with a cannon where the archer would stand and four targets to knock down, on
/// the ground, on both decks of the stand and far off to the right.
/// </summary>
public static class CannonRangeScene
{
    public const string Name = CannonRange.SceneName;

    /// <summary>The barrel's trunnion: where the ball waits and the dots start.</summary>
    public static readonly Vector3 CannonPosition = new(-6.6f, -3.85f, 0);
    static readonly Vector3 CarriagePosition = new(-6.95f, GroundY, 0);
    static readonly Vector3 WheelPosition = new(-6.75f, GroundY + 0.47f, 0);
    // The battlefield picture's ground and the tops of its stand's two decks.
    public const float GroundY = GameplayWorld.GroundY;
    public const float LowDeckY = GameplayWorld.LowDeckY, HighDeckY = GameplayWorld.HighDeckY;
    public const float DeckLeft = GameplayWorld.DeckLeft, DeckRight = GameplayWorld.DeckRight;

    /// <summary>Where each target stands (its foot).</summary>
    public static readonly Vector3[] TargetFeet =
    {
        new(0.4f, LowDeckY, 0), new(3.4f, HighDeckY, 0), new(6.6f, LowDeckY, 0), new(11f, GroundY, 0),
    };

    public sealed record Parts(Cannon Cannon, CannonRange Range, IReadOnlyList<RangeTarget> Targets, Button Back, Button Reset, Label Counter);

    public static Parts Build(World world)
    {
        AudioSetup.AddAudioManager(world);
        AdPlacements.AddKeptAlive(world);
        world.Physics.Gravity = new Vector3(0, -9.81f, 0);
        world.Physics.Gravity2D = new Vector2(0, -9.81f);

        // The battlefield's own view and pictures: the same field on every window, the chosen backdrop and tint.
        GameplayWorld.BuildCamera(world);
        GameplayWorld.BuildBackground(world);
        GameplayWorld.BuildScenery(world);
        world.Create("PointHolder");
        var cannon = BuildCannon(world);
        var targets = new RangeTarget[TargetFeet.Length];
        for (int i = 0; i < targets.Length; i++) targets[i] = BuildTarget(world, i, TargetFeet[i]);

        var settings = world.Create("Settings").AddComponent<Settings>();
        settings.backgrounds = SettingsSetup.Backgrounds(world);
        return BuildInterface(world, cannon, targets);
    }

    static Cannon BuildCannon(World world)
    {
        // Carriage behind the barrel, the near wheel in front of it; the ball (below the barrel) leaves by the muzzle.
        SpriteParts.Renderer(world.Create("CannonCarriage", CarriagePosition), "CannonCarriage", 7);
        SpriteParts.Renderer(world.Create("CannonWheel", WheelPosition), "CannonWheel", 9);
        var barrel = world.Create("Cannon", CannonPosition);
        SpriteParts.Renderer(barrel, "CannonBarrel", 8);
        var cannon = barrel.AddComponent<Cannon>();
        cannon.TrajectoryPointPrefeb = world.Templates.Get(CannonTemplates.Dot);
        cannon.BallPrefb = world.Templates.Get(CannonTemplates.Ball);
        return cannon;
    }

    static RangeTarget BuildTarget(World world, int index, Vector3 foot)
    {
        var go = world.Create("Target" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), foot);
        SpriteParts.Renderer(go, "RangeTarget", 4);
        var size = CannonTemplates.TargetSize;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(size.X * 0.8f, size.Y, 1f);
        box.Center = new Vector3(0, size.Y / 2f, 0);
        // A body that never moves, so the ball's touch is noticed.
        go.AddComponent<Rigidbody>().IsKinematic = true;
        return go.AddComponent<RangeTarget>();
    }

    static Parts BuildInterface(World world, Cannon cannon, RangeTarget[] targets)
    {
        var canvas = Canvas(world, "Canvas", 0);
        var range = canvas.AddComponent<CannonRange>();
        range.cannon = cannon;
        range.targets = targets;

        // Title and count keep to the window's top edge, the hint to its bottom, the buttons to the top corners.
        Decor(canvas, "Ribbon", Sprites.Ribbon, UiBox.Pinned(Anchors.Top, 0, -85, 640, 146));
        range.titleText = Caption(canvas, "Title", "", UiBox.Pinned(Anchors.Top, 0, -75, 540, 90), 56, Cream);
        var plate = Decor(canvas, "Counter", "HudPlate", UiBox.Pinned(Anchors.Top, 0, -210, 240, 76));
        Decor(plate.gameObject, "TargetIcon", "TargetIcon", UiBox.At(-80, 0, 64, 64));
        var counter = Caption(plate.gameObject, "Count", "", UiBox.At(30, 0, 150, 70), 46, Gold);
        range.counterText = counter;
        var hint = Decor(canvas, "Hint", Sprites.HintBox, UiBox.Pinned(Anchors.Bottom, 80, 70, 1180, 100));
        var hintText = hint.gameObject.AddComponent<Label>();
        hintText.FontSize = 40;
        hintText.FontStyle = FontStyle.Bold;
        hintText.Color = Cream;
        hintText.BestFit = true;
        hintText.MinFontSize = 24;
        range.hintText = hintText;

        var back = Button(canvas, "Back", new ButtonLook(Sprites.ButtonRound, Sprites.IconHome), UiBox.Pinned(Anchors.TopLeft, 100, -80, 120, 120), range.back);
        var reset = Button(canvas, "Reset", new ButtonLook(Sprites.ButtonRound, Sprites.IconRestart), UiBox.Pinned(Anchors.TopRight, -100, -80, 120, 120), range.reset);
        return new Parts(cannon, range, targets, back, reset, counter);
    }
}
