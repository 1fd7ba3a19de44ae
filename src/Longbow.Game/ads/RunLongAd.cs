using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// An ad holder that lives for the whole run: the first one of a world stays across scene loads and any later
/// copy removes itself. Either way the ad network is made ready.
/// </summary>
public abstract class RunLongAd<T> : Behaviour where T : RunLongAd<T>
{
    public static T? Instance;

    /// <summary>The living instance of this world; one that is gone or from another world counts as none.</summary>
    public static T? Living(World world) => Living(Instance, world);

    /// <summary>Keeps this one as the run's instance, or removes it if the world has one; then readies the network.</summary>
    protected void KeepForRun()
    {
        if (Living(World) == null)
        {
            Instance = (T)this;
            DontDestroyOnLoad(gameObject);
        }
        else Destroy(gameObject);
        HouseAdPresenter.Install(World);
        World.Ads.Initialize(static () => { });
    }
}
