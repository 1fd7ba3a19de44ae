namespace Longbow.Desktop;

/// <summary>
/// Just enough of bidirectional layout for captions: Arabic and Hebrew letters run right to left, other letters
/// and digits left to right, and spaces and punctuation follow their neighbours (or the line when they differ).
/// </summary>
public static class Bidi
{
    public enum Dir : byte { Neutral, Ltr, Rtl }

    public static Dir Of(int cp)
    {
        if (cp is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF)
            return cp is >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9 ? Dir.Ltr : Dir.Rtl;
        if (cp < 0x80)
            return char.IsAsciiLetterOrDigit((char)cp) ? Dir.Ltr : Dir.Neutral;
        var cat = System.Globalization.CharUnicodeInfo.GetUnicodeCategory(cp);
        return cat switch
        {
            System.Globalization.UnicodeCategory.SpaceSeparator or System.Globalization.UnicodeCategory.OtherPunctuation
                or System.Globalization.UnicodeCategory.DashPunctuation or System.Globalization.UnicodeCategory.OpenPunctuation
                or System.Globalization.UnicodeCategory.ClosePunctuation or System.Globalization.UnicodeCategory.MathSymbol
                or System.Globalization.UnicodeCategory.CurrencySymbol or System.Globalization.UnicodeCategory.NonSpacingMark
                or System.Globalization.UnicodeCategory.Format or System.Globalization.UnicodeCategory.InitialQuotePunctuation
                or System.Globalization.UnicodeCategory.FinalQuotePunctuation => Dir.Neutral,
            _ => Dir.Ltr,
        };
    }

    /// <summary>A line reads right to left when its first strong letter does.</summary>
    public static Dir BaseOf(ReadOnlySpan<int> cps)
    {
        foreach (int cp in cps)
        {
            var d = Of(cp);
            if (d != Dir.Neutral) return d;
        }
        return Dir.Ltr;
    }

    /// <summary>Each code point's resolved direction: neutrals between two equal sides take that side.</summary>
    public static void Resolve(ReadOnlySpan<int> cps, Span<Dir> into, Dir baseDir)
    {
        for (int i = 0; i < cps.Length; i++) into[i] = Of(cps[i]);
        int k = 0;
        while (k < cps.Length)
        {
            if (into[k] != Dir.Neutral) { k++; continue; }
            int end = k;
            while (end < cps.Length && into[end] == Dir.Neutral) end++;
            var before = k > 0 ? into[k - 1] : baseDir;
            var after = end < cps.Length ? into[end] : baseDir;
            var d = before == after ? before : baseDir;
            for (int j = k; j < end; j++) into[j] = d;
            k = end;
        }
    }
}
