namespace Runway.Engine;

/// <summary>Life of a pooled slot: free, running on its own, owned by a sequence, or killed and waiting to be returned.</summary>
internal enum SlotState : byte
{
    Free,
    Running,
    Nested,
    Killed,
}
