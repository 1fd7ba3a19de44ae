using System.Numerics;

namespace Longbow.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public readonly record struct Touch(TouchPhase Phase, Vector2 Position, int FingerId = 0);

/// <summary>
/// Pointer and touch input for the current frame. The host (or a test) reports the primary pointer before each
/// frame: held or not, and where, in screen pixels with the origin at the bottom left. The primary pointer is
/// also the first touch. Keys are reported by name: "Escape", "Enter", "Space", "Tab", "Shift", "UpArrow",
/// "DownArrow", "LeftArrow", "RightArrow", "PageUp", "PageDown", "Home", "End". The mouse wheel is reported in
/// notches, positive away from the player (up).
/// </summary>
public sealed class InputState
{
    readonly World _world;
    bool _down, _wasDown;
    Vector2 _position, _lastPosition;
    bool _pressedThisFrame, _releasedThisFrame;
    bool _reportedDown;
    Vector2 _reportedPosition;
    readonly HashSet<string> _keysDown = new();
    readonly HashSet<string> _keysPressed = new();
    readonly HashSet<string> _reportedKeys = new();
    readonly HashSet<string> _keysHeld = new();
    readonly HashSet<string> _reportedHeld = new();
    Vector2 _scroll, _reportedScroll;

    internal InputState(World world) => _world = world;

    /// <summary>Host side: the state of the primary pointer for the next frame.</summary>
    public void ReportPointer(bool down, Vector2 screenPosition)
    {
        _reportedDown = down;
        _reportedPosition = screenPosition;
    }

    /// <summary>Host side: a key went down during the last frame.</summary>
    public void ReportKeyPressed(string key) => _reportedKeys.Add(key);

    /// <summary>Host side: a key is held down now (for modifiers such as "Shift").</summary>
    public void ReportKeyHeld(string key) => _reportedHeld.Add(key);

    /// <summary>Host side: the mouse wheel turned this many notches during the last frame (x for tilting wheels).</summary>
    public void ReportScroll(Vector2 notches) => _reportedScroll += notches;

    internal void BeginFrame()
    {
        _wasDown = _down;
        _lastPosition = _position;
        _down = _reportedDown;
        _position = _reportedPosition;
        _pressedThisFrame = _down && !_wasDown;
        _releasedThisFrame = !_down && _wasDown;
        _keysPressed.Clear();
        foreach (var k in _reportedKeys) _keysPressed.Add(k);
        _reportedKeys.Clear();
        _keysHeld.Clear();
        foreach (var k in _reportedHeld) _keysHeld.Add(k);
        _reportedHeld.Clear();
        _scroll = _reportedScroll;
        _reportedScroll = Vector2.Zero;
    }

    public Vector2 MousePosition => _position;
    public bool GetMouseButton(int button) => button == 0 && _down;
    public bool GetMouseButtonDown(int button) => button == 0 && _pressedThisFrame;
    public bool GetMouseButtonUp(int button) => button == 0 && _releasedThisFrame;

    public bool GetKeyDown(string key) => _keysPressed.Contains(key);

    /// <summary>The key is held this frame (a key pressed this frame counts as held).</summary>
    public bool GetKey(string key) => _keysHeld.Contains(key) || _keysPressed.Contains(key);

    /// <summary>Wheel notches this frame; y positive is up.</summary>
    public Vector2 MouseScrollDelta => _scroll;

    /// <summary>The interface took this key press (a click, a focus move), so behaviours do not see it too.</summary>
    internal void UseKey(string key) => _keysPressed.Remove(key);

    internal void UseScroll() => _scroll = Vector2.Zero;

    /// <summary>1 while the pointer is down and in the frame it lifts, else 0.</summary>
    public int TouchCount => _down || _releasedThisFrame ? 1 : 0;

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        TouchPhase phase =
            _pressedThisFrame ? TouchPhase.Began :
            _releasedThisFrame ? TouchPhase.Ended :
            _position != _lastPosition ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch(phase, _position);
    }

    /// <summary>Pointer movement since the last frame, in pixels.</summary>
    public Vector2 PointerDelta => _position - _lastPosition;
}

/// <summary>The window's drawable size in pixels.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public bool HasFocus { get; set; } = true;

    /// <summary>Uniform scale from the 1920×1080 interface canvas to the screen.</summary>
    public float CanvasScale => MathF.Min(Width / 1920f, Height / 1080f);
}
