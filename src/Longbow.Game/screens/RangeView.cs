using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// Keeps the whole range in view whatever the window's shape: on a narrow or tall window the camera backs off
/// with the ground kept at the bottom of the picture, and the sky behind grows to fill what it then shows.
/// </summary>
public class RangeView : Behaviour
{
    // Set by the scene.
    public Transform? sky;
    public float halfWidth = 11f;
    public float halfHeight = 6.2f;
    public float bottom = -6.2f;
    public Vector2 skySize = new(24f, 13.5f);

    Camera? _camera;

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        Fit();
    }

    protected override void Update() => Fit();

    void Fit()
    {
        if (_camera == null) return;
        float aspect = Screen.Width / (float)Math.Max(1, Screen.Height);
        float size = MathF.Max(halfHeight, halfWidth / aspect);
        _camera.OrthographicSize = size;
        var p = transform.Position;
        transform.Position = new Vector3(p.X, bottom + size, p.Z);
        if (sky == null) return;
        // The sky's foot stays a little below the picture's bottom, as at the usual size; only its top reaches higher.
        float foot = bottom - (skySize.Y / 2f - halfHeight);
        float scale = MathF.Max(1f, (bottom + 2f * size - foot) / skySize.Y);
        var s = sky.Position;
        sky.LocalScale = new Vector3(scale, scale, 1);
        sky.Position = new Vector3(s.X, foot + skySize.Y * scale / 2f, s.Z);
    }
}
