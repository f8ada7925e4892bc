namespace Runway.Engine;

/// <summary>
/// How far a move in time goes: <see cref="Full"/> writes values and fires the step callback; <see cref="Boundary"/>
/// only starts or completes (a sequence visiting an intermediate moment); <see cref="End"/> jumps to the end state.
/// </summary>
internal enum PlayMode
{
    Full,
    Boundary,
    End,
}
