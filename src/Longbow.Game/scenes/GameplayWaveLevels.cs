using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The five scripts of levels 11 to 100 on "LevelMaanger", all off until the in-level controls switch on the
/// one for the level. They share the opening levels' labels, bar and slots; the last levels have six slots of
/// their own and send the ghost.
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
}
