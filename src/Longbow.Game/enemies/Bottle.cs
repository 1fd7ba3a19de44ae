using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The bottle man's burning bottle: spins as it flies and is gone 5 s after it was thrown.</summary>
public class Bottle : Behaviour
{
    bool _removalRequested;

    protected override void Start() => AudioManager.InUse(World)?.burning(15);

    protected override void Update() => manageArrowRotation();

    void manageArrowRotation() => ProjectileFlight.Spin(this, ref _removalRequested);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag("Player")) return;
        AudioManager.InUse(World)?.blasts(10);
        ProjectileFlight.TakeShotDown(this, other.gameObject);
        ProjectileFlight.Stop(gameObject, "Explosion");
        var capsule = GetComponent<CapsuleCollider>();
        if (capsule != null) capsule.Enabled = false;
        Enabled = false;
        Destroy(gameObject, 0.4f);
    }
}
