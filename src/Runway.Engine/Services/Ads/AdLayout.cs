namespace Runway.Engine;

/// <summary>
/// Where the advertising overlays sit on the window, in pixels. Sizes are logical pixels of a 360x640 phone screen,
/// scaled with the window; the window host draws with the same rectangles the taps are tested against.
/// </summary>
public static class AdLayout
{
    public const float ReferenceWidth = 360f;
    public const float ReferenceHeight = 640f;

    /// <summary>Window pixels per logical pixel.</summary>
    public static float Scale => MathF.Max(MathF.Min(Screen.width / ReferenceWidth, Screen.height / ReferenceHeight), 0.25f);

    public static Rect Banner(BannerView banner)
    {
        float s = Scale;
        float w = banner.size.width * s, h = banner.size.height * s;
        return new Rect((Screen.width - w) * 0.5f, BannerTop(banner, h), w, h);
    }

    /// <summary>The full-width strip behind a banner when banners are adaptive.</summary>
    public static Rect BannerStrip(BannerView banner)
    {
        var r = Banner(banner);
        return new Rect(0f, r.y, Screen.width, r.height);
    }

    /// <summary>The card of a full-screen advertisement, centred.</summary>
    public static Rect Card
    {
        get
        {
            float s = Scale;
            float w = MathF.Min(Screen.width - 24f * s, 320f * s);
            float h = MathF.Min(Screen.height - 48f * s, 540f * s);
            return new Rect((Screen.width - w) * 0.5f, (Screen.height - h) * 0.5f, w, h);
        }
    }

    /// <summary>The round close button in the card's top right corner.</summary>
    public static Rect CloseButton
    {
        get
        {
            var card = Card;
            float s = Scale, size = 34f * s, inset = 10f * s;
            return new Rect(card.xMax - inset - size, card.y + inset, size, size);
        }
    }

    public static Rect PrivacyDialog
    {
        get
        {
            float s = Scale;
            float w = MathF.Min(Screen.width - 32f * s, 300f * s), h = 300f * s;
            return new Rect((Screen.width - w) * 0.5f, (Screen.height - h) * 0.5f, w, h);
        }
    }

    public static Rect PrivacyTitle
    {
        get
        {
            var d = PrivacyDialog;
            return new Rect(d.x, d.y, d.width, 60f * Scale);
        }
    }

    public static Rect PrivacyButton
    {
        get
        {
            var d = PrivacyDialog;
            float s = Scale, margin = 24f * s, h = 48f * s;
            return new Rect(d.x + margin, d.yMax - 20f * s - h, d.width - 2f * margin, h);
        }
    }

    /// <summary>The text area between the title bar and the button.</summary>
    public static Rect PrivacyContent
    {
        get
        {
            var title = PrivacyTitle;
            var button = PrivacyButton;
            float pad = 20f * Scale;
            return new Rect(title.x + pad, title.yMax + pad, title.width - 2f * pad, button.y - title.yMax - 2f * pad);
        }
    }

    private static float BannerTop(BannerView banner, float height) =>
        banner.position == BannerPosition.TopCenter ? 0f : Screen.height - height;
}
