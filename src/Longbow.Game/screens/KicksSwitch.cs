using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The screen-kicks switch: its caption says whether the hits jolt the picture, and its button flips the choice
/// (<see cref="ScreenKicks"/>). The pause panel has one; any settings panel may carry another.
/// </summary>
public class KicksSwitch : Behaviour
{
    public Label? caption;

    protected override void Awake() => Show();

    public void flip()
    {
        AudioManager.InUse(World)?.playButtonSounds();
        ScreenKicks.Flip(Prefs);
        Show();
    }

    void Show()
    {
        if (caption != null) caption.Text = ScreenKicks.Caption(World);
    }
}
