/*
 * Finds the caption rows of OwnTexts by reflection and checks their translations, first row by row
 * and then on the labels of a running level. A new public static TextRow field is covered without
 * touching the tests.
 */
using System.Reflection;
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

public class OwnTextsTests
{
    static IEnumerable<(string name, TextRow row)> Rows() =>
        typeof(OwnTexts).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(TextRow))
            .Select(f => (f.Name, (TextRow)f.GetValue(null)!));

    [Fact]
    public void Every_caption_of_our_own_has_its_own_text_in_every_language_the_game_speaks()
    {
        // With no rows found the loops would check nothing and still pass.
        Assert.NotEmpty(Rows());
        foreach (var (name, row) in Rows())
            foreach (var language in TextTests.Translated)
            {
                var text = row.For(language);
                Assert.False(string.IsNullOrWhiteSpace(text), $"{name} in {language}");
                Assert.NotEqual(row.English, text);
                // The countdown's number goes where the language puts it.
                Assert.Equal(row.English.Contains("{0}"), text.Contains("{0}"));
            }
    }

    [Theory]
    [InlineData(SystemLanguage.Russian)]
    [InlineData(SystemLanguage.Arabic)]
    [InlineData(SystemLanguage.Japanese)]
    public void No_panel_of_the_battle_shows_one_of_our_captions_in_English(SystemLanguage language)
    {
        using var g = new TestGame(language: language);
        g.StartQuietLevel(4);
        var english = Rows().Select(r => r.row.English).ToHashSet();
        // Every object is searched, not only the visible ones, so panels still closed are included
        // as well.
        var shown = g.World.AllObjects.Select(o => o.GetComponent<Label>()).Where(l => l != null).Select(l => l!.Text).ToList();
        // Shows that the panels were built and searched, so that finding no English means
        // something. The comparison below is of whole captions, not parts of them.
        Assert.Contains(OwnTexts.Resume.For(language), shown);
        Assert.Contains(OwnTexts.Kills.For(language), shown);
        Assert.DoesNotContain(shown, english.Contains);
    }
}
