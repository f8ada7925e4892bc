using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// Lets the keyboard and a gamepad press the interface's buttons. The arrow keys, the d-pad or a flick of the stick
/// move the focus to the nearest button that way (or, on a <see cref="Slider"/>, left and right move its value);
/// Enter, Space or the pad's A press the focused button, or the one with the highest <see cref="Button.focusPriority"/>
/// when nothing has the focus yet; Escape or the pad's B press the topmost <see cref="Button.isCancel"/> button. Only
/// buttons a click at their centre would press take part, so a button under a popup, behind a switched-off group or
/// under something that covers the game is never reached. The focus shows from the first key until the pointer is used.
/// </summary>
public static class KeyboardFocus
{
    private static readonly List<Button> candidates = new();
    private static bool cancelUnclaimed;

    /// <summary>The button Enter or Space would press; null when none is focused.</summary>
    public static Button? current { get; private set; }

    /// <summary>Whether the focus should be drawn: the keyboard was used since the pointer last was.</summary>
    public static bool shown { get; private set; }

    /// <summary>
    /// True in a frame where Escape or the pad's B was pressed and no cancel button took it: the game's own step back
    /// (opening a pause menu) may answer it.
    /// </summary>
    public static bool CancelUnclaimed()
    {
        UISystem.ProcessFrame();
        return cancelUnclaimed;
    }

    /// <summary>Gives the focus to a button and shows it, as a menu opened from the keyboard does.</summary>
    public static void Focus(Button button)
    {
        current = button;
        shown = true;
    }

    internal static void ProcessFrame(IReadOnlyList<UINode> drawList, Func<Vector2, Button?> buttonAt)
    {
        var input = Input.Raw;
        cancelUnclaimed = false;
        if (input.PointerPressed)
        {
            shown = false;
            current = null;
        }
        if (!shown && !AnyKey(input)) return;
        Collect(drawList, buttonAt);
        // A panel that went away takes its focus along; the next panel's first choice takes over.
        if (current is not null && !candidates.Contains(current)) current = null;
        if (shown) current ??= Default();
        if (Direction(input) is { } direction) Move(direction);
        if (Confirm(input)) Press();
        if (Cancel(input)) cancelUnclaimed = !PressCancel();
    }

    internal static void Reset()
    {
        candidates.Clear();
        current = null;
        shown = false;
        cancelUnclaimed = false;
    }

    private static bool AnyKey(InputState input) => Direction(input) is not null || Confirm(input) || Cancel(input);

    private static bool Confirm(InputState input) =>
        input.WasKeyPressed(KeyCode.Return) || input.WasKeyPressed(KeyCode.Space) || input.WasGamepadButtonPressed(GamepadButton.A);

    private static bool Cancel(InputState input) => input.WasKeyPressed(KeyCode.Escape) || input.WasGamepadButtonPressed(GamepadButton.B);

    private static Vector2? Direction(InputState input)
    {
        if (Pressed(input, KeyCode.LeftArrow, GamepadButton.DpadLeft, GamepadButton.StickLeft)) return -Vector2.UnitX;
        if (Pressed(input, KeyCode.RightArrow, GamepadButton.DpadRight, GamepadButton.StickRight)) return Vector2.UnitX;
        if (Pressed(input, KeyCode.UpArrow, GamepadButton.DpadUp, GamepadButton.StickUp)) return -Vector2.UnitY;
        if (Pressed(input, KeyCode.DownArrow, GamepadButton.DpadDown, GamepadButton.StickDown)) return Vector2.UnitY;
        return null;
    }

    private static bool Pressed(InputState input, KeyCode key, GamepadButton pad, GamepadButton stick) =>
        input.WasKeyPressed(key) || input.WasGamepadButtonPressed(pad) || input.WasGamepadButtonPressed(stick);

    private static void Collect(IReadOnlyList<UINode> drawList, Func<Vector2, Button?> buttonAt)
    {
        candidates.Clear();
        for (int i = 0; i < drawList.Count; i++)
        {
            var button = drawList[i].gameObject.GetComponent<Button>();
            if (button is null || !button.enabled || !button.IsInteractable() || candidates.Contains(button)) continue;
            if (buttonAt(button.node.screenRect.center) == button) candidates.Add(button);
        }
    }

    private static void Move(Vector2 direction)
    {
        shown = true;
        if (current is null)
        {
            current = Default();
            return;
        }
        if (direction.Y == 0f && current.GetComponent<Slider>() is { } slider)
        {
            slider.Step(direction.X);
            return;
        }
        var from = current.node.screenRect.center;
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var button in candidates)
        {
            var offset = button.node.screenRect.center - from;
            float along = Vector2.Dot(offset, direction);
            if (button == current || along <= 1f) continue;
            // Straight ahead beats a little nearer but off to the side.
            float score = along + 2f * MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            if (score < bestScore) (best, bestScore) = (button, score);
        }
        if (best is not null) current = best;
    }

    private static void Press()
    {
        shown = true;
        current ??= Default();
        current?.onClick.Invoke();
    }

    /// <summary>The topmost cancel button takes the press; false when none shows.</summary>
    private static bool PressCancel()
    {
        for (int i = candidates.Count - 1; i >= 0; i--)
        {
            if (!candidates[i].isCancel) continue;
            candidates[i].onClick.Invoke();
            return true;
        }
        return false;
    }

    /// <summary>The button of highest priority; among equals, the one drawn last (the top of what shows).</summary>
    private static Button? Default()
    {
        Button? best = null;
        foreach (var button in candidates)
            if (best is null || button.focusPriority >= best.focusPriority) best = button;
        return best;
    }
}
