using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The player's arrows stopped in one head. They ride on the head's picture (so they fall with the figure), hide
/// or fade while it does, and leave when the figure is removed. An arrow of a two- or five-arrow shot stays in its shot
/// container, hidden, for the container to remove and settle the arrow count as it always does.
/// </summary>
public class ArrowsInHead : Behaviour
{
    readonly struct Held(GameObject arrow, Vector3 at, Quaternion turn)
    {
        public readonly GameObject Arrow = arrow;
        // An arrow removed with its shot may come back later as a new shot's arrow: that one is not held.
        public readonly int Life = arrow.InstanceId;
        public bool Gone => !Arrow || Arrow.InstanceId != Life;
        public readonly Vector3 At = at;
        public readonly Quaternion Turn = turn;
    }

    // A monster's head takes four arrows and lives; a volley at once can add five more.
    readonly List<Held> _held = new(16);
    Transform? _art;

    /// <summary>What the head's figure shows; a head without one carries the arrows itself.</summary>
    Transform Art => _art ??= transform.Parent?.Find(FigureTracks.Figure)?.Find("HeadArt") ?? transform;

    public int Count => _held.Count;

    public void Hold(GameObject arrow)
    {
        var art = Art;
        Matrix4x4.Invert(art.WorldMatrix, out var inverse);
        var at = Vector3.Transform(arrow.transform.Position, inverse);
        var turn = Quaternion.Inverse(art.Rotation) * arrow.transform.Rotation;
        _held.Add(new Held(arrow, at, turn));
    }

    protected override void LateUpdate()
    {
        var art = Art;
        bool shown = art.gameObject.ActiveInHierarchy;
        // A figure that fades (the ghost) takes its arrows with it.
        float? alpha = art.gameObject.GetComponent<SpriteRenderer>()?.Color.A;
        for (int i = 0; i < _held.Count; i++)
        {
            var h = _held[i];
            if (h.Gone) continue;
            var sr = h.Arrow.GetComponent<SpriteRenderer>();
            if (sr != null)
            {
                sr.Enabled = shown;
                if (alpha.HasValue) sr.Color = sr.Color with { A = alpha.Value };
            }
            if (!shown) continue;
            h.Arrow.transform.Position = art.TransformPoint(h.At);
            h.Arrow.transform.Rotation = art.Rotation * h.Turn;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var h in _held)
        {
            if (h.Gone) continue;
            if (h.Arrow.transform.Parent?.gameObject.GetComponent<multipleCheck>() != null) h.Arrow.SetActive(false);
            else Destroy(h.Arrow);
        }
        _held.Clear();
    }
}
