using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// Keeps an interface element over a point of the battlefield, whatever the window's shape: the aiming hint stays
/// on the ground strip under the stands instead of drifting over them when the window grows taller.
/// </summary>
public class OverWorldPoint : Behaviour
{
    public Vector3 point;

    protected override void LateUpdate()
    {
        if (World.MainCamera is not { } cam) return;
        var s = cam.WorldToScreenPoint(point);
        var at = new Vector3(s.X, s.Y, 0);
        if (transform.Position != at) transform.Position = at;
    }
}
