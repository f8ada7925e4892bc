using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// Lets the keyboard press the interface's buttons. The arrow keys move the focus to the nearest button that way;
/// Enter or Space presses the focused button, or the one with the highest <see cref="Button.focusPriority"/> when
/// nothing has the focus yet. Only buttons a click at their centre would press take part, so a button under a popup
/// or behind a switched-off group is never reached. The focus shows from the first key until the pointer is used.
/// </summary>
public static class KeyboardFocus
{
    private static readonly List<Button> candidates = new();

    /// <summary>The button Enter or Space would press; null when none is focused.</summary>
    public static Button? current { get; private set; }

    /// <summary>Whether the focus should be drawn: the keyboard was used since the pointer last was.</summary>
    public static bool shown { get; private set; }

    internal static void ProcessFrame(IReadOnlyList<UINode> drawList, Func<Vector2, Button?> buttonAt)
    {
        var input = Input.Raw;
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
        if (input.WasKeyPressed(KeyCode.Return) || input.WasKeyPressed(KeyCode.Space)) Press();
    }

    internal static void Reset()
    {
        candidates.Clear();
        current = null;
        shown = false;
    }

    private static bool AnyKey(InputState input) => Direction(input) is not null || input.WasKeyPressed(KeyCode.Return) || input.WasKeyPressed(KeyCode.Space);

    private static Vector2? Direction(InputState input)
    {
        if (input.WasKeyPressed(KeyCode.LeftArrow)) return -Vector2.UnitX;
        if (input.WasKeyPressed(KeyCode.RightArrow)) return Vector2.UnitX;
        if (input.WasKeyPressed(KeyCode.UpArrow)) return -Vector2.UnitY;
        if (input.WasKeyPressed(KeyCode.DownArrow)) return Vector2.UnitY;
        return null;
    }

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

    /// <summary>The button of highest priority; among equals, the one drawn last (the top of what shows).</summary>
    private static Button? Default()
    {
        Button? best = null;
        foreach (var button in candidates)
            if (best is null || button.focusPriority >= best.focusPriority) best = button;
        return best;
    }
}
