namespace Longbow.Engine;

public sealed partial class World
{
    AdService? _ads;
    Analytics? _analytics;
    DisplaySettings? _display;

    /// <summary>The stand-in advertising network.</summary>
    public AdService Ads => _ads ??= new AdService(this);

    /// <summary>Custom events, recorded in memory and, once <see cref="OpenServices"/> ran, in a file.</summary>
    public Analytics Analytics => _analytics ??= new Analytics();

    /// <summary>Window choices kept in the settings file (fullscreen).</summary>
    public DisplaySettings Display => _display ??= new DisplaySettings();

    /// <summary>Hosts call this with the data directory: ad and window settings from the settings file, analytics beside the store.</summary>
    public void OpenServices(string dataDirectory)
    {
        Ads.Settings = AdsSettings.Load(DataPaths.SettingsFile(dataDirectory), Log);
        Display.Open(DataPaths.SettingsFile(dataDirectory), Log);
        var events = DataPaths.AnalyticsFile(dataDirectory);
        // A data folder the game cannot write to keeps the events in memory rather than stopping the game.
        try { Analytics.OpenFile(events); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot open analytics file {events}: {e.Message}; events are kept in memory only");
        }
    }
}
