/*
 * Ends the player's run when Update finds no health left: hides the archer, puts a "Herooo" object
 * in the scene and flags the run as endless or failed, with deathLock keeping later frames from
 * repeating it.
 */
using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

// The player's death: once, in the first running frame with no health left.
public partial class HandCorrection
{
    void DeathSequence()
    {
        if (fillerHealth != null) fillerHealth.FillAmount = 0;
        AudioManager.InUse(World)?.playerdie(40);
        Find("LineRenderer")?.SetActive(false);
        var keys = StaticStrings.Instance;
        Prefs.AddInt(keys.statstics + 5, 1);
        // An arrow whose InstanceId no longer matches its recorded life has been reused, so it is
        // left alone.
        foreach (var stuck in arrow_Hit)
            if (!arrowHitLives.TryGetValue(stuck, out int life) || stuck.InstanceId == life) Destroy(stuck);
        deathLock = true;
        int figure = Math.Min(10, transform.ChildCount);
        for (int i = 0; i < figure; i++) transform.GetChild(i).gameObject.SetActive(false);
        Instantiate(Template("Herooo"), new Vector3(-6.242f, -3.389f, 0), Vector3.Zero);
        var results = Find("LevelMaanger")?.GetComponent<Results>();
        if (results != null) results.Enabled = true;
        if (Prefs.GetInt(keys.levelNumber) == LevelNumbers.Endless) endless = true;
        else levefailed = true;
    }
}
