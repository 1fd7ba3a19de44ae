/*
 * Checks how TextLayout splits text into lines and each line into runs that share a typeface and a
 * direction. Runs come in visual order, so the first in a line is the leftmost on screen, whatever
 * the reading direction. The tests cover mixed directions, choice of typeface, line breaks and
 * wrapping, all through Lay.
 */
using Longbow.Engine;
using Xunit;

namespace Longbow.Desktop.Tests;

public class TextLayoutTests
{
    readonly Typefaces _faces = new(new DebugLog());

    /// <summary>
    /// Lays text out at size 40 in the regular style. A wrap of 0 means no width limit, so only
    /// line break characters start a new line.
    /// </summary>
    List<List<VisualRun>> Lay(string text, float wrap = 0)
    {
        using var layout = new TextLayout(_faces);
        return layout.Lines(text, _faces.Primary("", false), false, 40, wrap);
    }

    [Fact]
    public void Arabic_reads_right_to_left_with_its_number_kept_left_to_right()
    {
        // Logical order: "level" 12: "draw" — on screen the first word is rightmost and the digits stay "12".
        var line = Assert.Single(Lay("المستوى 12: اسحب"));
        // The last word in logical order comes first here because runs are listed from the left.
        // The colon and spaces may be attached to it, so they are trimmed.
        Assert.Equal("اسحب", line[0].Text.Trim(' ', ':'));
        Assert.True(line[0].Rtl);
        Assert.Contains(line, r => r.Text == "12" && !r.Rtl);
        Assert.Equal("المستوى", line[^1].Text.Trim());
        Assert.True(line[^1].Rtl);
    }

    [Fact]
    public void An_arabic_word_is_never_split_between_typefaces()
    {
        var line = Assert.Single(Lay("مرحبا بكم"));
        var arabic = line.Where(r => r.Rtl).ToList();
        // Arabic letters change shape to join their neighbours, which fails across a change of
        // typeface.
        Assert.All(arabic, r => Assert.Equal(arabic[0].Typeface.FamilyName, r.Typeface.FamilyName));
        Assert.All(line, r => Assert.True(r.Width > 0));
    }

    [Fact]
    public void Latin_then_arabic_keeps_the_latin_first()
    {
        var line = Assert.Single(Lay("Level مرحبا"));
        Assert.StartsWith("Level", line[0].Text);
        Assert.False(line[0].Rtl);
        Assert.True(line[^1].Rtl);
    }

    [Fact]
    public void Japanese_with_latin_draws_every_character_with_a_font_that_has_it()
    {
        var line = Assert.Single(Lay("弓 Level 5 レベル"));
        foreach (var run in line)
            foreach (var rune in run.Text.EnumerateRunes())
                if (rune.Value != ' ') Assert.True(run.Typeface.ContainsGlyph(rune.Value), $"{run.Typeface.FamilyName} lacks {rune}");
    }

    [Fact]
    public void Lines_break_at_the_line_break_character()
    {
        var lines = Lay("one\ntwo\n\nfour");
        Assert.Equal(4, lines.Count);
        Assert.Equal("two", lines[1][0].Text);
        // Two breaks in a row keep their blank line, as a line with no runs.
        Assert.Empty(lines[2]);
    }

    [Fact]
    public void Wrapping_keeps_every_line_inside_the_width()
    {
        const float width = 300;
        var lines = Lay("the quick brown fox jumps over the lazy dog again and again", width);
        Assert.True(lines.Count >= 3);
        Assert.All(lines, l => Assert.True(TextLayout.Width(l) <= width + 0.5f));
        // Joining with single spaces must restore the text, so wrapping drops only the space at
        // each break and loses no word.
        Assert.Equal("the quick brown fox jumps over the lazy dog again and again",
            string.Join(" ", lines.Select(l => string.Concat(l.Select(r => r.Text)))));
    }

    [Fact]
    public void Japanese_without_spaces_still_wraps()
    {
        // These 21 characters take roughly 840 at size 40 if each is as wide as it is high, so a
        // width of 200 forces several breaks, none of them at a space.
        var lines = Lay("弓を引いて放て弓を引いて放て弓を引いて放て", 200);
        Assert.True(lines.Count >= 3);
        Assert.All(lines, l => Assert.True(TextLayout.Width(l) <= 200.5f));
    }
}
