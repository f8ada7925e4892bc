namespace Runway.Engine;

/// <summary>
/// One alpha and two switches for a subtree of the interface. Alpha multiplies down the tree. A change places only
/// the group's own subtree again: a fade tweens the alpha every frame.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float groupAlpha = 1f;
    private bool groupInteractable = true;
    private bool groupBlocks = true;

    public float alpha
    {
        get => groupAlpha;
        set
        {
            if (groupAlpha == value) return;
            groupAlpha = value;
            UISystem.MarkSubtree(transform);
        }
    }

    public bool interactable
    {
        get => groupInteractable;
        set
        {
            if (groupInteractable == value) return;
            groupInteractable = value;
            UISystem.MarkSubtree(transform);
        }
    }

    /// <summary>Whether the group's elements catch touches (and so hide what lies behind them).</summary>
    public bool blocksRaycasts
    {
        get => groupBlocks;
        set
        {
            if (groupBlocks == value) return;
            groupBlocks = value;
            UISystem.MarkSubtree(transform);
        }
    }

    /// <summary>Live: interactable and blocking. Dead: neither.</summary>
    public void SetLive(bool live)
    {
        interactable = live;
        blocksRaycasts = live;
    }
}
