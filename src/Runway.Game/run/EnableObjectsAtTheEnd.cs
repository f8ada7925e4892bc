/// <summary>Keeps the stage hidden during the run and reveals it when the runner reaches this volume.</summary>
public class EnableObjectsAtTheEnd : Behaviour
{
    public const string FashionSetRootName = "FashionSetMain";

    public GameObject? FashionSetMains;

    protected override void Start()
    {
        if (FashionSetMains is null) FashionSetMains = GameObject.FindIncludingInactive(FashionSetRootName);
        FashionSetMains?.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<PlayerController>() is not null) RevealStage();
    }

    public void RevealStage() => FashionSetMains?.SetActive(true);
}
