namespace Runway.Engine;

/// <summary>What a node takes from the path above it: group alpha and switches, greying, visibility.</summary>
internal readonly record struct LayoutInherited(float Alpha, bool Interactable, bool Blocks, bool Greyed, bool Visible, Canvas Canvas)
{
    public LayoutInherited Enter(GameObject go, Button? button, CanvasGroup? group)
    {
        var s = this with { Visible = Visible && go.activeSelf && !go.destroyed };
        if (group is not null && group.enabled)
            s = s with { Alpha = Alpha * group.alpha, Interactable = Interactable && group.interactable, Blocks = Blocks && group.blocksRaycasts };
        if (button is not null && button.enabled && !button.interactable) s = s with { Greyed = true };
        return s;
    }
}
