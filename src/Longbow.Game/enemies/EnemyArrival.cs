using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// An enemy that comes on is not simply there: its figure fades in over a moment (a thrower onto its stand; a
/// walker as it is drawn coming in from the window's edge, see <see cref="EdgeEntry"/>). Only the pictures change;
/// from its first frame it counts, throws and takes arrows as before.
/// </summary>
public class EnemyArrival : Behaviour
{
    public const float Duration = 0.45f;

    readonly List<SpriteRenderer> _parts = new(12);
    readonly List<float> _alpha = new(12);
    float _age;

    // Hidden at once, so not even the frame it was placed in shows it whole.
    protected override void Awake()
    {
        var figure = transform.Find("Figure");
        if (figure != null) Collect(figure);
        Show(0f);
    }

    void Collect(Transform t)
    {
        if (t.gameObject.GetComponent<SpriteRenderer>() is { } sr) { _parts.Add(sr); _alpha.Add(sr.Color.A); }
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i));
    }

    protected override void LateUpdate()
    {
        _age += Time.DeltaTime;
        float f = Math.Clamp(_age / Duration, 0f, 1f);
        Show(f * (2f - f));
        if (f >= 1f) Enabled = false;
    }

    void Show(float share)
    {
        for (int i = 0; i < _parts.Count; i++) _parts[i].Color = _parts[i].Color with { A = _alpha[i] * share };
    }

    /// <summary>How far in the figure shows, 0 to 1, for tests.</summary>
    public float Shown => Math.Clamp(_age / Duration, 0f, 1f);
}
