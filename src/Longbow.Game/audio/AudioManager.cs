using Longbow.Engine;

namespace Longbow.Game;

/// <summary>Music and sound effects by channel and clip index; one instance for the whole run.</summary>
public class AudioManager : Behaviour
{
    public static AudioManager? instance;

    public AudioClip[] sounds = Array.Empty<AudioClip>();
    public List<AudioSource> audioSourceComp = new();

    public void playMusic() { }
    public void stopMusic() { }
    public void stopburNflames() { }
    public void playSFX(int index) { }
    public void playButtonSounds() { }
    public void playEnemyDie(int index) { }
    public void playerArrows(int index) { }
    public void GroundedenemiesAttack(int index) { }
    public void airEnemiesAttack(int index) { }
    public void burning(int index) { }
    public void gaintfootsteps(int index) { }
    public void playerdie(int index) { }
    public void blasts(int index) { }
}
