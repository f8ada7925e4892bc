namespace Runway.Engine.Tests.UI;

/// <summary>Anything with a transform: a component or a wrapper around a game object.</summary>
internal readonly record struct UiParent(Transform transform)
{
    public static implicit operator UiParent(Behaviour b) => new(b.transform);

    public static implicit operator UiParent(GameObject go) => new(go.transform);
}
