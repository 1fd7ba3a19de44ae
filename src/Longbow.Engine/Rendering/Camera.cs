using System.Numerics;

namespace Longbow.Engine;

/// <summary>
/// An orthographic camera looking along +z. On a window at least as wide as <see cref="KeepWidth"/> needs, the
/// screen's height spans 2 × <see cref="OrthographicSize"/> units and a wider window sees more at the sides; on a
/// narrower one the view grows taller instead, so that width is never cut.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 6.2f;
    public Color Background { get; set; } = new(0.5f, 0.7f, 0.9f);

    /// <summary>World units across, centred on the camera, that every window shape keeps in view (0: none).</summary>
    public float KeepWidth { get; set; }

    /// <summary>Of the height a narrow window adds, the share shown below the kept area; the rest goes above.</summary>
    public float ExtraBelow { get; set; } = 0.5f;

    /// <summary>Shifts the picture only (a kick of the view); pointer conversions leave it out, so aiming never moves.</summary>
    public Vector2 DrawOffset { get; set; }

    ScreenInfo Screen => World.Screen;

    float Aspect => Screen.Width / (float)Math.Max(1, Screen.Height);

    public float HalfHeight
    {
        get
        {
            float keepHalf = KeepWidth / 2f;
            // A window wide enough keeps the plain height exactly, so 16:9 is unchanged to the last bit.
            if (keepHalf <= 0 || OrthographicSize * Aspect >= keepHalf) return OrthographicSize;
            return keepHalf / Aspect;
        }
    }

    public float HalfWidth => HalfHeight * Aspect;

    /// <summary>The middle of what the screen shows, in world units, before any draw offset.</summary>
    public Vector2 ViewCentre
    {
        get
        {
            var p = transform.Position;
            float extra = HalfHeight - OrthographicSize;
            return new Vector2(p.X, p.Y + extra * (1f - 2f * Math.Clamp(ExtraBelow, 0f, 1f)));
        }
    }

    /// <summary>The world rectangle on screen (min corner, max corner), before any draw offset.</summary>
    public (Vector2 min, Vector2 max) ViewRect()
    {
        var c = ViewCentre;
        var half = new Vector2(HalfWidth, HalfHeight);
        return (c - half, c + half);
    }

    /// <summary>Screen pixels (origin bottom left) to a world point at z = 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = ViewCentre;
        float x = c.X + (screen.X / Math.Max(1, Screen.Width) - 0.5f) * 2f * HalfWidth;
        float y = c.Y + (screen.Y / Math.Max(1, Screen.Height) - 0.5f) * 2f * HalfHeight;
        return new Vector3(x, y, screen.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen) => ScreenToWorldPoint(new Vector3(screen, 0));

    /// <summary>World point to screen pixels (origin bottom left).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = ViewCentre;
        float x = ((world.X - c.X) / (2f * HalfWidth) + 0.5f) * Screen.Width;
        float y = ((world.Y - c.Y) / (2f * HalfHeight) + 0.5f) * Screen.Height;
        return new Vector3(x, y, world.Z - transform.Position.Z);
    }

    internal override void OnLiveChanged(bool live)
    {
        if (live) World.Cameras.Add(this);
        else World.Cameras.Remove(this);
    }
}
