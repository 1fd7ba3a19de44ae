/*
 * Turns the argument list into an immutable Options record or a single error line. Parse walks the
 * arguments from left to right and replaces the record with a changed copy for each option it
 * accepts, so a repeated option keeps its last value. It returns at the first bad argument, which
 * means the caller gets either options or an error, never both. The small Try helpers check the
 * form and range of values; names of scenes, directories and files are only checked for being
 * present.
 */
using System.Globalization;
using Longbow.Engine;
using Longbow.Game;

namespace Longbow.Desktop;

/// <summary>What the player or a script asked for on the command line.</summary>
public sealed record Options
{
    public string? Scene { get; init; }
    /// <summary>
    /// Null when not asked for, which FirstScene relies on to tell a chosen level from the normal
    /// start.
    /// </summary>
    public int? Level { get; init; }
    public string? Lang { get; init; }
    public string? DataDir { get; init; }
    /// <summary>
    /// Parse accepts widths from 160 to 8192 and heights from 120 to 8192; the defaults here apply
    /// when no size is given.
    /// </summary>
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    /// <summary>
    /// Nullable so that 0 and negative numbers count as real seeds, distinct from no seed given.
    /// </summary>
    public int? Seed { get; init; }
    public bool Mute { get; init; }
    public int? Frames { get; init; }
    public bool Fast { get; init; }
    public string? Screenshot { get; init; }
    public bool AutoPlay { get; init; }
    /// <summary>Hours added to the device clock, when asked for.</summary>
    public double? ClockOffsetHours { get; init; }
    /// <summary>
    /// Parsing goes on after this is set, so a bad option later in the list still gives an error
    /// instead of options.
    /// </summary>
    public bool Help { get; init; }

    /// <summary>
    /// The scene to open: the one asked for, else a level asked for is played at once (as if picked on the map),
    /// else the game's own first scene.
    /// </summary>
    public string FirstScene(string gamesFirst) => Scene ?? (Level != null ? GameplayScene.Name : gamesFirst);
}

/// <summary>Parses the options; a bad one is reported in one line and nothing else happens.</summary>
public static class CommandLine
{
    /// <summary>The largest window side: beyond it a frame takes seconds to draw, and GPUs stop at 8192 or 16384.</summary>
    public const int MaxWindowSide = 8192;
    /// <summary>
    /// Inclusive limits: 160x120 is accepted, 159x120 is not.
    /// </summary>
    const int MinWidth = 160, MinHeight = 120;

    public const string Usage = """
        Usage: Longbow [options]
          --scene NAME       start in this scene instead of the first one
          --level N          play level N (110 is endless); with --scene, only store it as the chosen level
          --lang CODE        play in this language (en, ar, ja, ru, zh-Hans, ...)
          --data-dir DIR     keep saved data in DIR
          --size WxH         window size in pixels (default 1280x720, at most 8192x8192)
          --fullscreen       start in fullscreen (F11 toggles)
          --seed N           seed the game's random draws
          --mute             no sound output
          --frames N         quit after N frames
          --fast             no frame-rate cap; every frame advances 1/60 s of game time
          --screenshot FILE  save the last frame as PNG
          --autoplay         let the bot play each level (the mouse works the menus)
          --clock-offset H   move the game's clock H hours (-3, 24, 25.5): tomorrow's daily gift today
          --help             print this text
        """;

