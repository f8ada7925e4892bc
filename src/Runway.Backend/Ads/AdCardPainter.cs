/*
 * Paints the full-screen advertisement anew each frame from AdService's state and the seconds it
 * has been showing. The backdrop is drawn untransformed; then a scale about the card's centre is
 * set, and everything up to the reset at the end pops in with the card. Positions come from
 * AdLayout and run downwards from the picture to the footer, which differs by kind. The close
 * control is drawn last so that it lies on top.
 */
using System.Globalization;
using System.Numerics;
using Runway.Backend.UI;
using Runway.Engine;
using Color = Runway.Engine.Color;

namespace Runway.Backend.Ads;

/// <summary>
/// A full-screen advertisement: a dimmed game behind a white card that pops in, the house picture, the game's name
/// and line, and what the kind adds (the reward countdown and progress bar, or the wait before the close button).
/// </summary>
internal static class AdCardPainter
{
    private const float PopSeconds = 0.28f;
    private const string CountdownPrefix = "Reward in ";
    private const string CountdownSuffix = " s";

    public static void Draw(AdFonts fonts, float time)
    {
        float seconds = (float)AdService.ShowingSeconds;
        // The dimming fades in over the same time as the pop, and is drawn before the transform so
        // it covers the whole screen from the first frame.
        AdShapes.RoundedRect(new Rect(0f, 0f, Screen.width, Screen.height), 0f, AdPalette.Backdrop.WithAlpha(AdPalette.Backdrop.a * Math.Clamp(seconds / PopSeconds, 0f, 1f)));
        var card = AdLayout.Card;
        float s = AdLayout.Scale;
        Shapes.SetTransform(Matrix3x2.CreateScale(Pop(seconds), card.center));
        AdShapes.Shadow(card, 22f * s, 8f * s, 30f * s);
        AdShapes.RoundedRect(card, 22f * s, Color.White);
        var art = new Rect(card.x + 10f * s, card.y + 10f * s, card.width - 20f * s, card.height * 0.6f);
        AdArtwork.Draw(art, 16f * s, time);
        AdBadge.Draw(fonts, new Vector2(art.x + 22f * s, art.y + 18f * s), s);
        float y = art.yMax + 38f * s;
        AdText.CentredFit(fonts.bold, "Runway", new Vector2(card.center.X, y), 40f * s, card.width - 40f * s, AdPalette.Ink);
        AdText.CentredFit(fonts.bold, "Strut your style!", new Vector2(card.center.X, y + 38f * s), 21f * s, card.width - 40f * s, AdPalette.Pink);
        // Takes what is left under the two text lines, less a bottom margin of 16 scaled units, so
        // moving the text above also resizes the footer.
        var footer = new Rect(card.x + 28f * s, y + 66f * s, card.width - 56f * s, card.yMax - y - 66f * s - 16f * s);
        if (AdService.Showing == AdShowKind.Rewarded) RewardedFooter(fonts, footer, seconds, s);
        else PlainFooter(fonts, footer, s, AdService.Showing == AdShowKind.BannerLanding);
        CloseControl(fonts, seconds, s);
        // The transform is shared by whatever is drawn next, such as the privacy dialog, so it
        // must not stay scaled.
        Shapes.SetTransform(Matrix3x2.Identity);
    }

    private static void PlainFooter(AdFonts fonts, Rect box, float s, bool landing)
    {
        var text = landing ? "Thanks for stopping by! New looks wait on every level." : "Collect outfits, wow the crowd and build your own fashion stage.";
        AdText.Wrapped(fonts.regular, text, box, 15f * s, 21f * s, AdPalette.Muted);
        AdText.Centred(fonts.regular, "Advertisement", new Vector2(box.center.X, box.yMax - 6f * s), 11f * s, AdPalette.Muted.WithAlpha(0.8f));
    }

    private static void RewardedFooter(AdFonts fonts, Rect box, float seconds, float s)
    {
        // Rounds up so that 4.2 seconds left reads 5. The small subtraction stops float error from
        // lifting 5.00003 to 6, and the floor of 0 holds once the time has run out.
        int left = Math.Max((int)MathF.Ceiling((float)RewardedAd.DurationSeconds - seconds - 1e-4f), 0);
        // Prefix 10, at most 10 digits and suffix 2 make 22 characters; a longer prefix or suffix
        // needs a larger buffer.
        Span<char> line = stackalloc char[24];
        CountdownPrefix.CopyTo(line);
        left.TryFormat(line[CountdownPrefix.Length..], out int digits, provider: CultureInfo.InvariantCulture);
        int length = CountdownPrefix.Length + digits;
        CountdownSuffix.CopyTo(line[length..]);
        length += CountdownSuffix.Length;
        AdText.Centred(fonts.bold, line[..length], new Vector2(box.center.X, box.y + 10f * s), 19f * s, AdPalette.Ink);
        var track = new Rect(box.x, box.y + 32f * s, box.width, 16f * s);
        AdShapes.RoundedRect(track, track.height * 0.5f, AdPalette.Track);
        float share = Math.Clamp(seconds / (float)RewardedAd.DurationSeconds, 0f, 1f);
        // The fill is at least as wide as it is high to keep its round ends, so even a tiny share
        // would show as a full dot; up to 1% nothing is drawn.
        if (share > 0.01f)
            AdShapes.RoundedRect(new Rect(track.x, track.y, MathF.Max(track.width * share, track.height), track.height), track.height * 0.5f, AdPalette.GoldLight, AdPalette.GoldDark);
        AdText.Wrapped(fonts.regular, "Watch to the end to earn your reward.", new Rect(box.x, track.yMax + 14f * s, box.width, 40f * s), 13f * s, 18f * s, AdPalette.Muted);
    }

    /// <summary>The close button, or while it is not there yet a ring filling up to it.</summary>
    private static void CloseControl(AdFonts fonts, float seconds, float s)
    {
        var button = AdLayout.CloseButton;
        var c = button.center;
        float r = button.width * 0.5f;
        if (AdService.CanCloseShowing)
        {
            AdShapes.Circle(c, r, AdPalette.Ink.WithAlpha(0.72f));
            float k = r * 0.36f, w = MathF.Max(1.6f * s, 1f);
            AdShapes.Capsule(c + new Vector2(-k, -k), c + new Vector2(k, k), w, Color.White);
            AdShapes.Capsule(c + new Vector2(-k, k), c + new Vector2(k, -k), w, Color.White);
            return;
        }
        float wait = (float)InterstitialAd.CloseDelaySeconds;
        AdShapes.Circle(c, r, AdPalette.Ink.WithAlpha(0.45f));
        AdShapes.Ring(c, r * 0.78f, MathF.Max(1.4f * s, 1f), seconds / wait, Color.White);
        Span<char> digit = stackalloc char[4];
        // Held at 1 or more, so a zero never shows while the button is still missing.
        Math.Max((int)MathF.Ceiling(wait - seconds), 1).TryFormat(digit, out int n, provider: CultureInfo.InvariantCulture);
        AdText.Centred(fonts.bold, digit[..n], c, 14f * s, Color.White);
    }

    /// <summary>An out-back ease from a little smaller to full size.</summary>
    private static float Pop(float seconds)
    {
        // Runs from -1 to 0. The scale starts at 0.7, passes full size to about 1.026 halfway
        // through, and settles at exactly 1.
        float t = Math.Clamp(seconds / PopSeconds, 0f, 1f) - 1f;
        const float back = 1.70158f;
        float e = 1f + t * t * ((back + 1f) * t + back);
        return 0.7f + 0.3f * e;
    }
}
