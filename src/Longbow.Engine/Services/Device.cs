using System.Globalization;
using System.Net.NetworkInformation;

namespace Longbow.Engine;

/// <summary>The device languages the game can tell apart. Simplified and traditional Chinese are their own values.</summary>
public enum SystemLanguage
{
    Unknown, English, Spanish, Russian, Portuguese, Arabic, Polish, French, Dutch, German, Turkish,
    Chinese, ChineseSimplified, ChineseTraditional, Italian, Japanese, Vietnamese,
    Korean, Catalan, Greek, Swedish, Czech, Danish, Finnish, Norwegian, Hungarian, Romanian, Ukrainian,
    Hebrew, Thai, Indonesian,
}

public enum NetworkReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }

/// <summary>Language, network, clock and quitting: what the device tells the game.</summary>
public sealed class Device
{
    public SystemLanguage Language { get; set; }
    public Func<NetworkReachability> Reachability { get; set; } = DetectReachability;
    /// <summary>The device's own local date and time; tests replace it.</summary>
    public Func<DateTime> Clock { get; set; } = () => DateTime.Now;
    /// <summary>
    /// Added to the device clock wherever the game asks the time, so a player (or a test) can see tomorrow's
    /// gift today: the command line's --clock-offset and the settings file's device.clock_offset_hours.
    /// </summary>
    public TimeSpan ClockOffset { get; set; }
    public bool QuitRequested { get; private set; }

    public Device(SystemLanguage? language = null) => Language = language ?? LanguageOf(CultureInfo.CurrentUICulture);

    public NetworkReachability InternetReachability => Reachability();
    /// <summary>The local date and time the game goes by: the device clock moved by <see cref="ClockOffset"/>.</summary>
    public DateTime Now
    {
        get
        {
            var now = Clock();
            // Near the ends of the calendar the offset stops at the end rather than throwing.
            long ticks = Math.Clamp(now.Ticks + ClockOffset.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
            return new DateTime(ticks, now.Kind);
        }
    }

    /// <summary>The largest offset a person may ask for: ten years either way.</summary>
    public const int MaxClockOffsetHours = 24 * 366 * 10;

    /// <summary>A clock offset as a person writes it: hours, signed, with a decimal point if need be ("-3", "25.5").</summary>
    public static bool TryParseOffsetHours(string? text, out double hours) =>
        double.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out hours)
        && Math.Abs(hours) <= MaxClockOffsetHours;

    public void Quit() => QuitRequested = true;

    static NetworkReachability DetectReachability()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        }
        catch { return NetworkReachability.NotReachable; }
    }

    /// <summary>
    /// Maps a culture to a device language. Chinese tagged as simplified (zh-Hans, zh-CN, zh-SG) or traditional
    /// (zh-Hant, zh-TW, zh-HK, zh-MO) keeps that script; a bare "zh" is generic Chinese.
    /// </summary>
    public static SystemLanguage LanguageOf(CultureInfo culture)
    {
        var name = culture.Name;
        if (name.Length == 0) return SystemLanguage.English;
        return LanguageOf(name);
    }

    public static SystemLanguage LanguageOf(string tag)
    {
        tag = tag.Replace('_', '-');
        int dot = tag.IndexOf('.');
        if (dot >= 0) tag = tag[..dot];
        int at = tag.IndexOf('@');
        if (at >= 0) tag = tag[..at];
        var parts = tag.Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return SystemLanguage.English;
        var lang = parts[0].ToLowerInvariant();
        if (lang is "c" or "posix") return SystemLanguage.English;
        if (lang == "zh")
        {
            if (parts.Length == 1) return SystemLanguage.Chinese;
            var rest = string.Join('-', parts.Skip(1)).ToLowerInvariant();
            if (rest.Contains("hans") || rest is "cn" or "sg") return SystemLanguage.ChineseSimplified;
            if (rest.Contains("hant") || rest is "tw" or "hk" or "mo") return SystemLanguage.ChineseTraditional;
            return SystemLanguage.Chinese;
        }
        return lang switch
        {
            "en" => SystemLanguage.English,
            "es" => SystemLanguage.Spanish,
            "ru" => SystemLanguage.Russian,
            "pt" => SystemLanguage.Portuguese,
            "ar" => SystemLanguage.Arabic,
            "pl" => SystemLanguage.Polish,
            "fr" => SystemLanguage.French,
            "nl" => SystemLanguage.Dutch,
            "de" => SystemLanguage.German,
            "tr" => SystemLanguage.Turkish,
            "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese,
            "vi" => SystemLanguage.Vietnamese,
            "ko" => SystemLanguage.Korean,
            "ca" => SystemLanguage.Catalan,
            "el" => SystemLanguage.Greek,
            "sv" => SystemLanguage.Swedish,
            "cs" => SystemLanguage.Czech,
            "da" => SystemLanguage.Danish,
            "fi" => SystemLanguage.Finnish,
            "nb" or "nn" or "no" => SystemLanguage.Norwegian,
            "hu" => SystemLanguage.Hungarian,
            "ro" => SystemLanguage.Romanian,
            "uk" => SystemLanguage.Ukrainian,
            "he" or "iw" => SystemLanguage.Hebrew,
            "th" => SystemLanguage.Thai,
            "id" => SystemLanguage.Indonesian,
            _ => SystemLanguage.Unknown,
        };
    }
}

