using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The stand-in menus: start level 1, or leave through the exit ad.</summary>
public class PlaceholderMenu : Behaviour
{
    bool _quitting;

    protected override void Start() => Time.TimeScale = 1f;

    public void play()
    {
        AudioManager.InUse(World)?.playButtonSounds();
        Prefs.SetInt(StaticStrings.Instance.levelNumber, 1);
        Scenes.LoadScene("GameplayLevel");
    }

    public void quit()
    {
        if (_quitting) return;
        _quitting = true;
        var placement = AdLaunchScript.Living(World);
        placement?.showexitad();
    }

    protected override void Update()
    {
        // Leave once the exit ad (if one was shown) is closed.
        if (_quitting && World.Ads.Current is not { IsOpen: true }) Device.Quit();
    }
}
