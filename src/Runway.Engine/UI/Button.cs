namespace Runway.Engine;

/// <summary>
/// Fires its listeners when the pointer goes down and comes up over it while it and every group above it are
/// interactable. While pressed it shrinks a little and springs back; that scale is applied at draw time only.
/// </summary>
public sealed class Button : Behaviour
{
    public const float PressedScale = 0.94f;
    private const float Stiffness = 900f;
    private const float Damping = 30f;
    private const float Step = 1f / 240f;

    private ButtonClickedEvent click = new();
    private float velocity;
    private float pressScale = 1f;

    public ButtonClickedEvent onClick
    {
        get
        {
            if (click.owner != this) click = click.owner is null ? Own(click) : click.CopyFor(this);
            return click;
        }
    }

    private bool takesClicks = true;

    public bool interactable
    {
        get => takesClicks;
        set
        {
            takesClicks = value;
            UISystem.MarkChanged();
        }
    }

    /// <summary>Which button Enter presses when the keyboard has not chosen one: the highest that can be pressed.</summary>
    public int focusPriority { get; set; }

    /// <summary>Whether Escape or a pad's B presses it: a popup's no or close, a menu's resume.</summary>
    public bool isCancel { get; set; }

    /// <summary>Whether the pointer went down on this button and has not come up yet.</summary>
    public bool isPressed { get; internal set; }

    /// <summary>The draw-time scale of the press feedback: 1 at rest.</summary>
    public float pressFeedback => pressScale;

    public UINode node => UINode.Of(gameObject);

    /// <summary>Whether a click would fire now: the button and every canvas group above it interactable.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled && node.groupsInteractable;

    protected override void Awake() => UINode.Of(gameObject);

    protected override void Update()
    {
        float target = isPressed ? PressedScale : 1f;
        if (pressScale == target && velocity == 0f) return;
        UISystem.MarkChanged();
        for (float left = MathF.Min(Time.unscaledDeltaTime, 0.1f); left > 0f; left -= Step)
        {
            float dt = MathF.Min(Step, left);
            velocity += ((target - pressScale) * Stiffness - velocity * Damping) * dt;
            pressScale += velocity * dt;
        }
        if (MathF.Abs(target - pressScale) < 0.0005f && MathF.Abs(velocity) < 0.01f)
        {
            pressScale = target;
            velocity = 0f;
        }
    }

    protected override void OnDisable()
    {
        isPressed = false;
        if (pressScale != 1f) UISystem.MarkChanged();
        pressScale = 1f;
        velocity = 0f;
    }

    /// <summary>A copy takes its own listeners at once: copies of an untouched template would otherwise share one list.</summary>
    internal override void OnCloned() => click = click.CopyFor(this);

    private ButtonClickedEvent Own(ButtonClickedEvent e)
    {
        e.owner = this;
        return e;
    }
}
