namespace Runway.Engine;

/// <summary>One alpha and two switches for a subtree of the interface. Alpha multiplies down the tree.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha { get; set; } = 1f;

    public bool interactable { get; set; } = true;

    /// <summary>Whether the group's elements catch touches (and so hide what lies behind them).</summary>
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>Live: interactable and blocking. Dead: neither.</summary>
    public void SetLive(bool live)
    {
        interactable = live;
        blocksRaycasts = live;
    }
}
