using Longbow.Engine;

namespace Longbow.Game.Tests;

/// <summary>Ends a game in the gameplay scene with chosen battle counters, as a level script or the player's death would.</summary>
public static class EndOfGame
{
    public static readonly TimeSpan AdWait = TimeSpan.FromSeconds(10);

    /// <summary>The scene's bow controller; a bare one when the scene has none yet.</summary>
    public static HandCorrection Hero(TestGame game)
    {
        var hc = HandCorrection.instance ?? game.World.FindObjectOfType<HandCorrection>();
        if (hc == null)
        {
            hc = game.World.Create("Hero").AddComponent<HandCorrection>();
            hc.Enabled = false;
        }
        HandCorrection.instance = hc;
        return hc;
    }

    public static Results Results(TestGame game) =>
        game.Find("LevelMaanger").GetComponent<Results>() ?? throw new InvalidOperationException("no results panel");

    /// <summary>Sets the counters, enables the results panel (flags set after enabling, as the bow controller does) and runs one frame.</summary>
    public static Results End(TestGame game, int enemies, int arrows, int hitcoins = 0, int headshots = 0, bool failed = false, bool endless = false)
    {
        var hc = Hero(game);
        hc.enemyCount = enemies;
        hc.arrows_Used = arrows;
        hc.hitcoins = hitcoins;
        hc.ingameHeadshots = headshots;
        var results = Results(game);
        results.Enabled = true;
        hc.levefailed = failed;
        hc.endless = endless;
        game.Run.Frame();
        return results;
    }

    public static string SpriteOf(GameObject go) => go.GetComponent<Image>()?.Sprite?.Name ?? "";

    public static void WaitForAds(TestGame game)
    {
        if (!game.World.Ads.WaitForEvents(AdWait)) throw new TimeoutException("ad events did not arrive");
    }
}
