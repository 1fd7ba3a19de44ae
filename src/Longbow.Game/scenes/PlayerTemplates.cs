using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The player's templates and pictures: arrows, dots, effects, bows, armour, the fallen archer.</summary>
public static class PlayerTemplates
{
    /// <summary>World size every bow is drawn at, whatever the scale its dressing gives it.</summary>
    static readonly Vector2 BowWorldSize = new(0.6f, 2.1f);

    /// <summary>Local scale of each bow's dressing; bow 0 keeps the scene's own scale.</summary>
    static readonly float[] BowScale = { 1f, 0.21f, 0.21f, 0.21f, 0.21f, 0.21f, 0.21f, 0.275f, 0.25f, 0.25f };

    // Arrow and helper-dot bodies. The dotted preview launches at 16 units/s from an aim of 1.6 on; a shot
    // at the usual 70 power (the 10–50 degree band takes 10 off) is an impulse of about 1.09, plus the push of
    // the release, 10 × 0.02 along x. At mass 0.072 that is 15–17 units/s between 20 and 45 degrees, so the
    // arrow leaves on the dots' curve (measured: within 0.2–0.7 units over the row). No drag, so the flight
    // stays the preview's parabola: full power carries to x ≈ 14 at 20 degrees and far past the right edge
    // at 35–45, while a drag of 1.3 lands short of the middle of the field.
    public const float ArrowMass = 0.072f;
    public const float ArrowDrag = 0f;

    public static void Register(World world)
    {
        RegisterSprites(world.Assets);
        GameplayHud.RegisterSprites(world.Assets);
        var t = world.Templates;
        // A shot's container: room for the most arrows a shot lets fly.
        t.Define("EmptyObject", root => root.transform.MakeRoomForChildren(HandCorrection.MostArrowsPerShot));
        t.Define("Arrow", BuildArrow);
        t.Define("TrajectoryHelper", BuildHelperDot);
        t.Define("TrajectoryPoint", root => SpriteParts.Renderer(root, "TrajectoryDot", 5));
        t.Define("Herooo", BuildFallenHero);
        t.Define("BloodSpill", root => SpriteParts.Renderer(root, "BloodSpill", 6));
        t.Define("FireArrow", root => SpriteParts.Renderer(root, "FireArrow", 4));
        t.Define("IceArrow", root => SpriteParts.Renderer(root, "IceArrow", 4));
        t.Define("DemonKingArrow", root => SpriteParts.Renderer(root, "DemonKingArrow", 4));
        t.Define("PoisionArrow", root => SpriteParts.Renderer(root, "PoisionArrow", 4));
        t.Define("DoubleFireArrow", root => SpriteParts.Renderer(root, "DoubleFireArrow", 4));
        t.Define("PoisionSpills", BuildPoisonSpill);
    }

    /// <summary>
    /// The inactive effect children every enemy that bow effects act on carries: burning, frozen, cracked ice,
    /// spell and poison. Sized for an enemy about three units tall at <paramref name="scale"/> 1.
    /// </summary>
    public static void AddBowEffectChildren(GameObject enemy, float scale = 1f)
    {
        AddEffectChild(enemy, "FireArrow", "EnemyFire", new Vector3(0, 0.2f, 0), scale, 12);
        AddEffectChild(enemy, "iceberg", "Iceberg", Vector3.Zero, scale, 13);
        AddEffectChild(enemy, "iceberg-cracked", "IcebergCracked", Vector3.Zero, scale, 13);
        AddEffectChild(enemy, "DemonKingArrow", "EnemySpell", new Vector3(0, 0.4f, 0), scale, 12);
        AddEffectChild(enemy, "PoisionArrow", "EnemyPoison", new Vector3(0, 0.2f, 0), scale, 12);
    }

    static void AddEffectChild(GameObject enemy, string name, string sprite, Vector3 at, float scale, int order)
    {
        var child = enemy.CreateChild(name, at * scale);
        child.transform.LocalScale = new Vector3(scale, scale, 1);
        SpriteParts.Renderer(child, sprite, order);
        child.SetActive(false);
    }

