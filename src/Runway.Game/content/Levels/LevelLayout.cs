using System.Numerics;

/// <summary>
/// Where the parts of a level that its file does not list stand, all derived from the level's length: the end
/// trigger at z = length, the spectator trigger 25 before it, the reveal volume 10 before that, the crowd between
/// the spectator and end triggers, and the stage root beyond the end.
/// </summary>
public static class LevelLayout
{
    public const float StartClear = 15f;
    public const float FinishClear = 40f;
    public const float SpectatorGap = 25f;
    public const float RevealGap = 35f;
    public const float TriggerDepth = 2f;
    public const float FloorStart = -10f;
    public const float FloorOverrun = 10f;
    public const float SpectatorSideOffset = 2f;
    public const float SpectatorFirstOffset = 3f;
    public const float SpectatorSpacing = 3f;
    public const int MaxSpectators = 16;
    public const float TriggerMargin = 6f;
    public const float EndGuard = 3f;
    public const float FloorMargin = 1.1f;

    /// <summary>
    /// Width of the trigger volumes that span the runway: well past the floor's edges on both sides, so no x the
    /// runner can reach passes beside them.
    /// </summary>
    public static float TriggerWidth(float clampPos) => (clampPos + TriggerMargin) * 2f;

    /// <summary>Width of the catwalk floor: the steering range and a margin on each side, so the runner stays on it.</summary>
    public static float FloorWidth(float clampPos) => (clampPos + FloorMargin) * 2f;

    /// <summary>A runner past this z has missed the end trigger; it loses the level rather than run on forever.</summary>
    public static float RunwayEndZ(LevelData level) => level.EndTriggerZ + TriggerDepth + EndGuard;

    /// <summary>
    /// Spectator i stands on the left for even i and on the right for odd i, in pairs every 3 units from 3 units
    /// past the spectator trigger, facing the runway.
    /// </summary>
    public static Vector3 SpectatorPosition(LevelData level, int i)
    {
        float side = i % 2 == 0 ? -1f : 1f;
        float x = side * (level.ClampPos + SpectatorSideOffset);
        return new Vector3(x, 0f, level.SpectatorTriggerZ + SpectatorFirstOffset + i / 2 * SpectatorSpacing);
    }

    public static float SpectatorRotationY(int i) => i % 2 == 0 ? 90f : -90f;

    public static float FloorEnd(LevelData level) => level.Length + FloorOverrun;

    /// <summary>The stage root: the stage file's origin, counted from the end of the runway.</summary>
    public static Vector3 StageRoot(LevelData level, StageData stage) => new Vector3(0f, 0f, level.Length) + stage.Origin;
}
