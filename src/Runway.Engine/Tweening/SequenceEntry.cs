namespace Runway.Engine;

/// <summary>One step of a sequence: a nested tween (child is its slot) or a callback (child is -1), placed at start.</summary>
internal struct SequenceEntry
{
    public double start;
    public int child;
    public int childVersion;
    public Action? callback;
    public bool fired;
}
