/*
 * Raises the panel's alpha by repeating call, then stops game time once it is opaque.
 */
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>Fades its panel in, then freezes the game behind it.</summary>
public class EndGame : Behaviour
{
    CanvasGroup? _group;

    protected override void Start()
    {
        _group = GetComponent<CanvasGroup>();
        InvokeRepeating(nameof(fading_Back), 0.1f, 0.05f);
    }

    public void fading_Back()
    {
        if (_group == null) return;
        _group.Alpha += 0.1f;
        // From alpha 0, ten steps of 0.1 reach 1 after about 0.55 seconds.
        if (_group.Alpha < 1f) return;
        CancelInvoke();
        Time.TimeScale = 0f;
        Enabled = false;
    }
}
