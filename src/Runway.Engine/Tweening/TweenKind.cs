namespace Runway.Engine;

/// <summary>What a pooled slot drives.</summary>
internal enum TweenKind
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
