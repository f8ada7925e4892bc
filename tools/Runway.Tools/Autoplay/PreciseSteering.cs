using System.Numerics;
using Runway.Engine;

namespace Runway.Tools;

/// <summary>
/// A finger that never lets go and never misjudges: every frame it drags at the speed that brings the runner onto
/// the route's lane, as fast as a player's firm drag would.
/// </summary>
internal sealed class PreciseSteering : IBotSteering
{
    private const float SteerGain = 5f;
    private const float MaxSideSpeed = 16f;
    private const float OnTarget = 0.08f;
    private const float Lead = 0.1f;

    private readonly ScriptedFinger finger;
    private PlayerController? runner;
    private LevelRoute? route;

    public PreciseSteering(ScriptedFinger finger) => this.finger = finger;

    public LevelRoute Plan(LevelData level, PlayerController runner, Func<OutfitModel, int> rate) => LevelRoutePlanner.Best(level, rate);

    public void Start(PlayerController runner, LevelRoute route)
    {
        this.runner = runner;
        this.route = route;
        // The stick takes its centre where the finger lands; steering starts from the next frame.
        finger.Press(new Vector2(Screen.width * 0.5f, Screen.height * 0.75f));
    }

    public void Frame(float dt)
    {
        if (runner is null || route is null || runner.joyStick is not { } stick) return;
        // Aim from where the runner is heading: the stick and the smoothing carry her on a little.
        float x = runner.transform.position.X + runner.xMoveDamp * Lead;
        float error = LaneGeometry.LaneX(route.TargetLane(runner.transform.position.Z)) - x;
        // A lateral speed proportional to the distance, as a fraction of the runner's full sideways speed.
        float side = MathF.Max(runner.sideMoveSpeed, 1f);
        float h = MathF.Abs(error) < OnTarget ? 0f : Math.Clamp(error * SteerGain, -MaxSideSpeed, MaxSideSpeed) / side;
        finger.Steer(h, stick, dt);
    }

    public void Stop() => finger.Release();
}
