using System.Numerics;

namespace Longbow.Engine;

/// <summary>
/// How big a caption comes out: the widest line and the height of all lines, in the units of the font size.
/// The host supplies the real one (its shaper and fonts); the engine's estimate stands in without a host.
/// </summary>
public interface ITextMeasurer
{
    /// <param name="wrapWidth">Lines longer than this wrap at word breaks; 0 breaks only at '\n'.</param>
    Vector2 Measure(string text, Font? font, FontStyle style, float fontSize, float wrapWidth);
}

/// <summary>A rough measure for headless runs: Latin letters about half an em wide, ideographs a full em.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public const float LineHeight = 1.2f;

    public Vector2 Measure(string text, Font? font, FontStyle style, float fontSize, float wrapWidth)
    {
        float widest = 0, line = 0, word = 0;
        int lines = 1;
        float em = fontSize * (style == FontStyle.Bold ? 1.06f : 1f);
        void EndWord()
        {
            if (wrapWidth > 0 && line > 0 && line + word > wrapWidth) { widest = MathF.Max(widest, line); lines++; line = word; }
            else line += word;
            word = 0;
        }
        foreach (char ch in text)
        {
            if (ch == '\n') { EndWord(); widest = MathF.Max(widest, line); line = 0; lines++; continue; }
            word += Width(ch) * em;
            if (ch == ' ' || IsWide(ch)) EndWord();
        }
        EndWord();
        widest = MathF.Max(widest, line);
        return new Vector2(widest, lines * fontSize * LineHeight);
    }

    static bool IsWide(char c) => c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uFF00' and <= '\uFFEF';

    static float Width(char c) => IsWide(c) ? 1f : c == ' ' ? 0.28f : char.IsUpper(c) || char.IsDigit(c) ? 0.62f : 0.52f;
}
