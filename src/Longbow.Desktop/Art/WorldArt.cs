using SkiaSharp;
using Longbow.Game;
using static Longbow.Desktop.ArtKit;

namespace Longbow.Desktop;

/// <summary>
/// The battlefield behind everything, in two pictures: "Background" (sky and distant hills, tinted by the
/// settings) and "Scenery" in front of it (near hills, wooden stands for the throwers and the ground the player
/// and the walkers share). Both cover world x −13.5 … 16.5 and y −6.75 … 6.75, a 21:9 view and a little more;
/// their edge rows and columns carry on to fill any other window, so nothing lies on an edge but sky, ridge lines,
/// grass and earth.
/// </summary>
public static partial class ArtLibrary
{
    // Sky, Light and Far are grey values: the level multiplies the whole "Background" picture by the chosen
    // tint, so those give the colour. The near scenery sits in its own, untinted picture in front.
    readonly record struct Mood(SKColor SkyTop, SKColor SkyBottom, SKColor Light, bool Night, SKColor Far, SKColor Keep, SKColor Near, SKColor Grass, SKColor Dirt);

    static SKColor Grey(byte v) => new(v, v, v);

    static readonly Mood[] Moods =
    {
        new(Grey(0xC4), Grey(0xFA), Grey(0xFF), false, Grey(0xB4), new(0x8E, 0x95, 0x9C), new(0x7F, 0xAE, 0x5E), Palette.Grass, Palette.Dirt),
        new(Grey(0x96), Grey(0xF4), Grey(0xFF), false, Grey(0xA6), new(0x86, 0x78, 0x80), new(0x7C, 0x79, 0x4E), new(0x8C, 0x9A, 0x3E), new(0x7E, 0x4F, 0x34)),
        new(Grey(0x2C), Grey(0x78), Grey(0xF4), true, Grey(0x5A), new(0x3A, 0x43, 0x5E), new(0x2F, 0x4F, 0x45), new(0x3F, 0x6E, 0x3C), new(0x4A, 0x36, 0x2A)),
        new(Grey(0xD6), Grey(0xFF), Grey(0xFF), false, Grey(0xC2), new(0xA8, 0x96, 0x80), new(0xB5, 0x7B, 0x3A), new(0xC2, 0x8A, 0x3A), new(0x7A, 0x52, 0x35)),
    };

    static void RegisterWorldArt()
    {
        for (int i = 0; i < Moods.Length; i++)
        {
            var mood = Moods[i];
            Add("Background" + i, (c, w, h) => Background(c, w, h, mood));
            Add("Scenery" + i, (c, w, h) => Scenery(c, w, h, mood));
            Add("Earth" + i, (c, w, h) => Earth(c, w, mood));
        }
    }

    const float Left = -13.5f, Top = 6.75f, Width = 30f, Height = 13.5f;
    public const float GroundY = GameplayWorld.GroundY;
    /// <summary>Tops of the two wooden stands the spawn slots stand on (feet 1.5 below a slot).</summary>
    public const float LowDeckY = GameplayWorld.LowDeckY, HighDeckY = GameplayWorld.HighDeckY;
    const float DeckLeft = GameplayWorld.DeckLeft, DeckRight = GameplayWorld.DeckRight;

    static void Background(SKCanvas c, float w, float h, Mood m)
    {
        float k = w / Width;
        SKPoint P(float x, float y) => new((x - Left) * k, (Top - y) * k);
        float line = MathF.Max(2f, 0.045f * k);

        VerticalGradient(c, new SKRect(0, 0, w, h), m.SkyTop, m.SkyBottom);
        Sky(c, m, P, k);
        FarHills(c, m, P, h);
    }

    /// <summary>The far keep, near hills, trees, the wooden stands and the ground, on a clear picture.</summary>
    static void Scenery(SKCanvas c, float w, float h, Mood m)
    {
        float k = w / Width;
        SKPoint P(float x, float y) => new((x - Left) * k, (Top - y) * k);
        float line = MathF.Max(2f, 0.045f * k);

        Keep(c, m, P);
        NearHills(c, m, P, h, line);
        Stands(c, P, k, line);
        Ground(c, m, P, w, h, k, line);
    }

