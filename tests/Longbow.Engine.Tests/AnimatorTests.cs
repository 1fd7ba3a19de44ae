/*
 * Checks the animator by stepping a headless world in 0.05 s frames and reading back child
 * transforms, the current state and the blows counted by behaviours. Setup builds the usual rig:
 * an object whose children carry the names the clip tracks address, a controller with three
 * states, and a second object that must stay untouched. Tests set flags, run frames and compare
 * with the clip keys. The expected values depend on the frame length, because the frame that
 * enters a state already advances its clip by one step.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Engine.Tests;

/// <summary>
/// Expected times are counted in frames of 0.05 s, so changing the step in Setup shifts the poses
/// and events checked here.
/// </summary>
public class AnimatorTests
{
    sealed class Swordsman : Behaviour
    {
        public int blows;
        public void player_Health() { blows++; Journal.Note(this, "player_Health"); }
    }

    /// <summary>
    /// Has a method of the same name as the attack event but sits on another object, so a blow here
    /// would mean the event had reached beyond its own animator's object.
    /// </summary>
    sealed class Bystander : Behaviour
    {
        public int blows;
        public void player_Health() => blows++;
    }

    /// <summary>
    /// First and last keys are equal, so the loop has no jump. The legs pass 0 degrees at 0.25 s,
    /// midway between -20 and 20, and again at 1.25 s after one wrap.
    /// </summary>
    static readonly AnimationClip Walk = new("walk", 1f, loop: true,
        new[] { new AnimTrack("Legs", AnimProperty.RotationZ, false, (0f, -20f), (0.5f, 20f), (1f, -20f)) });

    /// <summary>
    /// The event at 0.32 s falls between the frames that end at 0.30 and 0.35 s, so a test can look
    /// just before and just after it.
    /// </summary>
    static readonly AnimationClip Attack = new("attack", 0.6f, loop: false,
        new[] { new AnimTrack("Arm", AnimProperty.RotationZ, false, (0f, 0f), (0.3f, 90f), (0.6f, 0f)) },
        new[] { new AnimEvent(0.32f, "player_Health") });

    static (World w, HeadlessRunner run, Animator anim, GameObject go) Setup()
    {
        var w = Worlds.New();
        var go = w.Create("AxeMan");
        go.CreateChild("Legs");
        go.CreateChild("Arm");
        go.AddComponent<Swordsman>();
        var anim = go.AddComponent<Animator>();
        // Order is priority: the first state whose flag is set wins, and the last one, with a null
        // flag, is taken when none is set.
        anim.Controller = new AnimatorController(
            new AnimState("attack", Attack, "attack"),
            new AnimState("walk", Walk, "walk"),
            new AnimState("idle", new AnimationClip("idle", 1f, true), null));
        var other = w.Create("Bystander");
        other.AddComponent<Bystander>();
        return (w, new HeadlessRunner(w, 0.05f), anim, go);
    }

    static float Z(GameObject go, string child) => go.transform.Find(child)!.LocalEulerAngles.Z;

    [Fact]
    public void Flags_choose_the_state_and_the_last_unflagged_state_rests()
    {
        var (_, run, anim, _) = Setup();
        run.Frame();
        Assert.Equal("idle", anim.CurrentState);
        anim.SetBool("walk", true);
        Assert.True(anim.GetBool("walk"));
        Assert.False(anim.GetBool("attack"));
        run.Frame();
        Assert.Equal("walk", anim.CurrentState);
        // Walk is still set here. Attack wins because it stands earlier in the controller's list.
        anim.SetBool("attack", true);
        run.Frame();
        Assert.Equal("attack", anim.CurrentState);
        anim.SetBool("attack", false);
        anim.SetBool("walk", false);
        run.Frame();
        Assert.Equal("idle", anim.CurrentState);
    }

    [Fact]
    public void Track_poses_the_child_at_the_clip_time()
    {
        var (_, run, anim, go) = Setup();
        anim.SetBool("walk", true);
        run.Frames(5); // the first frame of a state already plays: 0.25 s
        Assert.Equal(0f, Z(go, "Legs"), 2);
        run.Frames(5); // 0.5 s
        Assert.Equal(20f, Z(go, "Legs"), 2);
        run.Frames(15); // loops: 1.25 s
        Assert.Equal(0f, Z(go, "Legs"), 2);
    }

    sealed class Rider : Behaviour
    {
        public Transform? on;
        public float seenInUpdate, seenLate;
        /// <summary>
        /// Reads the legs at both points of the frame; the animator poses between them, so the two
        /// values differ while the clip moves.
        /// </summary>
        protected internal override void Update() => seenInUpdate = on!.LocalEulerAngles.Z;
        protected internal override void LateUpdate() => seenLate = on!.LocalEulerAngles.Z;
    }

    [Fact]
    public void Late_update_sees_the_pose_of_this_frame_and_update_the_last()
    {
        var (w, run, anim, go) = Setup();
        var rider = w.Create("Rider").AddComponent<Rider>();
        rider.on = go.transform.Find("Legs");
        anim.SetBool("walk", true);
        run.Frames(3); // 0.15 s into the walk
        Assert.Equal(Z(go, "Legs"), rider.seenLate, 3);
        Assert.NotEqual(Z(go, "Legs"), rider.seenInUpdate, 3);
    }

    [Fact]
    public void Event_calls_the_method_by_name_at_its_time_on_the_objects_behaviours()
    {
        var (w, run, anim, go) = Setup();
        run.Frame();
        anim.SetBool("attack", true);
        // Six frames of 0.05 s bring the clip to 0.30 s, where the arm is at its 90 degree key and
        // the event is still 0.02 s away.
        run.Frames(6); // 0.30 s of the clip
        Assert.Equal(0, go.GetComponent<Swordsman>()!.blows);
        Assert.Equal(90f, Z(go, "Arm"), 1);
        run.Frame(); // 0.35 s
        Assert.Equal(1, go.GetComponent<Swordsman>()!.blows);
        // One more second would pass 0.32 s again if the clip looped, so the count staying at 1
        // shows it fired once.
        run.Frames(20); // the clip does not loop
        Assert.Equal(1, go.GetComponent<Swordsman>()!.blows);
        Assert.Equal(0, w.Find("Bystander")!.GetComponent<Bystander>()!.blows);
    }

    [Fact]
    public void Switched_off_animator_freezes_its_pose_time_and_events()
    {
        var (_, run, anim, go) = Setup();
        run.Frame();
        anim.SetBool("attack", true);
        run.Frames(4); // 0.15 s
        float arm = Z(go, "Arm");
        anim.Enabled = false;
        run.Frames(20);
        Assert.Equal(arm, Z(go, "Arm"));
        Assert.Equal(0, go.GetComponent<Swordsman>()!.blows);
        anim.Enabled = true;
        // The clip had played 0.20 s when it was switched off. Two more frames reach 0.30 s, short
        // of the event, and the next passes 0.32 s. Had time run on while disabled, the blow would
        // have come at once.
        run.Frames(2); // 0.30 s
        Assert.Equal(0, go.GetComponent<Swordsman>()!.blows);
        run.Frame();
        Assert.Equal(1, go.GetComponent<Swordsman>()!.blows);
    }

    [Fact]
    public void Animator_stands_still_while_time_is_stopped()
    {
        var (w, run, anim, go) = Setup();
        anim.SetBool("walk", true);
        run.Frames(3);
        float legs = Z(go, "Legs");
        // Frames still run, but with zero scaled time, so the clip must not advance.
        w.Time.TimeScale = 0;
        run.Frames(10);
        Assert.Equal(legs, Z(go, "Legs"));
    }

    [Fact]
    public void Copies_of_an_animated_template_keep_their_own_flags()
    {
        var (w, _, _, go) = Setup();
        var template = w.CreateAsset("Template");
        template.CreateChild("Legs");
        var anim = template.AddComponent<Animator>();
        anim.Controller = new AnimatorController(new AnimState("walk", Walk, "walk"), new AnimState("idle", Walk, null));
        var a = w.Instantiate(template).GetComponent<Animator>()!;
        var b = w.Instantiate(template).GetComponent<Animator>()!;
        // Setting a flag on one copy must reach neither its sibling nor the template, which a
        // shared flag store would break.
        a.SetBool("walk", true);
        Assert.False(b.GetBool("walk"));
        Assert.False(anim.GetBool("walk"));
        Assert.NotNull(go);
    }

    [Fact]
    public void Relative_position_alpha_and_visibility_tracks()
    {
        var w = Worlds.New();
        var go = w.Create("Ghost");
        var body = go.CreateChild("Body", new Vector3(0, 2f, 0));
        body.AddComponent<SpriteRenderer>();
        var eyes = go.CreateChild("Eyes");
        var anim = go.AddComponent<Animator>();
        anim.Controller = new AnimatorController(new AnimState("float", new AnimationClip("float", 1f, false, new[]
        {
            new AnimTrack("Body", AnimProperty.PositionY, true, (0f, 0f), (1f, 0.5f)),
            new AnimTrack("Body", AnimProperty.Alpha, false, (0f, 1f), (1f, 0f)),
            new AnimTrack("Eyes", AnimProperty.Active, false, (0f, 1f), (0.5f, 1f), (0.51f, 0f)),
        }), null));
        var run = new HeadlessRunner(w, 0.05f);
        run.Frames(10); // 0.5 s
        Assert.Equal(2.25f, body.transform.LocalPosition.Y, 3);
        Assert.Equal(0.5f, body.GetComponent<SpriteRenderer>()!.Color.A, 3);
        Assert.True(eyes.ActiveSelf);
        run.Frames(10); // the end of the clip, where it stays
        Assert.Equal(2.5f, body.transform.LocalPosition.Y, 3);
        Assert.Equal(0f, body.GetComponent<SpriteRenderer>()!.Color.A, 3);
        Assert.False(eyes.ActiveSelf);
    }
}
