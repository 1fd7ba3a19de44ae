using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The giant monster's head: its health, and arrows that strike it.</summary>
public class MonsterHead : Behaviour
{
    public int health = 500;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag("Player")) return;
        health -= 100;
        // The head-shot count is written back as it was: a hit on this head is no head-shot.
        var headshots = StaticStrings.Instance.statstics + 1;
        Prefs.SetInt(headshots, Prefs.GetInt(headshots, 0));
        HitPayment.Pay(World, 4);
        // The arrow stops where it struck, whatever the bow.
        StuckArrow.InHead(other.gameObject, transform);
    }
}
