namespace Longbow.Engine;

public sealed partial class World
{
    AdService? _ads;
    Analytics? _analytics;
    SocialService? _social;

    /// <summary>The stand-in advertising network.</summary>
    public AdService Ads => _ads ??= new AdService(this);

    /// <summary>The stand-in social network.</summary>
    public SocialService Social => _social ??= new SocialService(this);

    /// <summary>Custom events, recorded in memory and, once <see cref="OpenServices"/> ran, in a file.</summary>
    public Analytics Analytics => _analytics ??= new Analytics();

    /// <summary>Hosts call this with the data directory: ad settings from the settings file, analytics beside the store.</summary>
    public void OpenServices(string dataDirectory)
    {
        Ads.Settings = AdsSettings.Load(DataPaths.SettingsFile(dataDirectory), Log);
        var events = DataPaths.AnalyticsFile(dataDirectory);
        // A data folder the game cannot write to keeps the events in memory rather than stopping the game.
        try { Analytics.OpenFile(events); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot open analytics file {events}: {e.Message}; events are kept in memory only");
        }
    }
}
