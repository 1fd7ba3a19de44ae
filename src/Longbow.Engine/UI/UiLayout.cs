namespace Longbow.Engine;

/// <summary>
/// Lays out every canvas from the root down: each element's rectangle from its parent's, then the children a
/// layout group places, then best-fit captions. Inactive elements are laid out too, so a panel switched on
/// is already in place when it is first drawn or clicked.
/// </summary>
static class UiLayout
{
    internal static void Run(World world)
    {
        var canvases = world.Canvases;
        for (int i = 0; i < canvases.Count; i++) Walk(canvases[i].transform, world.TextMeasurer);
    }

    static void Walk(Transform t, ITextMeasurer measurer)
    {
        RectTransform? rt = null;
        LayoutGroup? group = null;
        var comps = t.gameObject.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is RectTransform r) rt = r;
            else if (comps[i] is LayoutGroup { Enabled: true } g) group = g;
        }
        if (rt != null)
        {
            rt.Apply();
            group?.Arrange(rt);
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Label label) label.Fit(rt, measurer);
        }
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), measurer);
    }
}