/// <summary>
/// The 64-bit date encoding of the device: bits 0–61 are the moment in UTC as 100 ns ticks since 0001-01-01,
/// bit 63 marks a local time. Decoding gives the local time again.
/// </summary>
public static class DateEncoding
{
    const ulong LocalFlag = 0x8000_0000_0000_0000UL;
    const ulong TicksMask = 0x3FFF_FFFF_FFFF_FFFFUL;

    public static long Encode(DateTime local)
    {
        var utcTicks = local.Kind == DateTimeKind.Utc ? local.Ticks : local.ToUniversalTime().Ticks;
        if (utcTicks < 0) utcTicks = 0;
        return unchecked((long)(((ulong)utcTicks & TicksMask) | LocalFlag));
    }

    public static DateTime Decode(long encoded)
    {
        ulong bits = unchecked((ulong)encoded);
        long ticks = (long)(bits & TicksMask);
        if (ticks > DateTime.MaxValue.Ticks) ticks = DateTime.MaxValue.Ticks;
        var utc = new DateTime(ticks, DateTimeKind.Utc);
        return (bits & LocalFlag) != 0 ? utc.ToLocalTime() : new DateTime(ticks, DateTimeKind.Unspecified);
    }

    /// <summary>Reads the decimal text of an encoded moment; false for text that is not one or a moment past the calendar's end.</summary>
    public static bool TryParse(string text, out DateTime local)
    {
        local = default;
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) return false;
        if ((long)(unchecked((ulong)v) & TicksMask) > DateTime.MaxValue.Ticks) return false;
        local = Decode(v);
        return true;
    }

    /// <summary>The decimal text of <see cref="Encode"/>, as it is stored.</summary>
    public static string ToText(DateTime local) => Encode(local).ToString(CultureInfo.InvariantCulture);
}

/// <summary>Random draws: integers exclude the upper bound, floats include both ends. Seedable for replays.</summary>
public sealed class GameRandom
{
    Random _rng;
    public int? Seed { get; private set; }

    public GameRandom(int? seed = null)
    {
        Seed = seed;
        _rng = seed.HasValue ? new Random(seed.Value) : new Random();
    }

    /// <summary>Draws from a given source, so tests can pin the extremes.</summary>
    internal GameRandom(Random source) => _rng = source;

    public void Reseed(int seed)
    {
        Seed = seed;
        _rng = new Random(seed);
    }

    /// <summary>An integer from min to max − 1 (min when max ≤ min).</summary>
    public int Range(int min, int max) => max <= min ? min : _rng.Next(min, max);

    /// <summary>A float from min to max, both ends possible; the bounds may come in either order.</summary>
    public float Range(float min, float max)
    {
        const int steps = 1 << 24;
        float u = _rng.Next(steps + 1) / (float)steps;
        return min + (max - min) * u;
    }

    public float Value => Range(0f, 1f);
}
