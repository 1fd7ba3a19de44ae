/*
 * Checks how frame time is held back or slowed for effect. Shape takes the real length of a frame
 * and returns the share of it that the game is given, while Hold and Slow ask for a stop or a slow
 * motion. Requests run down as frames are shaped, and Idle tells when none is left.
 */
using Longbow.Engine;
using Xunit;

namespace Longbow.Engine.Tests;

public class FramePacingTests
{
    const float Frame = 1f / 60f;

    static float Fed(FramePacing p, int frames)
    {
        float sum = 0;
        for (int i = 0; i < frames; i++) sum += p.Shape(Frame);
        return sum;
    }

    [Fact]
    public void A_hold_feeds_nothing_for_its_time_then_the_frames_run_whole()
    {
        var p = new FramePacing();
        p.Hold(0.05f);
        p.Hold(0.02f); // the longer request stands
        // A hold of 0.05 s covers three frames of 1/60 s. Added together, the two requests would
        // last 0.07 s and eat into the fourth.
        Assert.Equal(0f, Fed(p, 3));
        Assert.Equal(Frame * 2, Fed(p, 2), 5);
        Assert.True(p.Idle);
    }

    [Fact]
    public void A_slow_motion_feeds_its_share_of_real_time_and_no_request_lasts_long()
    {
        var p = new FramePacing();
        p.Slow(0.5f, 0.25f);
        // Thirty frames are 0.5 s of real time, so the slow motion is used up here having fed
        // 0.125 s.
        Assert.Equal(30 * Frame * 0.25f, Fed(p, 30), 4);
        Assert.Equal(Frame, p.Shape(Frame), 5);

        p.Hold(10f);
        p.Slow(60f, 0f);
        // Held at most a quarter second, then crawling no slower than a twentieth, for at most two seconds.
        Assert.Equal(0f, Fed(p, 15));
        // 240 frames are 4 s. Two of them at a twentieth give at least 0.1 s, and being idle
        // afterwards shows that the 60 s request was cut.
        Assert.True(Fed(p, 240) >= 2f * 0.05f - 1e-4f);
        Assert.True(p.Idle);
    }

    [Fact]
    public void A_scene_load_drops_what_the_last_scene_asked_for()
    {
        var w = Worlds.New();
        w.Scenes.Register("Next", _ => { });
        w.Pacing.Hold(0.2f);
        w.Pacing.Slow(1f, 0.3f);
        w.Scenes.LoadSceneNow("Next");
        Assert.True(w.Pacing.Idle);
        Assert.Equal(Frame, w.Pacing.Shape(Frame));
    }
}
