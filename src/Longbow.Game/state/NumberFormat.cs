using System.Globalization;

namespace Longbow.Game;

public static class NumberFormat
{
    /// <summary>
    /// The default text of a 32-bit float: up to 7 significant digits, no trailing zeros, no grouping, and a
    /// point for the decimal separator whatever the player's locale (0.5 is "0.5", 50 is "50").
    /// </summary>
    public static string General(float value)
    {
        if (float.IsNaN(value)) return "NaN";
        if (float.IsPositiveInfinity(value)) return "Infinity";
        if (float.IsNegativeInfinity(value)) return "-Infinity";
        return value.ToString("G7", CultureInfo.InvariantCulture);
    }

    /// <summary>An integer as plain decimal digits: no grouping, whatever the player's locale.</summary>
    public static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
