using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The enemies' jointed figures: legs, torso, head and two arms (the front one holding the weapon) under a
/// "Figure" child, with their pivot 1.5 above the feet. Every kind shares the rig; its pictures, proportions and
/// clips tell it apart.
/// </summary>
static class EnemyFigures
{
    public const float FeetBelowPivot = 1.5f;

    /// <summary>Sprite-name prefix and proportions of one kind.</summary>
    public sealed record Kind(string Prefix, float Width, float Height, Vector2 WeaponSize, Vector2 WeaponPivot, float WeaponAngle);

    public static readonly Kind Archer = new("Archer", 1f, 1f, new(0.5f, 1.5f), new(0.5f, 0.5f), 0f);
    public static readonly Kind BottleMan = new("BottleMan", 1.12f, 0.96f, new(0.32f, 0.52f), new(0.5f, 0.7f), 0f);
    public static readonly Kind Monk = new("Monk", 1.05f, 1.02f, new(0.62f, 0.62f), new(0.5f, 0.5f), 0f);
    public static readonly Kind AxeMan = new("AxeMan", 1.22f, 1.04f, new(0.8f, 1.3f), new(0.5f, 0.12f), 90f);
    public static readonly Kind SpearMan = new("SpearMan", 0.95f, 1.1f, new(0.22f, 2.6f), new(0.5f, 0.35f), 90f);
    public static readonly Kind Lady = new("Lady", 0.9f, 0.97f, new(0.3f, 1.0f), new(0.5f, 0.12f), 90f);

    public static readonly Kind[] All = { Archer, BottleMan, Monk, AxeMan, SpearMan, Lady };

    // Part sizes for a kind of width and height 1.
    static readonly Vector2 LegSize = new(0.32f, 0.98f);
    static readonly Vector2 TorsoSize = new(0.86f, 1.1f);
    static readonly Vector2 HeadSize = new(0.8f, 0.8f);
    static readonly Vector2 ArmSize = new(0.26f, 0.82f);

    /// <summary>World sizes of every part picture; the desktop draws them by name.</summary>
    public static void RegisterSprites(World world)
    {
        foreach (var k in All)
        {
            world.Assets.AddSprite(k.Prefix + "Leg", LegSize.X * k.Width, LegSize.Y * k.Height, 0.5f, 0.96f);
            world.Assets.AddSprite(k.Prefix + "Torso", TorsoSize.X * k.Width, TorsoSize.Y * k.Height, 0.5f, 0.5f);
            world.Assets.AddSprite(k.Prefix + "Head", HeadSize.X * k.Width, HeadSize.Y * k.Height, 0.5f, 0.12f);
            world.Assets.AddSprite(k.Prefix + "Arm", ArmSize.X * k.Width, ArmSize.Y * k.Height, 0.5f, 0.9f);
            world.Assets.AddSprite(k.Prefix + "Weapon", k.WeaponSize.X, k.WeaponSize.Y, k.WeaponPivot.X, k.WeaponPivot.Y);
        }
        world.Assets.AddSprite("LadyShield", 0.55f, 1.25f);
    }

    /// <summary>Builds the figure under <paramref name="root"/>; returns the "Figure" container.</summary>
    public static GameObject Build(GameObject root, Kind k)
    {
        float w = k.Width, h = k.Height;
        var figure = root.CreateChild("Figure");
        float hip = -FeetBelowPivot + LegSize.Y * h * 0.96f;
        float shoulder = hip + TorsoSize.Y * h * 0.82f;
        float neck = hip + TorsoSize.Y * h * 0.92f;
        var shade = new Color(0.72f, 0.72f, 0.76f);

        SpriteParts.Part(figure, "ArmBack", k.Prefix + "Arm", new(0.1f * w, shoulder), 1, shade);
        SpriteParts.Part(figure, "LegBack", k.Prefix + "Leg", new(0.1f * w, hip), 2, shade);
        SpriteParts.Part(figure, "LegFront", k.Prefix + "Leg", new(-0.1f * w, hip), 3, Color.White);
        SpriteParts.Part(figure, "Torso", k.Prefix + "Torso", new(0, hip + TorsoSize.Y * h * 0.42f), 4, Color.White);
        SpriteParts.Part(figure, "HeadArt", k.Prefix + "Head", new(0, neck), 5, Color.White);
        var arm = SpriteParts.Part(figure, "ArmFront", k.Prefix + "Arm", new(-0.1f * w, shoulder), 7, Color.White);
        var weapon = SpriteParts.Part(arm, "Weapon", k.Prefix + "Weapon", new(0, -ArmSize.Y * h * 0.8f), 6, Color.White);
        weapon.transform.LocalEulerAngles = new Vector3(0, 0, k.WeaponAngle);
        return figure;
    }

    /// <summary>Where the head's collider sits for a kind.</summary>
    public static Vector3 HeadCentre(Kind k) =>
        new(0, -FeetBelowPivot + (LegSize.Y * 0.96f + TorsoSize.Y * 0.92f) * k.Height + HeadSize.Y * k.Height * 0.42f, 0);

    public static Vector3 HeadBox(Kind k) => new(HeadSize.X * k.Width * 0.75f, HeadSize.Y * k.Height * 0.7f, 0.5f);

    /// <summary>The body box: legs and torso, stopping below the head.</summary>
    public static (Vector3 centre, Vector3 size) BodyBox(Kind k)
    {
        float top = -FeetBelowPivot + (LegSize.Y * 0.96f + TorsoSize.Y * 0.88f) * k.Height;
        float bottom = -FeetBelowPivot;
        return (new Vector3(0, (top + bottom) / 2, 0), new Vector3(TorsoSize.X * k.Width * 0.8f, top - bottom, 0.5f));
    }
}
