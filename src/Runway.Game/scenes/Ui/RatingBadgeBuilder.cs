/*
 * Builds the rating badge and passes its texts, stars, boo and star colours to a RatingBadge
 * component on the card, which is returned inactive.
 */
using System.Numerics;

/// <summary>The crowd's rating badge: a white card with the verdict, three stars (or a boo) and the counting rating.</summary>
internal static class RatingBadgeBuilder
{
    public static readonly Vector2 Size = new(420f, 300f);

    public static RatingBadge Build(Transform canvas, GameObject endBackdrop)
    {
        var card = UiKit.Card(canvas, "Rating Badge", UiKit.TopLeft, Size, Vector2.Zero);
        card.raycastTarget = false;
        card.cornerRadius = 56f;
        var badge = card.gameObject.AddComponent<RatingBadge>();
        // Visible but dead to input: the badge is hidden by switching the whole card off below,
        // not by the group's alpha.
        badge.group = UiKit.Group(card.node, 1f, live: false);
        badge.hideWhenShown = endBackdrop;
        // The component's own Verdict method supplies the first text, so the wording stays in one
        // place.
        badge.verdictText = UiKit.Outline(UiKit.Text(card.transform, "Verdict", RatingBadge.Verdict(100), 64f, UiPalette.Pink, new Vector2(0f, -95f)), Color.White, 4f);
        badge.stars = new Image?[3];
        for (int i = 0; i < 3; i++)
            badge.stars[i] = UiKit.IconAt(card.transform, $"Badge Star {i}", Icon.Star, UiKit.Centre, i == 1 ? 104f : 86f, new Vector2((i - 1) * 110f, i == 1 ? -8f : 4f));
        // Shares the centre with the middle star, so stars and boo are meant to be shown one or
        // the other, never together.
        badge.boo = UiKit.IconAt(card.transform, "Boo", Icon.Cross, UiKit.Centre, 96f, new Vector2(0f, 0f));
        badge.boo.color = UiPalette.CoralDark;
        badge.ratingText = UiKit.Text(card.transform, "Rating", "0", 72f, UiPalette.Ink, new Vector2(0f, 95f));
        badge.litStar = UiPalette.Gold;
        badge.unlitStar = UiPalette.EmptyStar;
        card.gameObject.SetActive(false);
        return badge;
    }
}
