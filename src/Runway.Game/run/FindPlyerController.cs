/// <summary>Holds a runner back until a scene control calls <see cref="FirstClick"/>.</summary>
public class FindPlyerController : Behaviour
{
    public PlayerController? PlayerController;

    protected override void Start()
    {
        if (PlayerController is not null) PlayerController.enabled = false;
    }

    public void FirstClick()
    {
        if (PlayerController is not null) PlayerController.enabled = true;
    }
}
