namespace Runway.Engine;

/// <summary>A parameter that must hold a value for a transition to fire (a trigger: be set).</summary>
internal readonly record struct AnimatorCondition(AnimatorParameter parameter, bool expected)
{
    public bool Holds(bool[] values) => values[parameter.index] == expected;
}
