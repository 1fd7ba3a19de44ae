/*
 * Checks that numbers are written with a decimal point and no padding, whatever the culture of the
 * machine.
 */
using Xunit;

namespace Longbow.Game.Tests;

public class NumberFormatTests
{
    [Theory]
    [InlineData(0.5f, "0.5")]
    [InlineData(50f, "50")]
    [InlineData(0f, "0")]
    [InlineData(66.66667f, "66.66667")]
    [InlineData(100f, "100")]
    public void General_format_is_invariant_and_short(float value, string expected)
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so culture-dependent formatting would give "0,5" and
            // fail.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal(expected, NumberFormat.General(value));
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = saved; }
    }
}
