using System.Numerics;
using Raylib_cs;
using EngineColor = Longbow.Engine.Color;

namespace Longbow.Desktop;

/// <summary>
/// Textured and flat quads straight into raylib's batch, in screen pixels (origin top left). Every texture the
/// game draws is premultiplied, so colours are premultiplied here too and the whole frame uses one blend mode.
/// </summary>
public static class Quads
{
    static uint _white;
    static float _whiteU = 0.5f, _whiteV = 0.5f;

    /// <summary>After the window opens: mirrored sprites turn their quads around, so no face is culled.</summary>
    public static void Init()
    {
        _white = Rlgl.GetTextureIdDefault();
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Flat shapes sample this white texel (one in the sprite atlas, so they share its batch).</summary>
    public static void UseWhite(uint texture, float u, float v)
    {
        _white = texture;
        _whiteU = u;
        _whiteV = v;
    }

    public static Color Premultiplied(EngineColor c, float alpha = 1f)
    {
        var k = c.Clamped();
        float a = k.A * Math.Clamp(alpha, 0f, 1f);
        return new Color((byte)(k.R * a * 255f + 0.5f), (byte)(k.G * a * 255f + 0.5f), (byte)(k.B * a * 255f + 0.5f), (byte)(a * 255f + 0.5f));
    }

    /// <summary>A quad through four corners: top left, bottom left, bottom right, top right of the picture.</summary>
    public static void Draw(uint texture, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, Color c,
        float u0 = 0, float v0 = 0, float u1 = 1, float v1 = 1)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public static void Flat(Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, Color c) => Draw(_white, tl, bl, br, tr, c, _whiteU, _whiteV, _whiteU, _whiteV);

    /// <summary>A flat quad with its own colour at each end, for fading ribbons.</summary>
    public static void Ribbon(Vector2 a0, Vector2 a1, Color ca, Vector2 b0, Vector2 b1, Color cb)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(_white);
        Rlgl.Begin(DrawMode.Quads);
        float u = _whiteU, v = _whiteV;
        Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A); Rlgl.TexCoord2f(u, v); Rlgl.Vertex2f(a0.X, a0.Y);
        Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A); Rlgl.TexCoord2f(u, v); Rlgl.Vertex2f(a1.X, a1.Y);
        Rlgl.Color4ub(cb.R, cb.G, cb.B, cb.A); Rlgl.TexCoord2f(u, v); Rlgl.Vertex2f(b1.X, b1.Y);
        Rlgl.Color4ub(cb.R, cb.G, cb.B, cb.A); Rlgl.TexCoord2f(u, v); Rlgl.Vertex2f(b0.X, b0.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A textured triangle, for radial fills.</summary>
    public static void Triangle(uint texture, Vector2 a, Vector2 ua, Vector2 b, Vector2 ub, Vector2 c, Vector2 uc, Color col)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        // Drawn as a quad with a repeated corner: the batch keeps one primitive kind for everything.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        Rlgl.TexCoord2f(ua.X, ua.Y); Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.TexCoord2f(ub.X, ub.Y); Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.TexCoord2f(uc.X, uc.Y); Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.TexCoord2f(uc.X, uc.Y); Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The white texel as a picture, for plain interface panels.</summary>
    public static SpritePicture White => new(_white, _whiteU, _whiteV, _whiteU, _whiteV);
}
