/// <summary>A built stage panel: the canvas with its <see cref="UIFashionPanel"/> and the world root of its effects, both inactive.</summary>
public sealed record FashionPanel(GameObject canvas, GameObject effects, UIFashionPanel panel)
{
    public IReadOnlyList<GameObject> roots => new[] { effects, canvas };
}