    /// <summary>
    /// The scenery's earth from just under the grass down, painted exactly as in the scenery's own picture (the
    /// same gradient and stones), so laid over it the two are one.
    /// </summary>
    static void Earth(SKCanvas c, float w, Mood m)
    {
        float k = w / Width;
        SKPoint P(float x, float y) => new((x - Left) * k, (Top - y) * k);
        float line = MathF.Max(2f, 0.045f * k);
        c.Save();
        c.Translate(0, -(Top - WorldSprites.EarthTop) * k);
        Ground(c, m, P, w, Height * k, k, line);
        c.Restore();
    }

    static void Sky(SKCanvas c, Mood m, Func<float, float, SKPoint> P, float k)
    {
        var sun = P(-4.5f, 4.2f);
        Glow(c, sun.X, sun.Y, 2.4f * k, m.Light.WithAlpha(m.Night ? (byte)70 : (byte)150));
        using (var disc = Fill(m.Light)) c.DrawCircle(sun.X, sun.Y, 0.75f * k, disc);
        if (m.Night)
        {
            using var shadow = Fill(m.SkyTop.WithAlpha(230));
            c.DrawCircle(sun.X + 0.32f * k, sun.Y - 0.18f * k, 0.66f * k, shadow);
            var rng = new Random(7);
            using var star = Fill(new SKColor(255, 255, 255, 200));
            for (int i = 0; i < 70; i++)
            {
                var s = P(Left + 0.3f + (float)rng.NextDouble() * (Width - 0.6f), -0.5f + (float)rng.NextDouble() * 6.8f);
                c.DrawCircle(s.X, s.Y, (0.02f + (float)rng.NextDouble() * 0.035f) * k, star);
            }
        }
        var cloud = m.Night ? new SKColor(0x60, 0x60, 0x60, 180) : SKColors.White.WithAlpha(225);
        Cloud(c, P(-1.5f, 5.2f), k * 1.0f, cloud);
        Cloud(c, P(6.0f, 4.6f), k * 0.8f, cloud);
        Cloud(c, P(11.4f, 5.6f), k * 1.1f, cloud);
        Cloud(c, P(-10.6f, 4.9f), k * 0.9f, cloud);
        Cloud(c, P(15.0f, 4.3f), k * 0.7f, cloud);
    }

    static void Cloud(SKCanvas c, SKPoint at, float s, SKColor color)
    {
        using var p = new SKPath();
        p.AddCircle(at.X, at.Y, 0.55f * s);
        p.AddCircle(at.X + 0.7f * s, at.Y + 0.15f * s, 0.42f * s);
        p.AddCircle(at.X - 0.7f * s, at.Y + 0.2f * s, 0.38f * s);
        p.AddRoundRect(new SKRect(at.X - 1.1f * s, at.Y + 0.05f * s, at.X + 1.15f * s, at.Y + 0.55f * s), 0.25f * s, 0.25f * s);
        using var simple = p.Simplify() ?? p;
        using var f = Fill(color);
        c.DrawPath(simple, f);
    }

    static void FarHills(SKCanvas c, Mood m, Func<float, float, SKPoint> P, float h)
    {
        // The ridges run on past both sides, so their outlines never lie on an edge that stretches.
        using var far = Ridge(h + 10, P(-14.5f, 1.0f), P(-11.5f, 1.6f), P(-8f, 2.2f), P(-5f, -0.4f), P(-1.5f, 2.6f), P(2.5f, 0.0f), P(6.5f, 2.9f),
            P(10.5f, 0.9f), P(13.5f, 1.9f), P(15.5f, 1.1f), P(17.5f, 1.1f));
        using (var f = Fill(m.Far)) c.DrawPath(far, f);
    }

