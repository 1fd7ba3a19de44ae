using System.Diagnostics;
using Longbow.Engine;
using Longbow.Game;

namespace Longbow.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var since = Stopwatch.StartNew();
        var (options, error) = CommandLine.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help) { Console.WriteLine(CommandLine.Usage); return 0; }
        // A scene name is checked before anything is opened, so a typo touches no saved data.
        if (options.Scene != null && !SceneList.Names().Contains(options.Scene))
        {
            Console.Error.WriteLine($"Longbow: no scene named {options.Scene} (scenes: {string.Join(", ", SceneList.Names())})");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        return Run(options, since);
    }

    static int Run(Options options, Stopwatch since)
    {
        var dir = options.DataDir ?? DataPaths.DefaultDirectory();
        using var log = new DebugLog(toStderr: true);
        log.OpenFile(DataPaths.LogFile(dir));
        using var prefs = new PreferenceStore(SqlitePreferenceBackend.OpenOrMemory(DataPaths.StoreFile(dir), log), log);
        var device = new Device(options.Lang != null ? Device.LanguageOf(options.Lang) : null);
        var world = new World(prefs, device, log, options.Seed);
        world.Scenes.CollectAfterLoad = true;
        // Best-fit captions are measured with the fonts the window draws them with.
        using var measurer = new ShapedTextMeasurer(log);
        world.TextMeasurer = measurer;
        // Ad unit identifiers and the analytics file live beside the store.
        world.OpenServices(dir);
        // The command line's clock wins over the settings file's.
        if (options.ClockOffsetHours is double hours) device.ClockOffset = TimeSpan.FromHours(hours);
        using var host = new GameHost(options, world, since);
        try
        {
            // Sprites and sound clips are made on other cores while the window opens; the code is compiled on
            // another while the loading screen shows (once it is up, so the window is not kept waiting), so no
            // frame of play waits for it.
            var clips = Task.Run(ClipTable.Build);
            host.FirstFrameDrawn = () => CodeWarmup.Start(typeof(World).Assembly, typeof(GameSetup).Assembly, typeof(Program).Assembly);
            SceneList.Install(world);
            host.PrepareArt();
            host.OpenWindow();
            host.OpenSound(clips.GetAwaiter().GetResult());
            host.DrawArt();
            var first = options.FirstScene(world.Scenes.NameAt(0));
            var levelKey = StaticStrings.Instance.levelNumber;
            if (options.Level is int level) prefs.SetInt(levelKey, level);
            // Straight into a battle with no level chosen yet: level 1, as picking it on the map would store.
            else if (first == GameplayScene.Name && !prefs.HasKey(levelKey)) prefs.SetInt(levelKey, 1);
            host.LoadFirstScene(first);
            host.Run();
        }
        catch (Exception e)
        {
            log.Error($"Longbow stopped: {e}");
            return 1;
        }
        return 0;
    }
}
