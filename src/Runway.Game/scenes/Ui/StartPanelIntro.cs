/// <summary>Slides the level's theme texts in when the level opens.</summary>
public class StartPanelIntro : Behaviour
{
    public UIHandler? handler;

    protected override void Start() => handler?.ThemeStartTextAnimation();
}
