using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The endless script on "LevelMaanger", off until the in-level controller switches it on at level 110.</summary>
public static class GameplayEndless
{
    public static Endless Build(GameplayWorld.Parts field, GameplayHud.Parts hud, GameplayPanels.Parts panels, GameplayLevels.Parts levels)
    {
        var endless = field.LevelMaanger.AddComponent<Endless>();
        endless.Enabled = false;
        endless.spawnPositions = Array.ConvertAll(levels.SpawnSlots, s => s.transform);
        var points = field.GhostPositioning.transform;
        endless.ghostPositions = new Transform[points.ChildCount];
        for (int i = 0; i < points.ChildCount; i++) endless.ghostPositions[i] = points.GetChild(i);
        // A run has no end to make progress toward: the level bar's frame goes, its "ENDLESS" caption stays.
        endless.topPanel = hud.CompletionBar.transform.Find("BarFrame")?.gameObject;
        endless.currentCoins = hud.CoinsLabel;
        endless.bestScore = hud.BestScoreLabel;
        endless.greattryagainText = panels.Results.levelendless!.transform.Find("GreatTryAgain")!.gameObject.GetComponent<Label>();
        // The last stage's throwers stand where the last levels' do, on the same crates.
        endless.crates = field.LevelMaanger.GetComponent<Level81_100>()?.crates;
        // The script hides the fourth child of "Canvas" at every load: let that be the aiming hint, which the
        // in-level controller shows again on the first levels only.
        panels.Tutorial.transform.SetSiblingIndex(3);
        return endless;
    }
}
