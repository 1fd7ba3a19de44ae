using System.Diagnostics;
using System.Numerics;
using Longbow.Engine;
using Longbow.Game;
using Raylib_cs;

namespace Longbow.Desktop;

/// <summary>One frame's milliseconds: all of it, the engine frame with input and sound, building the picture, showing it.</summary>
public readonly record struct FrameTiming(double Total, double Engine, double Draw, double Present);

/// <summary>The window and its frame loop: input in, one engine frame, sound, then the picture.</summary>
public sealed class GameHost : IDisposable
{
    const float FastFrame = 1f / 60f;

    readonly Options _options;
    readonly World _world;
    readonly Stopwatch _since;
    SpriteTextures? _sprites;
    TextCache? _text;
    WorldRenderer? _worldRenderer;
    UiRenderer? _ui;
    SoundOutput? _sound;
    bool _windowOpen;
    bool _focused = true;
    bool _fullscreen;
    BotSeat? _bot;
    readonly PointerLatch _pointer = new();
    readonly PointerFilter _pointerPosition = new();

    public GameHost(Options options, World world, Stopwatch since)
    {
        _options = options;
        _world = world;
        _since = since;
    }

    /// <summary>Seconds from the launch to the first frame on screen.</summary>
    public double StartupSeconds { get; private set; }
    public long FramesDrawn { get; private set; }
    /// <summary>When set, each frame's timings go here (for the bench).</summary>
    public List<FrameTiming>? Timings { get; set; }
    public TextCache? Text => _text;
    /// <summary>When set, runs before each frame in place of the mouse (the bench's scripted battle).</summary>
    public Action? Script { get; set; }

    public void OpenWindow()
    {
        var flags = ConfigFlags.ResizableWindow;
        if (!_options.Fast) flags |= ConfigFlags.VSyncHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(_options.Width, _options.Height, "Longbow");
        _windowOpen = true;
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (is there a display?)");
        // Esc is the game's back and pause key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(_options.Fast ? 0 : 60);
        if (_options.Fullscreen) _world.Display.FullscreenThisRun();
        ApplyFullscreen();
        Quads.Init();
        UpdateScreenSize();
    }

    /// <summary>Clips must be known before the first scene asks for them.</summary>
    public void OpenSound(IEnumerable<AudioClip> clips)
    {
        _sound = new SoundOutput(_world.Log, _options.Mute);
        // With nothing to play them on, the clips keep their lengths (the game times sounds by them) but not their samples.
        foreach (var clip in clips) _world.Assets.AddClip(_sound.Ready ? clip : new AudioClip(clip.Name, clip.Length, null, clip.SampleRate));
    }

    /// <summary>Called once the first frame is on screen: work that must not hold up the window starts here.</summary>
    public Action? FirstFrameDrawn { get; set; }

    /// <summary>Starts drawing the sprites the game registered; no window needed yet.</summary>
    public void PrepareArt()
    {
        _sprites = new SpriteTextures(_world.Log);
        _sprites.Prepare(_world.Assets);
    }

    public void DrawArt()
    {
        if (_sprites == null) PrepareArt();
        _sprites!.Upload();
        _text = new TextCache(_world.Log);
        _worldRenderer = new WorldRenderer(_sprites);
        _ui = new UiRenderer(_sprites, _text);
    }

    public void LoadFirstScene(string scene)
    {
        _world.Scenes.LoadSceneNow(scene);
        DrawScenesArt();
        if (_options.AutoPlay) _bot = new BotSeat(_world);
    }

    int _drawnForLoad = -1;

    /// <summary>A new scene's pictures are drawn once, as it loads, rather than one by one as they first show.</summary>
    void DrawScenesArt()
    {
        if (_sprites == null || _drawnForLoad == _world.Scenes.LoadCount) return;
        _drawnForLoad = _world.Scenes.LoadCount;
        _sprites.DrawShown(_world);
    }

    /// <summary>Runs until the window closes, the game quits or the frame budget is spent.</summary>
    public void Run() => RunFrames(_options.Frames ?? long.MaxValue);

