/// <summary>
/// A garment on a figure. Its parts hang from the joints they cover (sleeves from the arms, a skirt from the hips),
/// so they move with the figure; this object stands for the garment as a whole: switching it on or off switches
/// every part with it.
/// </summary>
public class WornGarment : Behaviour
{
    public GameObject[] parts = Array.Empty<GameObject>();

    protected override void OnEnable() => Show(true);

    protected override void OnDisable() => Show(false);

    /// <summary>Sets the parts to the garment's own switch; used while building, before any phase has run.</summary>
    public void Sync() => Show(gameObject.activeSelf);

    private void Show(bool visible)
    {
        foreach (var part in parts)
            if (part.IsAlive()) part.SetActive(visible);
    }
}
