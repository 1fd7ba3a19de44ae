/*
 * Checks that the settings read their stored values when a scene loads, show them, and write
 * changes back only where they should. The constructor registers two scene builders on one world
 * over an in-memory store. A test presets preferences if it needs to, calls Load, presses the
 * Settings methods directly, then compares marks, captions, audio channels and stored values. Both
 * scenes share the store and the static AudioManager, which is how a choice made in the menu
 * reaches the level. Presets must be written before Load, because the scene takes them up while
 * loading.
 */
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

/// <summary>
/// The settings in a small main scene (panel with its switches, marks and captions over a tinted picture) and in
/// the real gameplay scene with the settings the lead adds to it.
/// </summary>
public sealed class SettingsTests : IDisposable
{
    readonly World _world;
    readonly HeadlessRunner _run;
    Panel _panel = null!;

    /// <summary>
    /// Holds what BuildMain made, so a test can reach the settings and the picture they tint
    /// without searching the scene.
    /// </summary>
    sealed class Panel
    {
        public required Settings Settings;
        public required Image Background;
    }

    /// <summary>
    /// xUnit builds a new instance for each test through this public constructor, so no test sees
    /// another's store or world.
    /// </summary>
    public SettingsTests() : this(SystemLanguage.English) { }

    SettingsTests(SystemLanguage language)
    {
        // Must come before the world is made: statics such as AudioManager.instance outlive a test
        // and would otherwise carry over from the previous one.
        TestGame.ResetStatics();
        _world = new World(new PreferenceStore(new MemoryPreferenceBackend()), new Device(language), seed: 1) { RethrowFaults = true };
        GameTemplates.Register(_world);
        WorldSprites.Register(_world);
        _world.Scenes.Register("MainScene", BuildMain);
        _world.Scenes.Register(GameplayScene.Name, w =>
        {
            GameplayScene.Build(w);
            SettingsSetup.AddToGameplay(w);
        });
        _run = new HeadlessRunner(_world);
    }

    public void Dispose() => _world.Prefs.Dispose();

    /// <summary>
    /// Runs when MainScene is loaded, not when it is registered. Each load therefore builds new
    /// objects and replaces _panel, and Main then refers to the newest settings.
    /// </summary>
    void BuildMain(World w)
    {
        AudioSetup.AddAudioManager(w);
        var canvas = w.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var picture = canvas.CreateChild("Background").AddComponent<Image>();
        // A sprite that is none of the selectable pictures, so a test can tell whether the
        // settings replaced it or left it alone.
        picture.Sprite = w.Assets.Sprite("MenuPicture");
        var panel = canvas.CreateChild("SettingsPanel");
        var s = panel.AddComponent<Settings>();
        s.sound_ON = panel.CreateChild("SoundOn");
        s.sound_OFF = panel.CreateChild("SoundOff");
        s.music_ON = panel.CreateChild("MusicOn");
        s.music_OFF = panel.CreateChild("MusicOff");
        s.tip = panel.CreateChild("Tip").AddComponent<Label>();
        s.coins = panel.CreateChild("Coins").AddComponent<Label>();
        s.backgrounds = SettingsSetup.Backgrounds(w);
        // Four marks for pictures and four for tints, found by zero-based index. CreateChild
        // leaves them active, so a mark that is off was switched off by the settings.
        s.selectionBackground = Enumerable.Range(0, 4).Select(i => panel.CreateChild("PictureMark" + i)).ToArray();
        s.selectionColor = Enumerable.Range(0, 4).Select(i => panel.CreateChild("TintMark" + i)).ToArray();
        _panel = new Panel { Settings = s, Background = picture };
    }

    /// <summary>
    /// Loads at once and then runs one frame, so that what the new scene does in its first frame is
    /// done before the test looks.
    /// </summary>
    void Load(string scene)
    {
        _world.Scenes.LoadSceneNow(scene);
        _run.Frame();
    }

    /// <summary>
    /// Valid only after MainScene has been loaded; before that _panel is null.
    /// </summary>
    Settings Main => _panel.Settings;
    /// <summary>
    /// The channels are told apart by index alone: 0 carries the music and 2 the button clicks.
    /// Reordering the manager's sources would make these tests watch the wrong one.
    /// </summary>
    AudioSource MusicChannel => AudioManager.instance!.audioSourceComp[0];
    AudioSource ButtonChannel => AudioManager.instance!.audioSourceComp[2];
    /// <summary>
    /// Works only in the gameplay scene. The menu also has an object called Background, but that
    /// one carries an Image and no SpriteRenderer.
    /// </summary>
    SpriteRenderer LevelBackground => _world.Find("Background")!.GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// Gives the indexes of the active marks, so one comparison proves both that the right mark is
    /// on and that the others are off. Marks off, off, on, off give [2].
    /// </summary>
    static int[] Shown(GameObject[] marks) => marks.Select((m, i) => (m, i)).Where(x => x.m.ActiveSelf).Select(x => x.i).ToArray();

