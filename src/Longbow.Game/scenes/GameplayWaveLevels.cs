using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The five scripts of levels 11 to 100 on "LevelMaanger", all off until the in-level controls switch on the
/// one for the level. They share the opening levels' labels, bar and slots; the last levels have six slots of
/// their own, crates under those that stand clear of the wooden stand, and send the ghost.
/// </summary>
public static class GameplayWaveLevels
{
    public static void Build(World world, GameplayWorld.Parts field, GameplayHud.Parts hud, GameObject[] spawnSlots)
    {
        var slots = Array.ConvertAll(spawnSlots, s => s.transform);
        var manager = field.LevelMaanger;
        Add<Level11_20>(manager, hud, slots);
        Add<Level21_40>(manager, hud, slots);
        Add<Level41_60>(manager, hud, slots);
        Add<Level61_80>(manager, hud, slots);
        var last = Add<Level81_100>(manager, hud, LastLevelsSlots(world));
        last.ghost = world.Templates.Get(GhostTemplate.Name);
        last.ghostSpawn = GhostSpawn(field.GhostPositioning.transform);
        last.crates = Crates(world);
    }

    static T Add<T>(GameObject manager, GameplayHud.Parts hud, Transform[] slots) where T : WaveLevel, new()
    {
        var level = manager.AddComponent<T>();
        level.Enabled = false;
        level.bestScore = hud.BestScoreLabel;
        level.currentCoins = hud.CoinsLabel;
        level.Completion_Bar = hud.CompletionBar;
        level.spawnPositions = slots;
        return level;
    }

    static Transform[] LastLevelsSlots(World world)
    {
        var slots = new Transform[Level81_100.Slots.Length];
        for (int i = 0; i < slots.Length; i++)
            slots[i] = world.Create("LastLevelsSpawnPos" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Level81_100.Slots[i]).transform;
        return slots;
    }

    /// <summary>The ghost comes in where it later reappears; the script keeps a sixth point it never draws.</summary>
    static Transform[] GhostSpawn(Transform points)
    {
        var spawn = new Transform[6];
        for (int i = 0; i < spawn.Length; i++) spawn[i] = points.GetChild(Math.Min(i, points.ChildCount - 1));
        return spawn;
    }

    // ---------------------------------------------------------------- crates

    const float CrateWidth = 0.95f, CrateHeight = 0.55f;

    /// <summary>Crates from the ground or a deck up to the feet of each last-levels slot that would stand in the air.</summary>
    static GameObject Crates(World world)
    {
        if (!world.Assets.HasSprite("Crate")) world.Assets.AddSprite("Crate", CrateWidth, CrateHeight);
        var root = world.Create("LastLevelsCrates");
        foreach (var slot in Level81_100.Slots) Stack(root, slot);
        root.SetActive(false);
        return root;
    }

    static void Stack(GameObject root, Vector3 slot)
    {
        float feet = slot.Y - EnemyFigures.FeetBelowPivot;
        float floor = SurfaceBelow(slot.X, feet);
        float gap = feet - floor;
        if (gap < 0.15f) return;
        int n = Math.Max(1, (int)MathF.Round(gap / CrateHeight));
        float h = gap / n;
        for (int i = 0; i < n; i++)
        {
            var crate = root.CreateChild("Crate", new Vector3(slot.X, floor + h * (i + 0.5f), 0));
            crate.transform.LocalScale = new Vector3(1f, h / CrateHeight, 1f);
            // Behind every enemy, in front of the scenery.
            SpriteParts.Renderer(crate, "Crate", -20);
        }
    }

    /// <summary>The highest deck (or the ground) at or just above the feet; a thrower a little sunk into a deck stands on it.</summary>
    static float SurfaceBelow(float x, float feet)
    {
        bool onStand = x >= GameplayWorld.DeckLeft && x <= GameplayWorld.DeckRight;
        const float sunk = 0.3f;
        if (onStand && GameplayWorld.HighDeckY <= feet + sunk) return GameplayWorld.HighDeckY;
        if (onStand && GameplayWorld.LowDeckY <= feet + sunk) return GameplayWorld.LowDeckY;
        return GameplayWorld.GroundY;
    }
}
