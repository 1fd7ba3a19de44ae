/*
 * Drives the loading, splash and timed hold scenes on the game's own clock and checks when each
 * hands over to the next. A test loads a scene by name into the TestGame the class holds, advances
 * it by frames or seconds, then reads the active scene and the component's state. xUnit builds a
 * new instance for each test case, so a faked network or stopped clock does not reach the next
 * one.
 */
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

/// <summary>The way in: the loading bar, the splash fade and the order of the scene list they rely on.</summary>
public sealed class FrontScenesTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    string Active => _game.World.Scenes.ActiveSceneName;

    [Theory]
    [InlineData(NetworkReachability.NotReachable, 2f)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, 8f)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, 8f)]
    public void The_loading_bar_fills_in_two_seconds_offline_and_eight_online(NetworkReachability network, float seconds)
    {
        // The network is faked before the scene loads, so the duration read below is the one
        // chosen for it.
        _game.World.Device.Reachability = () => network;
        _game.Load(FrontScenes.LoadingName);
        _game.Run.Frame();
        var control = _game.World.FindObjectOfType<LoadingScreenControl>()!;
        var bar = control.countdownImage!;
        Assert.Equal(seconds, control.duration);
        Assert.Equal("LOADING....", control.LoadingText!.Text);

        float last = bar.FillAmount;
        _game.Run.Seconds(seconds / 2);
        Assert.InRange(bar.FillAmount, 0.45f, 0.55f);
        Assert.True(bar.FillAmount > last);
        // Stops 0.1 s short of the end and then steps over it: offline, about 1.9 s still shows
        // the loading scene and about 2.05 s the splash.
        _game.Run.Seconds(seconds / 2 - 0.1f);
        Assert.Equal(FrontScenes.LoadingName, Active);
        Assert.InRange(bar.FillAmount, 0.9f, 1f);
        _game.Run.Seconds(0.15f);
        Assert.Equal(FrontScenes.SplashName, Active);
    }

    [Fact]
    public void The_loading_bar_stands_still_while_time_is_stopped()
    {
        _game.World.Device.Reachability = () => NetworkReachability.NotReachable;
        _game.Load(FrontScenes.LoadingName);
        _game.Run.Seconds(1f);
        var bar = _game.World.FindObjectOfType<LoadingScreenControl>()!.countdownImage!;
        _game.World.Time.TimeScale = 0f;
        float held = bar.FillAmount;
        // Five seconds is longer than the whole two-second offline bar, so a bar that ignored the
        // time scale would have finished and changed the scene.
        _game.Run.Seconds(5f);
        Assert.Equal(held, bar.FillAmount);
        Assert.Equal(FrontScenes.LoadingName, Active);
    }

    [Fact]
    public void The_splash_holds_two_seconds_then_fades_in_twenty_steps_into_the_menu()
    {
        _game.Load(FrontScenes.SplashName);
        var fader = _game.Find("Splash").GetComponent<CanvasGroup>()!;
        var seen = new List<float>();
        _game.Run.Frame();
        // The limit of 5 s ends the loop if the splash never leaves, so the test fails below
        // instead of hanging.
        while (Active == FrontScenes.SplashName && _game.World.Time.Now < 5)
        {
            if (_game.World.Time.Now < 1.99) Assert.Equal(1f, fader.Alpha);
            // Only changes are recorded, which makes the count one of distinct alpha values: 1,
            // 0.95 and so on. Zero is not among the twenty, because the menu is already active by
            // then.
            if (seen.Count == 0 || seen[^1] != fader.Alpha) seen.Add(fader.Alpha);
            _game.Run.Frame();
        }
        Assert.Equal(MainScene.Name, Active);
        // From 1 in steps of 0.05: 20 steps, the last at about 2.57 s.
        Assert.Equal(20, seen.Count);
        Assert.Equal(0.95f, seen[1], 4);
        Assert.InRange(_game.World.Time.Now, 2.55, 2.62);
    }

    [Fact]
    public void Loading_script_opens_the_menu_after_eight_seconds()
    {
        _game.World.Scenes.Register("Hold", w => w.Create("Hold").AddComponent<LoadingScript>());
        _game.Load("Hold");
        _game.Run.Seconds(7.9f);
        Assert.Equal("Hold", Active);
        _game.Run.Seconds(0.2f);
        Assert.Equal(MainScene.Name, Active);
    }
}