    static void Keep(SKCanvas c, Mood m, Func<float, float, SKPoint> P)
    {
        // A far keep on the right ridge: where the enemies come from.
        var b = P(11.4f, 0.3f);
        float u = P(1, 0).X - P(0, 0).X;
        using var keep = Fill(m.Keep);
        // Walls run down behind the near hills, so the keep stands on its ridge.
        c.DrawRect(b.X - 0.55f * u, b.Y - 1.7f * u, 1.1f * u, 4f * u, keep);
        c.DrawRect(b.X - 1.9f * u, b.Y - 0.7f * u, 1.4f * u, 3f * u, keep);
        c.DrawRect(b.X - 2.4f * u, b.Y - 1.1f * u, 0.6f * u, 3.4f * u, keep);
        for (int i = 0; i < 3; i++) c.DrawRect(b.X - 0.55f * u + i * 0.4f * u, b.Y - 1.95f * u, 0.25f * u, 0.3f * u, keep);
        for (int i = 0; i < 2; i++) c.DrawRect(b.X - 2.4f * u + i * 0.38f * u, b.Y - 1.32f * u, 0.22f * u, 0.25f * u, keep);
        using var window = Fill(Shade(m.Keep, -0.3f));
        c.DrawRect(b.X - 0.1f * u, b.Y - 1.2f * u, 0.2f * u, 0.35f * u, window);
    }

    static void NearHills(SKCanvas c, Mood m, Func<float, float, SKPoint> P, float h, float line)
    {
        using var near = Ridge(h + 10, P(-14.5f, -2.2f), P(-12f, -2.0f), P(-10.5f, -2.3f), P(-7.5f, -1.2f), P(-3.5f, -3.6f), P(1f, -2.0f), P(5.5f, -3.4f),
            P(10f, -1.4f), P(13.5f, -2.6f), P(15.5f, -2.1f), P(17.5f, -2.1f));
        Outlined(c, near, m.Near, line * 0.7f);
        float u = P(1, 0).X - P(0, 0).X;
        Tree(c, P(-9.4f, -2.3f), u * 1.1f, m, line);
        Tree(c, P(-5.6f, -2.1f), u * 0.8f, m, line);
        Tree(c, P(10.8f, -2.2f), u * 1.0f, m, line);
        Tree(c, P(12.6f, -2.6f), u * 0.75f, m, line);
        Tree(c, P(-12.2f, -2.05f), u * 0.9f, m, line);
        Tree(c, P(14.9f, -2.3f), u * 1.05f, m, line);
    }

    static void Tree(SKCanvas c, SKPoint foot, float s, Mood m, float line)
    {
        OutlinedRect(c, new SKRect(foot.X - 0.09f * s, foot.Y - 0.7f * s, foot.X + 0.09f * s, foot.Y + 0.1f * s), Palette.WoodDark, line * 0.6f);
        using var crown = new SKPath();
        crown.AddCircle(foot.X, foot.Y - 1.05f * s, 0.5f * s);
        crown.AddCircle(foot.X - 0.35f * s, foot.Y - 0.75f * s, 0.36f * s);
        crown.AddCircle(foot.X + 0.36f * s, foot.Y - 0.78f * s, 0.34f * s);
        using var one = crown.Simplify() ?? crown;
        Outlined(c, one, Shade(m.Near, -0.22f), line * 0.6f);
    }

