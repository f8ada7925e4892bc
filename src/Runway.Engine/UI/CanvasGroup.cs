namespace Runway.Engine;

/// <summary>One alpha and two switches for a subtree of the interface. Alpha multiplies down the tree.</summary>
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
            groupAlpha = value;
            UISystem.MarkChanged();
        }
    }

    public bool interactable
    {
        get => groupInteractable;
        set
        {
            groupInteractable = value;
            UISystem.MarkChanged();
        }
    }

    /// <summary>Whether the group's elements catch touches (and so hide what lies behind them).</summary>
    public bool blocksRaycasts
    {
        get => groupBlocks;
        set
        {
            groupBlocks = value;
            UISystem.MarkChanged();
        }
    }

    /// <summary>Live: interactable and blocking. Dead: neither.</summary>
    public void SetLive(bool live)
    {
        interactable = live;
        blocksRaycasts = live;
    }
}
