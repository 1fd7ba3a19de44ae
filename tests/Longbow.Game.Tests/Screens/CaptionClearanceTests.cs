/*
 * Loads each menu scene, lets one frame run, and compares every label's screen box with those of
 * the pictures under the same parent. Clashes are collected and asserted together, so one failure
 * lists them all.
 */
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

/// <summary>
/// A caption laid beside an icon or badge must keep its box clear of it: a long translation filling its box would
/// otherwise run over the picture.
/// </summary>
public class CaptionClearanceTests
{
    /// <summary>
    /// Pictures are recognised by exact object name; one named otherwise is not checked.
    /// </summary>
    static readonly string[] Pictures = { "Icon", "Badge", "CoinIcon" };

    [Theory]
    [InlineData("MainScene")]
    [InlineData("LevelSelection")]
    public void No_caption_box_overlaps_the_icon_beside_it(string scene)
    {
        using var g = new TestGame();
        g.Load(scene);
        g.Run.Frame();
        var clashes = new List<string>();
        foreach (var label in g.World.AllObjects.Select(o => o.GetComponent<Label>()).OfType<Label>())
        {
            var parent = label.transform.Parent;
            if (parent == null || label.GetComponent<RectTransform>() is not { } box) continue;
            for (int i = 0; i < parent.ChildCount; i++)
            {
                var other = parent.GetChild(i);
                if (!Pictures.Contains(other.gameObject.Name) || other.gameObject.GetComponent<RectTransform>() is not { } picture) continue;
                var (a0, a1) = box.ScreenRect();
                var (b0, b1) = picture.ScreenRect();
                // Overlap is the smaller right edge minus the larger left edge, negative when
                // apart. A caption over 10..60 and an icon over 50..80 overlap by 10. Both axes
                // must exceed half a pixel to clash.
                float overlapX = MathF.Min(a1.X, b1.X) - MathF.Max(a0.X, b0.X), overlapY = MathF.Min(a1.Y, b1.Y) - MathF.Max(a0.Y, b0.Y);
                if (overlapX > 0.5f && overlapY > 0.5f) clashes.Add($"{Path(label.transform)} runs {overlapX:0} px over its {other.gameObject.Name}");
            }
        }
        Assert.Empty(clashes);
    }

    static string Path(Transform t) => t.Parent == null ? t.gameObject.Name : Path(t.Parent) + "/" + t.gameObject.Name;
}
