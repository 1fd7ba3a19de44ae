using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

/// <summary>"LevelSelection" until the map exists: a title and a way into level 1.</summary>
public static class PlaceholderScenes
{
    public static void BuildLevelSelection(World world) => BuildMenu(world, "LEVELS");

    static void BuildMenu(World world, string title)
    {
        AudioSetup.AddAudioManager(world);
        AdPlacements.AddKeptAlive(world);
        var canvas = Canvas(world, "Canvas", 0);
        var menu = canvas.AddComponent<PlaceholderMenu>();
        Picture(canvas, "Background", Sprites.AdBackdrop, UiBox.Fill());
        Picture(canvas, "Board", Sprites.PanelTall, UiBox.At(0, -40, 700, 700));
        Picture(canvas, "Ribbon", Sprites.Ribbon, UiBox.At(0, 290, 700, 160));
        Caption(canvas, "Title", title, UiBox.At(0, 300, 640, 120), 84, Cream);
        var buttons = Column(canvas, "Buttons", UiBox.At(0, -30, 400, 314), 60);
        buttons.GetComponent<LayoutGroup>()!.Align = LayoutAlign.Start;
        Button(buttons, "Play", new ButtonLook(Sprites.ButtonGreen, Sprites.IconPlay, "LEVEL 1"), UiBox.Sized(400, 134), menu.play);
    }
}
