using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The five scripts of levels 11 to 100 on "LevelMaanger", all off until the in-level controls switch on the
/// one for the level. They share the opening levels' labels, bar and slots; the last levels have six slots of
/// their own and send the ghost.
/// </summary>
public static class GameplayWaveLevels
{
    public static void Build(GameplayRefs refs)
    {
        var slots = Array.ConvertAll(refs.SpawnSlots, s => s.transform);
        Add<Level11_20>(refs, slots);
        Add<Level21_40>(refs, slots);
        Add<Level41_60>(refs, slots);
        Add<Level61_80>(refs, slots);
        var last = Add<Level81_100>(refs, LastLevelsSlots(refs.World));
        last.ghost = refs.World.Templates.Get(GhostTemplate.Name);
        last.ghostSpawn = GhostSpawn(refs.GhostPositioning.transform);
    }

    static T Add<T>(GameplayRefs refs, Transform[] slots) where T : WaveLevel, new()
    {
        var level = refs.LevelMaanger.AddComponent<T>();
        level.Enabled = false;
        level.bestScore = refs.BestScoreLabel;
        level.currentCoins = refs.CoinsLabel;
        level.Completion_Bar = refs.CompletionBar;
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
