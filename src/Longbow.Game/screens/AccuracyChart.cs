using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// Below the statistics: one thin bar per campaign level, as tall as the level's best accuracy and coloured by
/// the stars it earned. Levels never completed show a faint stub. Read once, like the counters above it.
/// </summary>
public class AccuracyChart : Behaviour
{
    public const int Levels = 100;
    /// <summary>A stub's height, so the row of levels still to play reads as a row.</summary>
    public const float StubFill = 0.05f;

    public Image[] bars = Array.Empty<Image>();

    public static readonly Color Unplayed = new(0.42f, 0.3f, 0.2f, 0.55f);
    /// <summary>By stars: none (completed under 25 %), one, two, three.</summary>
    public static readonly Color[] ByStars =
    {
        new(0.62f, 0.3f, 0.22f), new(0.8f, 0.5f, 0.22f), new(0.72f, 0.76f, 0.8f), new(1f, 0.8f, 0.22f),
    };

    protected override void Start()
    {
        var key = StaticStrings.Instance.levelaccuracy;
        for (int i = 0; i < bars.Length && i < Levels; i++)
        {
            float best = Prefs.GetFloat(key + NumberFormat.Whole(i + 1), 0f);
            var bar = bars[i];
            if (!(best > 0f))
            {
                bar.FillAmount = StubFill;
                bar.Color = Unplayed;
                continue;
            }
            bar.FillAmount = Math.Clamp(best, StubFill, 1f);
            bar.Color = ByStars[StarsFor(best)];
        }
    }

    /// <summary>Stars for a stored best accuracy (a fraction): 1.0 gives three, 0.5 two, 0.25 one.</summary>
    public static int StarsFor(float best) => best >= 1f ? 3 : best >= 0.5f ? 2 : best >= 0.25f ? 1 : 0;
}
