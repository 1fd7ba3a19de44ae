using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

/// <summary>The hits' feel: the pop-ups over the battle, under the panels, and the behaviour that runs them.</summary>
public static class GameplayFeel
{
    /// <summary>Enough for a five-arrow volley and a head-shot in the air at once.</summary>
    const int PopCount = 12;

    public static BattleFeel Build(World world, GameObject canvas)
    {
        var holder = Element(canvas, "PopUps", UiBox.Fill());
        var pops = new Label[PopCount];
        for (int i = 0; i < pops.Length; i++)
            pops[i] = Caption(holder, "Pop" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), "", UiBox.Sized(420, 72), 50);
        var feel = world.Create("BattleFeel").AddComponent<BattleFeel>();
        feel.pops = pops;
        return feel;
    }
}
