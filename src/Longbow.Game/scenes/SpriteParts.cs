using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>Pictures put on objects the templates build.</summary>
static class SpriteParts
{
    /// <summary>Draws the named sprite on an object at a sorting order.</summary>
    public static SpriteRenderer Renderer(GameObject go, string sprite, int order)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = go.World.Assets.Sprite(sprite);
        sr.SortingOrder = order;
        return sr;
    }

    /// <summary>A tinted piece of a jointed figure, a child at a spot in its parent.</summary>
    public static GameObject Part(GameObject parent, string name, string sprite, Vector2 at, int order, Color tint)
    {
        var go = parent.CreateChild(name, new Vector3(at, 0));
        Renderer(go, sprite, order).Color = tint;
        return go;
    }
}
