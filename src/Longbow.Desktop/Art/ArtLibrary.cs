using SkiaSharp;

namespace Longbow.Desktop.Art;

/// <summary>Draws one sprite into a canvas of w × h pixels (origin top left, y down, as Skia has it).</summary>
public delegate void DrawSprite(SKCanvas canvas, float w, float h);

/// <summary>
/// Procedural pictures by sprite name. Each part of the game adds its own in a file of this partial class
/// (PlayerArt, EnemyArt, ...) from a method listed in <see cref="RegisterAll"/>.
/// </summary>
public static partial class ArtLibrary
{
    static readonly Dictionary<string, DrawSprite> Drawers = new();

    public static void Add(string spriteName, DrawSprite draw) => Drawers[spriteName] = draw;

    public static bool TryGet(string spriteName, out DrawSprite draw) => Drawers.TryGetValue(spriteName, out draw!);

    public static IEnumerable<string> Names => Drawers.Keys;

    static volatile bool _registered;
    static readonly object Gate = new();

    /// <summary>Fills the library once; callers on other threads wait until it is full.</summary>
    public static void RegisterAll()
    {
        if (_registered) return;
        lock (Gate)
        {
            if (_registered) return;
            RegisterAreas();
            _registered = true;
        }
    }

    static void RegisterAreas()
    {
        foreach (var m in typeof(ArtLibrary).GetMethods(System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic))
            if (m.Name.StartsWith("Register", StringComparison.Ordinal) && m.Name.EndsWith("Art", StringComparison.Ordinal) && m.GetParameters().Length == 0)
                m.Invoke(null, null);
    }
}
