using System.Collections;

/// <summary>Switches on heavy scene objects shortly after the scene starts, so the first frame comes quickly.</summary>
public class PerformanceCode : Behaviour
{
    private static readonly WaitForSeconds Delay = new(0.2f);

    public GameObject[] MainObjects = Array.Empty<GameObject>();

    protected override void Start() => StartCoroutine(nameof(EnableObjects), EnableObjects());

    private IEnumerator EnableObjects()
    {
        yield return Delay;
        foreach (var go in MainObjects) go?.SetActive(true);
    }
}
