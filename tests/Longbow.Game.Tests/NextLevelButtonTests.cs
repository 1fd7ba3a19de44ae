using Xunit;
using static Longbow.Game.Tests.EndOfGame;

namespace Longbow.Game.Tests;

public class NextLevelButtonTests
{
    // The completed panel offers the next level through the campaign, and none after its last level.
    [Theory]
    [InlineData(1, true)]
    [InlineData(10, true)]
    [InlineData(11, true)]
    [InlineData(99, true)]
    [InlineData(100, false)]
    public void Next_is_offered_only_into_a_playable_level(int level, bool offered)
    {
        using var g = new TestGame();
        g.StartLevel(level);
        var r = End(g, 3, 3);
        Assert.True(r.levelComplete!.ActiveSelf);
        Assert.True(r.map!.ActiveSelf);
        Assert.Equal(offered, r.nextlevelButton!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(10, true)]
    [InlineData(11, true)]
    [InlineData(100, true)]
    [InlineData(101, false)]
    [InlineData(0, false)]
    public void A_level_is_playable_when_its_script_exists(int level, bool playable) =>
        Assert.Equal(playable, SetLevels.IsPlayable(level));
}
