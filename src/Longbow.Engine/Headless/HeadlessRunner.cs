using System.Numerics;

namespace Longbow.Engine;

/// <summary>
/// Steps a world with a fixed frame time and scripted input, no window. Positions are screen pixels with the
/// origin at the bottom left, or world points through the main camera.
/// </summary>
public sealed class HeadlessRunner
{
    public World World { get; }
    public float FrameTime { get; set; }
    bool _down;
    Vector2 _pos;

    public HeadlessRunner(World world, float frameTime = 1f / 60f)
    {
        World = world;
        FrameTime = frameTime;
    }

    public void Frame() => World.Step(FrameTime);

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) World.Step(FrameTime);
    }

    /// <summary>Runs frames until this much game-independent (real) time has passed.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Runs frames until the condition holds; false if it never did within the limit.</summary>
    public bool Until(Func<bool> condition, float maxSeconds = 60f)
    {
        int max = (int)(maxSeconds / FrameTime);
        for (int i = 0; i < max; i++)
        {
            if (condition()) return true;
            World.Step(FrameTime);
        }
        return condition();
    }

    public Vector2 ToScreen(Vector3 world)
    {
        var cam = World.MainCamera ?? throw new InvalidOperationException("No main camera");
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    // Pointer script: the state set here is what the next frame sees.
    public void PointerDown(Vector2 screen) { _down = true; _pos = screen; World.Input.ReportPointer(true, _pos); }
    public void PointerMove(Vector2 screen) { _pos = screen; World.Input.ReportPointer(_down, _pos); }
    public void PointerUp() { _down = false; World.Input.ReportPointer(false, _pos); }

    public void PointerDownWorld(Vector3 world) => PointerDown(ToScreen(world));
    public void PointerMoveWorld(Vector3 world) => PointerMove(ToScreen(world));

    /// <summary>Press at a point, drag to another over some frames, hold, release: one full gesture.</summary>
    public void Drag(Vector2 from, Vector2 to, int moveFrames = 10, int holdFrames = 5)
    {
        PointerDown(from);
        Frame();
        for (int i = 1; i <= moveFrames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)moveFrames));
            Frame();
        }
        Frames(holdFrames);
        PointerUp();
        Frame();
    }

    /// <summary>Presses a key (with Shift held, if asked) and runs the frame that sees it.</summary>
    public void Key(string key, bool shift = false)
    {
        World.Input.ReportKeyPressed(key);
        if (shift) World.Input.ReportKeyHeld("Shift");
        Frame();
    }

    /// <summary>Turns the mouse wheel over a screen point, positive up, and runs the frame that sees it.</summary>
    public void Wheel(Vector2 at, float notches)
    {
        PointerMove(at);
        World.Input.ReportScroll(new Vector2(0, notches));
        Frame();
    }

    /// <summary>Presses and releases on the centre of an interface element.</summary>
    public void Click(GameObject element)
    {
        var rt = element.GetComponent<RectTransform>() ?? throw new ArgumentException($"{element.Name} has no rect");
        var (min, max) = rt.ScreenRect();
        var c = (min + max) / 2;
        PointerDown(c);
        Frame();
        PointerUp();
        Frame();
    }
}
