using System.Globalization;

namespace Longbow.Engine;

/// <summary>
/// The advertising settings, read from <c>key = value</c> lines of the settings file beside the store
/// (<see cref="DataPaths.SettingsFile"/>). '#' starts a comment; blank lines and unknown keys are ignored.
/// A file that cannot be read as settings (unreadable, a pipe or a device, larger than any settings file) gives
/// the defaults with a warning; it never stops or holds up the start.
/// </summary>
public sealed class AdsSettings
{
    public const string LaunchKey = "ads.launch_interstitial";
    public const string ExitKey = "ads.exit_interstitial";
    public const string GameKey = "ads.game_interstitial";
    public const string RewardedKey = "ads.rewarded";
    public const string FailLoadsKey = "ads.fail_loads";
    public const string RewardedSecondsKey = "ads.rewarded_seconds";
    /// <summary>Far more than every setting with a long comment; anything bigger is not a settings file.</summary>
    public const int MaxFileBytes = 64 * 1024;

    public string LaunchInterstitialId { get; set; } = "house-launch-interstitial";
    public string ExitInterstitialId { get; set; } = "house-exit-interstitial";
    public string GameInterstitialId { get; set; } = "house-game-interstitial";
    public string RewardedId { get; set; } = "house-rewarded";
    /// <summary>Every load fails, so the game's failure paths run.</summary>
    public bool FailLoads { get; set; }
    /// <summary>Real seconds a rewarded ad runs before it closes itself and pays.</summary>
    public float RewardedSeconds { get; set; } = 5f;

    /// <summary>The built-in defaults overridden by whatever the file sets; a missing file gives the defaults.</summary>
    public static AdsSettings Load(string path, DebugLog? log = null)
    {
        var s = new AdsSettings();
        using var reader = Open(path, log);
        if (reader == null) return s;
        while (reader.ReadLine() is { } raw)
        {
            var line = raw;
            // A '#' at the start or after a space starts a comment.
            int hash = line.IndexOf('#');
            while (hash > 0 && !char.IsWhiteSpace(line[hash - 1])) hash = line.IndexOf('#', hash + 1);
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            int eq = line.IndexOf('=');
            if (eq <= 0) { log?.Warning("Settings: ignored line \"" + line + "\""); continue; }
            s.Apply(line[..eq].Trim(), line[(eq + 1)..].Trim(), log);
        }
        return s;
    }

    /// <summary>The file's text, or null for the defaults: missing, not a plain file, too large or unreadable.</summary>
    static StreamReader? Open(string path, DebugLog? log)
    {
        try
        {
            var info = new FileInfo(path);
            // A link's own size says nothing of what it points at.
            if (info.LinkTarget != null && info.ResolveLinkTarget(returnFinalTarget: true) is FileInfo target) info = target;
            if (!info.Exists) return null;
            // Pipes, devices and sockets have no size: only a file with something in it is opened, so a pipe
            // cannot hold up the start and a device cannot feed it forever.
            if (info.Length == 0)
            {
                log?.Warning($"Settings file {path} is empty or not a plain file; using the defaults");
                return null;
            }
            var bytes = new byte[MaxFileBytes + 1];
            int read;
            if (info.Length <= MaxFileBytes)
                using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1))
                    read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
            else read = bytes.Length;
            if (read > MaxFileBytes)
            {
                log?.Warning($"Settings file {path} is larger than {MaxFileBytes / 1024} KiB; using the defaults");
                return null;
            }
            return new StreamReader(new MemoryStream(bytes, 0, read), detectEncodingFromByteOrderMarks: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"Settings file {path} cannot be read ({e.Message}); using the defaults");
            return null;
        }
    }

    void Apply(string key, string value, DebugLog? log)
    {
        switch (key)
        {
            case LaunchKey: if (value.Length > 0) LaunchInterstitialId = value; break;
            case ExitKey: if (value.Length > 0) ExitInterstitialId = value; break;
            case GameKey: if (value.Length > 0) GameInterstitialId = value; break;
            case RewardedKey: if (value.Length > 0) RewardedId = value; break;
            case FailLoadsKey:
                if (bool.TryParse(value, out var fail)) FailLoads = fail;
                else log?.Warning("Settings: " + key + " wants true or false");
                break;
            case RewardedSecondsKey:
                if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var sec) && sec >= 0f && sec <= 60f) RewardedSeconds = sec;
                else log?.Warning("Settings: " + key + " wants seconds from 0 to 60");
                break;
        }
    }
}
