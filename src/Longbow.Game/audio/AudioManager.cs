using Longbow.Engine;

namespace Longbow.Game;

/// <summary>Music and sound effects by channel and clip index; one instance for the whole run.</summary>
public class AudioManager : Behaviour
{
    public static AudioManager? instance;

    public AudioClip[] sounds = Array.Empty<AudioClip>();
    public List<AudioSource> audioSourceComp = new();

    const int ChannelCount = 11;
    const int MusicChannel = 0, SfxChannel = 1, ButtonChannel = 2, EnemyDieChannel = 3, ArrowChannel = 4,
        GroundedChannel = 5, AirChannel = 6, BurningChannel = 7, FootstepsChannel = 8, PlayerDieChannel = 9,
        BlastChannel = 10;
    const float MusicVolume = 0.25f;
    const int ButtonClip = 45;

    // A copy that found another manager in use removes itself and must not take over before it is gone.
    bool _duplicate;

    /// <summary>The manager in use, or null when it is gone or belongs to another world.</summary>
    public static AudioManager? InUse(World world) => Living(instance, world);

    protected override void Awake()
    {
        if (InUse(World) is { } other && other != this)
        {
            _duplicate = true;
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
        // Screens may ask for sounds in their own first-frame step, which can run before ours.
        CreateChannels();
    }

    protected override void Start()
    {
        if (_duplicate) return;
        instance = this;
        CreateChannels();
    }

    void CreateChannels()
    {
        if (audioSourceComp.Count == ChannelCount) return;
        audioSourceComp.Clear();
        for (int i = 0; i < ChannelCount; i++)
        {
            var channel = gameObject.AddComponent<AudioSource>();
            channel.Loop = i == MusicChannel;
            channel.Volume = i == MusicChannel ? MusicVolume : 1f;
            audioSourceComp.Add(channel);
        }
    }

    public void playMusic() => PlayFromStart(MusicChannel, 0);

    public void stopMusic() => audioSourceComp[MusicChannel].Stop();

    public void stopburNflames() => audioSourceComp[BurningChannel].Stop();

    public void playSFX(int index) => PlayEffect(SfxChannel, index);

    public void playButtonSounds() => PlayEffect(ButtonChannel, ButtonClip);

    public void playEnemyDie(int index) => PlayEffect(EnemyDieChannel, index);

    public void playerArrows(int index)
    {
        if (!SoundOn()) return;
        if (audioSourceComp[ArrowChannel].IsPlaying) { playSFX(1); return; }
        PlayFromStart(ArrowChannel, index);
    }

    public void GroundedenemiesAttack(int index) => PlayEffect(GroundedChannel, index);

    public void airEnemiesAttack(int index) => PlayEffect(AirChannel, index);

    public void burning(int index) => PlayEffect(BurningChannel, index);

    public void gaintfootsteps(int index) => PlayEffect(FootstepsChannel, index);

    public void playerdie(int index) => PlayEffect(PlayerDieChannel, index);

    public void blasts(int index) => PlayEffect(BlastChannel, index);

    void PlayEffect(int channel, int index)
    {
        if (!SoundOn()) return;
        if (audioSourceComp[channel].IsPlaying) return;
        PlayFromStart(channel, index);
    }

    // Any stored value but 0 counts as on.
    bool SoundOn() => Prefs.GetInt(StaticStrings.Instance.sound, 1) != 0;

    void PlayFromStart(int channel, int index)
    {
        var source = audioSourceComp[channel];
        source.Stop();
        source.Clip = sounds[index];
        source.Play();
    }
}
