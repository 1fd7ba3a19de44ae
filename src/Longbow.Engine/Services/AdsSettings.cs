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
    public const int MaxFileBytes = SettingsLines.MaxFileBytes;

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
        foreach (var (key, value) in SettingsLines.Read(path, log)) s.Apply(key, value, log);
        return s;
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
