/*
 * Drives the audio manager in a headless world and reads back what its channels did. The
 * constructor clears the statics, builds a world with two scenes that share one audio set-up,
 * loads "First" and runs a frame, so the static instance is in place before a test body reaches it
 * through Manager. xUnit builds a new object of this class for each test case, so play counts
 * start from zero every time. Tests then call the manager's methods, change the "sound" preference
 * where it matters, and check clip, play count and playing state per channel.
 */
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

public class AudioManagerTests : IDisposable
{
    readonly World _world;
    readonly HeadlessRunner _run;

    public AudioManagerTests()
    {
        // Static fields outlive a test case, so they are cleared before the new world is built;
        // otherwise the manager of an earlier case would still be in them.
        TestGame.ResetStatics();
        _world = NewWorld();
        _run = new HeadlessRunner(_world);
        _world.Scenes.LoadSceneNow("First");
        _run.Frame();
    }

    static World NewWorld()
    {
        var world = new World(new PreferenceStore(new MemoryPreferenceBackend()), new Device(SystemLanguage.English), seed: 1)
        {
            RethrowFaults = true,
        };
        // Both scenes run the same set-up, so loading "Second" after "First" asks for a manager
        // while one already exists.
        world.Scenes.Register("First", AudioSetup.AddAudioManager);
        world.Scenes.Register("Second", AudioSetup.AddAudioManager);
        return world;
    }

    public void Dispose() => _world.Prefs.Dispose();

    /// <summary>
    /// Read from the static on each use, so it follows a change of instance; a test that needs the
    /// earlier manager must keep its own reference.
    /// </summary>
    AudioManager Manager => AudioManager.instance!;
    AudioSource Channel(int i) => Manager.audioSourceComp[i];

    [Fact]
    public void Eleven_channels_follow_the_loop_and_volume_table_and_start_silent()
    {
        Assert.Equal(11, Manager.audioSourceComp.Count);
        for (int i = 0; i < 11; i++)
        {
            Assert.Equal(i == 0, Channel(i).Loop);
            Assert.Equal(i == 0 ? 0.25f : 1f, Channel(i).Volume);
            Assert.False(Channel(i).IsPlaying);
        }
    }

    [Fact]
    public void The_clip_table_holds_the_named_clips_in_order()
    {
        Assert.Equal(48, Manager.sounds.Length);
        for (int i = 0; i < 48; i++) Assert.Equal("sound" + i, Manager.sounds[i].Name);
    }

    [Fact]
    public void One_manager_survives_scene_loads_and_music_keeps_playing()
    {
        var first = Manager;
        first.playMusic();
        _world.Scenes.LoadSceneNow("Second");
        _run.Frames(3);

        Assert.Same(first, AudioManager.instance);
        Assert.Single(_world.AllObjects, go => go.Name == "AudioManager");
        Assert.True(first.audioSourceComp[0].IsPlaying);
        // IsPlaying would also be true for music that was started over; a count of 1 shows that
        // the first play went on.
        Assert.Equal(1, first.audioSourceComp[0].PlayCount);
    }

    [Fact]
    public void A_manager_of_another_world_counts_as_absent()
    {
        var old = Manager;
        // No statics are cleared here, so the instance still points at the first world's manager
        // when the second world loads its scene.
        var other = NewWorld();
        other.Scenes.LoadSceneNow("First");
        other.Step(1f / 60f);

        Assert.NotSame(old, AudioManager.instance);
        Assert.Same(other, AudioManager.instance!.World);
        Assert.Equal(11, AudioManager.instance.audioSourceComp.Count);
        // Dispose covers _world alone, so the second world's preferences are released here.
        other.Prefs.Dispose();
    }

    /// <summary>
    /// Each row is method, channel, clip index. Channels 0 and 2 have no row because their methods,
    /// playMusic and playButtonSounds, take no index.
    /// </summary>
    public static TheoryData<string, int, int> Operations => new()
    {
        { nameof(AudioManager.playSFX), 1, 47 },
        { nameof(AudioManager.playEnemyDie), 3, 5 },
        { nameof(AudioManager.playerArrows), 4, 1 },
        { nameof(AudioManager.GroundedenemiesAttack), 5, 4 },
        { nameof(AudioManager.airEnemiesAttack), 6, 2 },
        { nameof(AudioManager.burning), 7, 15 },
        { nameof(AudioManager.gaintfootsteps), 8, 36 },
        { nameof(AudioManager.playerdie), 9, 40 },
        { nameof(AudioManager.blasts), 10, 10 },
    };

