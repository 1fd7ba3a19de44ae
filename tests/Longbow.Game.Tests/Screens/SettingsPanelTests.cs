/*
 * Clicks through the settings panel in the main scene and follows each choice to where it ends up:
 * the preference store, the panel's own marks, the menu picture, the next level or the settings
 * file. OpenPanel starts most tests and hands back the Settings behaviour whose fields are then
 * read. Several tests go on into a level with the same MenuGame, because the stored choice is what
 * carries over from one scene to the next.
 */
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

/// <summary>The settings panel of the real main scene, clicked through, and what the next level shows of it.</summary>
public sealed class SettingsPanelTests : IDisposable
{
    readonly MenuGame _menu = new();

    public void Dispose() => _menu.Dispose();

    /// <summary>
    /// Reopens the main scene as well as the panel, so it also serves as a later visit after a
    /// level. The frame lets the panel settle before its fields are read.
    /// </summary>
    Settings OpenPanel()
    {
        _menu.Open();
        _menu.Click("SettingsButton");
        _menu.Game.Run.Frame();
        return _menu.World.FindObjectOfType<Settings>()!;
    }

    /// <summary>
    /// The rows share the child name "Switch", so the one meant is reached by its path under the
    /// panel.
    /// </summary>
    void ClickSwitch(string row) => _menu.Game.Run.Click(MenuGame.Under(_menu.Panel("SettingsPanel"), row + "/Switch"));

    [Fact]
    public void Sound_off_clicks_and_sound_on_is_silent()
    {
        var s = OpenPanel();
        int before = _menu.Clicks;
        ClickSwitch("Sound");
        Assert.Equal(before + 1, _menu.Clicks);
        // The fallback is 1, so reading 0 proves that the choice was written and not merely
        // missing.
        Assert.Equal(0, _menu.Prefs.GetInt("sound", 1));
        Assert.True(s.sound_OFF!.ActiveSelf);
        Assert.False(s.sound_ON!.ActiveSelf);

        _menu.Game.Run.Frame();
        ClickSwitch("Sound");
        // The count stays where the first click left it: switching off is heard, switching on adds
        // nothing.
        Assert.Equal(before + 1, _menu.Clicks);
        Assert.Equal(1, _menu.Prefs.GetInt("sound", 1));
        Assert.True(s.sound_ON.ActiveSelf);
    }

    [Fact]
    public void Tint_3_is_stored_marked_on_the_menu_and_shown_in_the_next_level()
    {
        var s = OpenPanel();
        _menu.Click("Tint3");
        Assert.Equal(3, _menu.Prefs.GetInt("color"));
        // Tints are stored counting from 1, while the marks and Settings.Tints count from 0. Tint
        // 3 therefore lights the third mark and colours the menu with Tints[2].
        Assert.Equal([false, false, true, false], s.selectionColor.Select(m => m.ActiveSelf));
        Assert.Equal(Settings.Tints[2], _menu.Panel("Background").GetComponent<Image>()!.Color);

        _menu.Game.StartLevel(1);
        var level = _menu.World.Find("Background")!.GetComponent<SpriteRenderer>()!;
        // The colour is written out in numbers, so a changed entry in Settings.Tints shows up here
        // even though the menu check above would still agree with it.
        Assert.Equal(new Color(0.8962264f, 0.4388625f, 0.384701f, 1f), level.Color);
    }

