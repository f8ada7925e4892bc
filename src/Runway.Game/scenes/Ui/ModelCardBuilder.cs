using System.Numerics;

/// <summary>A card with a random level's model on it, its picture shown once the model is dressed (<see cref="ModelPicture"/>).</summary>
internal static class ModelCardBuilder
{
    public static Image Build(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Sprite model, float inset = 30f)
    {
        var card = UiKit.Card(parent, name, anchor, size, offset);
        card.raycastTarget = false;
        var picture = UiKit.Shape(card.transform, "Model Picture", UiKit.Centre, size - new Vector2(inset), Vector2.Zero, ImageShape.RoundedRect, Color.Clear);
        picture.raycastTarget = false;
        picture.preserveAspect = true;
        var show = card.gameObject.AddComponent<ModelPicture>();
        show.image = picture;
        show.model = model;
        return card;
    }
}
