/*
 * Plays levels up to the spectator or end trigger with RunDriver, then checks the rating badge and
 * the camera's swing. The until condition hands control back in the middle of a run, and the tests
 * step frames from there. The swing is checked twice: live, through what the camera sees in each
 * frame, and as a path, by sampling SwingPoint without a game.
 */
using System.Numerics;
using Runway.Tools;

namespace Runway.Game.Tests.Flows;

/// <summary>The crowd's moment of judgement between the spectator and end triggers, and the camera's swing round the runner after it.</summary>
public class JudgingMomentTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void The_badge_pops_at_the_spectator_trigger_and_counts_to_the_rating_before_the_level_ends(int scene, bool win)
    {
        using var game = new GameFixture();
        game.Open(scene);
        // The runner stops taking input at the spectator trigger, so play halts there with the
        // level not yet ended.
        RunDriver.Play(game, win, until: () => !GameFixture.Runner.takeInputFromUser);
        var runner = GameFixture.Runner;
        // Inactive objects are searched too, so that a hidden badge fails the next check with its
        // message and not with a null reference.
        var badge = EngineObject.FindFirstObjectByType<RatingBadge>(includeInactive: true)!;
        Assert.True(badge.IsShown, "no badge at the spectator trigger");
        Assert.Equal((win, !win), (GameObject.Find("Crowd Cheer") is not null, GameObject.Find("Crowd Boo") is not null));
        // The camera stops following only at the end trigger, so this flag tells the two triggers
        // apart.
        Assert.True(Camera.main!.GetComponent<CameraController>()!.shouldFollow, "the level ended at the spectator trigger");

        game.Seconds(1f);
        Assert.Equal(runner.rating.ToString(), badge.ratingText!.text);
        Assert.Equal(RatingBadge.Verdict(runner.rating), badge.verdictText!.text);
        Assert.Equal(win, runner.rating > 0);
        Assert.False(RunDriver.Ended(GameFixture.Ui), "the end panel came while the crowd was still judging");

        Assert.True(game.StepUntil(() => RunDriver.Ended(GameFixture.Ui), 60 * 10));
        game.Seconds(0.5f);
        Assert.Equal(0f, badge.group!.alpha, 2);
    }

    /// <summary>
    /// Runs in a portrait and a landscape window, since the width of the view differs between them.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_end_swing_keeps_the_runner_in_the_picture_and_ends_facing_her(int width, int height)
    {
        using var game = new GameFixture(width: width, height: height);
        game.Open(1);
        RunDriver.Play(game, win: true, until: () => !Camera.main!.GetComponent<CameraController>()!.shouldFollow);
        var camera = Camera.main!;
        var runner = GameFixture.Runner.transform;
        for (int frame = 0; frame < 130; frame++)
        {
            // Viewport coordinates run from 0 to 1 across the picture, with Z the distance ahead
            // of the camera. The focus point must stay within the middle 70 per cent both ways in
            // each of the 130 frames.
            var focus = runner.position + CameraController.Focus;
            var seen = camera.WorldToViewportPoint(focus);
            Assert.True(seen.Z > 3f, $"frame {frame}: the camera came within {seen.Z:0.0} of the runner");
            Assert.InRange(seen.X, 0.15f, 0.85f);
            Assert.InRange(seen.Y, 0.15f, 0.85f);
            game.Step();
        }
        var rest = camera.transform.position - runner.position;
        Assert.True(Vector3.Distance(rest, CameraController.EndOffset) < 0.05f, $"the swing ended at {rest}");
    }

    /// <summary>
    /// The starting offsets are relative to the runner, so she stands at the origin. They cover a
    /// camera centred, right and left of her.
    /// </summary>
    [Theory]
    [InlineData(0f, 7.2f, -9.2f)]
    [InlineData(1.5f, 7.2f, -7.6f)]
    [InlineData(-2f, 7.2f, -9.2f)]
    public void The_swing_goes_round_her_left_side_at_a_distance(float x, float y, float z)
    {
        var from = new Vector3(x, y, z);
        Assert.True(Vector3.Distance(CameraController.SwingPoint(from, 0f), from) < 1e-3f);
        Assert.True(Vector3.Distance(CameraController.SwingPoint(from, 1f), CameraController.EndOffset) < 1e-3f);
        float nearest = float.MaxValue;
        for (float t = 0f; t <= 1f; t += 0.01f)
        {
            var p = CameraController.SwingPoint(from, t);
            // Height is left out: a camera straight above her would count as distance 0.
            nearest = MathF.Min(nearest, new Vector2(p.X, p.Z).Length());
            // Only points nearly level with her along Z are tested for side; there X must be below
            // -5, which is her left.
            if (MathF.Abs(p.Z) < 1f) Assert.True(p.X < -5f, $"at t={t:0.00} the camera passes her at x={p.X:0.0}, not wide on her left");
        }
        Assert.True(nearest > 6f, $"the swing comes within {nearest:0.0} of her");
    }
}
