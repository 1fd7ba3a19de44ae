namespace Longbow.Engine;

/// <summary>
/// Game time. Frame time is the host's frame length times the time scale; physics advances in fixed
/// steps of game time. Unscaled time keeps running while the game is paused (audio, fades of the host).
/// </summary>
public sealed class GameTime
{
    public const float FixedStep = 0.02f;
    /// <summary>At most this many physics steps in one frame, so a stall cannot snowball.</summary>
    public const int MaxStepsPerFrame = 8;
    /// <summary>A frame never counts as longer than this, however long the host stalled.</summary>
    public const float MaxFrameTime = 0.1f;

    float _timeScale = 1f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    /// <summary>Game seconds of this frame; inside a physics step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedStep : FrameDelta;
    public float FrameDelta { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime => FixedStep;

    /// <summary>Game seconds since the world started (scaled).</summary>
    public double Now { get; private set; }
    public float TimeSinceStart => (float)Now;
    /// <summary>Real seconds since the world started.</summary>
    public double UnscaledNow { get; private set; }
    public long FrameCount { get; private set; }

    internal bool InFixedStep;
    internal double FixedAccumulator;

    internal void BeginFrame(float unscaledDelta)
    {
        if (unscaledDelta < 0 || float.IsNaN(unscaledDelta)) unscaledDelta = 0;
        if (unscaledDelta > MaxFrameTime) unscaledDelta = MaxFrameTime;
        UnscaledDeltaTime = unscaledDelta;
        FrameDelta = unscaledDelta * _timeScale;
        UnscaledNow += unscaledDelta;
        FrameCount++;
    }

    /// <summary>Advances game time by this frame's delta; called once the frame's physics is decided.</summary>
    internal void AdvanceGameTime() => Now += FrameDelta;
}
