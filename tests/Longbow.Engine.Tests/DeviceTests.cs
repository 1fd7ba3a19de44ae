/*
 * Covers what the engine takes from the machine: dates stored as numbers, the device language and
 * random draws. Date encoding is compared with the platform's own DateTime.ToBinary, here in the
 * current time zone and through the probe program in others. Language mapping is tested directly
 * on tags and cultures, then through the probe with a chosen locale. Zone and locale are set as
 * environment variables of a child process, so this process keeps its own. The random tests use
 * fixed seeds or a pinned source, so their outcome repeats from run to run.
 */
using System.Diagnostics;
using System.Globalization;
using Longbow.Engine;
using Xunit;

namespace Longbow.Engine.Tests;

public class DeviceTests
{
    public static IEnumerable<object[]> Moments()
    {
        yield return new object[] { new DateTime(2024, 1, 15, 8, 30, 0, DateTimeKind.Local) };
        // 999 milliseconds and 1234 ticks of 100 ns: an encoding that rounded to milliseconds or
        // seconds would fail here.
        yield return new object[] { new DateTime(2024, 7, 1, 23, 59, 59, 999, DateTimeKind.Local).AddTicks(1234) };
        yield return new object[] { new DateTime(1999, 12, 31, 0, 0, 0, DateTimeKind.Local) };
        // The last Sunday of March: where clocks follow the European rule, 02:30 is skipped on
        // this day.
        yield return new object[] { new DateTime(2038, 3, 28, 2, 30, 0, DateTimeKind.Local) };
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void Date_encoding_matches_the_platform_and_round_trips(DateTime local)
    {
        long encoded = DateEncoding.Encode(local);
        // For a local time ToBinary stores the UTC moment, so the number depends on the time zone
        // of the process.
        Assert.Equal(local.ToBinary(), encoded);
        Assert.True(encoded < 0); // the local flag is the sign bit

        var back = DateEncoding.Decode(encoded);
        Assert.Equal(local, back);
        // DateTime equality compares ticks and ignores the kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Local, back.Kind);
        Assert.Equal(local, DateTime.FromBinary(encoded));

        Assert.True(DateEncoding.TryParse(encoded.ToString(CultureInfo.InvariantCulture), out var parsed));
        Assert.Equal(local, parsed);
    }

    [Theory]
    [InlineData("Europe/Berlin")]
    [InlineData("America/Sao_Paulo")]
    [InlineData("Asia/Kolkata")]
    [InlineData("Pacific/Auckland")]
    public async Task Date_encoding_matches_the_platform_in_other_time_zones(string zone)
    {
        // Returning here makes the case pass without testing anything.
        if (!File.Exists(Path.Combine("/usr/share/zoneinfo", zone))) return; // no zone data on this machine
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Probe.Dll);
        start.ArgumentList.Add("dates");
        start.Environment["TZ"] = zone;
        using var probe = Process.Start(start)!;
        // Reading to the end before waiting for the exit keeps the child from blocking on a full
        // pipe. A child that hangs ends in a TimeoutException after a minute.
        var output = await probe.StandardOutput.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(60));
        await probe.WaitForExitAsync();
        Assert.Equal($"dates ok {zone}", output.Trim());
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("12.5")]
    public void Date_text_that_is_not_a_number_is_refused(string text) =>
        Assert.False(DateEncoding.TryParse(text, out _));

    [Fact]
    public void Elapsed_time_since_an_encoded_moment_is_the_local_difference()
    {
        var then = new DateTime(2025, 5, 1, 12, 0, 0, DateTimeKind.Local);
        var now = then.AddHours(25);
        // Subtracting DateTimes compares clock readings without any offset correction: 1 May 12:00
        // to 2 May 13:00 is 25 hours.
        Assert.Equal(TimeSpan.FromHours(25), now - DateEncoding.Decode(DateEncoding.Encode(then)));
    }

    /// <summary>
    /// Script or region decides between the two Chinese variants, and a bare zh stays generic.
    /// POSIX forms count too: an underscore, an encoding after a dot and a modifier after @ must
    /// not hide the language. An unlisted language gives Unknown, but the C locale gives English.
    /// </summary>
    [Theory]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("pt_PT.UTF-8", SystemLanguage.Portuguese)]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("vi-VN", SystemLanguage.Vietnamese)]
    [InlineData("ar-EG", SystemLanguage.Arabic)]
    [InlineData("ja-JP", SystemLanguage.Japanese)]
    [InlineData("de_DE@euro", SystemLanguage.German)]
    [InlineData("sw-KE", SystemLanguage.Unknown)]
    [InlineData("C", SystemLanguage.English)]
    public void Culture_maps_to_a_device_language(string tag, SystemLanguage expected) =>
        Assert.Equal(expected, Device.LanguageOf(tag));

    [Theory]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("fr-FR", SystemLanguage.French)]
    public void Culture_object_maps_like_its_name(string name, SystemLanguage expected) =>
        Assert.Equal(expected, Device.LanguageOf(CultureInfo.GetCultureInfo(name)));

    [Theory]
    [InlineData("pt_BR.UTF-8", "Portuguese")]
    [InlineData("zh_TW.UTF-8", "ChineseTraditional")]
    [InlineData("zh_CN.UTF-8", "ChineseSimplified")]
    [InlineData("vi_VN.UTF-8", "Vietnamese")]
    [InlineData("C", "English")]
    public async Task Device_language_comes_from_the_process_locale(string locale, string expected)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Probe.Dll);
        start.ArgumentList.Add("language");
        // Inherited values of these two could compete with the locale under test, so they are
        // removed and the other two are set alike.
        start.Environment.Remove("LANGUAGE");
        start.Environment.Remove("LC_MESSAGES");
        start.Environment["LC_ALL"] = locale;
        start.Environment["LANG"] = locale;
        using var probe = Process.Start(start)!;
        var output = await probe.StandardOutput.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(60));
        await probe.WaitForExitAsync();
        Assert.Equal(expected, output.Trim());
    }

    [Fact]
    public void Invariant_culture_is_english() =>
        Assert.Equal(SystemLanguage.English, Device.LanguageOf(CultureInfo.InvariantCulture));

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(1, 2)]
    public void Integer_draws_exclude_the_upper_bound(int min, int max)
    {
        var r = new GameRandom(11);
        var seen = new HashSet<int>();
        // With so few possible values, 2000 draws hit each of them, and the fixed seed makes that
        // repeatable.
        for (int i = 0; i < 2000; i++) seen.Add(r.Range(min, max));
        // The sets must be equal, so a missing value fails as well as one out of range: for -2 and
        // 2 they are -2, -1, 0 and 1.
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    /// <summary>
    /// A random source whose bounded integer draws give just the lowest or the highest value they
    /// may.
    /// </summary>
    sealed class Pinned(bool high) : Random
    {
        public override int Next(int maxValue) => high ? maxValue - 1 : 0;
        public override int Next(int minValue, int maxValue) => high ? maxValue - 1 : minValue;
    }

    /// <summary>
    /// Exactly 1 and 10 come out only if the float draw is built on one of the integer draws that
    /// Pinned overrides, with the highest integer landing on the upper bound itself.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 10f)]
    public void Float_draws_can_reach_both_ends(bool high, float expected) =>
        Assert.Equal(expected, new GameRandom(new Pinned(high)).Range(1f, 10f));

    [Fact]
    public void Float_draws_stay_between_the_bounds()
    {
        var r = new GameRandom(5);
        for (int i = 0; i < 5000; i++)
        {
            float v = r.Range(-1.5f, 2.5f);
            Assert.InRange(v, -1.5f, 2.5f);
        }
    }

    [Fact]
    public void A_seed_replays_the_same_draws()
    {
        var a = new World(seed: 42);
        var b = new World(seed: 42);
        var c = new World(seed: 43);
        // Each step takes an integer and then a float from one generator, so the order of calls is
        // part of what must replay. ToList makes the draws once; a lazy query would draw again
        // each time it was compared.
        var da = Enumerable.Range(0, 50).Select(i => (a.Random.Range(0, 100), a.Random.Range(0f, 1f))).ToList();
        var db = Enumerable.Range(0, 50).Select(i => (b.Random.Range(0, 100), b.Random.Range(0f, 1f))).ToList();
        var dc = Enumerable.Range(0, 50).Select(i => (c.Random.Range(0, 100), c.Random.Range(0f, 1f))).ToList();
        Assert.Equal(da, db);
        Assert.NotEqual(da, dc);
    }
}
