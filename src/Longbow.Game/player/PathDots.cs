using Longbow.Engine;

namespace Longbow.Game;

/// <summary>A row of path dots, made hidden under their holder: the bow's preview and the cannon's path.</summary>
static class PathDots
{
    public static void Create(World world, GameObject template, int count, GameObject? holder,
        List<GameObject> dots, List<SpriteRenderer?> renderers)
    {
        for (int i = 0; i < count; i++)
        {
            var dot = world.Instantiate(template);
            var sr = dot.GetComponent<SpriteRenderer>();
            if (sr != null) sr.Enabled = false;
            dots.Insert(i, dot);
            renderers.Insert(i, sr);
            if (holder) dot.transform.SetParent(holder!.transform, true);
        }
    }
}
