using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>A struck enemy's figure jolts back and flushes red for a moment, so the player sees the hit land.</summary>
public class HitFlinch : Behaviour
{
    public const float Duration = 0.18f;
    const float Kick = 0.14f;
    static readonly Color Flush = new(1f, 0.45f, 0.4f, 1f);

    public Transform? figure;
    readonly List<SpriteRenderer> _parts = new();
    readonly List<Color> _rest = new();
    float _left;
    float _restX;

    protected override void Start()
    {
        figure ??= transform.Find("Figure");
        if (figure != null)
        {
            _restX = figure.LocalPosition.X;
            Collect(figure);
        }
    }

    void Collect(Transform t)
    {
        var sr = t.gameObject.GetComponent<SpriteRenderer>();
        if (sr != null) { _parts.Add(sr); _rest.Add(sr.Color); }
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i));
    }

    public void Play() => _left = Duration;

    public bool Flinching => _left > 0;

    protected override void Update()
    {
        if (_left <= 0 || figure == null) return;
        _left -= Time.DeltaTime;
        float f = _left > 0 ? _left / Duration : 0;
        var p = figure.LocalPosition;
        figure.LocalPosition = new Vector3(_restX + Kick * f, p.Y, p.Z);
        // The alpha is left as it is: a fading ghost keeps fading through its flinch.
        for (int i = 0; i < _parts.Count; i++) _parts[i].Color = Lerp(_rest[i], _rest[i] * Flush, f) with { A = _parts[i].Color.A };
    }

    static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
