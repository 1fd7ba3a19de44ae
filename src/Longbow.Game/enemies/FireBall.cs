using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The monk's burning rock: flies flames first and leaves once it has fallen out of sight.</summary>
public class FireBall : Behaviour
{
    public Rigidbody? rb;

    protected override void Start()
    {
        AudioManager.InUse(World)?.burning(28);
        rb = GetComponent<Rigidbody>();
    }

    // The picture trails its flames, so it faces against the flight.
    protected override void FixedUpdate() => ProjectileFlight.Face(this, rb, 180f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag("Player")) return;
        AudioManager.InUse(World)?.blasts(10);
        AudioManager.InUse(World)?.burning(16);
        ProjectileFlight.TakeShotDown(this, other.gameObject);
        ProjectileFlight.Stop(gameObject, "Effect");
        var box = GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
        ProjectileFlight.HideSprite(gameObject);
        Destroy(gameObject, 1f);
    }
}
