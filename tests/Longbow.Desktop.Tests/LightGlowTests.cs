/*
 * Checks that WorldRenderer.Glow grows with a light's brightness and that its alpha stops at 0.9.
 */
using Xunit;

namespace Longbow.Desktop.Tests;

public class LightGlowTests
{
    /// <summary>
    /// Alpha must still rise by more than 0.1 from 4 to 5, so it cannot level off before that.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(4f, 5f)]
    public void A_brighter_light_glows_wider_and_stronger(float dim, float bright)
    {
        var (a1, r1) = WorldRenderer.Glow(dim, 100f);
        var (a2, r2) = WorldRenderer.Glow(bright, 100f);
        Assert.True(a2 - a1 > 0.1f, $"{a1} -> {a2}");
        Assert.True(r2 - r1 > 4f, $"{r1} -> {r2}");
    }

    [Fact]
    public void A_very_bright_light_never_covers_what_is_behind_it()
        => Assert.Equal(0.9f, WorldRenderer.Glow(50f, 100f).alpha);
}
