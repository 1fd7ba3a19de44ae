using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// On the failed group of the results panel: a second after the figures appear, asks for the in-game interstitial.
/// Counts real time, since the panel freezes the game.
/// </summary>
public class GameOverAd : Behaviour
{
    public float delay = 1f;
    float _waited;

    protected override void Update()
    {
        if (_waited > delay) return;
        _waited += Time.UnscaledDeltaTime;
        if (_waited > delay) AdScript.isGameOver = true;
    }
}
