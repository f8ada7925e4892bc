using System.Collections;

/// <summary>The title screen's tap button: live only after a short pause, so a stray tap at launch does nothing.</summary>
public class TapToContinue : Behaviour
{
    private static readonly WaitForSeconds Pause = new(0.7f);

    private Button? Tapbutton;

    protected override void Start()
    {
        Tapbutton = GetComponent<Button>();
        if (Tapbutton is null) return;
        Tapbutton.interactable = false;
        StartCoroutine(nameof(EnableButton), EnableButton());
    }

    private IEnumerator EnableButton()
    {
        yield return Pause;
        if (Tapbutton is not null) Tapbutton.interactable = true;
    }
}
