using Longbow.Engine;

namespace Longbow.Game;

/// <summary>An enemy's health lives on its "Head" child; an arrow in the head takes 1000.</summary>
public class HeadHit : Behaviour
{
    public int health = 100;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag("Player")) return;
        health -= 1000;
        var keys = StaticStrings.Instance;
        Prefs.SetInt(keys.statstics + 1, Prefs.GetInt(keys.statstics + 1, 0) + 1);
        if (HandCorrection.instance != null) HandCorrection.instance.ingameHeadshots += 1;
        HitPayment.Pay(World, 2);
        if (Prefs.GetInt(keys.bowType, 0) != 7) StuckArrow.InHead(other.gameObject, transform);
    }
}
