using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// A horizontal value from 0 to 1 on a track: its node is the track, the pointer pressed on it drags the value, and
/// with the keyboard focus left and right move it by <see cref="keyStep"/>. It needs a <see cref="Button"/> on the same
/// object, which makes it pressable and focusable. The fill grows from the track's left end to the value and the
/// handle hangs at the value; both are laid out as the value changes.
/// </summary>
public sealed class Slider : Behaviour
{
    private float sliderValue;
    private Button? button;

    /// <summary>A node whose width follows the value, hung at the track's left end (pivot at its left).</summary>
    public UINode? fill { get; set; }

    /// <summary>A node whose anchor follows the value along the track.</summary>
    public UINode? handle { get; set; }

    /// <summary>How far one key press moves the value.</summary>
    public float keyStep { get; set; } = 0.1f;

    /// <summary>Called with the new value whenever it changes, by the pointer, the keys or the code.</summary>
    public Action<float>? onValueChanged { get; set; }

    public float value
    {
        get => sliderValue;
        set
        {
            float v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (v == sliderValue) return;
            sliderValue = v;
            Place();
            onValueChanged?.Invoke(v);
        }
    }

    /// <summary>One key step in the direction's sign, kept on the step grid so ten steps span the track.</summary>
    public void Step(float direction)
    {
        if (keyStep <= 0f || direction == 0f) return;
        float steps = MathF.Round(sliderValue / keyStep) + MathF.Sign(direction);
        value = steps * keyStep;
    }

    protected override void Awake()
    {
        button = GetComponent<Button>();
        Place();
    }

    protected override void Update()
    {
        if (button is null || !button.isPressed) return;
        var track = UINode.Of(gameObject).screenRect;
        if (track.width > 0f) value = (Input.Raw.PointerPosition.X - track.xMin) / track.width;
    }

    private void Place()
    {
        if (fill is not null)
        {
            var track = UINode.Of(gameObject).size;
            fill.size = new Vector2(track.X * sliderValue, fill.size.Y);
        }
        if (handle is not null) handle.anchor = new Vector2(sliderValue, handle.anchor.Y);
    }
}