    /// <summary>
    /// Looks the method up by name, so each listed operation must stay public, take one int and
    /// have no overload: GetMethod throws on an ambiguous name and gives null for a missing one.
    /// </summary>
    static void Call(AudioManager m, string operation, int index)
        => typeof(AudioManager).GetMethod(operation)!.Invoke(m, [index]);

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_effect_plays_its_clip_on_its_channel(string operation, int channel, int index)
    {
        Call(Manager, operation, index);

        Assert.True(Channel(channel).IsPlaying);
        Assert.Same(Manager.sounds[index], Channel(channel).Clip);
        for (int i = 0; i < 11; i++) if (i != channel) Assert.False(Channel(i).IsPlaying);
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void Sound_off_silences_every_effect(string operation, int channel, int index)
    {
        _world.Prefs.SetInt("sound", 0);
        Call(Manager, operation, index);
        Manager.playButtonSounds();

        // The play count also catches a sound that started and ended already. The button sound is
        // called as well, so channel 2 is covered along with the row's own channel.
        Assert.All(Manager.audioSourceComp, c => Assert.Equal(0, c.PlayCount));
        Assert.False(Channel(channel).IsPlaying);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void Any_stored_sound_value_but_zero_counts_as_on(int stored)
    {
        // With 2 and -1 both counting as on, the setting must be compared with zero, not with one.
        _world.Prefs.SetInt("sound", stored);
        Manager.playButtonSounds();
        Assert.Same(Manager.sounds[45], Channel(2).Clip);
        Assert.True(Channel(2).IsPlaying);
    }

    [Fact]
    public void Music_plays_and_stops_while_sound_is_off()
    {
        _world.Prefs.SetInt("sound", 0);
        Manager.playMusic();
        Assert.True(Channel(0).IsPlaying);
        Assert.Same(Manager.sounds[0], Channel(0).Clip);

        Manager.stopMusic();
        Assert.False(Channel(0).IsPlaying);
    }

    [Fact]
    public void A_second_death_while_the_first_still_sounds_is_dropped_then_the_channel_frees()
    {
        Manager.playEnemyDie(5);
        // Channel 3 is still busy with clip 5, so this call changes neither the clip nor the
        // count.
        Manager.playEnemyDie(7);
        Assert.Same(Manager.sounds[5], Channel(3).Clip);
        Assert.Equal(1, Channel(3).PlayCount);

        _run.Seconds(0.6f); // headless clips last half a second
        Manager.playEnemyDie(7);
        Assert.Same(Manager.sounds[7], Channel(3).Clip);
        Assert.Equal(2, Channel(3).PlayCount);
    }

    [Fact]
    public void Rapid_shots_fall_back_to_the_effect_channel_then_drop()
    {
        // The first shot takes channel 4, the second finds it busy and takes channel 1, and the
        // third finds both busy and is lost, which leaves a count of 1 on each.
        Manager.playerArrows(1);
        Manager.playerArrows(1);
        Manager.playerArrows(1);

        Assert.Equal(1, Channel(4).PlayCount);
        Assert.Equal(1, Channel(1).PlayCount);
        Assert.Same(Manager.sounds[1], Channel(1).Clip);
    }

    [Fact]
    public void The_shot_fallback_is_silent_while_sound_is_off()
    {
        // This shot is made with sound on to occupy channel 4, so the next one has to go through
        // the fallback branch.
        Manager.playerArrows(1);
        _world.Prefs.SetInt("sound", 0);
        Manager.playerArrows(1);
        Assert.Equal(0, Channel(1).PlayCount);
    }

    [Fact]
    public void Play_music_again_restarts_it()
    {
        Manager.playMusic();
        _run.Seconds(1f);
        Manager.playMusic();
        // Unlike an effect on a busy channel, music is not dropped: the second call counts as a
        // new play and the position goes back to the start.
        Assert.Equal(2, Channel(0).PlayCount);
        Assert.True(Channel(0).PlayTime < 0.1f);
    }
}
