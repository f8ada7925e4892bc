/*
 * Drives the game's animator controllers on a headless host and checks the state each one reaches.
 * A test gets a stepped animator from Character, sets bools or triggers, lets the host run for
 * some frames or seconds, then asks IsInState. Time moves only through the host, so a parameter
 * shows its effect only after a step or a run. The waits leave room for transitions to finish,
 * which makes their lengths part of the expectations.
 */
namespace Runway.Game.Tests.Animation;

public sealed class CharacterControllerTests : IDisposable
{
    private readonly HeadlessHost host = new(new Action[] { () => { } });

    public CharacterControllerTests() => host.LoadScene(0);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The controller is assigned before the step, so the animator has already entered its first
    /// state when the caller gets it, and tests can assert "Idle" at once.
    /// </summary>
    private Animator Character(AnimatorController controller)
    {
        var animator = new GameObject("character").AddComponent<Animator>();
        animator.controller = controller;
        host.Step();
        return animator;
    }

    /// <summary>
    /// Each row pairs a controller's type name with its parameters in declaration order. The order
    /// matters, since the test compares the two as sequences: swapping two names in a row makes it
    /// fail.
    /// </summary>
    public static TheoryData<string, string[]> GameParameterNames() => new()
    {
        { nameof(RunnerAnimatorController), new[] { "isRunning", "startGame", "isPushing", "finishedPushing", "endTrigger" } },
        { nameof(SpectatorAnimatorController), new[] { "clapping", "cheering", "disapproval", "disbelief" } },
        { nameof(StageCharacterAnimatorController), new[] { "Walking", "Pose" } },
        { nameof(LightRigAnimatorController), new[] { "LightsSetLoop" } },
    };

    [Theory]
    [MemberData(nameof(GameParameterNames))]
    public void Each_controller_declares_exactly_the_parameter_names_the_game_sets(string controller, string[] names)
    {
        // The last arm takes every other name, so a new row without an arm of its own would be
        // compared with the light rig's parameters.
        AnimatorController c = controller switch
        {
            nameof(RunnerAnimatorController) => RunnerAnimatorController.Shared,
            nameof(SpectatorAnimatorController) => SpectatorAnimatorController.Shared,
            nameof(StageCharacterAnimatorController) => StageCharacterAnimatorController.Shared,
            _ => LightRigAnimatorController.Shared,
        };
        Assert.Equal(names, c.Parameters.Select(p => p.name));
    }

    [Fact]
    public void The_runner_stands_until_the_run_starts_then_struts_pushes_and_poses()
    {
        var runner = Character(RunnerAnimatorController.Shared);
        // isRunning is already true on a fresh runner. Setting it again and waiting shows that the
        // flag alone does not leave Idle; startGame is what does.
        Assert.True(runner.GetBool("isRunning"));
        runner.SetBool("isRunning", true);
        host.RunFrames(30);
        Assert.True(runner.IsInState("Idle"));

        runner.SetTrigger("startGame");
        host.RunSeconds(0.5f);
        Assert.True(runner.IsInState("Run"));

        runner.SetTrigger("isPushing");
        host.RunSeconds(0.5f);
        Assert.True(runner.IsInState("Push"));

        runner.SetTrigger("finishedPushing");
        host.RunSeconds(0.5f);
        Assert.True(runner.IsInState("Run"));

        runner.SetTrigger("endTrigger");
        host.RunSeconds(1f);
        Assert.True(runner.IsInState("End"));
    }

    [Fact]
    public void Two_overlapping_fans_push_the_runner_until_it_leaves_the_second()
    {
        var runner = Character(RunnerAnimatorController.Shared);
        runner.SetBool("isRunning", true);
        runner.SetTrigger("startGame");
        host.RunSeconds(0.5f);

        runner.SetTrigger("isPushing");
        host.RunSeconds(0.3f);
        runner.SetTrigger("isPushing");
        host.RunSeconds(0.3f);
        // Two pushes have begun and one has finished, so the count of open pushes goes 1, 2, 1 and
        // the runner must still be in Push a full second later. Only the second finishedPushing
        // brings it to 0 and back to Run.
        runner.SetTrigger("finishedPushing");
        host.RunSeconds(1f);
        Assert.True(runner.IsInState("Push"));

        runner.SetTrigger("finishedPushing");
        host.RunSeconds(1f);
        Assert.True(runner.IsInState("Run"));
    }

