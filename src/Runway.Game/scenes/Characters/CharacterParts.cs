/// <summary>
/// A built character, root still inactive, and the pieces the game wires: the garments by unique id (null where
/// the character does not carry that garment), the hair, the animator, the rig and the body that tilts.
/// </summary>
public sealed class CharacterParts
{
    public CharacterParts(GameObject root, GameObject body, HumanoidRig rig, Animator animator, GameObject hair, GameObject?[] garments, Wardrobe wardrobe)
    {
        this.root = root;
        this.body = body;
        this.rig = rig;
        this.animator = animator;
        this.hair = hair;
        this.garments = garments;
        this.wardrobe = wardrobe;
    }

    public GameObject root { get; }

    /// <summary>Everything visible; the runner tilts it while steering.</summary>
    public GameObject body { get; }

    public HumanoidRig rig { get; }

    public Animator animator { get; }

    public GameObject hair { get; }

    /// <summary>Indexed by unique id, <see cref="Wardrobe.IdCount"/> long.</summary>
    public GameObject?[] garments { get; }

    /// <summary>The wardrobe the garments were built from.</summary>
    public Wardrobe wardrobe { get; }

    /// <summary>The outfit component when the character has one (the runner, the display model).</summary>
    public ClothesHandler? clothesHandler { get; internal set; }

    /// <summary>The garment's parts, or none when the character does not carry it.</summary>
    public IReadOnlyList<GameObject> PartsOf(int uniqueId) =>
        uniqueId >= 0 && uniqueId < garments.Length && garments[uniqueId]?.GetComponent<WornGarment>() is { } worn ? worn.parts : Array.Empty<GameObject>();
}
