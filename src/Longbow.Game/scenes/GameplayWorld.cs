using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The battlefield of "GameplayLevel": camera, background, the archer at the left with his bow, and the
/// containers the shots, dots and ghosts use. The ground line is y = −4.7; walkers stand 1.5 above it.
/// </summary>
public static class GameplayWorld
{
    public static readonly Vector3 HeroPosition = new(-6.25f, -4.7f, 0);
    public static readonly Vector3 FeetPosition = new(-7f, -4.7f, 0);

    // The scenery's ground and the tops of the wooden stand's two decks, with the stand's span.
    public const float GroundY = -4.7f;
    public const float LowDeckY = -1.5f, HighDeckY = 1.25f, DeckLeft = -1.1f, DeckRight = 7.8f;

    /// <summary>
    /// The field every window shows whole: the torch and archer at the left, the walkers' way in at the right, the
    /// upper stand and the ground. A wider window sees more to the sides, a narrower one more sky and ground.
    /// </summary>
    public static readonly Vector2 FieldMin = new(-9.5f, -6.2f), FieldMax = new(12.5f, 6.2f);

    /// <summary>Of the height a narrow window adds, this share shows earth below the field; the rest is sky.</summary>
    const float ExtraGroundShare = 0.3f;

    /// <summary>
    /// Where a ghost comes on and reappears: spread over the right half, clear of the archer, and in the gaps
    /// between the places the last levels stand their throwers on, so it never floats inside one of them.
    /// </summary>
    public static readonly Vector3[] GhostPoints =
    {
        new(5.3f, 2.9f, 0), new(5.5f, -1.6f, 0), new(9f, 3f, 0), new(9.5f, -0.4f, 0), new(11.2f, 1.4f, 0),
    };

    /// <summary>What the rest of the scene needs of the battlefield.</summary>
    public sealed record Parts(GameObject LevelMaanger, GameplayHero.Parts Hero, GameObject MainCamera, GameObject Background,
        GameObject PointHolder, GameObject GhostPositioning);

    public static Parts Build(World world)
    {
        // Gravity stays at the usual 9.81 in both engines: the preview dots bend with the 2D length and the
        // arrows fall with the 3D one, so they must agree, and at 9.81 a full-power shot (~16 units/s) spans
        // the field while a weak one drops short within a few units.
        world.Physics.Gravity = new Vector3(0, -9.81f, 0);
        world.Physics.Gravity2D = new Vector2(0, -9.81f);

        var camera = BuildCamera(world);
        var background = BuildBackground(world);
        BuildScenery(world);
        var manager = world.Create("LevelMaanger", FeetPosition);
        var holder = world.Create("PointHolder");
        var dots = world.Create("Bow_0");
        var hero = GameplayHero.Build(world, HeroPosition);
        BuildString(world, hero);
        BuildDotRow(world, dots);
        var ghostPoints = BuildGhostPoints(world);
        return new Parts(manager, hero, camera, background, holder, ghostPoints);
    }

    /// <summary>The main camera on the field, keeping it whole on any window (the cannon range shares it).</summary>
    public static GameObject BuildCamera(World world)
    {
        var centre = (FieldMin + FieldMax) / 2f;
        var go = world.Create("Main Camera", new Vector3(centre.X, centre.Y, -10));
        go.Tag = "MainCamera";
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = (FieldMax.Y - FieldMin.Y) / 2f;
        cam.KeepWidth = FieldMax.X - FieldMin.X;
        cam.ExtraBelow = ExtraGroundShare;
        cam.Background = new Color(0.55f, 0.72f, 0.88f);
        return go;
    }

    public static GameObject BuildBackground(World world)
    {
        return Backdrop(world, "Background", WorldSprites.Background(0), -100);
    }

    /// <summary>In front of every arrow, thrown thing and figure of the battle.</summary>
    public const int EarthOrder = 30;

    // The hills, stands and ground keep their own colours whatever tint the background takes. Their earth is
    // drawn once more in front of the battle, so an arrow or a bottle that comes down goes into the ground
    // rather than on through the soil a tall window shows.
    public static void BuildScenery(World world)
    {
        var scenery = Backdrop(world, "Scenery", WorldSprites.Scenery(0), -99);
        float height = WorldSprites.EarthTop - WorldSprites.EarthBottom;
        var earth = Backdrop(world, "Earth", WorldSprites.Earth(0), EarthOrder, height);
        earth.transform.Position = scenery.transform.Position with { Y = (WorldSprites.EarthTop + WorldSprites.EarthBottom) / 2f };
        earth.GetComponent<SpriteRenderer>()!.ExtendUp = false;
    }

    /// <summary>A backdrop picture centred on the field whose edges carry on to fill any window.</summary>
    static GameObject Backdrop(World world, string name, string sprite, int order, float height = WorldSprites.BackgroundHeight)
    {
        if (!world.Assets.HasSprite(sprite)) world.Assets.AddSprite(sprite, WorldSprites.BackgroundWidth, height);
        var centre = (FieldMin + FieldMax) / 2f;
        var go = world.Create(name, new Vector3(centre.X, centre.Y, 10));
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = world.Assets.Sprite(sprite);
        sr.SortingOrder = order;
        sr.ExtendEdges = true;
        return go;
    }

    static void BuildString(World world, GameplayHero.Parts hero)
    {
        var go = world.Create("LineRenderer");
        var line = go.AddComponent<LineRenderer>();
        line.PositionCount = 3;
        line.Width = 0.035f;
        line.Color = new Color(0.93f, 0.88f, 0.75f);
        line.SortingOrder = 11;
        var rope = go.AddComponent<BowMechnaics>();
        rope.LR = line;
        rope.top_Pos = hero.BowTop;
        rope.center_Pos = hero.BowCenter;
        rope.bottom_Pos = hero.BowBottom;
    }

    static void BuildDotRow(World world, GameObject dots)
    {
        var pc = dots.AddComponent<PlayerController>();
        pc.TrajectoryPointPrefeb = world.Templates.Get("TrajectoryPoint");
    }

    static GameObject BuildGhostPoints(World world)
    {
        var go = world.Create("GhostPositioning");
        for (int i = 0; i < GhostPoints.Length; i++)
            go.CreateChild("Point" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), GhostPoints[i]);
        return go;
    }
}
