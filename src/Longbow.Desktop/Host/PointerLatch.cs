namespace Longbow.Desktop;

/// <summary>
/// Turns the once-a-frame button reading into what the engine must see. A press and release that both land
/// between two readings (a touchpad tap, a synthetic click) leave the button up at both; the latch reports
/// such a tap as down for this frame and up for the next, so the engine sees the press and the release.
/// </summary>
public sealed class PointerLatch
{
    bool _wasDown, _latched, _owed;

    /// <param name="down">The button is held now.</param>
    /// <param name="pressed">The window saw it go down since the last reading.</param>
    /// <param name="released">The window saw it go up since the last reading.</param>
    /// <returns>Whether to report the pointer down this frame.</returns>
    public bool Next(bool down, bool pressed, bool released)
    {
        // Up now and up at the last reading, yet it moved in between: a whole click inside one frame.
        bool tap = !down && (pressed || (released && !_wasDown));
        _wasDown = down;
        if (_latched)
        {
            // This frame is the latched tap's release; a new tap waits for the next.
            _latched = false;
            _owed = tap;
            return false;
        }
        if (!down && (tap || _owed))
        {
            _owed = false;
            _latched = true;
            return true;
        }
        _owed = false;
        return down;
    }
}