    [Fact]
    public void The_runner_poses_at_the_end_even_while_pushed_and_stops_when_no_longer_running()
    {
        var runner = Character(RunnerAnimatorController.Shared);
        runner.SetBool("isRunning", true);
        runner.SetTrigger("startGame");
        host.RunSeconds(0.5f);
        runner.SetTrigger("isPushing");
        host.RunSeconds(0.5f);
        // No finishedPushing comes first: the end pose has to be reachable straight from Push.
        runner.SetTrigger("endTrigger");
        host.RunSeconds(1f);
        Assert.True(runner.IsInState("End"));

        // A fresh runner is needed, because the first one is already in End.
        var other = Character(RunnerAnimatorController.Shared);
        other.SetBool("isRunning", true);
        other.SetTrigger("startGame");
        host.RunSeconds(0.5f);
        other.SetBool("isRunning", false);
        host.RunSeconds(0.5f);
        Assert.True(other.IsInState("Idle"));
    }

    [Theory]
    [InlineData("clapping", "Clap")]
    [InlineData("cheering", "Cheer")]
    [InlineData("disapproval", "Disapprove")]
    [InlineData("disbelief", "Disbelief")]
    public void A_spectator_reacts_from_its_idle_and_settles_again(string trigger, string state)
    {
        var spectator = Character(SpectatorAnimatorController.Shared);
        Assert.True(spectator.IsInState("Idle"));

        spectator.SetTrigger(trigger);
        // A single step must be enough: the reaction starts on the next frame, with no wait for
        // the idle loop to end.
        host.Step();
        Assert.True(spectator.IsInState(state));

        // Checks both sides of the reaction's length: half a second before ReactionSeconds it
        // still plays, and 2.5 seconds later, about two seconds past the end, it is back in Idle.
        host.RunSeconds(SpectatorAnimatorController.ReactionSeconds - 0.5f);
        Assert.True(spectator.IsInState(state));
        host.RunSeconds(2.5f);
        Assert.True(spectator.IsInState("Idle"));
    }

    [Fact]
    public void The_stage_character_walks_poses_on_arrival_and_stands_when_walking_is_cleared()
    {
        var character = Character(StageCharacterAnimatorController.Shared);
        character.SetBool("Walking", true);
        host.RunSeconds(0.5f);
        Assert.True(character.IsInState("Walk"));

        character.SetTrigger("Pose");
        host.RunSeconds(0.5f);
        Assert.True(character.IsInState("Pose"));
        // The pose wins while Walking is still set, so arriving needs only the trigger; clearing
        // Walking is what later leads from Pose to Idle.
        Assert.True(character.GetBool("Walking"));

        character.SetBool("Walking", false);
        host.RunSeconds(0.5f);
        Assert.True(character.IsInState("Idle"));
    }

    [Fact]
    public void Dancers_get_a_distinct_loop_by_index()
    {
        var dances = Enumerable.Range(0, DancerAnimatorController.DanceCount).Select(i => DancerAnimatorController.For(i).States[0].motion).ToList();
        Assert.True(dances.Count >= 3);
        Assert.Equal(dances.Count, dances.Distinct().Count());
        // Indexes wrap in both directions and give back the same instance. With a count of 4,
        // index 5 would be dance 1 and -1 would be dance 3; a bare % would leave -1 negative.
        Assert.Same(DancerAnimatorController.For(1), DancerAnimatorController.For(1 + DancerAnimatorController.DanceCount));
        Assert.Same(DancerAnimatorController.For(DancerAnimatorController.DanceCount - 1), DancerAnimatorController.For(-1));

        var dancer = Character(DancerAnimatorController.For(2));
        host.RunSeconds(5f);
        Assert.True(dancer.IsInState("Dance"));
        // A value above 1 means the loop has played through at least once, so the dance has to be
        // shorter than the five seconds run.
        Assert.True(dancer.normalizedTime > 1f);
    }

    [Fact]
    public void The_light_rig_latches_its_loop()
    {
        var lights = Character(LightRigAnimatorController.Shared);
        Assert.True(lights.IsInState("Idle"));

        lights.SetTrigger("LightsSetLoop");
        host.Step();
        Assert.True(lights.IsInState("Looping"));

        // A repeated trigger must neither leave the loop nor wait to be used up later, hence the
        // long run after it.
        lights.SetTrigger("LightsSetLoop");
        host.RunSeconds(10f);
        Assert.True(lights.IsInState("Looping"));
    }
}
