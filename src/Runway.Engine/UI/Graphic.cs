namespace Runway.Engine;

/// <summary>Something drawn in an interface node's rectangle: an image, a label or a joystick.</summary>
public abstract class Graphic : Behaviour
{
    private UINode? ownNode;

    public Color color { get; set; } = Color.White;

    /// <summary>Whether this graphic catches touches (and hides what lies behind it from them).</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The node whose rectangle this graphic fills; added on first use when the object has none.</summary>
    public UINode node => ownNode ??= UINode.Of(gameObject);

    protected override void Awake()
    {
        // A copied template carries the original's node reference remapped, so look it up afresh.
        ownNode = UINode.Of(gameObject);
        if (!ownNode.ownGraphics.Contains(this)) ownNode.ownGraphics.Add(this);
    }

    protected override void OnDestroy() => ownNode?.ownGraphics.Remove(this);
}
