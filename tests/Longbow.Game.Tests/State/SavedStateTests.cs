/*
 * Pins the names under which progress is stored and what an empty store answers for them. The key
 * strings are the link to values already saved, so renaming one would leave the saved value
 * unread. StaticStrings supplies the base keys; numbers and suffixes are appended to them, and the
 * theories check the results against a fresh in-memory store.
 */
using System.Reflection;
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

public class SavedStateTests
{
    static StaticStrings Keys => StaticStrings.Instance;

    [Fact]
    public void The_holder_is_one_instance_with_its_base_keys_in_order()
    {
        Assert.Same(StaticStrings.Instance, StaticStrings.Instance);
        var fields = typeof(StaticStrings).GetFields(BindingFlags.Instance | BindingFlags.Public);
        // Readonly fields, so no code can change a shared key while the game runs.
        Assert.All(fields, f => Assert.True(f.IsInitOnly, f.Name));
        Assert.Equal(
            new[] { "lvlNumber", "totalCoins", "levelaccuracy", "sound", "music", "background", "color", "dailyrewards",
                "BowType", "purchasedBow", "playerHealth", "totalstars", "levelstars", "statstics" },
            fields.Select(f => (string)f.GetValue(Keys)!));
    }

    /// <summary>
    /// The number is joined directly, left to right: "dailyrewards", then 1, then "DC" gives
    /// "dailyrewards1DC".
    /// </summary>
    public static TheoryData<string, string> ComposedKeys => new()
    {
        { Keys.purchasedBow + 3, "purchasedBow3" },
        { Keys.playerHeath + 50, "playerHealth50" },
        { Keys.totalCoins + 10, "totalCoins10" },
        { Keys.levelaccuracy + 12, "levelaccuracy12" },
        { Keys.levelaccuracy + 110, "levelaccuracy110" },
        { Keys.statstics + 5, "statstics5" },
        { Keys.dailyRewards + 1 + "DC", "dailyrewards1DC" },
        { Keys.dailyRewards + "DC", "dailyrewardsDC" },
    };

    [Theory]
    [MemberData(nameof(ComposedKeys))]
    public void Composed_keys_have_no_separator(string composed, string expected) => Assert.Equal(expected, composed);

    // What each reader passes as its default, and what it therefore sees on a first launch.
    public static TheoryData<string, int> IntegerDefaults()
    {
        var d = new TheoryData<string, int>
        {
            { Keys.levelNumber, 1 },
            { Keys.totalCoins, 0 },
            { Keys.levelaccuracy + 110, 0 },
            { Keys.bowType, 0 },
            { Keys.playerHeath + 50, 0 },
            { Keys.sound, 1 },
            { Keys.music, 1 },
            { Keys.background, 0 },
            { Keys.color, 1 },
            { Keys.totalCoins + 10, 0 },
            { Keys.dailyRewards, 0 },
            { Keys.dailyRewards + 1, 0 },
            { Keys.dailyRewards + 1 + "DC", 0 },
            { Keys.dailyRewards + "DC", 0 },
            { Keys.statstics + 5, 1 },
            { Keys.statstics + 7, 1 },
        };
        for (int i = 0; i <= 9; i++) d.Add(Keys.purchasedBow + i, 0);
        for (int i = 1; i <= 6; i++) d.Add(Keys.playerHeath + i, 0);
        // Counters 5 and 7 are left out because they are listed above with a default of 1.
        foreach (int i in new[] { 1, 2, 4, 6, 8 }) d.Add(Keys.statstics + i, 0);
        return d;
    }

    [Theory]
    [MemberData(nameof(IntegerDefaults))]
    public void An_empty_store_reads_each_integer_as_its_default(string key, int expected)
    {
        using var prefs = new PreferenceStore(new MemoryPreferenceBackend());
        Assert.False(prefs.HasKey(key));
        Assert.Equal(expected, prefs.GetInt(key, expected));
        // Read after the call with a default: a 0 here, even where 1 was expected, shows that
        // asking with a default stores nothing.
        Assert.Equal(0, prefs.GetInt(key));
    }

    [Fact]
    public void An_empty_store_has_no_level_completed_and_no_unlock_moment()
    {
        using var prefs = new PreferenceStore(new MemoryPreferenceBackend());
        // Levels 1 to 100 are read as floats. The key with 110 is outside that range and is read
        // as an integer in the list above.
        for (int n = 1; n <= 100; n++) Assert.Equal(0f, prefs.GetFloat(Keys.levelaccuracy + n));
        // A missing string reads as empty, not as null.
        Assert.Equal("", prefs.GetString("sysString"));
    }
}
