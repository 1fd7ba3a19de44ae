using Longbow.Engine;

namespace Longbow.Game;

/// <summary>An arrow on the shield gives the bearer some health back.</summary>
public class ShieldHit : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag("Player")) return;
        var hit = transform.Parent?.Find("Head")?.gameObject.GetComponent<HeadHit>();
        if (hit != null) hit.health += 25;
    }
}