    /// <summary>Runs this many frames at most (the last one saves the screenshot, if asked).</summary>
    public void RunFrames(long count)
    {
        long limit = count >= long.MaxValue - FramesDrawn ? long.MaxValue : FramesDrawn + count;
        long mark = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose() && !_world.Device.QuitRequested)
        {
            long t0 = Stopwatch.GetTimestamp();
            ReadWindow();
            float dt = _options.Fast ? FastFrame : MathF.Min(Raylib.GetFrameTime(), GameTime.MaxFrameTime);
            // Hit-stops and the last kill's slow motion: the game asks, the host feeds less real time.
            _world.Step(FramesDrawn == 0 ? FastFrame : _world.Pacing.Shape(dt));
            DrawScenesArt();
            _sound?.Update(_world);
            long t1 = Stopwatch.GetTimestamp();
            bool last = FramesDrawn + 1 >= limit;
            long t2 = DrawFrame(last ? _options.Screenshot : null);
            if (++FramesDrawn == 1)
            {
                StartupSeconds = _since.Elapsed.TotalSeconds;
                _world.Log.Info($"First frame drawn {StartupSeconds * 1000:F0} ms after launch");
                FirstFrameDrawn?.Invoke();
            }
            long now = Stopwatch.GetTimestamp();
            Timings?.Add(new FrameTiming(Ms(mark, now), Ms(t0, t1), Ms(t1, t2), Ms(t2, now)));
            mark = now;
            if (last) break;
        }
        _world.Log.Info($"{FramesDrawn} frames drawn, {_text?.Built ?? 0} caption textures made");
    }

    void ReadWindow()
    {
        DrainKeyQueue();
        if (Pressed(KeyboardKey.F11)) _world.Display.SetFullscreen(!_world.Display.Fullscreen);
        ApplyFullscreen();
        bool focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            _world.Screen.HasFocus = focused;
            _world.ReportFocus(focused);
            _world.Log.Info(focused ? "Window focus regained" : "Window focus lost");
        }
        ReadKeys();
        UpdateScreenSize();
        // The bot aims during a level; the menus, the map and the results panel are the mouse's.
        if (_bot != null && _bot.BeforeFrame()) return;
        if (Script != null) { Script(); return; }
        // The left button is the primary pointer and the first touch; a real touch counts the same.
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.GetTouchPointCount() > 0;
        bool down = _pointer.Next(held, Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left));
        var pos = _pointerPosition.Next(Raylib.GetTouchPointCount() > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition());
        float kx = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth());
        float ky = Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib.GetScreenHeight());
        _world.Input.ReportPointer(down, new Vector2(pos.X * kx, _world.Screen.Height - pos.Y * ky));
    }

    // F11 and the settings panel both change the stored choice; the window follows it.
    void ApplyFullscreen()
    {
        if (_world.Display.Fullscreen == _fullscreen) return;
        _fullscreen = _world.Display.Fullscreen;
        Raylib.ToggleBorderlessWindowed();
    }

    // The keys the game and its menus use, by the names the engine knows them by; held arrows and page keys repeat.
    static readonly (KeyboardKey key, string name, bool repeats)[] Keys =
    {
        (KeyboardKey.Escape, "Escape", false), (KeyboardKey.Enter, "Enter", false), (KeyboardKey.KpEnter, "Enter", false),
        (KeyboardKey.Space, "Space", false), (KeyboardKey.Tab, "Tab", true),
        (KeyboardKey.Up, "UpArrow", true), (KeyboardKey.Down, "DownArrow", true), (KeyboardKey.Left, "LeftArrow", true),
        (KeyboardKey.Right, "RightArrow", true), (KeyboardKey.PageUp, "PageUp", true), (KeyboardKey.PageDown, "PageDown", true),
        (KeyboardKey.Home, "Home", false), (KeyboardKey.End, "End", false),
    };

    // Keys that went down since the last frame, from the window's own queue: a tap that goes down and up again
    // between two frames leaves the key up at both readings, and only the queue still has it.
    readonly bool[] _queuedPress = new bool[512];

    void DrainKeyQueue()
    {
        Array.Clear(_queuedPress);
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if ((uint)k < (uint)_queuedPress.Length) _queuedPress[k] = true;
    }

    bool Pressed(KeyboardKey key) => Raylib.IsKeyPressed(key) || ((uint)key < (uint)_queuedPress.Length && _queuedPress[(int)key]);

    void ReadKeys()
    {
        var input = _world.Input;
        foreach (var (key, name, repeats) in Keys)
            if (Pressed(key) || (repeats && Raylib.IsKeyPressedRepeat(key))) input.ReportKeyPressed(name);
        if (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift)) input.ReportKeyHeld("Shift");
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) input.ReportScroll(wheel);
    }

    void UpdateScreenSize()
    {
        _world.Screen.Width = Math.Max(1, Raylib.GetRenderWidth());
        _world.Screen.Height = Math.Max(1, Raylib.GetRenderHeight());
    }

    static double Ms(long a, long b) => Stopwatch.GetElapsedTime(a, b).TotalMilliseconds;

    /// <summary>Draws the frame and shows it; returns when the drawing was handed over, before the swap.</summary>
    long DrawFrame(string? screenshot)
    {
        int w = _world.Screen.Width, h = _world.Screen.Height;
        Raylib.BeginDrawing();
        _worldRenderer!.Draw(_world, w, h);
        _ui!.Draw(_world, w, h);
        if (screenshot != null) Screenshot.Save(screenshot, _world.Log);
        long submitted = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        return submitted;
    }

    public void Dispose()
    {
        _sound?.Dispose();
        _text?.Dispose();
        _worldRenderer?.Dispose();
        _sprites?.Dispose();
        if (_windowOpen) Raylib.CloseWindow();
        _windowOpen = false;
    }
}
