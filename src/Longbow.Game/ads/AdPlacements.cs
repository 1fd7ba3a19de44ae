using Longbow.Engine;

namespace Longbow.Game;

/// <summary>Every scene carries the two run-long placements; the first copies live on, later ones remove themselves.</summary>
public static class AdPlacements
{
    public static void AddKeptAlive(World world)
    {
        world.Create("AdLaunch").AddComponent<AdLaunchScript>();
        world.Create("AdReward").AddComponent<AdRewardScript>();
    }

    /// <summary>The social network's start-up: the first scene starts it, later ones tell it the app is active.</summary>
    public static void AddSocialStart(World world) => world.Create("Fbanalytics").AddComponent<Fbanalytics>();
}
