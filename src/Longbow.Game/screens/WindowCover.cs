using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// Keeps a full-window picture covering the window at its own proportions, cropping what spills over, so a
/// battlefield is never squeezed on a wide or tall window; <see cref="window"/>, a child laid over it, is kept
/// the size of the window itself for the controls anchored to its corners.
/// </summary>
public class WindowCover : Behaviour
{
    /// <summary>The picture's size in canvas pixels at the reference height.</summary>
    public Vector2 pictureSize = new(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
    public RectTransform? window;
    /// <summary>
    /// When set, a window narrower than the picture shows it from this far across (0 its left edge, 1 its right)
    /// instead of from its middle, as far as the picture reaches.
    /// </summary>
    public float? shownFrom;
    /// <summary>
    /// When set, a point across the picture (0 its left edge, 1 its right) that a window too narrow to show it
    /// where it is framed shows in its middle instead; <see cref="keptHalfWidth"/> is how far either side of it
    /// must be on show too.
    /// </summary>
    public float? kept;
    public float keptHalfWidth;

    protected override void Awake() => Cover();

    protected override void Update() => Cover();

    void Cover()
    {
        var canvas = CanvasOf(transform);
        if (canvas == null || GetComponent<RectTransform>() is not { } rt) return;
        var view = canvas.Size;
        float k = MathF.Max(view.X / pictureSize.X, view.Y / pictureSize.Y);
        var size = pictureSize * k;
        if (rt.Size != size) rt.Size = size;
        float spare = MathF.Max(0f, (size.X - view.X) / 2f);
        float slide = shownFrom is { } from ? size.X * (0.5f - from) - view.X / 2f : 0f;
        if (kept is { } point)
        {
            // Where the point lands from the window's middle, as framed so far.
            float at = size.X * (point - 0.5f) + slide, room = view.X / 2f - size.X * keptHalfWidth;
            if (MathF.Abs(at) > room) slide -= at;
        }
        var shift = new Vector2(Math.Clamp(slide, -spare, spare), 0f);
        if (rt.AnchoredPosition != shift) rt.AnchoredPosition = shift;
        if (window == null) return;
        if (window.Size != view) window.Size = view;
        // The controls keep to the window, wherever the picture is slid.
        if (window.AnchoredPosition != -shift) window.AnchoredPosition = -shift;
    }

    static Canvas? CanvasOf(Transform? t)
    {
        for (; t != null; t = t.Parent)
            if (t.gameObject.GetComponent<Canvas>() is { } c) return c;
        return null;
    }
}
