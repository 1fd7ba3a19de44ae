using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The enemy templates: three throwers, three walkers and the things they throw.</summary>
public static class EnemyTemplates
{
    /// <summary>The archer's arrow weighs this up to level 20 (heavier arrows fly slower and shorter).</summary>
    public const float ArrowMass = 1.5f;

    public static void Register(World world)
    {
        EnemyFigures.RegisterSprites(world);
        EnemyProjectiles.Register(world);
        var t = world.Templates;
        t.Define("ArrowMan", WithStuckRoom(root => Thrower<ArrowMan_Enemy>(world, root, EnemyFigures.Archer, EnemyProjectiles.Arrow)));
        t.Define("BottleMan", WithStuckRoom(root => Thrower<BottleMan>(world, root, EnemyFigures.BottleMan, EnemyProjectiles.Bottle)));
        t.Define("Monk", WithStuckRoom(root => Thrower<Monk>(world, root, EnemyFigures.Monk, EnemyProjectiles.Rock)));
        t.Define("AxeMan", WithStuckRoom(root => { Walker(root, EnemyFigures.AxeMan, "Enemy"); StandInFront(root); }));
        t.Define("SpearMan", WithStuckRoom(root => Walker(root, EnemyFigures.SpearMan, "SpearMan")));
        t.Define("GroundedLady", WithStuckRoom(root => { Walker(root, EnemyFigures.Lady, "Enemy"); Shield(root); StandInFront(root); }));
    }

    /// <summary>
    /// Arrows that stick in a body and their blood hang on it until it falls: room for a few five-arrow volleys
    /// beside the figure's own parts, so a copy's first hits do not grow its list.
    /// </summary>
    public const int StuckRoom = 24;

    internal static Action<GameObject> WithStuckRoom(Action<GameObject> build) => root =>
    {
        build(root);
        root.transform.MakeRoomForChildren(root.transform.ChildCount + StuckRoom);
    };

    /// <summary>Where a thrower's projectiles appear: in front of its hands, clear of its own colliders.</summary>
    public static readonly Vector3 ShootPoint = new(-0.85f, 0.3f, 0);

    static void Thrower<T>(World world, GameObject root, EnemyFigures.Kind kind, string projectile) where T : Thrower, new()
    {
        Body(root, kind, "Enemy");
        var anim = root.AddComponent<Animator>();
        anim.Controller = EnemyClips.Thrower(kind);
        var shoot = root.CreateChild("playerShootPosition", ShootPoint);
        var thrower = root.AddComponent<T>();
        thrower.enemy_Arrow = world.Templates.Get(projectile);
        thrower.playerShootPosition = shoot;
        root.AddComponent<HitFlinch>();
        root.AddComponent<EnemyArrival>();
    }

    static void Walker(GameObject root, EnemyFigures.Kind kind, string tag)
    {
        Body(root, kind, tag);
        var anim = root.AddComponent<Animator>();
        anim.Controller = EnemyClips.Walker(kind);
        var g = root.AddComponent<GroundedPlayers>();
        g.awayDistance = 0f;
        root.AddComponent<HitFlinch>();
        root.AddComponent<EnemyArrival>();
        root.AddComponent<EdgeEntry>();
        root.AddComponent<FeetOnGround>();
    }

    /// <summary>Body trigger, the figure, the "Head" with its health, and the bow effects' children.</summary>
    static void Body(GameObject root, EnemyFigures.Kind kind, string tag)
    {
        root.Tag = tag;
        var (centre, size) = EnemyFigures.BodyBox(kind);
        var body = root.AddComponent<BoxCollider>();
        body.Center = centre;
        body.Size = size;
        EnemyFigures.Build(root, kind);
        var head = root.CreateChild("Head", EnemyFigures.HeadCentre(kind));
        head.Tag = tag;
        head.AddComponent<BoxCollider>().Size = EnemyFigures.HeadBox(kind);
        head.AddComponent<HeadHit>();
        // Holds the arrows that stop in it; made with the head, so the first one does not add it in play.
        head.AddComponent<ArrowsInHead>();
        // The bow effects are drawn for a figure about three units tall.
        PlayerTemplates.AddBowEffectChildren(root, 0.9f * kind.Height);
    }

    /// <summary>
    /// Close-range walkers stop with their pivot 0.7 right of the player's feet, which is inside the archer; the
    /// figure and everything it is hit by stand a step to the right of the pivot, so the blow lands in front of him.
    /// </summary>
    static void StandInFront(GameObject root)
    {
        const float step = 1.2f;
        var shift = new Vector3(step, 0, 0);
        for (int i = 0; i < root.transform.ChildCount; i++)
        {
            var child = root.transform.GetChild(i);
            child.LocalPosition += shift;
        }
        var body = root.GetComponent<BoxCollider>();
        if (body != null) body.Center += shift;
    }

    static void Shield(GameObject root)
    {
        var shield = root.CreateChild("Shield", new Vector3(-0.5f, -0.55f, 0));
        shield.Tag = "Enemy";
        shield.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 1.15f, 0.5f);
        shield.AddComponent<ShieldHit>();
        // The picture goes with the figure, so it falls with her.
        var art = root.transform.Find("Figure")!.gameObject.CreateChild("ShieldArt", shield.transform.LocalPosition);
        SpriteParts.Renderer(art, "LadyShield", 9);
    }
}
