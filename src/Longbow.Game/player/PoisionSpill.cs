using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>A drop of the poison bow: it kills the next enemy it lands on and splashes two more.</summary>
public class PoisionSpill : Behaviour
{
    /// <summary>
    /// The enemy the spill was thrown from. A spill is born inside that enemy, so without this it would strike
    /// it again at once and keep splitting there, counting an arrow each time.
    /// </summary>
    GameObject? thrownFrom;

    protected override void Start() => Destroy(gameObject, 5f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag("Enemy") && !other.gameObject.CompareTag("SpearMan")) return;
        if (thrownFrom != null && Arrow.EnemyOf(other.gameObject, head: true, shield: true) == thrownFrom) return;
        if (HandCorrection.InUse(World) is { } hc) hc.arrows_Used += 1;
        Destroy(gameObject);
        var part = other.gameObject;
        Arrow.SwitchOn(Arrow.EnemyOf(part, head: true, shield: true), "PoisionArrow");
        ThrowTwo(World, part);
        Arrow.Kill(part);
    }

    /// <summary>Two spills from the struck part, one thrown up to each side.</summary>
    public static void ThrowTwo(World world, GameObject part)
    {
        var holder = world.Find("PointHolder");
        Throw(world, part, holder, new Vector3(150, 150, 0));
        Throw(world, part, holder, new Vector3(-150, 150, 0));
    }

    static void Throw(World world, GameObject part, GameObject? holder, Vector3 force)
    {
        var spill = world.Instantiate(world.Templates.Get("PoisionSpills"), part.transform);
        spill.transform.LocalPosition = Vector3.Zero;
        spill.transform.SetParent(holder?.transform, true);
        var behaviour = spill.GetComponent<PoisionSpill>();
        if (behaviour != null) behaviour.thrownFrom = Arrow.EnemyOf(part, head: true, shield: true);
        spill.GetComponent<Rigidbody>()?.AddForce(force, ForceMode.Force);
    }
}
