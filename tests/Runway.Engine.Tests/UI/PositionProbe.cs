namespace Runway.Engine.Tests.UI;

/// <summary>Reports its Start, to see what other components see on their first frame.</summary>
internal sealed class PositionProbe : Behaviour
{
    public Action? onStart;

    protected override void Start() => onStart?.Invoke();
}
