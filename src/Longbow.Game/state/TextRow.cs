using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// One caption in every language the game knows. Texts are looked up by the device language; a language
/// without its own text gets the English one. Built once, so a lookup allocates nothing.
/// </summary>
public sealed class TextRow
{
    static readonly int LanguageCount = Enum.GetValues<SystemLanguage>().Length;

    readonly string[] _byLanguage;

    public string English { get; }

    public TextRow(string en, string? es = null, string? ru = null, string? pt = null, string? ar = null,
        string? pl = null, string? fr = null, string? nl = null, string? de = null, string? tr = null,
        string? zh = null, string? it = null, string? ja = null, string? vi = null)
    {
        English = en;
        _byLanguage = new string[LanguageCount];
        Array.Fill(_byLanguage, en);
        Set(SystemLanguage.Spanish, es);
        Set(SystemLanguage.Russian, ru);
        Set(SystemLanguage.Portuguese, pt);
        Set(SystemLanguage.Arabic, ar);
        Set(SystemLanguage.Polish, pl);
        Set(SystemLanguage.French, fr);
        Set(SystemLanguage.Dutch, nl);
        Set(SystemLanguage.German, de);
        Set(SystemLanguage.Turkish, tr);
        // Only the generic Chinese value; simplified and traditional stay English.
        Set(SystemLanguage.Chinese, zh);
        Set(SystemLanguage.Italian, it);
        Set(SystemLanguage.Japanese, ja);
        Set(SystemLanguage.Vietnamese, vi);
    }

    void Set(SystemLanguage language, string? text)
    {
        if (text != null) _byLanguage[(int)language] = text;
    }

    public string For(SystemLanguage language)
    {
        int i = (int)language;
        return (uint)i < (uint)_byLanguage.Length ? _byLanguage[i] : English;
    }
}
