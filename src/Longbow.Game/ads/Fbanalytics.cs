using Longbow.Engine;

namespace Longbow.Game;

/// <summary>Starts the social network (once a run) and tells it the app was activated.</summary>
public class Fbanalytics : Behaviour
{
    protected override void Awake()
    {
        var social = World.Social;
        if (social.IsInitialized) Activate();
        else
        {
            // The handler outlives this scene: the network may hide the game at any time.
            var time = Time;
            social.Init(InitCallback, shown => time.TimeScale = shown ? 1f : 0f);
        }
    }

    void InitCallback()
    {
        if (World.Social.IsInitialized) Activate();
        else Log.Info("Failed to Initialize the social network SDK");
    }

    void Activate()
    {
        World.Social.ActivateApp();
        Log.Info("sucess");
    }
}
