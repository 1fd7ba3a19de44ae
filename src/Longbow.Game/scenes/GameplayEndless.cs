using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The endless script on "LevelMaanger", off until the in-level controller switches it on at level 110.</summary>
public static class GameplayEndless
{
    public static void Build(GameplayRefs refs)
    {
        var endless = refs.LevelMaanger.AddComponent<Endless>();
        endless.Enabled = false;
        endless.spawnPositions = Array.ConvertAll(refs.SpawnSlots, s => s.transform);
        var points = refs.GhostPositioning.transform;
        endless.ghostPositions = new Transform[points.ChildCount];
        for (int i = 0; i < points.ChildCount; i++) endless.ghostPositions[i] = points.GetChild(i);
        // A run has no end to make progress toward, so the level bar goes.
        endless.topPanel = refs.CompletionBar?.gameObject;
        endless.currentCoins = refs.CoinsLabel;
        endless.bestScore = refs.BestScoreLabel;
        endless.greattryagainText = refs.EndlessTryAgainText;
        // The script hides the fourth child of "Canvas" at every load: let that be the aiming hint, which the
        // in-level controller shows again on the first levels only.
        refs.Tutorial?.transform.SetSiblingIndex(3);
    }
}
