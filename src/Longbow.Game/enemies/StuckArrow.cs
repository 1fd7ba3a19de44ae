using Longbow.Engine;

namespace Longbow.Game;

/// <summary>What becomes of an arrow that struck a body: a little blood, and the arrow stays where it went in.</summary>
static class StuckArrow
{
    /// <summary>A short-lived splash of blood where the arrow struck, carried by the body it struck.</summary>
    public static void SpillBlood(GameObject arrow, Transform body, float lasts)
    {
        var world = arrow.World;
        var blood = world.Templates.TryGet("BloodSpill");
        if (blood == null) return;
        var at = arrow.transform;
        world.Destroy(world.Instantiate(blood, at.Position, at.EulerAngles, body), lasts);
    }

    /// <summary>The arrow stops where it struck, drawn behind the body, and hits nothing more.</summary>
    public static void Stop(GameObject arrow)
    {
        var sr = arrow.GetComponent<SpriteRenderer>();
        if (sr != null) sr.SortingOrder = -3;
        var box = arrow.GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
        var rb = arrow.GetComponent<Rigidbody>();
        if (rb != null) rb.IsKinematic = true;
    }

    /// <summary>
    /// What every kind's head does with the arrow that struck it: stopped, its trail gone, it rides on the head's
    /// picture and leaves with the figure, so nothing the player shot is left hanging in the air.
    /// </summary>
    public static void InHead(GameObject arrow, Transform head)
    {
        Stop(arrow);
        var trail = arrow.GetComponent<TrailRenderer>();
        if (trail != null) trail.Enabled = false;
        var held = head.gameObject.GetComponent<ArrowsInHead>() ?? head.gameObject.AddComponent<ArrowsInHead>();
        held.Hold(arrow);
    }

    /// <summary>Stopped, its trail gone, the arrow moves with the body from now on.</summary>
    public static void Stick(GameObject arrow, Transform body)
    {
        Stop(arrow);
        var trail = arrow.GetComponent<TrailRenderer>();
        if (trail != null) trail.Enabled = false;
        arrow.transform.SetParent(body, true);
    }
}
