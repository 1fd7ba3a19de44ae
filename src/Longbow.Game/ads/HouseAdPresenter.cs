using Longbow.Engine;

namespace Longbow.Game;

/// <summary>Shows the ad network's ads as our own house ads for one of the bows, over everything.</summary>
public sealed class HouseAdPresenter : IAdPresenter
{
    readonly World _world;
    int _next;

    HouseAdPresenter(World world) => _world = world;

    public static void Install(World world)
    {
        if (world.Ads.Presenter is not HouseAdPresenter) world.Ads.Presenter = new HouseAdPresenter(world);
    }

    public void Present(AdShowing showing)
    {
        // Made when shown, so it is the topmost canvas; kept across loads while it is up.
        var canvas = PanelKit.Canvas(_world, "HouseAd", 1000);
        _world.DontDestroyOnLoad(canvas);
        var bows = PanelKit.Sprites.AdBows;
        int bow = _next++ % bows.Length;
        canvas.AddComponent<HouseAdPanel>().Build(showing, bow);
    }
}
