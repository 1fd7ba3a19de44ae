using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The archer "Hero": legs and head stand still, the chest, arm and bow turn about the chest with the aim.
/// The first ten children are the figure that the fallen archer replaces at death.
/// </summary>
public static class GameplayHero
{
    public sealed record Parts(GameObject Hero, HandCorrection Controller, GameObject BowTop, GameObject BowCenter, GameObject BowBottom);

    // Local positions on "Hero", whose origin is on the ground right of the feet.
    static readonly Vector3 Chest = new(-0.76f, 2.15f, 0);
    static readonly Vector3 Neck = new(-0.76f, 2.8f, 0);
    // In the bow frame: the string rests at x = −1 and can be drawn back to −1.9.
    static readonly Vector3 StringRest = new(-1f, 0, 0);
    // A busy level has some forty shots out at once: flying, stuck in the monster, or resting before reuse.
    const int ShotsReserved = 40;
    const int BloodReserved = 16;
    // The archers' arrows of a busy level in the air and resting before reuse (those stuck in the archer stay out).
    const int EnemyArrowsInPlay = 12;

    public static Parts Build(World world, Vector3 position)
    {
        var a = world.Assets;
        var hero = world.Create("Hero", position);
        var hc = hero.AddComponent<HandCorrection>();
        var bodyBox = hero.AddComponent<BoxCollider>();
        bodyBox.Center = new Vector3(-0.76f, 1.45f, 0);
        bodyBox.Size = new Vector3(1.1f, 2.7f, 1f);

        // 0 to 9: the standing figure.
        Sprite(hero.CreateChild("Shadow", new Vector3(-0.7f, 0.05f, 0)), a.Sprite("HeroShadow"), 6);
        var quiver = hero.CreateChild("Quiver", new Vector3(-1.2f, 2.45f, 0));
        quiver.transform.LocalEulerAngles = new Vector3(0, 0, 25);
        Sprite(quiver, a.Sprite("Quiver"), 7);
        Sprite(hero.CreateChild("Legs", new Vector3(-0.76f, 0.85f, 0)), a.Sprite("HeroLegs"), 8);
        var turn = hero.CreateChild("PlayerTurnPivot", Chest);
        var headPivot = hero.CreateChild("HeadTurnPivot", Neck);
        var backHand = hero.CreateChild("BackHand", Chest);
        Sprite(backHand, a.Sprite("HeroHand"), 13);
        Sprite(hero.CreateChild("Cape", new Vector3(-1.0f, 1.75f, 0)), a.Sprite("HeroCape"), 5);
        Sprite(hero.CreateChild("Pouch", new Vector3(-0.42f, 1.5f, 0)), a.Sprite("HeroPouch"), 10);
        Sprite(hero.CreateChild("GroundArrows", new Vector3(0.55f, 0.4f, 0)), a.Sprite("GroundArrows"), 7);
        Sprite(hero.CreateChild("Banner", new Vector3(-2.0f, 2.0f, 0)), a.Sprite("HeroBanner"), 4);

        // The body keeps its place when an armour picture replaces it: the frame cancels the armour offset.
        var bodyFrame = turn.CreateChild("BodyFrame", -Chest);
        var body = bodyFrame.CreateChild("Body", Chest);
        Sprite(body, a.Sprite("HeroBody"), 9);

        var bowFrame = turn.CreateChild("BowFrame", new Vector3(0.95f, 0.05f, 0));
        bowFrame.transform.LocalScale = new Vector3(PlayerTemplates.BowFrameScale, PlayerTemplates.BowFrameScale, 1);
        // The bow hangs in a holder that brings its scale back to 1, so the dressings' small scales draw sharp.
        var holder = bowFrame.CreateChild("BowHolder", new Vector3(-0.45f, 0, 0));
        holder.transform.LocalScale = new Vector3(PlayerTemplates.BowHolderScale, PlayerTemplates.BowHolderScale, 1);
        var bow = holder.CreateChild("Bow", Vector3.Zero);
        Sprite(bow, a.Sprite("0"), 10);
        var top = bowFrame.CreateChild("BowTop", new Vector3(-1f, 2f, 0));
        var bottom = bowFrame.CreateChild("BowBottom", new Vector3(-1f, -2f, 0));
        var initial = bowFrame.CreateChild("InitialPoint", StringRest);
        var center = bowFrame.CreateChild("BowCenter", StringRest);
        var handArrow = bowFrame.CreateChild("HandArrow", StringRest + new Vector3(2.9f, 0.29f, 0));
        Sprite(handArrow, a.Sprite("HandArrow"), 12);
        handArrow.SetActive(false);
        var shootFrom = bowFrame.CreateChild("ShootPosition", StringRest + new Vector3(2.45f, 0.29f, 0));
        var arm = turn.CreateChild("FrontArm", new Vector3(0.1f, 0.1f, 0));
        Sprite(arm, a.Sprite("HeroArm"), 11);

        var head = headPivot.CreateChild("Head", new Vector3(0.05f, 0.45f, 0));
        Sprite(head, a.Sprite("HeroHead"), 12);
        var headBox = head.AddComponent<BoxCollider>();
        headBox.Size = new Vector3(0.8f, 0.85f, 1f);
        head.AddComponent<PlayerHead>();

        hc.arrow = world.Templates.Get("Arrow");
        ReserveShots(world, hc.arrow);
        hc.trajectoryHelper = world.Templates.Get("TrajectoryHelper");
        hc.playerTurnPivot = turn;
        hc.headTurnPivot = headPivot;
        hc.playerShootPosition = shootFrom;
        hc.handArrow = handArrow;
        hc.bow = bow;
        hc.body = body;
        hc.armour1 = a.Sprite("Armour1");
        hc.armour2 = a.Sprite("Armour2");
        hc.initial_Point = initial.transform;
        hc.bow_Center = center.transform;
        hc.back_Hand = backHand;
        return new Parts(hero, hc, top, center, bottom);
    }

    /// <summary>What the shots of a busy level make, made while the level loads, so that no shot of play makes any.</summary>
    static void ReserveShots(World world, GameObject arrow)
    {
        int perShot = HandCorrection.ArrowsPerShot(world.Prefs.GetInt(StaticStrings.Instance.bowType, 0));
        world.Reserve(arrow, ShotsReserved * perShot);
        world.MakeRoomForNamed(HandCorrection.ShotArrowName, ShotsReserved * perShot);
        // A shot of more than one arrow gets the check of its arrows on its container.
        var parts = perShot > 1 ? new[] { typeof(multipleCheck) } : Type.EmptyTypes;
        world.Reserve(world.Templates.Get("EmptyObject"), ShotsReserved, parts);
        world.Reserve(world.Templates.Get("BloodSpill"), BloodReserved);
        // A thrown arrow is renamed as it goes. (Its copies are not reserved: that would build its template, and
        // draw its picture, with the level's, which moves pictures in the atlas by a texel or so.)
        world.MakeRoomForNamed(EnemyProjectiles.Arrow, EnemyArrowsInPlay);
    }

    static void Sprite(GameObject go, Sprite sprite, int order)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.SortingOrder = order;
    }
}
