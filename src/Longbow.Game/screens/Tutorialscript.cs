using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The aiming hint of the first levels, in the device language.</summary>
public partial class Tutorialscript : Behaviour
{
    public Label? TutorialText;
    public Font? mFont;
    public GameObject? hand;

    protected override void Start()
    {
        // The getter may switch the label's font first, so ask it before writing.
        var text = getText();
        if (TutorialText != null) TutorialText.Text = text;
    }
}