    [Fact]
    public void First_launch_shows_picture_0_tint_1_sound_and_music_on_and_the_tip_off()
    {
        Load("MainScene");

        Assert.Same(_world.Assets.Sprite("Background0"), _panel.Background.Sprite);
        Assert.Equal(new Color(0.97f, 0.87f, 0.34f, 1f), _panel.Background.Color);
        Assert.True(Main.sound_ON!.ActiveSelf);
        Assert.False(Main.sound_OFF!.ActiveSelf);
        Assert.True(Main.music_ON!.ActiveSelf);
        Assert.False(Main.music_OFF!.ActiveSelf);
        Assert.True(MusicChannel.IsPlaying);
        Assert.Equal("AIMING TIP OFF", Main.tip!.Text);
        Assert.Equal("0", Main.coins!.Text);
        Assert.Equal([0], Shown(Main.selectionBackground));
        Assert.Equal([0], Shown(Main.selectionColor));
        // GetInt answers 0 for a missing key, so reading 1 without a default proves that loading
        // stored the tint.
        Assert.Equal(1, _world.Prefs.GetInt("color"));
    }

    [Fact]
    public void Turning_sound_off_clicks_and_turning_it_on_again_is_silent()
    {
        Load("MainScene");
        Main.sound();
        Assert.Equal(1, ButtonChannel.PlayCount);
        // The default of 1 makes a missing key read as on, so 0 can only come from a stored value.
        Assert.Equal(0, _world.Prefs.GetInt("sound", 1));
        Assert.False(Main.sound_ON!.ActiveSelf);
        Assert.True(Main.sound_OFF!.ActiveSelf);

        _run.Seconds(1f);
        Main.sound();
        // Still 1: the count is the click from switching off, and switching on added none.
        Assert.Equal(1, ButtonChannel.PlayCount);
        Assert.Equal(1, _world.Prefs.GetInt("sound", 1));
        Assert.True(Main.sound_ON!.ActiveSelf);
    }

    [Fact]
    public void A_tint_chosen_in_the_menu_colours_the_next_level()
    {
        Load("MainScene");
        // Tints are stored counting from one, while marks and Settings.Tints count from zero:
        // color3 stores 3, lights mark 2 and applies Tints[2].
        Main.color3();
        Assert.Equal(3, _world.Prefs.GetInt("color"));
        Assert.Equal([2], Shown(Main.selectionColor));
        Assert.Equal(Settings.Tints[2], _panel.Background.Color);

        Load(GameplayScene.Name);
        // The same tint as Tints[2], written out in numbers so that a change to the table itself
        // is noticed too.
        Assert.Equal(new Color(0.8962264f, 0.4388625f, 0.384701f, 1f), LevelBackground.Color);
    }

    [Fact]
    public void A_picture_chosen_in_the_menu_is_the_level_background()
    {
        Load("MainScene");
        // Pictures count from zero all the way through, unlike tints: 2 is the stored value, the
        // mark's index and the number in the sprite's name.
        Main.background(2);
        Assert.Equal(2, _world.Prefs.GetInt("background"));
        Assert.Equal([2], Shown(Main.selectionBackground));

        Load(GameplayScene.Name);
        Assert.Same(_world.Assets.Sprite("Background2"), LevelBackground.Sprite);
        // No tint was chosen here, but the menu's first load stored 1, which is Tints[0].
        Assert.Equal(Settings.Tints[0], LevelBackground.Color);
        // The near scenery in front goes with the picture and keeps its own colours.
        var scenery = _world.Find("Scenery")!.GetComponent<SpriteRenderer>()!;
        Assert.Same(_world.Assets.Sprite("Scenery2"), scenery.Sprite);
        Assert.Equal(Color.White, scenery.Color);
    }

    [Fact]
    public void Tint_and_picture_in_the_level_change_nothing_stored()
    {
        // Values other than the defaults and other than those pressed below, so an unwanted write
        // would show up in the last two checks.
        _world.Prefs.SetInt("background", 1);
        _world.Prefs.SetInt("color", 4);
        Load(GameplayScene.Name);
        var inLevel = _world.FindObjectOfType<Settings>()!;
        // Applies a tint for the moment only. The picture set next replaces it with the stored
        // tint, 4, which is Tints[3].
        inLevel.color2();
        inLevel.background(3);

        Assert.Same(_world.Assets.Sprite("Background3"), LevelBackground.Sprite);
        Assert.Equal(Settings.Tints[3], LevelBackground.Color); // the picture brings the stored tint back
        Assert.Equal(1, _world.Prefs.GetInt("background"));
        Assert.Equal(4, _world.Prefs.GetInt("color"));
    }

