using System.Numerics;

namespace Longbow.Desktop;

/// <summary>
/// The pointer position as the engine may use it. A driver or a synthetic event can report nonsense: NaN or an
/// infinity is ignored (the last good position stands), and a finite reading is held within a band around any
/// window this game opens, so ±3.4e38 cannot overflow the aim's arithmetic into NaN.
/// </summary>
public sealed class PointerFilter
{
    /// <summary>Pixels either side of the window's origin: four of the largest windows, far past any real drag.</summary>
    public const float Reach = 4 * CommandLine.MaxWindowSide;

    Vector2 _last;

    public Vector2 Next(Vector2 reading)
    {
        if (float.IsFinite(reading.X)) _last.X = Math.Clamp(reading.X, -Reach, Reach);
        if (float.IsFinite(reading.Y)) _last.Y = Math.Clamp(reading.Y, -Reach, Reach);
        return _last;
    }
}
