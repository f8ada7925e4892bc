/// <summary>
/// Keeps the player's stage character out of sight while the stage is switched off (during the run it would stand
/// alone beyond the runway), without switching the character itself off: it must keep hearing every pickup.
/// </summary>
internal sealed class HiddenOffStage : Behaviour
{
    public GameObject? stage;

    /// <summary>Everything visible of the character.</summary>
    public GameObject? figure;

    protected override void Update()
    {
        if (stage is null || figure is null) return;
        bool show = stage.activeInHierarchy;
        if (figure.activeSelf != show) figure.SetActive(show);
    }
}