    [Fact]
    public void Music_switched_off_in_the_menu_stays_off_in_the_level()
    {
        Load("MainScene");
        Main.music();
        Assert.False(MusicChannel.IsPlaying);
        Assert.Equal(0, _world.Prefs.GetInt("music", 1));
        Assert.True(Main.music_OFF!.ActiveSelf);

        Load(GameplayScene.Name);
        Assert.False(MusicChannel.IsPlaying);

        // Loading again builds a new panel, so Main in the next line is not the object pressed
        // before.
        Load("MainScene");
        Main.music();
        Assert.True(MusicChannel.IsPlaying);
        Assert.Equal(1, _world.Prefs.GetInt("music", 1));
    }

    [Fact]
    public void The_music_plays_on_into_the_level_while_sound_is_off()
    {
        // Switches off only the sound setting. The music has a key of its own and must go on, with
        // the same first clip, across both loads.
        _world.Prefs.SetInt("sound", 0);
        Load("MainScene");
        Load(GameplayScene.Name);
        Assert.True(MusicChannel.IsPlaying);
        Assert.Same(AudioManager.instance!.sounds[0], MusicChannel.Clip);
    }

    [Theory]
    [InlineData("MainScene")]
    [InlineData(GameplayScene.Name)]
    public void Loading_a_scene_with_the_settings_restarts_time(string scene)
    {
        // Time stands still before the load, as after leaving a paused game, so the 1 checked
        // below must come from the scene.
        _world.Time.TimeScale = 0f;
        Load(scene);
        Assert.Equal(1f, _world.Time.TimeScale);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "AIMING TIP ON", "AIMING TIP OFF")]
    [InlineData(SystemLanguage.German, "ZIELTIPP AUF", "ZIELTIPP AUS")]
    public void The_aiming_tip_switch_stores_and_captions_its_state(SystemLanguage language, string on, string off)
    {
        // The world was made in English; changing the device before the load is enough for the
        // captions to follow.
        _world.Device.Language = language;
        Load("MainScene");
        Main.aminingTip();
        // The switch is kept under the coins key with 10 appended. It is a separate entry from the
        // balance in totalCoins.
        Assert.Equal(1, _world.Prefs.GetInt("totalCoins10"));
        Assert.Equal(on, Main.tip!.Text);
        Main.aminingTip();
        Assert.Equal(0, _world.Prefs.GetInt("totalCoins10"));
        Assert.Equal(off, Main.tip!.Text);
        // Two presses and no click, unlike the sound switch.
        Assert.Equal(0, ButtonChannel.PlayCount);
    }

    // A picture the level does not have leaves the level's own, but the stored tint still colours it, as the
    // menu's does.
    [Theory]
    [InlineData(7, 2)]
    [InlineData(-1, 4)]
    public void A_stored_picture_out_of_range_keeps_the_level_picture_and_still_takes_the_tint(int picture, int tint)
    {
        // One value lies above the pictures and one below. The tints are valid, so 2 must give
        // Tints[1] and 4 must give Tints[3] although the picture is refused.
        _world.Prefs.SetInt("background", picture);
        _world.Prefs.SetInt("color", tint);
        Load(GameplayScene.Name);

        Assert.Same(_world.Assets.Sprite("Background0"), LevelBackground.Sprite);
        Assert.Equal(Settings.Tints[tint - 1], LevelBackground.Color);
        // The value that could not be used is left in the store as it was, not reset to 0.
        Assert.Equal(picture, _world.Prefs.GetInt("background"));
    }

    [Fact]
    public void Stored_values_out_of_range_leave_the_scene_as_built()
    {
        // Here the tint is out of range as well as the picture, so the picture keeps both the
        // sprite and the white it was built with.
        _world.Prefs.SetInt("background", 7);
        _world.Prefs.SetInt("color", 9);
        _world.Prefs.SetInt("sound", 2);
        Load("MainScene");

        Assert.Same(_world.Assets.Sprite("MenuPicture"), _panel.Background.Sprite);
        Assert.Equal(Color.White, _panel.Background.Color);
        // Both marks are active because they were created so and a stored 2 matches neither state.
        // Pressing the switch leaves the 2 in place as well.
        Assert.True(Main.sound_ON!.ActiveSelf && Main.sound_OFF!.ActiveSelf);
        Main.sound();
        Assert.Equal(2, _world.Prefs.GetInt("sound"));
    }
}
