using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// For the bot's long runs only (the soak, its tests): the player cannot die. Every blow still lands, with its
/// sound, burst and stuck arrow, and the health is put back straight after it, before the bow controller looks
/// for a death in the same frame.
/// </summary>
public sealed class KeepAlive : Behaviour
{
    public const float Health = 1_000_000f;

    /// <summary>Keeps the player of the loaded gameplay scene alive, on the body and on the head.</summary>
    public static void On(World world)
    {
        var hc = HandCorrection.InUse(world);
        if (hc == null) return;
        Guard(hc.transform);
        hc.playerHealth = Health;
    }

    // Contacts reach an object's behaviours in the order they were added: this one comes after the damage.
    static void Guard(Transform t)
    {
        if (t.gameObject.GetComponent<Collider>() != null && t.gameObject.GetComponent<KeepAlive>() == null)
            t.gameObject.AddComponent<KeepAlive>();
        for (int i = 0; i < t.ChildCount; i++) Guard(t.GetChild(i));
    }

    protected override void OnTriggerEnter(Collider other) => Restore();

    protected override void FixedUpdate() => Restore();

    void Restore()
    {
        var hc = HandCorrection.InUse(World);
        if (hc != null) hc.playerHealth = Health;
    }
}
