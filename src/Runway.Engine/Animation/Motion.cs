namespace Runway.Engine;

/// <summary>
/// A procedural movement of a figure, driven by time. The figure faces +z with +x on its right; at rest its spine and
/// head point up and its arms and legs hang straight down from their joints. Angle offsets then read:
/// x tips an upright joint forward and swings a hanging limb backward (negative x swings it forward);
/// z leans an upright joint to the figure's left, lifts the right arm out to the side and brings the left arm in
/// (negative z lifts the left arm out); y turns a joint to the right.
/// </summary>
public abstract class Motion
{
    protected Motion(float length) => this.length = length;

    /// <summary>Seconds of one cycle; exit times count in cycles.</summary>
    public float length { get; }

    /// <summary>
    /// Writes the pose at <paramref name="time"/> seconds into the state into a cleared pose. It reads nothing else:
    /// a figure takes its pose only when something looks at it, possibly later in the frame.
    /// </summary>
    public abstract void Sample(float time, Pose pose);
}
