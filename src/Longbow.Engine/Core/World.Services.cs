namespace Longbow.Engine;

public sealed partial class World
{
    AdService? _ads;
    Analytics? _analytics;
    SocialService? _social;
    DisplaySettings? _display;

    /// <summary>The stand-in advertising network.</summary>
    public AdService Ads => _ads ??= new AdService(this);

    /// <summary>The stand-in social network.</summary>
    public SocialService Social => _social ??= new SocialService(this);

    /// <summary>Custom events, recorded in memory and, once <see cref="OpenServices"/> ran, in a file.</summary>
    public Analytics Analytics => _analytics ??= new Analytics();

    /// <summary>Window choices kept in the settings file (fullscreen).</summary>
    public DisplaySettings Display => _display ??= new DisplaySettings();

    public const string ClockOffsetKey = "device.clock_offset_hours";
    public const string SocialFailKey = "social.fail_init";

    /// <summary>
    /// Hosts call this with the data directory: ad, window, clock and social settings from the settings file,
    /// analytics beside the store.
    /// </summary>
    public void OpenServices(string dataDirectory)
    {
        var settings = DataPaths.SettingsFile(dataDirectory);
        Ads.Settings = AdsSettings.Load(settings, Log);
        Display.Open(settings, Log);
        ReadDeviceSettings(settings);
        var events = DataPaths.AnalyticsFile(dataDirectory);
        // A data folder the game cannot write to keeps the events in memory rather than stopping the game.
        try { Analytics.OpenFile(events); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot open analytics file {events}: {e.Message}; events are kept in memory only");
        }
    }

    // The file's own problems were reported by the ad settings; only bad values are reported here.
    void ReadDeviceSettings(string path)
    {
        foreach (var (key, value) in SettingsLines.Read(path))
        {
            if (key == ClockOffsetKey)
            {
                if (Device.TryParseOffsetHours(value, out var hours)) Device.ClockOffset = TimeSpan.FromHours(hours);
                else Log.Warning($"Settings: {key} wants hours from -{Device.MaxClockOffsetHours} to {Device.MaxClockOffsetHours}");
            }
            else if (key == SocialFailKey)
            {
                if (bool.TryParse(value, out var fail)) Social.FailInit = fail;
                else Log.Warning("Settings: " + key + " wants true or false");
            }
        }
    }
}
