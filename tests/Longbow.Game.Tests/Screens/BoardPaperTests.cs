using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

/// <summary>What a menu board holds stays on its paper, clear of the wooden frame, on windows of every shape.</summary>
public class BoardPaperTests
{
    // The board's art is painted at 1040 × 900 with its paper 46 pixels in from every edge, then stretched to the board.
    const float PaperInsetX = 46f / 1040f, PaperInsetY = 46f / 900f;

    // Parts that sit on the frame by design: the title ribbon, the back or close button in the corner, the balance plate.
    static readonly string[] OnTheFrame = { "Ribbon", "Title", "Back", "Close", "CoinsPlate" };

    public static readonly TheoryData<string, string?, int, int> Boards = new()
    {
        { "StatsPanel", null, 1280, 720 },
        { "StatsPanel", null, 2560, 1080 },
        { "StatsPanel", null, 1080, 1920 },
        { "SettingsPanel", null, 1280, 720 },
        { "DailyRewards", null, 1280, 720 },
        { "Shop", "Weapons", 1280, 720 },
        { "Shop", "Armour", 1280, 720 },
        { "Shop", "Armour", 2560, 1080 },
        { "Shop", "Armour", 1080, 1920 },
        { "Shop", "Coins", 1280, 720 },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void Nothing_on_a_board_reaches_into_its_frame(string panelName, string? page, int width, int height)
    {
        using var menu = new MenuGame();
        menu.World.Screen.Width = width;
        menu.World.Screen.Height = height;
        menu.Open();
        var panel = menu.Panel(panelName);
        panel.SetActive(true);
        if (page != null)
            foreach (var name in new[] { "Weapons", "Armour", "Coins" })
                MenuGame.Under(panel, "CenterPanel/" + name).SetActive(name == page);
        menu.Game.Run.Frame();
        menu.World.LayoutUi();

        var board = MenuGame.Under(panel, "Board");
        var (b0, b1) = board.GetComponent<RectTransform>()!.ScreenRect();
        float ix = (b1.X - b0.X) * PaperInsetX, iy = (b1.Y - b0.Y) * PaperInsetY;
        var offPaper = new List<string>();
        var roots = new List<Transform> { board.transform };
        if (page != null) roots.Add(MenuGame.Under(panel, "CenterPanel/" + page).transform);
        foreach (var root in roots) Walk(root);
        Assert.True(offPaper.Count == 0, $"on the frame of {b0}..{b1}: " + string.Join("; ", offPaper));

        void Walk(Transform t)
        {
            for (int i = 0; i < t.ChildCount; i++)
            {
                var child = t.GetChild(i);
                var go = child.gameObject;
                if (!go.ActiveSelf || (t == board.transform && OnTheFrame.Contains(go.Name))) continue;
                if (go.GetComponent<Image>() is { Sprite: not null } && go.GetComponent<RectTransform>() is { } rt)
                {
                    var (min, max) = rt.ScreenRect();
                    // Half a pixel for rounding.
                    if (min.X < b0.X + ix - 0.5f || max.X > b1.X - ix + 0.5f || min.Y < b0.Y + iy - 0.5f || max.Y > b1.Y - iy + 0.5f)
                        offPaper.Add($"{go.Name} {min}..{max}");
                    else continue;
                }
                Walk(child);
            }
        }
    }
}
