/// <summary>Slides the theme texts in when the level scene opens.</summary>
public class ThemeIntro : Behaviour
{
    public UIHandler? uiHandler;

    protected override void Start() => uiHandler?.ThemeStartTextAnimation();
}