    [Fact]
    public void A_battlefield_chosen_here_is_the_menu_picture_behind_every_panel_and_the_level_background()
    {
        var s = OpenPanel();
        _menu.Click("Picture2");
        _menu.Game.Run.Frame();
        Assert.Equal(2, _menu.Prefs.GetInt("background"));
        // Battlefields count from 0 in the store, unlike tints: picture 2 is the third mark and
        // Background(2), with no shift by one.
        Assert.Equal([false, false, true, false], s.selectionBackground.Select(m => m.ActiveSelf));
        var picture = _menu.World.Assets.Sprite(WorldSprites.Background(2));
        Assert.Same(picture, _menu.Panel("Background").GetComponent<Image>()!.Sprite);
        // The backdrop is a separate pair of images behind the panels, so it has to change along
        // with the menu's own picture, and its scenery has to match.
        Assert.Same(picture, _menu.Panel("Backdrop/Sky").GetComponent<Image>()!.Sprite);
        Assert.Same(_menu.World.Assets.Sprite(WorldSprites.Scenery(2)), _menu.Panel("Backdrop/Scenery").GetComponent<Image>()!.Sprite);

        _menu.Game.StartLevel(1);
        Assert.Same(picture, _menu.World.Find("Background")!.GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Fact]
    public void The_menu_opens_on_the_stored_battlefield_and_tint_with_the_music_playing()
    {
        _menu.Prefs.SetInt("background", 2);
        _menu.Prefs.SetInt("color", 4);
        _menu.Open();
        var menu = _menu.Panel("Background").GetComponent<Image>()!;
        Assert.Same(_menu.World.Assets.Sprite(WorldSprites.Background(2)), menu.Sprite);
        // Stored tint 4 is the last entry, index 3.
        Assert.Equal(Settings.Tints[3], menu.Color);
        Assert.True(AudioManager.instance!.audioSourceComp[0].IsPlaying);
        Assert.Equal(1f, _menu.World.Time.TimeScale);
    }

    [Fact]
    public void An_empty_store_shows_every_switch_on_but_the_tip_and_a_window()
    {
        var s = OpenPanel();
        Assert.True(s.sound_ON!.ActiveSelf && !s.sound_OFF!.ActiveSelf);
        Assert.True(s.music_ON!.ActiveSelf && !s.music_OFF!.ActiveSelf);
        Assert.True(!s.fullscreen_ON!.ActiveSelf && s.fullscreen_OFF!.ActiveSelf);
        // Nothing is stored yet, so these are the defaults: sound and music on, fullscreen and the
        // aiming tip off, and the first battlefield and tint marked.
        Assert.Equal("AIMING TIP OFF", s.tip!.Text);
        Assert.Equal("FULLSCREEN", s.fullscreenText!.Text);
        Assert.Equal([true, false, false, false], s.selectionBackground.Select(m => m.ActiveSelf));
        Assert.Equal([true, false, false, false], s.selectionColor.Select(m => m.ActiveSelf));
    }

    [Fact]
    public void The_screen_kicks_switch_here_is_the_pause_panels_choice()
    {
        OpenPanel();
        var kicks = MenuGame.Under(_menu.Panel("SettingsPanel"), "ScreenKicks");
        var caption = MenuGame.Under(kicks, "Text").GetComponent<Label>()!;
        Assert.Equal(OwnTexts.ScreenKicksOn.English, caption.Text);

        int clicks = _menu.Clicks;
        _menu.Game.Run.Click(kicks);
        Assert.Equal(clicks + 1, _menu.Clicks);
        // As with the sound, a fallback of 1 means that only a written 0 can pass.
        Assert.Equal(0, _menu.Prefs.GetInt(ScreenKicks.Key, 1));
        Assert.Equal(OwnTexts.ScreenKicksOff.English, caption.Text);

        // The next battle plays without the kicks, and its pause panel says so.
        _menu.Game.StartLevel(1);
        Assert.False(_menu.World.FindObjectOfType<BattleFeel>()!.KicksOn);
        _menu.Game.Find("PauseButton").GetComponent<Button>()!.Click();
        // The pause panel has a switch of its own with the same caption; both read and write one
        // stored value, which the rest of the test proves in both directions.
        var pause = _menu.World.FindObjectOfType<SetLevels>()!.pausePanel!;
        Assert.Equal(OwnTexts.ScreenKicksOff.English, MenuGame.Under(pause, "ScreenKicks/Text").GetComponent<Label>()!.Text);

        // Turned on again in the pause panel, the menu shows it on at the next visit.
        MenuGame.Under(pause, "ScreenKicks").GetComponent<Button>()!.Click();
        OpenPanel();
        Assert.Equal(OwnTexts.ScreenKicksOn.English, MenuGame.Under(_menu.Panel("SettingsPanel"), "ScreenKicks/Text").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Fullscreen_goes_to_the_settings_file_not_the_store_and_follows_F11()
    {
        // A real folder on disk is needed, since this choice is kept in a file. It is deleted in
        // the finally block even when an assertion fails.
        var dir = Directory.CreateTempSubdirectory("longbow-settings-").FullName;
        try
        {
            // The line carries a comment and uneven spacing on purpose: saving fullscreen must add
            // its own line and leave this one untouched, character for character.
            File.WriteAllText(DataPaths.SettingsFile(dir), "ads.rewarded_seconds = 2   # short ads\n");
            _menu.World.OpenServices(dir);
            _menu.World.Ads.Settings.FailLoads = true;
            var s = OpenPanel();
            ClickSwitch("Fullscreen");
            Assert.True(_menu.World.Display.Fullscreen);
            Assert.True(s.fullscreen_ON!.ActiveSelf);
            // No stored key may contain "full" in any case, which keeps the window's choice out of
            // the player's preferences.
            Assert.DoesNotContain(_menu.Prefs.Snapshot().Keys, k => k.Contains("full", StringComparison.OrdinalIgnoreCase));
            var lines = File.ReadAllLines(DataPaths.SettingsFile(dir));
            Assert.Equal(["ads.rewarded_seconds = 2   # short ads", "window.fullscreen = true"], lines);

            // F11 in the host flips the same choice; the open panel follows it.
            _menu.World.Display.SetFullscreen(false);
            // The panel picks up a change made outside it during a frame, not at the moment of the
            // call.
            _menu.Game.Run.Frame();
            Assert.False(s.fullscreen_ON.ActiveSelf);
            Assert.True(s.fullscreen_OFF!.ActiveSelf);
            // Disposed before the finally block deletes the folder that the services were opened
            // on.
            _menu.World.Analytics.Dispose();
        }
        finally { Directory.Delete(dir, true); }
    }
}
