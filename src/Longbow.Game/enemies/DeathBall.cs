/*
 * Plays a sound at the start, spins through ProjectileFlight each frame, and on touching an object
 * tagged Player bursts and is removed.
 */
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The ghost's death ball: spins as it flies and is gone 5 s after it was thrown.</summary>
public class DeathBall : Behaviour
{
    /// <summary>
    /// Passed by reference to Spin, so its value carries over from one frame to the next.
    /// </summary>
    bool _removalRequested;

    protected override void Start() => AudioManager.InUse(World)?.airEnemiesAttack(34);

    protected override void Update() => manageArrowRotation();

    void manageArrowRotation() => ProjectileFlight.Spin(this, ref _removalRequested);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag("Player")) return;
        AudioManager.InUse(World)?.blasts(11);
        ProjectileFlight.TakeShotDown(this, other.gameObject);
        ProjectileFlight.Stop(gameObject, "Effect");
        var sphere = GetComponent<SphereCollider>();
        // The object lingers 0.6 s for its effect; without its collider it cannot strike again
        // meanwhile.
        if (sphere != null) sphere.Enabled = false;
        ProjectileFlight.HideSprite(gameObject);
        Destroy(gameObject, 0.6f);
    }
}
