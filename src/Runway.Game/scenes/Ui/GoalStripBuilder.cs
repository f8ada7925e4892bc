using System.Numerics;

/// <summary>
/// The goal in view while running, under the theme chip: a card per piece the theme wants (<see cref="GoalStrip"/>)
/// and, on a random level, the model to copy on a portrait card. Both sit in the header's overlay and fade with it;
/// they come in when the start panel goes.
/// </summary>
internal static class GoalStripBuilder
{
    public const float CardSize = 170f;
    public const float Gap = 26f;
    public const float Top = 380f;
    public const float PortraitTop = 310f;
    public static readonly Vector2 PortraitSize = new(230f, 330f);

    public static GoalStrip Build(UIHandler handler, LevelData level, Wardrobe wardrobe, ClothesHandler outfit, RandomClothesSelector? selector, Sprite? model)
    {
        var layer = UiKit.Stretch(handler.CharacterUI!.transform, "Run Goal");
        var group = UiKit.Group(layer, 0f, live: false);
        var overlay = layer.transform;
        var authored = ThemeTable.Authored(level.Scene);
        var goal = authored is null ? null : ThemeGoal.For(authored);
        int count = goal?.Count ?? 3;
        var strip = UiKit.Node(overlay, "Goal Strip", UiKit.Top, new Vector2(count * CardSize + (count - 1) * Gap, CardSize), new Vector2(0f, Top)).gameObject.AddComponent<GoalStrip>();
        strip.outfit = outfit;
        strip.randomClothesSelector = selector;
        strip.goal = goal;
        strip.shown = group;
        strip.startPanel = handler.startUI?.gameObject;
        Cards(strip, count);
        strip.garmentPictures = Pictures(level, wardrobe);
        strip.anyDressPicture = FirstDress(level, wardrobe);
        if (model is not null) Portrait(overlay, model);
        return strip;
    }

    private static void Cards(GoalStrip strip, int count)
    {
        strip.cards = new Image?[count];
        strip.pictures = new Image?[count];
        strip.ticks = new Image?[count];
        float first = -(count - 1) * (CardSize + Gap) * 0.5f;
        for (int i = 0; i < count; i++)
        {
            var card = UiKit.Shape(strip.transform, $"Goal Card {i}", UiKit.Centre, new Vector2(CardSize), new Vector2(first + i * (CardSize + Gap), 0f), ImageShape.RoundedRect, Color.White.WithAlpha(0.9f));
            card.cornerRadius = 36f;
            card.shadow = true;
            card.raycastTarget = false;
            var picture = UiKit.Shape(card.transform, "Picture", UiKit.Centre, new Vector2(CardSize - 16f), Vector2.Zero, ImageShape.RoundedRect, Color.Clear);
            picture.preserveAspect = true;
            picture.raycastTarget = false;
            var tick = UiKit.Shape(card.transform, "Tick", UiKit.BottomRight, new Vector2(78f), new Vector2(-10f, -10f), ImageShape.Circle, UiPalette.Go);
            tick.raycastTarget = false;
            tick.shadow = true;
            UiKit.IconAt(tick.transform, "Check", Icon.Check, UiKit.Centre, 58f, Vector2.Zero).color = Color.White;
            (strip.cards[i], strip.pictures[i], strip.ticks[i]) = (card, picture, tick);
        }
    }

    /// <summary>Pictures of the garments the goal can name: the theme's pieces, or a random level's candidates.</summary>
    private static Sprite?[] Pictures(LevelData level, Wardrobe wardrobe)
    {
        var pictures = new Sprite?[Wardrobe.IdCount];
        foreach (int id in Wanted(level)) pictures[id] = GarmentPictures.For(wardrobe, id);
        return pictures;
    }

    private static IEnumerable<int> Wanted(LevelData level)
    {
        if (ThemeTable.Authored(level.Scene) is { } theme)
            return theme.Pairs.SelectMany(p => new[] { p.Top, p.Bottom }).Concat(theme.Footwear.Take(1)).Where(id => id >= 0 && id < Wardrobe.IdCount);
        if (level.Display is not { } display) return [];
        return display.Top.Concat(display.Bottom).Concat(display.Shoes).Where(id => id >= 0 && id < Wardrobe.IdCount).Distinct();
    }

    /// <summary>"Any dress" shows the first dress on this runway.</summary>
    private static Sprite? FirstDress(LevelData level, Wardrobe wardrobe) =>
        level.Pickups.FirstOrDefault(p => p.Type == GarmentType.Dress) is { } dress ? GarmentPictures.For(wardrobe, dress.Id) : null;

    /// <summary>The model to copy, on a card at the right under the coin counter, shown once it is dressed.</summary>
    private static void Portrait(Transform overlay, Sprite model) =>
        ModelCardBuilder.Build(overlay, "Model Portrait", UiKit.TopRight, PortraitSize, new Vector2(-PortraitSize.X * 0.5f - 24f, PortraitTop + PortraitSize.Y * 0.5f), model, inset: 16f).cornerRadius = 40f;
}