    /// <summary>The options, or an error line for an unknown option or a bad value.</summary>
    public static (Options? options, string? error) Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Takes the argument after the option and moves i onto it, so the loop does not read
            // the value as an option of its own. Gives null at the end of the list, which the
            // callers' checks turn into an error. A leading dash is not special, which lets
            // "--seed -5" and "--clock-offset -3" work.
            string? Value()
            {
                if (i + 1 >= args.Count) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--help" or "-h": o = o with { Help = true }; break;
                case "--fullscreen": o = o with { Fullscreen = true }; break;
                case "--mute": o = o with { Mute = true }; break;
                case "--fast": o = o with { Fast = true }; break;
                case "--autoplay": o = o with { AutoPlay = true }; break;
                case "--scene":
                    // The pattern turns down both a missing value and an empty one, and names the
                    // string only when it has text.
                    if (Value() is not { Length: > 0 } scene) return Fail("--scene needs a scene name");
                    o = o with { Scene = scene };
                    break;
                // The range check runs up to Endless, so the second test is what turns down
                // numbers between the last campaign level and Endless.
                case "--level":
                    // Only levels the game has: past the campaign's end a battle would be an empty field.
                    if (!TryInt(Value(), 1, LevelNumbers.Endless, out var level) || (level > LevelNumbers.LastCampaign && level != LevelNumbers.Endless))
                        return Fail($"--level needs a campaign level from 1 to {LevelNumbers.LastCampaign}, or {LevelNumbers.Endless} for endless");
                    o = o with { Level = level };
                    break;
                case "--lang":
                    if (Value() is not { Length: > 0 } lang || !IsLanguageTag(lang)) return Fail("--lang needs a language code such as en or zh-Hans");
                    o = o with { Lang = lang };
                    break;
                case "--data-dir":
                    if (Value() is not { Length: > 0 } dir) return Fail("--data-dir needs a directory");
                    o = o with { DataDir = dir };
                    break;
                case "--size":
                    // Kept in a variable because the two range messages below quote it as typed.
                    var size = Value();
                    if (!TrySize(size, out int w, out int h)) return Fail("--size needs WIDTHxHEIGHT, such as 1280x720");
                    // Tested before the minimum, so 100x9000 is reported as too large, not too
                    // small.
                    if (w > MaxWindowSide || h > MaxWindowSide)
                        return Fail($"--size {size} is too large to draw: at most {MaxWindowSide} pixels on a side");
                    if (w < MinWidth || h < MinHeight) return Fail($"--size {size} is too small: at least {MinWidth}x{MinHeight}");
                    o = o with { Width = w, Height = h };
                    break;
                case "--seed":
                    // The limits span all of int, so this fails only on text that is missing,
                    // malformed or too big for an int.
                    if (!TryInt(Value(), int.MinValue, int.MaxValue, out var seed)) return Fail("--seed needs a whole number");
                    o = o with { Seed = seed };
                    break;
                case "--frames":
                    if (!TryInt(Value(), 1, int.MaxValue, out var frames)) return Fail("--frames needs a positive number");
                    o = o with { Frames = frames };
                    break;
                case "--clock-offset":
                    // Device does the parsing and supplies the limit quoted in the message, so the
                    // range is not repeated here.
                    if (!Device.TryParseOffsetHours(Value(), out var hours))
                        return Fail($"--clock-offset needs a number of hours from -{Device.MaxClockOffsetHours} to {Device.MaxClockOffsetHours}");
                    o = o with { ClockOffsetHours = hours };
                    break;
                case "--screenshot":
                    if (Value() is not { Length: > 0 } file) return Fail("--screenshot needs a file name");
                    o = o with { Screenshot = file };
                    break;
                default:
                    // Options match exactly and case-sensitively, so "--Mute" and "--size=800x600"
                    // both end here.
                    return Fail($"unknown option {a}");
            }
        }
        // An empty argument list comes straight here with the defaults.
        return (o, null);
    }

    static (Options?, string?) Fail(string message) => (null, "Longbow: " + message);

    /// <summary>
    /// Only a leading sign is allowed around the digits: "+5" parses, while " 5", "1,000" and "2.5"
    /// do not. Null and overflow also give false. An out-of-range number is still left in value, so
    /// callers must go by the result.
    /// </summary>
    static bool TryInt(string? s, int min, int max, out int value)
        => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    static bool TrySize(string? s, out int w, out int h)
    {
        // Both outputs need a value on every path, including the null return and a split that
        // never reaches TryInt.
        w = h = 0;
        if (s == null) return false;
        // "1280x720" gives two parts. "1280" gives one and "1x2x3" three, which the count turns
        // down; "1280x" gives an empty second part, which TryInt turns down.
        var parts = s.Split('x', 'X');
        return parts.Length == 2 && TryInt(parts[0], 1, int.MaxValue, out w) && TryInt(parts[1], 1, int.MaxValue, out h);
    }

    // Letters, digits and dashes only: the code picks a language and never reaches a path or command.
    static bool IsLanguageTag(string s)
    {
        // An empty string would pass this method; the caller has already excluded it.
        if (s.Length > 20) return false;
        // Underscores pass too, so zh_Hans is accepted as well as zh-Hans. Only the form is
        // checked, not whether the language exists.
        foreach (char c in s)
            if (!char.IsAsciiLetterOrDigit(c) && c != '-' && c != '_') return false;
        return true;
    }
}
