using Longbow.Engine;

namespace Longbow.Game;

/// <summary>Shows the title for a moment, then opens the main menu.</summary>
public class PlaceholderSplash : Behaviour
{
    const float ShowSeconds = 2.5f;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        Invoke(nameof(Open), ShowSeconds);
    }

    public void Open() => Scenes.LoadScene("MainScene");
}
