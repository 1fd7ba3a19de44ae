using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The aiming hint of the first levels, in the device language.</summary>
public partial class Tutorialscript : Behaviour
{
    public Label? TutorialText;
    public Font? mFont;
    public GameObject? hand;
}
