using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// How the wave levels and endless put an enemy on the field: a thrower on a spawn slot, a walker at the right
/// edge, a spear man with the room he needs, a ghost at one of its points, and the lock that keeps one special
/// thrower out at a time.
/// </summary>
public static class EnemySpawn
{
    /// <summary>Walkers come in here, shifted right by the wave's offset.</summary>
    public const float GroundX = 11.5f;
    public const float GroundY = -3.2f;
    /// <summary>A ghost comes in at one of the first five of its points.</summary>
    public const int GhostPoints = 5;

    public static GameObject At(World world, string template, Vector3 position) => At(world, world.Templates.Get(template), position);

    public static GameObject At(World world, GameObject template, Vector3 position) => world.Instantiate(template, position, Vector3.Zero);

    /// <summary>A thrower on spawn slot <paramref name="index"/>.</summary>
    public static GameObject AtSlot(World world, string template, Transform[] slots, int index) =>
        At(world, template, slots[index].Position);

    /// <summary>A walker at the right edge, <paramref name="offset"/> further right.</summary>
    public static GameObject OnGround(World world, string template, float offset) =>
        At(world, template, new Vector3(offset + GroundX, GroundY, 0));

    /// <summary>The spear man strikes from further off: the wave's offset moves on before and after him.</summary>
    public static GameObject SpearMan(World world, ref float offset, float before, float after)
    {
        offset += before;
        var spear = OnGround(world, "SpearMan", offset);
        offset += after;
        return spear;
    }

    /// <summary>A ghost at one of its points, drawn.</summary>
    public static GameObject Ghost(World world, GameObject template, Transform[] points)
    {
        int j = world.Random.Range(0, GhostPoints);
        return At(world, template, points[j].Position);
    }

    /// <summary>
    /// The one-special-thrower lock: false while one is out (draw another kind), else it is taken and the caller
    /// places one. Its death frees the lock again.
    /// </summary>
    public static bool TakeLock(World world)
    {
        var hc = HandCorrection.InUse(world);
        if (hc == null) return true;
        if (hc.bottlersLock) return false;
        hc.bottlersLock = true;
        return true;
    }

    /// <summary>
    /// The wave's order of spawn slots: 0 first, then 1 to 5 in random order, so any two places of it name
    /// different slots. <paramref name="rand"/> keeps the last value drawn.
    /// </summary>
    public static void Shuffle(List<int> list, int length, GameRandom random, ref int rand)
    {
        list.Clear();
        for (int i = 0; i < length; i++) list.Add(0);
        for (int i = 1; i < length; i++)
        {
            do rand = random.Range(0, length);
            while (list.Contains(rand));
            list[i] = rand;
        }
    }
}
