using SkiaSharp;

namespace Longbow.Desktop;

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
    static readonly object RegisterLock = new();

    /// <summary>Adds every area's drawers once; safe to call from several threads (tests draw in parallel).</summary>
    public static void RegisterAll()
    {
        if (_registered) return;
        lock (RegisterLock)
        {
            if (_registered) return;
            foreach (var m in typeof(ArtLibrary).GetMethods(System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic))
                if (m.Name.StartsWith("Register", StringComparison.Ordinal) && m.Name.EndsWith("Art", StringComparison.Ordinal) && m.GetParameters().Length == 0)
                    m.Invoke(null, null);
            // Only now may readers skip the lock: every drawer is in.
            _registered = true;
        }
    }
}
