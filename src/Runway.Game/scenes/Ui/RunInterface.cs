/// <summary>
/// A built run interface: the canvas with its <see cref="UIHandler"/>, the world root of its trails and confetti, and
/// the parts the stage panel takes over. Both roots come back inactive, in the order they should be switched on.
/// </summary>
public sealed record RunInterface(GameObject canvas, GameObject effects, UIHandler handler, Joystick joystick, CanvasGroup winPanelGroup, CanvasGroup winLoseBgGroup, RatingBadge ratingBadge, ScreenFlash screenFlash)
{
    public IReadOnlyList<GameObject> roots => new[] { effects, canvas };
}
