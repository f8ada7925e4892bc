/*
 * Drives an Animator through the door machine declared by DoorController and checks the state,
 * parameters and joint turns that result. A test usually sets parameters, lets the headless host
 * run frames, and then reads back: setting a parameter changes no state until the animator is next
 * advanced. NewDoor builds the animator, on a figurine's root where joints matter and on a bare
 * object otherwise. xUnit creates a new instance for every test case, so a host and its loaded
 * scene serve one case only. The allocation test goes round the host and calls Evaluate itself.
 */
using System.Numerics;
using Runway.Engine;
using Runway.Tests.Shared;

namespace Runway.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Shared by the host and the direct Evaluate calls, so both advance at sixty frames a second.
    /// </summary>
    private const float Dt = 1f / 60f;
    private readonly HeadlessHost host = new(new Action[] { () => { } }, Dt);

    public AnimatorTests() => host.LoadScene(0);

    public void Dispose() => host.Dispose();

    private static Animator NewDoor(GameObject? on = null)
    {
        // Tests that read joints pass a figurine's root, so that the animator sits on the same
        // object as the figure; the others need only the state machine.
        var animator = (on ?? new GameObject("door")).AddComponent<Animator>();
        animator.controller = new DoorController();
        return animator;
    }

    /// <summary>
    /// The door declares "open" in lower case. "Open" is a state's name and "OPEN" differs only in
    /// case, so these rows pin parameter lookup as case-sensitive and separate from state names.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("")]
    [InlineData("Open")]
    [InlineData("OPEN")]
    public void Names_the_controller_does_not_declare_change_nothing(string name)
    {
        var door = NewDoor();
        // Cleared first, so the exception count at the end covers only this test's calls.
        Debug.Clear();

        door.SetBool(name, true);
        door.SetTrigger(name);
        door.ResetTrigger(name);
        host.RunFrames(3);

        Assert.False(door.GetBool(name));
        Assert.True(door.IsInState("Closed"));
        Assert.Equal(0, Debug.ExceptionCount);
    }

    [Fact]
    public void A_parameter_set_as_the_wrong_kind_is_ignored()
    {
        // In the door "open" is a bool and "knock" a trigger, and each is set here through the
        // other kind's method. GetBool reads both kinds, so it can show that neither value
        // changed.
        var door = NewDoor();
        door.SetTrigger("open");
        door.SetBool("knock", true);
        host.RunFrames(3);

        Assert.False(door.GetBool("open"));
        Assert.False(door.GetBool("knock"));
        Assert.True(door.IsInState("Closed"));
    }

    [Fact]
    public void An_animator_without_a_controller_ignores_everything()
    {
        // No controller is assigned, so there is no current state: its name is null and IsInState
        // is false even for a name the door would know.
        var animator = new GameObject("bare").AddComponent<Animator>();
        animator.SetBool("open", true);
        animator.SetTrigger("knock");
        host.RunFrames(2);

        Assert.False(animator.GetBool("open"));
        Assert.Null(animator.currentStateName);
        Assert.False(animator.IsInState("Closed"));
    }

    [Fact]
    public void A_bool_drives_transitions_both_ways()
    {
        var door = NewDoor();
        door.SetBool("open", true);
        // The transition has a fade of 0, so one step completes it. Unlike a trigger, the bool is
        // still true afterwards.
        host.Step();
        Assert.True(door.IsInState("Open"));
        Assert.True(door.GetBool("open"));

        host.RunFrames(5);
        Assert.True(door.IsInState("Open"));

        door.SetBool("open", false);
        host.Step();
        Assert.True(door.IsInState("Closed"));
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_transition_it_fires()
    {
        var door = NewDoor();
        door.SetTrigger("knock");
        // GetBool also reports a waiting trigger, which is how the tests tell a waiting one from a
        // used one.
        Assert.True(door.GetBool("knock"));

        host.Step();

        // The fade lasts 0.5 s, yet after one step the target is already the current state: a
        // transition changes state when its fade starts, not when it ends.
        Assert.True(door.IsInState("Knocked"));
        Assert.False(door.GetBool("knock"));
    }

    [Fact]
    public void A_trigger_with_no_transition_waiting_stays_set_until_one_uses_it()
    {
        var door = NewDoor();
        // Open has no transition on "knock", so the trigger has to wait there through all 30
        // frames.
        door.SetBool("open", true);
        host.Step();
        door.SetTrigger("knock");
        host.RunFrames(30);
        Assert.True(door.IsInState("Open"));
        Assert.True(door.GetBool("knock"));

        door.SetBool("open", false);
        // One step takes one transition: the first goes from Open to Closed, and only the second
        // uses the waiting knock to reach Knocked. Following both in one step would fail the check
        // between them.
        host.Step();
        Assert.True(door.IsInState("Closed"));
        host.Step();
        Assert.True(door.IsInState("Knocked"));
        Assert.False(door.GetBool("knock"));
    }

    [Fact]
    public void A_reset_trigger_no_longer_fires()
    {
        var door = NewDoor();
        door.SetBool("open", true);
        host.Step();
        door.SetTrigger("knock");
        // Reset while the door is still Open, before any transition could use it. The later return
        // to Closed would otherwise fire the knock within the five frames.
        door.ResetTrigger("knock");
        door.SetBool("open", false);
        host.RunFrames(5);

        Assert.True(door.IsInState("Closed"));
        Assert.False(door.GetBool("knock"));
    }

    [Fact]
    public void Exit_time_waits_the_given_cycles_of_the_motion()
    {
        var door = NewDoor();
        door.SetTrigger("knock");
        host.Step();
        // The exit time counts cycles, not seconds: 2 cycles of the 0.7 s wave make 1.4 s. The
        // checks fall at about 1.3 s and 1.45 s after the knock. Counting starts with the fade; if
        // it started when the 0.5 s fade ended, the door would still be Knocked at the second
        // check.
        float cycles = 2f * TestMotions.Wave.length;

        host.RunSeconds(cycles - 0.1f);
        Assert.True(door.IsInState("Knocked"));
        host.RunSeconds(0.15f);
        Assert.True(door.IsInState("Closed"));
    }

    [Fact]
    public void An_any_state_transition_leaves_every_state_but_never_reenters_its_own()
    {
        var door = NewDoor();
        door.SetTrigger("knock");
        host.Step();
        door.SetTrigger("slam");
        // Waits out the 0.5 s crossfade, so the result does not hang on whether a slam may cut
        // into a running fade. At 0.55 s the 1.4 s exit time is still far off, so only the slam
        // can move the door.
        host.RunSeconds(DoorController.KnockFade + 0.05f);
        Assert.True(door.IsInState("Slammed"));
        Assert.False(door.GetBool("slam"));

        door.SetTrigger("slam");
        host.RunFrames(5);
        Assert.True(door.IsInState("Slammed"));
        // Staying in Slammed could also mean it was entered again, but that would have consumed
        // the trigger. A trigger that is still set proves the transition was not taken.
        Assert.True(door.GetBool("slam"));
    }

    [Fact]
    public void A_disabled_animator_takes_parameters_but_does_not_advance_or_move_the_figure()
    {
        var figure = new Figurine();
        var door = NewDoor(figure.root);
        door.SetTrigger("knock");
        host.RunSeconds(DoorController.KnockFade + 0.1f);
        var held = figure[HumanBone.UpperArmLeft].localRotation;

        door.enabled = false;
        door.SetTrigger("slam");
        // Three seconds is well past the 1.4 s exit time, so a machine that still advanced while
        // disabled would have left Knocked.
        host.RunSeconds(3f);

        Assert.True(door.IsInState("Knocked"));
        Assert.True(door.GetBool("slam"));
        Assert.Equal(held, figure[HumanBone.UpperArmLeft].localRotation);

        door.enabled = true;
        // The slam set while disabled was kept, and fires on the first step after the animator is
        // enabled.
        host.Step();
        Assert.True(door.IsInState("Slammed"));
    }

    [Fact]
    public void A_crossfade_blends_the_two_motions_and_ends_in_the_target_state()
    {
        var figure = new Figurine();
        var door = NewDoor(figure.root);
        // One step before reading the arm, so that the starting turn is the one the Closed state's
        // motion gives.
        host.Step();
        var arm = figure[HumanBone.UpperArmLeft];
        var rest = arm.localRotation;

        door.SetTrigger("knock");
        host.Step();
        host.RunSeconds(DoorController.KnockFade / 2f);
        Assert.True(door.isInTransition);
        Assert.True(door.IsInState("Knocked"));
        float halfway = AngleBetween(rest, arm.localRotation);

        host.RunSeconds(DoorController.KnockFade / 2f + 0.05f);
        Assert.False(door.isInTransition);
        Assert.True(door.IsInState("Knocked"));
        float raised = AngleBetween(rest, arm.localRotation);
        // At mid-fade the arm must be at least 20 degrees from both ends, which rules out a jump
        // straight to the wave as well as a blend that has not begun.
        Assert.InRange(halfway, 20f, raised - 20f);
        // normalizedTime counts cycles, so multiplying by the length gives seconds into the wave.
        // After the fade nothing of the rest motion may remain in the arm.
        Assert.Equal(WaveArmAt(door.normalizedTime * TestMotions.Wave.length), arm.localRotation);
    }

    [Fact]
    public void A_cloned_animator_keeps_its_own_parameters_and_state()
    {
        var original = NewDoor();
        original.SetBool("open", true);
        host.Step();
        // Cloned while the original is Open. The copy reaches Knocked in one step, which is
        // possible only from Closed, so a clone starts in the first state with its parameters
        // unset.
        var copy = EngineObject.Instantiate(original);

        copy.SetTrigger("knock");
        host.Step();

        Assert.True(original.IsInState("Open"));
        Assert.True(original.GetBool("open"));
        Assert.True(copy.IsInState("Knocked"));
        Assert.False(copy.GetBool("open"));
    }

    [Fact]
    public void Time_scale_zero_freezes_the_machine()
    {
        var door = NewDoor();
        door.SetTrigger("knock");
        host.Step();
        Time.timeScale = 0f;
        host.RunSeconds(10f);
        Assert.True(door.IsInState("Knocked"));
        // The step that entered Knocked left its time at zero, and the ten seconds at scale 0 must
        // add nothing to it.
        Assert.Equal(0f, door.normalizedTime, 3);
    }

    [Fact]
    public void Running_and_posing_a_figure_allocates_nothing_per_frame()
    {
        var figure = new Figurine();
        var door = NewDoor(figure.root);
        // A warm-up, so that allocations made on first use fall before the count starts. Evaluate
        // is called directly to keep the host's own work out of the measurement.
        for (int i = 0; i < 10; i++) door.Evaluate(Dt);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 600; frame++)
        {
            if (frame % 100 == 0) door.SetTrigger("knock");
            // "open" turns true at frames 0 and 300 and false at 150 and 450, while knocks come
            // every 100 frames, so the measured run includes state changes and not just one held
            // pose.
            if (frame % 150 == 0) door.SetBool("open", frame % 300 == 0);
            door.Evaluate(Dt);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData("duplicate parameter")]
    [InlineData("duplicate state")]
    [InlineData("unknown parameter")]
    [InlineData("trigger required false")]
    [InlineData("negative exit time")]
    public void A_faulty_controller_is_refused_when_it_is_declared(string fault)
    {
        // ThrowsAny also accepts types derived from ArgumentException. The throw must come from
        // the constructor, before an animator is involved.
        Assert.ThrowsAny<ArgumentException>(() => new FaultyController(fault));
    }

    private static Quaternion WaveArmAt(float time)
    {
        var pose = new Pose();
        TestMotions.Wave.Sample(time, pose);
        return EulerMath.FromEuler(pose[HumanBone.UpperArmLeft]);
    }

    /// <summary>
    /// The dot product of two unit quaternions is the cosine of half the angle: 90 degrees apart
    /// gives 0.707, whose arccosine is 45, doubled to 90. Abs is needed because q and -q are the
    /// same turn, and Clamp because rounding just above 1 would make Acos return NaN.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * EulerMath.Rad2Deg;
}
