/*
 * Holds references and an Awake count for checking what Instantiate redirects, keeps and wakes.
 */
namespace Runway.Engine.Tests.Core;

internal sealed class RefHolder : Behaviour
{
    public GameObject? Inner;
    public GameObject? Outer;
    public List<GameObject> List = new();
    public int Awakes;

    protected override void Awake() => Awakes++;
}
