using System.Numerics;

namespace Longbow.Engine;

/// <summary>An orthographic camera looking along +z; the screen's height spans 2 × <see cref="OrthographicSize"/> units.</summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 6.2f;
    public Color Background { get; set; } = new(0.5f, 0.7f, 0.9f);

    ScreenInfo Screen => World.Screen;

    public float HalfHeight => OrthographicSize;
    public float HalfWidth => OrthographicSize * Screen.Width / Math.Max(1, Screen.Height);

    /// <summary>Screen pixels (origin bottom left) to a world point at z = 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var p = transform.Position;
        float x = p.X + (screen.X / Math.Max(1, Screen.Width) - 0.5f) * 2f * HalfWidth;
        float y = p.Y + (screen.Y / Math.Max(1, Screen.Height) - 0.5f) * 2f * HalfHeight;
        return new Vector3(x, y, screen.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen) => ScreenToWorldPoint(new Vector3(screen, 0));

    /// <summary>World point to screen pixels (origin bottom left).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = transform.Position;
        float x = ((world.X - p.X) / (2f * HalfWidth) + 0.5f) * Screen.Width;
        float y = ((world.Y - p.Y) / (2f * HalfHeight) + 0.5f) * Screen.Height;
        return new Vector3(x, y, world.Z - p.Z);
    }

    internal override void OnLiveChanged(bool live)
    {
        if (live) World.Cameras.Add(this);
        else World.Cameras.Remove(this);
    }
}
