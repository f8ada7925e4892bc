using System.Numerics;
using Runway.Engine;

namespace Runway.Tools;

/// <summary>
/// Steers as a person does: it acts on what it saw a quarter of a second ago, judges each move by eye (off by up to a
/// third of the distance, from a seeded source), makes it in one go (a drag, or short taps of an arrow key), lets go,
/// and looks again before the next. It starts the run the same way it steers: a tap, or Space.
/// </summary>
internal sealed class HumanSteering : IBotSteering
{
    private const float Reaction = 0.25f;
    private const float Misjudgement = 1f / 3f;
    private const float Tolerance = 0.5f;
    private const float HazardMargin = 0.6f;
    private const float SettledStep = 0.03f;
    private const int SettledFrames = 6;
    private const float Tail = 0.15f;
    private const float MinDrag = 0.1f;
    private const float MaxDrag = 0.2f;
    private const float DragTimePerUnit = 2f;
    private const float MaxTap = 0.2f;
    private const float TapGap = 0.1f;

    private readonly ScriptedFinger finger;
    private readonly bool keys;
    private readonly Random aim;
    private readonly Queue<Vector2> seen = new();
    private PlayerController? runner;
    private LevelRoute? route;
    private float busy;
    private float move;
    private float dragSpeed;
    private float dragTime;
    private float dragElapsed;
    private float keyLeft;
    private float tapLeft;
    private float gapLeft;

    public HumanSteering(ScriptedFinger finger, bool keys, int seed)
    {
        this.finger = finger;
        this.keys = keys;
        aim = new Random(seed);
    }

    /// <summary>
    /// A winning route among the lane changes this player can make in time (reacting, making the move, letting the
    /// runner settle before the next band begins) that keeps clear of hazards she might brush by misjudging.
    /// </summary>
    public LevelRoute Plan(LevelData level, PlayerController runner, Func<OutfitModel, int> rate)
    {
        float speed = MathF.Max(level.ForwardSpeed, 1f);
        float keySpeed = MathF.Max(runner.sideMoveSpeed * (runner.joyStick?.keyDeflection ?? 1f), 1f);
        // Any win will do, by the fewest lanes crossed: each move is a chance to misjudge.
        var easy = LevelRoutePlanner.Best(level, o => rate(o) > 0 ? 1 : 0, (gap, lanes) => gap >= speed * (Reaction + MoveTime(lanes, runner.sideMoveSpeed, keySpeed) + Tail), HazardMargin);
        // Where nothing within reach wins, a player still goes for it.
        return easy.Rating > 0 ? easy : LevelRoutePlanner.Best(level, rate);
    }

    /// <summary>How long the hand is busy with a move across that many lanes; the runner's own ease-out comes after.</summary>
    private float MoveTime(int lanes, float sideSpeed, float keySpeed)
    {
        if (!keys) return MathF.Max(MaxDrag, DragTimePerUnit * lanes * LaneGeometry.LaneSpacing / MathF.Max(sideSpeed, 1f));
        float hold = lanes * LaneGeometry.LaneSpacing / keySpeed;
        return hold + MathF.Floor(hold / MaxTap) * TapGap;
    }

    public void Start(PlayerController runner, LevelRoute route)
    {
        this.runner = runner;
        this.route = route;
        seen.Clear();
        busy = Reaction;
        if (keys) finger.TapKey(KeyCode.Space);
        else finger.Tap(new Vector2(Screen.width * 0.5f, Screen.height * 0.75f));
    }

    public void Frame(float dt)
    {
        if (runner is null || route is null) return;
        var now = new Vector2(runner.transform.position.Z, runner.transform.position.X);
        // The last reaction time of frames, and a few before it to tell whether the runner was still moving.
        seen.Enqueue(now);
        while (seen.Count > (int)MathF.Round(Reaction / dt) + SettledFrames) seen.Dequeue();
        if (keyLeft > 0f || gapLeft > 0f) Tapping(dt);
        else if (dragElapsed < dragTime) Dragging(dt);
        else if ((busy -= dt) <= 0f && Remembered() is { } memory) Decide(memory);
    }

    public void Stop()
    {
        finger.Release();
        finger.ReleaseKeys();
        keyLeft = tapLeft = gapLeft = dragTime = dragElapsed = 0f;
    }

    /// <summary>
    /// Where the runner was a reaction time ago, if she had stopped moving sideways by then (over a few frames, as
    /// physics steps do not fall in every frame): a person judges a move once it is over.
    /// </summary>
    private Vector2? Remembered()
    {
        int i = 0;
        float first = 0f;
        foreach (var sample in seen)
        {
            if (i == 0) first = sample.Y;
            else if (MathF.Abs(sample.Y - first) > SettledStep) return null;
            if (++i == SettledFrames) return sample;
        }
        return null;
    }

    /// <summary>Looks at where the runner was a reaction time ago and, if she is off the lane wanted, plans one move.</summary>
    private void Decide(Vector2 memory)
    {
        int lane = route!.TargetLane(memory.X);
        float error = LaneGeometry.LaneX(lane) - memory.Y;
        if (MathF.Abs(error) <= Tolerance) return;
        move = error * (1f + Misjudgement * (2f * (float)aim.NextDouble() - 1f));
        float sideSpeed = MathF.Max(runner!.sideMoveSpeed, 1f);
        var stick = runner.joyStick;
        if (keys || stick is null)
        {
            keyLeft = MathF.Abs(move) / (sideSpeed * (stick?.keyDeflection ?? 1f));
            return;
        }
        // A drag of the length that carries the runner that far: the stick reads the finger's speed, so a long move
        // takes a little longer, never so fast that the stick runs out of travel.
        dragTime = MathF.Max(MinDrag + (MaxDrag - MinDrag) * (float)aim.NextDouble(), DragTimePerUnit * MathF.Abs(move) / sideSpeed);
        dragElapsed = 0f;
        dragSpeed = move / sideSpeed * stick.pixelFullDeflectionSpeed / dragTime;
        finger.Press(new Vector2(Screen.width * (0.35f + 0.3f * (float)aim.NextDouble()), Screen.height * 0.75f));
    }

    /// <summary>Eases the finger in and out over the drag, as a hand does, covering the planned length.</summary>
    private void Dragging(float dt)
    {
        float t0 = dragElapsed / dragTime;
        dragElapsed = MathF.Min(dragElapsed + dt, dragTime);
        float t1 = dragElapsed / dragTime;
        float covered = (Ease(t1) - Ease(t0)) * dragSpeed * dragTime;
        finger.MoveBy(new Vector2(covered, 0f));
        if (dragElapsed < dragTime) return;
        finger.Release();
        busy = Reaction;
    }

    private static float Ease(float t) => 0.5f - 0.5f * MathF.Cos(MathF.PI * t);

    /// <summary>Holds the arrow key for at most a short tap at a time, with a gap between taps, then looks again.</summary>
    private void Tapping(float dt)
    {
        if (gapLeft > 0f)
        {
            gapLeft -= dt;
            return;
        }
        var key = move > 0f ? KeyCode.RightArrow : KeyCode.LeftArrow;
        if (tapLeft <= 0f) tapLeft = MathF.Min(keyLeft, MaxTap);
        finger.HoldKey(key, true);
        tapLeft -= dt;
        keyLeft -= dt;
        if (tapLeft > 0f) return;
        finger.HoldKey(key, false);
        if (keyLeft > 0f) gapLeft = TapGap;
        else busy = Reaction;
    }
}
