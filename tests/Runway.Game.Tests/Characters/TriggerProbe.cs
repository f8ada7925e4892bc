namespace Runway.Game.Tests.Characters;

/// <summary>Remembers every trigger volume its object entered.</summary>
public sealed class TriggerProbe : Behaviour
{
    public List<GameObject> entered { get; } = new();

    protected override void OnTriggerEnter(Collider other) => entered.Add(other.gameObject);
}
