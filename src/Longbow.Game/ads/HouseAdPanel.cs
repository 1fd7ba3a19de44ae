using System.Globalization;
using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

/// <summary>
/// A full-window house ad. The close button ends it without reward; a rewarded ad counts down in real time,
/// so it runs on while the game behind is frozen, and then ends itself with the reward.
/// </summary>
public class HouseAdPanel : Behaviour
{
    static readonly (TextRow title, TextRow pitch)[] Bows =
    {
        (OwnTexts.FlameBow, OwnTexts.FlamePitch),
        (OwnTexts.FrostBow, OwnTexts.FrostPitch),
        (OwnTexts.VolleyBow, OwnTexts.VolleyPitch),
    };

    AdShowing? _showing;
    Label? _countdown;
    float _left;
    int _shownSeconds = -1;

    public void Build(AdShowing showing, int bow)
    {
        _showing = showing;
        _left = showing.CountdownSeconds;
        var root = gameObject;
        // The backdrop covers the whole window; the close button keeps to its top right corner.
        Picture(root, "Backdrop", Sprites.AdBackdrop, UiBox.Fill());
        var world = root.World;
        Caption(root, "Sponsored", OwnTexts.Armoury.Say(world), UiBox.At(0, 440, 1200, 80), 44, Gold);
        Picture(root, "Bow", Sprites.AdBows[bow], UiBox.At(-330, -20, 620, 620));
        var (title, pitch) = Bows[bow];
        Caption(root, "Title", title.Say(world), UiBox.At(380, 150, 820, 140), 110, Cream);
        Caption(root, "Pitch", pitch.Say(world), UiBox.At(380, 10, 820, 90), 46, Cream).Wrap = true;
        Caption(root, "Offer", OwnTexts.InTheShop.Say(world), UiBox.At(380, -110, 820, 80), 40, Gold);
        if (showing.Format == AdFormat.Rewarded)
            _countdown = Caption(root, "Countdown", "", UiBox.At(0, -440, 1200, 70), 40, Cream);
        Button(root, "Close", new ButtonLook(Sprites.ButtonRound, Sprites.IconClose), UiBox.Pinned(Anchors.TopRight, -100, -100, 110, 110), Close).Cancel = true;
        ShowCountdown();
    }

    protected override void Update()
    {
        if (_showing == null) return;
        if (!_showing.IsOpen) { Destroy(gameObject); return; }
        if (_showing.Format != AdFormat.Rewarded) return;
        _left -= Time.UnscaledDeltaTime;
        ShowCountdown();
        if (_left > 0f) return;
        _showing.Complete();
        Destroy(gameObject);
    }

    void ShowCountdown()
    {
        if (_countdown == null) return;
        int seconds = (int)MathF.Ceiling(Math.Max(_left, 0f));
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        _countdown.Text = OwnTexts.RewardIn.Say(World).Replace("{0}", seconds.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    void Close()
    {
        _showing?.Close();
        Destroy(gameObject);
    }
}
