/*
 * Paints the torch sprite in one pass, from the glow at the back to the flames in front. TorchArt
 * lays out the parts as fractions of the picture, and Flame supplies one tongue of fire, used
 * twice.
 */
using SkiaSharp;
using static Longbow.Desktop.ArtKit;

namespace Longbow.Desktop;

/// <summary>The torch that stands behind the archer: a wooden post, an iron cup and its flame.</summary>
public static partial class ArtLibrary
{
    static void RegisterLevelArt() => Add("Torch", TorchArt);

    /// <summary>Drawn bottom up: the flame's heart sits an eighth of the height below the top, where the light is.</summary>
    static void TorchArt(SKCanvas c, float w, float h)
    {
        float o = OutlineFor(w, h) * 1.2f;
        Glow(c, w * 0.5f, h * 0.125f, w * 0.5f, new SKColor(0xFF, 0xC8, 0x60, 150));
        // The post begins at 0.22 h, above the cup's bottom at 0.24 h, so the cup drawn later
        // hides the joint.
        OutlinedRect(c, new SKRect(w * 0.4f, h * 0.22f, w * 0.6f, h * 0.995f), Palette.Wood, o, w * 0.06f);
        using (var grain = Stroke(Palette.WoodDark, o * 0.6f)) c.DrawLine(w * 0.48f, h * 0.4f, w * 0.48f, h * 0.7f, grain);
        OutlinedRect(c, new SKRect(w * 0.34f, h * 0.9f, w * 0.66f, h * 0.995f), Palette.StoneDark, o, w * 0.04f);
        OutlinedPolygon(c, Palette.StoneDark, o,
            new SKPoint(w * 0.2f, h * 0.14f), new SKPoint(w * 0.8f, h * 0.14f), new SKPoint(w * 0.64f, h * 0.24f), new SKPoint(w * 0.36f, h * 0.24f));
        using (var band = Stroke(Palette.Stone, o)) c.DrawLine(w * 0.26f, h * 0.165f, w * 0.74f, h * 0.165f, band);
        Flame(c, w * 0.5f, h * 0.145f, w * 0.34f, h * 0.13f, new SKColor(0xF2, 0x6A, 0x1E), o);
        // The smaller flame shares the base of the larger and must follow it to show as a bright
        // core; it passes 0 for the outline width.
        Flame(c, w * 0.5f, h * 0.145f, w * 0.2f, h * 0.085f, new SKColor(0xFF, 0xD0, 0x50), 0);
    }

    /// <summary>
    /// Builds upward from baseY by subtracting, with the tip leaning right by a tenth of halfWidth.
    /// On a 100 by 400 torch the outer flame's base is at 58 and its tip at (53.4, 6).
    /// </summary>
    static void Flame(SKCanvas c, float x, float baseY, float halfWidth, float height, SKColor fill, float o)
    {
        using var p = new SKPath();
        p.MoveTo(x - halfWidth, baseY);
        p.QuadTo(x - halfWidth * 1.1f, baseY - height * 0.5f, x - halfWidth * 0.2f, baseY - height * 0.7f);
        p.QuadTo(x - halfWidth * 0.1f, baseY - height * 0.9f, x + halfWidth * 0.1f, baseY - height);
        p.QuadTo(x + halfWidth * 0.9f, baseY - height * 0.6f, x + halfWidth, baseY);
        p.Close();
        Outlined(c, p, fill, o);
    }
}
