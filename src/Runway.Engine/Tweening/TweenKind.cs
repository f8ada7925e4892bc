namespace Runway.Engine;

/// <summary>What a pooled slot drives.</summary>
internal enum TweenKind : byte
{
    Position,
    Rotation,
    EulerRotation,
    Scale,
    CanvasAlpha,
    MaterialAlpha,
    Float,
    Punch,
    Path,
    Sequence,
}
