namespace Longbow.Engine;

/// <summary>
/// Whether the game fills the screen, kept in the settings file beside the store (<c>window.fullscreen</c>) so
/// it holds across launches. The host reads <see cref="Fullscreen"/> every frame and puts the window in line.
/// </summary>
public sealed class DisplaySettings
{
    public const string FullscreenKey = "window.fullscreen";

    string? _path;
    DebugLog? _log;
    bool _warned;

    public bool Fullscreen { get; private set; }

    /// <summary>Reads the stored choice; a missing file or key means a window.</summary>
    public void Open(string settingsFile, DebugLog log)
    {
        _path = settingsFile;
        _log = log;
        foreach (var (key, value) in SettingsLines.Read(settingsFile))
        {
            if (key != FullscreenKey) continue;
            if (bool.TryParse(value, out var on)) Fullscreen = on;
            else log.Warning("Settings: " + key + " wants true or false");
        }
    }

    /// <summary>Switches fullscreen and remembers the choice for the next launch.</summary>
    public void SetFullscreen(bool on)
    {
        if (Fullscreen == on) return;
        Fullscreen = on;
        if (_path == null || SettingsLines.Write(_path, FullscreenKey, on ? "true" : "false")) return;
        // The choice still holds for this run.
        if (!_warned) _log?.Warning("Settings: cannot write " + _path + "; the window choice is kept for this run only");
        _warned = true;
    }

    /// <summary>Fullscreen for this run only, leaving the stored choice alone (the command line's option).</summary>
    public void FullscreenThisRun() => Fullscreen = true;
}
