/*
 * Checks the caption getters that the screens keep private, calling them through TextGetters,
 * which lists each owner with its getter and answers for a chosen language. The tests run from the
 * general to the particular: each getter has text in every language, languages without texts fall
 * back to English, and selected captions match letter for letter. The last test covers a getter
 * that also changes its label. Translated is shared with the tests of the game's own captions, so
 * a new language added there is checked in both places.
 */
using System.Reflection;
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

public class TextTests
{
    /// <summary>Every language with texts of its own, English aside.</summary>
    internal static readonly SystemLanguage[] Translated =
    [
        SystemLanguage.Spanish, SystemLanguage.Russian, SystemLanguage.Portuguese, SystemLanguage.Arabic,
        SystemLanguage.Polish, SystemLanguage.French, SystemLanguage.Dutch, SystemLanguage.German,
        SystemLanguage.Turkish, SystemLanguage.Chinese, SystemLanguage.Italian, SystemLanguage.Japanese,
    ];

    [Fact]
    public void Every_getter_is_private_and_answers_every_language_with_text()
    {
        var texts = new TextGetters(SystemLanguage.English);
        foreach (var (owner, getter) in TextGetters.Each())
        {
            // Finds a method without parameters by name. A misspelt or removed getter gives null,
            // which fails the pattern below just as a getter that is not private does.
            var m = owner.GetMethod(getter, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            Assert.True(m is { IsPrivate: true }, $"{owner.Name}.{getter} must be a private getter");
            // Goes through the whole enum, including Unknown and the languages without texts, so
            // the fallback must give text too.
            foreach (var language in Enum.GetValues<SystemLanguage>())
            {
                texts.Language = language;
                Assert.False(string.IsNullOrWhiteSpace(texts.Get(owner, getter)), $"{owner.Name}.{getter} in {language}");
            }
        }
    }

    /// <summary>
    /// Both ChineseSimplified and ChineseTraditional belong here: only the plain Chinese value has
    /// texts of its own.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Korean)]
    [InlineData(SystemLanguage.Catalan)]
    [InlineData(SystemLanguage.Greek)]
    [InlineData(SystemLanguage.Unknown)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    [InlineData(SystemLanguage.ChineseTraditional)]
    public void An_unlisted_language_shows_every_caption_in_English(SystemLanguage language)
    {
        var texts = new TextGetters(language);
        var english = new TextGetters(SystemLanguage.English);
        foreach (var (owner, getter) in TextGetters.Each())
            Assert.Equal(english.Get(owner, getter), texts.Get(owner, getter));
    }

    [Fact]
    public void Vietnamese_translates_only_the_tutorial_hint()
    {
        var vietnamese = new TextGetters(SystemLanguage.Vietnamese);
        var english = new TextGetters(SystemLanguage.English);
        foreach (var (owner, getter) in TextGetters.Each())
        {
            // The hint is the one text Vietnamese has, so it is left out of the comparison with
            // English and checked after the loop.
            if (owner == typeof(Tutorialscript)) continue;
            Assert.Equal(english.Get(owner, getter), vietnamese.Get(owner, getter));
        }
        Assert.StartsWith("Chạm và kéo", vietnamese.Get<Tutorialscript>("getText"));
    }

    [Fact]
    public void Every_translated_language_has_its_own_text_for_most_captions()
    {
        // Catches a language wired to the wrong column or left out of a row.
        var english = new TextGetters(SystemLanguage.English);
        foreach (var language in Translated)
        {
            var texts = new TextGetters(language);
            // Some words are rightly the same in two languages, so up to four matches are allowed.
            // A language that fell back to English would match on every caption and go far over
            // the limit.
            int same = TextGetters.Each().Count(g => texts.Get(g.Owner, g.Getter) == english.Get(g.Owner, g.Getter));
            Assert.True(same <= 4, $"{language}: {same} captions are the English ones");
        }
    }

    /// <summary>
    /// Expected texts are exact, down to double commas, spaces around line breaks and trailing
    /// marks, so tidying a caption in the game means changing its row here. The Chinese pair shows
    /// the difference between a language with texts and its fallback: Chinese is translated,
    /// ChineseSimplified reads CAMPAIGN.
    /// </summary>
    [Theory]
    [InlineData(typeof(MainScreen), "getcampaignText", SystemLanguage.French, "CAMPAGNE")]
    [InlineData(typeof(MainScreen), "getcampaignText", SystemLanguage.Dutch, "CAMPAGNE")]
    [InlineData(typeof(MainScreen), "getcampaignText", SystemLanguage.German, "KAMPAGNE")]
    [InlineData(typeof(MainScreen), "getcampaignText", SystemLanguage.Chinese, "运动")]
    [InlineData(typeof(MainScreen), "getcampaignText", SystemLanguage.ChineseSimplified, "CAMPAIGN")]
    [InlineData(typeof(LevelNumber), "getleveltext", SystemLanguage.French, "NIVEAU")]
    [InlineData(typeof(LevelNumber), "getleveltext", SystemLanguage.Dutch, "NIVEAU")]
    [InlineData(typeof(LevelNumber), "getleveltext", SystemLanguage.German, "NIVEAU")]
    [InlineData(typeof(LevelSelection), "getLevelNumberText", SystemLanguage.Dutch, "NIVEAU")]
    [InlineData(typeof(Results), "getLevelTagsText", SystemLanguage.German, "NIVEAU")]
    [InlineData(typeof(MainScreen), "getnoText", SystemLanguage.Spanish, "NO")]
    [InlineData(typeof(MainScreen), "getnoText", SystemLanguage.Italian, "NO")]
    [InlineData(typeof(MainScreen), "getnoText", SystemLanguage.Japanese, "番号")]
    [InlineData(typeof(MainScreen), "getexitText", SystemLanguage.English, "DO YOU WANT TO EXIT THE GAME?.")]
    [InlineData(typeof(MainScreen), "getexitText", SystemLanguage.Japanese, "ゲームを終了しますか？s")]
    [InlineData(typeof(MainScreen), "gettwohealthText", SystemLanguage.English, "2x health")]
    [InlineData(typeof(MainScreen), "getsevenhealthText", SystemLanguage.English, "7x health")]
    [InlineData(typeof(Stats), "getstatspaneltext", SystemLanguage.English, "PLAYER \n STATISTICS")]
    [InlineData(typeof(Stats), "getstatspaneltext", SystemLanguage.Arabic, " الإحصاء\n لاعب")]
    [InlineData(typeof(Tutorialscript), "getText", SystemLanguage.English, "Touch and drag anywhere on screen,, \n Release to shoot..")]
    [InlineData(typeof(Tutorialscript), "getText", SystemLanguage.ChineseTraditional, "Touch and drag anywhere on screen,, \n Release to shoot..")]
    public void Captions_with_their_quirks(Type owner, string getter, SystemLanguage language, string expected)
        => Assert.Equal(expected, new TextGetters(language).Get(owner, getter));

    [Fact]
    public void The_language_is_read_again_on_every_call()
    {
        var texts = new TextGetters(SystemLanguage.English);
        Assert.Equal("YES", texts.Get<MainScreen>("getyesText"));
        // The same object is asked twice, so a caption remembered from the first call would still
        // read YES.
        texts.Language = SystemLanguage.Polish;
        Assert.Equal("TAK", texts.Get<MainScreen>("getyesText"));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "AIMING TIP ON", "AIMING TIP OFF")]
    [InlineData(SystemLanguage.German, "ZIELTIPP AUF", "ZIELTIPP AUS")]
    public void The_aiming_tip_caption_joins_its_two_getters_with_one_space(SystemLanguage language, string on, string off)
    {
        var texts = new TextGetters(language);
        // Neither getter carries the space: "AIMING TIP" and "ON" are joined by the caller. A
        // space added inside a translation would show up as two.
        var tip = texts.Get<Settings>("aimingtip");
        Assert.Equal(on, tip + " " + texts.Get<Settings>("onText"));
        Assert.Equal(off, tip + " " + texts.Get<Settings>("offText"));
    }

    /// <summary>
    /// Three languages switch the font. ChineseSimplified does not, in keeping with its hint being
    /// the English one.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Japanese, true)]
    [InlineData(SystemLanguage.Arabic, true)]
    [InlineData(SystemLanguage.Chinese, true)]
    [InlineData(SystemLanguage.ChineseSimplified, false)]
    [InlineData(SystemLanguage.French, false)]
    [InlineData(SystemLanguage.Vietnamese, false)]
    public void The_tutorial_hint_switches_to_the_wide_script_font_in_bold(SystemLanguage language, bool switches)
    {
        var texts = new TextGetters(language);
        var tutorial = texts.Owner<Tutorialscript>();
        // A font different from the wide one, so it is clear whether the getter replaced it or
        // left it.
        var sceneFont = texts.World.Assets.Font("SceneFont");
        var label = texts.World.Create("Hint").AddComponent<Label>();
        label.Font = sceneFont;
        // The label and the font must be in place before the getter is called, because it is the
        // call itself that changes the label.
        tutorial.TutorialText = label;
        tutorial.mFont = texts.World.Assets.Font(Tutorialscript.WideScriptFontName);

        // Called for its effect on the label as well as for the text.
        var hint = texts.Get<Tutorialscript>("getText");

        Assert.Contains('\n', hint);
        Assert.Same(switches ? tutorial.mFont : sceneFont, label.Font);
        // Font and style go together: a language that keeps the scene's font must keep the normal
        // style too.
        Assert.Equal(switches ? FontStyle.Bold : FontStyle.Normal, label.FontStyle);
    }
}
