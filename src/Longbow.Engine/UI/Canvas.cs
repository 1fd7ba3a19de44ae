using System.Numerics;

namespace Longbow.Engine;

/// <summary>
/// Root of an interface laid out on a 1920×1080 reference canvas with its origin at the centre. Each frame the
/// world fits the root to the screen with one uniform scale, so the reference layout keeps its proportions and
/// shows whole on any window shape; the canvas's own rectangle (<see cref="Size"/>) is the whole window, wider
/// or taller than the reference, so stretched and corner-anchored elements reach the window's edges.
/// Children's positions are canvas pixels and their world positions are screen pixels (origin bottom left).
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;
    public int SortOrder { get; set; }

    /// <summary>The window in canvas pixels: at least 1920×1080, exactly that at 16:9.</summary>
    public Vector2 Size
    {
        get
        {
            var s = World.Screen;
            float k = s.CanvasScale;
            return new Vector2(s.Width / k, s.Height / k);
        }
    }

    internal void Fit(ScreenInfo screen)
    {
        if (!gameObject.ActiveInHierarchy) return;
        float s = screen.CanvasScale;
        var at = new Vector3(screen.Width / 2f, screen.Height / 2f, 0);
        if (transform.LocalPosition != at) transform.LocalPosition = at;
        var scale = new Vector3(s, s, 1);
        if (transform.LocalScale != scale) transform.LocalScale = scale;
    }

    /// <summary>Screen pixels to this canvas's reference pixels.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var s = World.Screen;
        float k = s.CanvasScale;
        return new Vector2((screen.X - s.Width / 2f) / k, (screen.Y - s.Height / 2f) / k);
    }

    internal override void OnLiveChanged(bool live)
    {
        World.UiVersion++;
        if (live) { World.Canvases.Add(this); Fit(World.Screen); }
        else World.Canvases.Remove(this);
    }
}