    /// <summary>Two wooden decks on posts, the lower one on the ground, the upper one on the lower.</summary>
    static void Stands(SKCanvas c, Func<float, float, SKPoint> P, float k, float line)
    {
        float[] posts = { DeckLeft + 0.35f, (DeckLeft + DeckRight) / 2, DeckRight - 0.35f };
        foreach (float x in posts)
        {
            Post(c, P(x, LowDeckY - 0.3f), P(x, GroundY + 0.1f), k, line);
            Post(c, P(x, HighDeckY - 0.3f), P(x, LowDeckY), k, line);
        }
        for (int i = 0; i + 1 < posts.Length; i++)
        {
            Brace(c, P(posts[i], LowDeckY - 0.4f), P(posts[i + 1], GroundY + 0.5f), k, line);
            Brace(c, P(posts[i], HighDeckY - 0.4f), P(posts[i + 1], LowDeckY - 0.05f), k, line);
        }
        Deck(c, P(DeckLeft, LowDeckY), P(DeckRight, LowDeckY - 0.32f), k, line);
        Deck(c, P(DeckLeft, HighDeckY), P(DeckRight, HighDeckY - 0.32f), k, line);
    }

    static void Post(SKCanvas c, SKPoint top, SKPoint bottom, float k, float line)
        => OutlinedRect(c, new SKRect(top.X - 0.11f * k, top.Y, top.X + 0.11f * k, bottom.Y), Palette.WoodDark, line);

    static void Brace(SKCanvas c, SKPoint a, SKPoint b, float k, float line)
    {
        using var edge = Stroke(Palette.Outline, 0.12f * k + line * 2);
        using var wood = Stroke(Palette.WoodDark, 0.12f * k);
        c.DrawLine(a, b, edge);
        c.DrawLine(a, b, wood);
    }

    static void Deck(SKCanvas c, SKPoint topLeft, SKPoint bottomRight, float k, float line)
    {
        var r = new SKRect(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y);
        OutlinedRect(c, r, Palette.Wood, line, 0.06f * k);
        using var plank = Stroke(Palette.WoodDark, line * 0.6f);
        using var shine = Stroke(Palette.WoodLight, line * 0.8f);
        c.DrawLine(r.Left + line * 2, r.Top + line * 1.6f, r.Right - line * 2, r.Top + line * 1.6f, shine);
        for (float x = r.Left + 1.1f * k; x < r.Right - 0.3f * k; x += 1.1f * k) c.DrawLine(x, r.Top + line, x, r.Bottom - line, plank);
    }

    static void Ground(SKCanvas c, Mood m, Func<float, float, SKPoint> P, float w, float h, float k, float line)
    {
        var top = P(Left, GroundY);
        VerticalGradient(c, new SKRect(0, top.Y, w, h), m.Dirt, Shade(m.Dirt, -0.45f));
        var rng = new Random(3);
        for (int i = 0; i < 50; i++)
        {
            // Clear of the picture's sides and bottom, whose edges stretch across a wider or taller window.
            var s = P(Left + 0.3f + (float)rng.NextDouble() * (Width - 0.6f), GroundY - 0.7f - (float)rng.NextDouble() * 1.05f);
            float r = (0.06f + (float)rng.NextDouble() * 0.1f) * k;
            using var stone = Fill(Shade(m.Dirt, 0.18f));
            c.DrawOval(s.X, s.Y, r * 1.4f, r, stone);
        }
        // Grass lip along the ground line, with tufts that stay low so the walkers' feet read clearly.
        using var lip = new SKPath();
        // Its outline starts and ends beyond the picture, so no edge column is drawn dark.
        lip.MoveTo(-0.3f * k, top.Y + 0.35f * k);
        for (float x = -0.3f * k; x <= w + 0.3f * k; x += 0.3f * k)
            lip.QuadTo(x + 0.15f * k, top.Y - 0.14f * k, x + 0.3f * k, top.Y + 0.02f * k);
        lip.LineTo(w + 0.6f * k, top.Y + 0.35f * k);
        lip.Close();
        Outlined(c, lip, m.Grass, line * 0.8f);
        using var dark = Fill(Shade(m.Grass, -0.25f));
        c.DrawRect(0, top.Y + 0.22f * k, w, 0.13f * k, dark);
        using var edge = Stroke(Palette.Outline, line * 0.8f);
        c.DrawLine(0, top.Y + 0.35f * k, w, top.Y + 0.35f * k, edge);
    }
}
