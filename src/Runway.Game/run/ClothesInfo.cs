using System.Numerics;

/// <summary>A garment on the runway (or on the display character): its ids, its idle spin and bob, and its exits.</summary>
public class ClothesInfo : Behaviour
{
    private static readonly Vector3 ParkedPosition = new(9999f, 9999f, 9999f);

    public int TypeID;
    public int uniqueID;
    public Vector3 rotateVector = new(0f, 19f, 0f);
    public BoxCollider? boxcollider;

    private readonly int[] ids = new int[2];

    protected override void Start()
    {
        boxcollider = GetComponent<BoxCollider>();
        Tweens.Rotate(transform, rotateVector, 0.5f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        Tweens.MoveY(transform, transform.position.Y + 1f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(Rng.Range(0f, 1f));
    }

    public int[] Collected()
    {
        Tweens.KillTarget(transform);
        transform.position = ParkedPosition;
        if (boxcollider is not null) boxcollider.enabled = false;
        return GetInfo();
    }

    /// <summary>{TypeID, uniqueID}; the same small array every time, so a pickup allocates nothing.</summary>
    public int[] GetInfo()
    {
        ids[0] = TypeID;
        ids[1] = uniqueID;
        return ids;
    }

    public void FadeAway()
    {
        var target = new Vector3(Rng.Range(-10f, 10f), Rng.Range(-1f, 10f), transform.position.Z - 50f);
        Tweens.LocalMove(transform, target, 5f);
    }
}
