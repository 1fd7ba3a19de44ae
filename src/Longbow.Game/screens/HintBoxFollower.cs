using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The hint's box shows only while its text does: the first shot hides the text, and an empty box would stay.</summary>
public class HintBoxFollower : Behaviour
{
    public Image? box;
    public GameObject? text;

    protected override void Update()
    {
        if (box != null && text != null) box.Enabled = text.ActiveSelf;
    }
}
