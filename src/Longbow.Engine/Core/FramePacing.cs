namespace Longbow.Engine;

/// <summary>
/// Asks the host to hand the world less real time for a moment: a hold (the picture stops for a few frames on a
/// heavy hit) or a slow motion. The world itself never reads it, so game time runs exactly as the host feeds it;
/// a host that ignores it (the headless runner, the tests) plays every frame at full speed.
/// </summary>
public sealed class FramePacing
{
    float _hold, _slow, _rate = 1f;

    /// <summary>Holds the picture for this many real seconds (the longer of two requests wins).</summary>
    public void Hold(float realSeconds) => _hold = MathF.Max(_hold, Math.Clamp(realSeconds, 0f, MaxHold));

    /// <summary>Runs the world at <paramref name="rate"/> of real time for this many real seconds.</summary>
    public void Slow(float realSeconds, float rate)
    {
        rate = Math.Clamp(rate, 0.05f, 1f);
        _rate = _slow > 0f ? MathF.Min(_rate, rate) : rate;
        _slow = MathF.Max(_slow, Math.Clamp(realSeconds, 0f, MaxSlow));
    }

    /// <summary>Nothing is being held or slowed.</summary>
    public bool Idle => _hold <= 0f && _slow <= 0f;

    /// <summary>Host side: the real time to step the world with for a frame that took <paramref name="realDelta"/>.</summary>
    public float Shape(float realDelta)
    {
        if (realDelta <= 0f) return realDelta;
        if (_hold > 0f)
        {
            _hold -= realDelta;
            return 0f;
        }
        if (_slow > 0f)
        {
            _slow -= realDelta;
            float rate = _rate;
            if (_slow <= 0f) _rate = 1f;
            return realDelta * rate;
        }
        return realDelta;
    }

    /// <summary>Drops every request (a scene load, the game paused).</summary>
    public void Clear()
    {
        _hold = _slow = 0f;
        _rate = 1f;
    }

    // However a request is made, the game never stops or crawls for long.
    const float MaxHold = 0.25f, MaxSlow = 2f;
}
