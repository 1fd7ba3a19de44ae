using Longbow.Engine;

namespace Longbow.Game;

/// <summary>Opens the main menu eight seconds after its scene starts, whatever else that scene is doing.</summary>
public class LoadingScript : Behaviour
{
    public const float DelaySeconds = 8f;

    protected override void Start() => Invoke(nameof(Mainmenu), DelaySeconds);

    public void Mainmenu() => Scenes.LoadScene(SplashScreen.MainSceneName);
}
