using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// Keeps the number on a plate of the in-level display inside its box, however many digits it grows to. The font
/// is chosen again only when the number's length changes: a best-fit caption would measure every new total, and
/// a steady frame measures nothing and allocates nothing.
/// </summary>
public class PlateFigure : Behaviour
{
    public Label? figure;
    /// <summary>The saved count the figure shows, if it shows one: its digits are counted from the store, so a
    /// total set as a number never has its text made here (the picture makes it when it draws).</summary>
    public string? countKey;
    /// <summary>The size of a figure short enough to fit at it.</summary>
    public float fullSize = 48;

    int seenVersion = -1, shownLength = -1;
    float digitWidth;

    const string TenDigits = "0000000000";

    protected override void LateUpdate()
    {
        if (figure == null || figure.Version == seenVersion) return;
        seenVersion = figure.Version;
        int length = countKey != null ? Digits(Prefs.GetInt(countKey, 0)) : figure.Text.Length;
        if (length == shownLength) return;
        shownLength = length;
        figure.FontSize = SizeFor(length);
    }

    float SizeFor(int length)
    {
        var box = figure!.GetComponent<RectTransform>();
        if (box == null) return fullSize;
        // Measured once: every digit is as wide as a nought in the plates' font, and a point or a sign is narrower.
        if (digitWidth <= 0) digitWidth = World.TextMeasurer.Measure(TenDigits, figure.Font, figure.FontStyle, fullSize, 0).X / TenDigits.Length;
        float needed = digitWidth * length;
        return needed <= box.Size.X ? fullSize : MathF.Floor(fullSize * box.Size.X / needed);
    }

    /// <summary>The characters of an integer's decimal text, its minus sign included.</summary>
    public static int Digits(int value)
    {
        int n = value < 0 ? 2 : 1;
        for (long v = Math.Abs((long)value); v >= 10; v /= 10) n++;
        return n;
    }
}
