/*
 * Checks, for ten languages, that the hint of the first level fits its box. The text, font and box
 * size come from the loaded gameplay scene, and TextLayout then measures the text as it would be
 * wrapped in that box.
 */
using Longbow.Engine;
using Longbow.Game;
using Xunit;

namespace Longbow.Desktop.Tests;

public class TutorialHintFitTests
{
    [Theory]
    [InlineData("en")] [InlineData("de")] [InlineData("ar")] [InlineData("pl")] [InlineData("ru")]
    [InlineData("fr")] [InlineData("tr")] [InlineData("vi")] [InlineData("ja")] [InlineData("zh")]
    public void The_first_level_hint_fits_its_box(string lang)
    {
        var world = new World(device: new Device(Device.LanguageOf(lang)), seed: 1);
        // The level and the device language must be set before the scene loads, since the hint is
        // read from it afterwards.
        world.Prefs.SetInt(StaticStrings.Instance.levelNumber, 1);
        SceneList.Install(world);
        world.Scenes.LoadSceneNow(GameplayScene.Name);
        world.Step(1f / 60f);
        var box = world.Find("TutorialText")!;
        var label = box.GetComponent<Label>()!;
        var size = box.GetComponent<RectTransform>()!.Size;
        Assert.NotEmpty(label.Text);

        var faces = new Typefaces(new DebugLog());
        using var layout = new TextLayout(faces);
        bool bold = label.FontStyle == FontStyle.Bold;
        // Wraps at the full box width, while the check below allows 60 less, so a line that only
        // just fits the box still fails.
        var lines = layout.Lines(label.Text, faces.Primary(label.Font?.Name ?? "", bold), bold, label.FontSize, size.X);
        // Two lines, each clear of the box's frame, and both lines inside its height.
        Assert.Equal(2, lines.Count);
        Assert.All(lines, l => Assert.True(l.Sum(r => r.Width) <= size.X - 60, $"{l.Sum(r => r.Width)} of {size.X}"));
        // Line height is taken as 1.2 times the font size: two lines at size 40 need 96, so the
        // box must be at least 136 high.
        Assert.True(lines.Count * label.FontSize * 1.2f <= size.Y - 40, $"{lines.Count} lines in {size.Y}");
    }
}
