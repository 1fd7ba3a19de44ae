using System.Globalization;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The cannon range's controller: the back and reset buttons (Esc is back too), the count of targets down and
/// the boom of the shot.
/// </summary>
public partial class CannonRange : Behaviour
{
    // Set by the scene.
    public Cannon? cannon;
    public RangeTarget[] targets = Array.Empty<RangeTarget>();
    public Label? titleText, hintText, counterText;

    public const string SceneName = "CannonRange";

    int _shownDown = -1;
    bool _boomed;

    protected override void Awake()
    {
        if (titleText != null) titleText.Text = getTitleText();
        if (hintText != null) hintText.Text = getHintText();
    }

    protected override void Start()
    {
        Time.TimeScale = 1f;
        ShowCount();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown("Escape")) { back(); return; }
        if (cannon != null && cannon.isBallThrown && !_boomed)
        {
            _boomed = true;
            AudioManager.InUse(World)?.blasts(16);
            hintText?.gameObject.SetActive(false);
        }
        ShowCount();
    }

    public void back()
    {
        ButtonSound();
        Scenes.LoadScene(Settings.MainSceneName);
    }

    /// <summary>The cannon fires once: a fresh range is a fresh shot, with every target standing again.</summary>
    public void reset()
    {
        ButtonSound();
        Scenes.LoadScene(SceneName);
    }

    void ShowCount()
    {
        int down = 0;
        foreach (var t in targets) if (t != null && t.knockedDown) down++;
        if (down == _shownDown || counterText == null) return;
        _shownDown = down;
        counterText.Text = down.ToString(CultureInfo.InvariantCulture) + " / " + targets.Length.ToString(CultureInfo.InvariantCulture);
    }

    void ButtonSound() => AudioManager.InUse(World)?.playButtonSounds();
}
