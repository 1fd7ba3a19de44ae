using System.Numerics;

namespace Longbow.Engine;

/// <summary>
/// Lays out every canvas from the root down: each element's rectangle from its parent's, then the children a
/// layout group places, then best-fit captions. Inactive elements are laid out too, so a panel switched on
/// is already in place when it is first drawn or clicked.
/// A pass that moved nothing, with nothing changed since (no element moved, placed, switched, added or removed,
/// no caption or group changed, the same window), would move nothing again: it is skipped. Most frames of play
/// change nothing on the interface, and the walk of every element twice a frame was a good part of a frame.
/// </summary>
static class UiLayout
{
    internal static void Run(World world)
    {
        var screen = (world.Screen.Width, world.Screen.Height, world.Screen.CanvasScale);
        if (world.UiVersion == world.UiSettled && screen == world.UiSettledScreen) return;
        long before = world.UiVersion;
        Walk(world);
        // Settled only when the pass itself changed nothing, so every change gets a pass that confirms it.
        world.UiSettled = world.UiVersion == before ? before : -1;
        world.UiSettledScreen = screen;
    }

    static void Walk(World world)
    {
        var canvases = world.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var size = canvas.Size;
            var t = canvas.transform;
            canvas.GetComponent<RectTransform>()?.FitCanvas(size);
            for (int c = 0; c < t.ChildCount; c++) Walk(t.GetChild(c), size, Anchors.Centre, world.TextMeasurer);
        }
    }

    /// <summary>Lays out one element in its parent's rectangle (size and pivot), then its children in its own.</summary>
    static void Walk(Transform t, Vector2 parentSize, Vector2 parentPivot, ITextMeasurer measurer)
    {
        RectTransform? rt = null;
        LayoutGroup? group = null;
        var comps = t.gameObject.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is RectTransform r) rt = r;
            else if (comps[i] is LayoutGroup { Enabled: true } g) group = g;
        }
        // A plain object in between anchors its children to a point at its origin.
        var size = Vector2.Zero;
        var pivot = Anchors.Centre;
        if (rt != null)
        {
            rt.Apply(parentSize, parentPivot);
            group?.Arrange(rt);
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Label label) label.Fit(rt, measurer);
            size = rt.Size;
            pivot = rt.Pivot;
        }
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), size, pivot, measurer);
    }
}
