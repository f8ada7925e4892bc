using System.Numerics;

/// <summary>
/// What a prop model hands back to the prop builder: the parts switched on at its unlock, the light cones of a
/// light rig, and whether it is only a picture (a still copy with everything shown and no moving parts).
/// </summary>
internal sealed class PropLook
{
    public PropLook(bool picture) => isPicture = picture;

    public bool isPicture { get; }

    /// <summary>The middle of the stage floor in the model's own frame: where lights aim.</summary>
    public Vector3 focus { get; set; }

    /// <summary>Height of the rigging above the stage in the model's own frame (what hanging props hang from); 0 for none.</summary>
    public float ceiling { get; set; }

    /// <summary>Parts that light up when the prop is unlocked (the prop's other objects); hidden until then.</summary>
    public List<GameObject> unlockedParts { get; } = new();

    /// <summary>Beams a light rig switches on from its own showcase; hidden until then.</summary>
    public List<GameObject> lightCones { get; } = new();

    /// <summary>The animator whose looping state sets the prop's moving parts going; the prop builder supplies it.</summary>
    public Animator? animator { get; set; }

    /// <summary>Registers a part shown once the prop is unlocked; a picture shows it at once.</summary>
    public GameObject Unlocked(GameObject part)
    {
        if (!isPicture)
        {
            Hide(part);
            unlockedParts.Add(part);
        }
        return part;
    }

    /// <summary>Registers a light cone; a picture shows it at once.</summary>
    public GameObject Cone(GameObject cone)
    {
        if (!isPicture)
        {
            Hide(cone);
            lightCones.Add(cone);
        }
        return cone;
    }

    /// <summary>Adds a moving part's driver unless this is a picture.</summary>
    public T? Motion<T>(GameObject host) where T : PropMotion, new()
    {
        if (isPicture) return null;
        var motion = host.AddComponent<T>();
        motion.animator = animator;
        return motion;
    }

    /// <summary>Switched off until its moment comes, then eased in rather than popped.</summary>
    private static void Hide(GameObject part)
    {
        part.SetActive(false);
        part.AddComponent<GrowIn>().size = part.transform.localScale;
    }
}
