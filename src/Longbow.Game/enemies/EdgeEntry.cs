using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// A walker is placed on the field, a step inside the window's right edge, and would appear there out of
/// nothing. Its picture is drawn coming in from just beyond that edge instead (wherever the window's shape puts
/// it), gaining on the walker until it is drawn where it is. Only the drawing moves: from its first frame the
/// walker walks, counts and takes arrows where it really stands. One placed beyond the edge walks in as it is.
/// </summary>
public class EdgeEntry : Behaviour
{
    /// <summary>
    /// The figure's nearest part, as it stands when placed, starts this far (world units) beyond the view's edge:
    /// clear of what its walk swings forward, of a kick of the picture, and of the first moment of its fade.
    /// </summary>
    public const float BeyondEdge = 1.0f;
    /// <summary>The picture gains on the walker this fast on average (world units a second)...</summary>
    public const float Gain = 4f;
    /// <summary>...taking at least and at most this long (game seconds).</summary>
    public const float Shortest = 0.35f, Longest = 1.1f;

    float _from, _time, _age;

    /// <summary>How far right of the walker its picture is drawn now, for tests.</summary>
    public float Behind => transform.DrawOffset.X;

    // Placed in the frame it is made, so not even that frame shows it inside the field.
    protected override void Awake()
    {
        _age = 0f;
        _from = Enabled ? DistanceIn() : 0f;
        _time = Math.Clamp(_from / Gain, Shortest, Longest);
        transform.DrawOffset = new Vector2(_from, 0);
        if (_from == 0f) Enabled = false;
    }

    /// <summary>How far right the figure must be drawn for its nearest part to stand just beyond the view.</summary>
    float DistanceIn()
    {
        var camera = World.MainCamera;
        var figure = transform.Find(FigureTracks.Figure);
        if (camera == null || figure == null) return 0f;
        float nearest = float.MaxValue;
        Nearest(figure, ref nearest);
        if (nearest == float.MaxValue) return 0f;
        var (_, max) = camera.ViewRect();
        return MathF.Max(0f, max.X + BeyondEdge - nearest);
    }

    /// <summary>The leftmost corner of the pictures under <paramref name="t"/>, as they stand.</summary>
    static void Nearest(Transform t, ref float nearest)
    {
        if (!t.gameObject.ActiveSelf) return;
        if (t.gameObject.GetComponent<SpriteRenderer>() is { Sprite: { } sprite })
        {
            var m = t.WorldMatrix;
            float x0 = -sprite.Pivot.X * sprite.Size.X, y0 = -sprite.Pivot.Y * sprite.Size.Y;
            float x1 = x0 + sprite.Size.X, y1 = y0 + sprite.Size.Y;
            nearest = MathF.Min(nearest, MathF.Min(
                MathF.Min(Vector3.Transform(new Vector3(x0, y0, 0), m).X, Vector3.Transform(new Vector3(x0, y1, 0), m).X),
                MathF.Min(Vector3.Transform(new Vector3(x1, y0, 0), m).X, Vector3.Transform(new Vector3(x1, y1, 0), m).X)));
        }
        for (int i = 0; i < t.ChildCount; i++) Nearest(t.GetChild(i), ref nearest);
    }

    // Fast at first and settling gently onto the walker, so its own walk takes over without a jolt.
    protected override void LateUpdate()
    {
        _age += Time.DeltaTime;
        float left = 1f - Math.Clamp(_age / _time, 0f, 1f);
        transform.DrawOffset = new Vector2(_from * left * left, 0);
        if (left <= 0f) Enabled = false;
    }
}
