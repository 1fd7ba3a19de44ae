using Longbow.Engine;

namespace Longbow.Game;

/// <summary>Holds the splash picture for two seconds, fades it out in twenty steps, then opens the main menu.</summary>
public class SplashScreen : Behaviour
{
    public const string MainSceneName = "MainScene";
    public const float HoldSeconds = 2f;
    public const float StepSeconds = 0.03f;
    public const float StepAlpha = 0.05f;

    protected override void Start() => InvokeRepeating(nameof(fading_Back), HoldSeconds, StepSeconds);

    public void fading_Back()
    {
        var group = GetComponent<CanvasGroup>();
        if (group == null) return;
        group.Alpha -= StepAlpha;
        if (group.Alpha > 0f) return;
        CancelInvoke();
        Scenes.LoadScene(MainSceneName);
    }
}