    static void BuildArrow(GameObject root)
    {
        root.Tag = "Player";
        var body = root.AddComponent<Rigidbody>();
        body.Mass = ArrowMass;
        body.Drag = ArrowDrag;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.7f, 0.16f, 0.2f);
        SpriteParts.Renderer(root, "Arrow", 3);
        var trail = root.AddComponent<TrailRenderer>();
        trail.Time = 0.18f;
        trail.StartWidth = 0.07f;
        trail.Color = new Color(1f, 0.95f, 0.8f, 0.45f);
        trail.SortingOrder = 2;
        root.AddComponent<Arrow>();
        root.CreateChild("Counter").AddComponent<MultipleArrows>();
    }

    static void BuildHelperDot(GameObject root)
    {
        var body = root.AddComponent<Rigidbody>();
        body.Mass = ArrowMass;
        body.Drag = ArrowDrag;
        SpriteParts.Renderer(root, "HelperDot", 5);
        root.AddComponent<TrajectoryPoints>();
    }

    static void BuildFallenHero(GameObject root)
    {
        // The copy is placed at the fallen archer's middle; the picture rests on the ground below it.
        var figure = root.CreateChild("Figure", new Vector3(-0.2f, -0.75f, 0));
        SpriteParts.Renderer(figure, FallenHero.Tunic, 8);
        root.AddComponent<FallenHero>();
    }

    static void BuildPoisonSpill(GameObject root)
    {
        var body = root.AddComponent<Rigidbody>();
        // Light enough that the (±150, 150) push of one step throws it a couple of units up and aside.
        body.Mass = 0.5f;
        body.Drag = 0.5f;
        root.AddComponent<SphereCollider>().Radius = 0.3f;
        SpriteParts.Renderer(root, "PoisionSpill", 7);
        root.AddComponent<PoisionSpill>();
    }

    static void RegisterSprites(AssetLibrary a)
    {
        // The archer; sizes in world units.
        a.AddSprite("HeroLegs", 1.1f, 1.7f);
        a.AddSprite("HeroBody", 1.3f, 1.4f);
        a.AddSprite("Armour1", 1.3f, 1.4f);
        a.AddSprite("Armour2", 1.3f, 1.4f);
        a.AddSprite("HeroHead", 1.0f, 1.05f);
        a.AddSprite("HeroArm", 0.9f, 0.26f, 0.05f, 0.5f);
        a.AddSprite("HeroHand", 0.3f, 0.3f);
        a.AddSprite("Quiver", 0.5f, 1.3f);
        a.AddSprite("HeroShadow", 1.8f, 0.35f);
        a.AddSprite("HeroCape", 0.9f, 1.6f);
        a.AddSprite("HeroPouch", 0.35f, 0.4f);
        a.AddSprite("GroundArrows", 0.6f, 0.8f);
        a.AddSprite("HeroBanner", 0.9f, 4.0f);
        for (int armour = 0; armour <= 2; armour++) a.AddSprite(FallenHero.PictureFor(armour), 3.2f, 1.1f);
        for (int i = 0; i < BowScale.Length; i++)
        {
            float k = BowFrameScale * BowHolderScale * BowScale[i];
            a.AddSprite(i.ToString(System.Globalization.CultureInfo.InvariantCulture), BowWorldSize.X / k, BowWorldSize.Y / k);
        }
        // The nocked arrow's pivot is near its tail, so it sits on the string.
        a.AddSprite("HandArrow", 1.8f / BowFrameScale, 0.2f / BowFrameScale, 0.8f, 0.5f);
        a.AddSprite("Arrow", 1.8f, 0.2f);
        a.AddSprite("TrajectoryDot", 0.2f, 0.2f);
        a.AddSprite("HelperDot", 0.22f, 0.22f);
        a.AddSprite("BloodSpill", 0.9f, 0.9f);
        // Effects ride on the arrow: their copies sit 0.5 below it (and 0.35 ahead for most), so the pivots
        // put the picture back on the shaft.
        ArrowEffect(a, "FireArrow", 1.2f, 0.6f, 0f);
        ArrowEffect(a, "IceArrow", 1.2f, 0.5f, 0.35f);
        ArrowEffect(a, "DemonKingArrow", 1.2f, 0.6f, 0.35f);
        ArrowEffect(a, "PoisionArrow", 1.2f, 0.5f, 0.35f);
        ArrowEffect(a, "DoubleFireArrow", 1.4f, 0.7f, 0.35f);
        a.AddSprite("PoisionSpill", 0.6f, 0.6f);
        // On the enemy.
        a.AddSprite("EnemyFire", 1.6f, 2.6f);
        a.AddSprite("Iceberg", 2.0f, 3.3f);
        a.AddSprite("IcebergCracked", 2.0f, 3.3f);
        a.AddSprite("EnemySpell", 1.8f, 1.8f);
        a.AddSprite("EnemyPoison", 1.6f, 2.4f);
    }

    static void ArrowEffect(AssetLibrary a, string name, float w, float h, float ahead) =>
        a.AddSprite(name, w, h, 0.5f + ahead / w, 0.5f - 0.5f / h);

    /// <summary>The scale of the frame the bow, string and nocked arrow hang in (see <see cref="GameplayWorld"/>).</summary>
    public const float BowFrameScale = 0.5f;
    public const float BowHolderScale = 2f;
}
