/*
 * Paints the dialog over a dimmed screen, taking its rectangles from AdLayout and its own colours
 * from the configuration passed in. It only draws: nothing here reads input or records the answer.
 * Each part covers the one before, from backdrop and panel to title bar, text and button.
 */
using System.Numerics;
using Runway.Backend.UI;
using Runway.Engine;
using Color = Runway.Engine.Color;

namespace Runway.Backend.Ads;

/// <summary>The user-privacy dialog in the colours the game chose: title bar, text area and the accept button.</summary>
internal static class PrivacyDialogPainter
{
    public const string Title = "Your privacy";
    public const string Button = "Accept";

    public const string Body =
        "Runway is free because it shows advertisements. We and our advertising partners use data from this device, " +
        "such as an advertising identifier, to choose those advertisements and to measure them. Tap Accept to agree and play.";

    public static void Draw(PrivacyDialogConfig colours, AdFonts fonts)
    {
        float s = AdLayout.Scale;
        AdShapes.RoundedRect(new Rect(0f, 0f, Screen.width, Screen.height), 0f, AdPalette.Backdrop);
        var dialog = AdLayout.PrivacyDialog;
        float radius = 16f * s;
        AdShapes.Shadow(dialog, radius, 6f * s, 24f * s);
        AdShapes.RoundedRect(dialog, radius, colours.contentBackgroundColor);
        var title = AdLayout.PrivacyTitle;
        AdShapes.RoundedRect(title, radius, colours.titleBackgroundColor);
        // Squares off the title bar's lower corners by filling its last radius of height, so only
        // the top follows the panel's rounding.
        AdShapes.RoundedRect(new Rect(title.x, title.yMax - radius, title.width, radius), 0f, colours.titleBackgroundColor);
        AdText.CentredFit(fonts.bold, Title, title.center, 21f * s, title.width - 24f * s, colours.titleTextColor);
        // Wrapped stops when the next line would not fit the box, so a longer Body loses its end
        // unless PrivacyContent grows too.
        AdText.Wrapped(fonts.regular, Body, AdLayout.PrivacyContent, 13.5f * s, 19.5f * s, colours.contentTextColor);
        AcceptButton(colours, fonts, AdLayout.PrivacyButton, s);
    }

    private static void AcceptButton(PrivacyDialogConfig colours, AdFonts fonts, Rect button, float s)
    {
        float radius = button.height * 0.5f, lip = 4f * s;
        var face = colours.buttonBackgroundColor;
        AdShapes.Shadow(button, radius, lip + 2f * s, 8f * s, 0.6f);
        // The darker copy, moved down by the lip, goes under the face and shows as the button's
        // thick lower edge. The shadow drops by the lip and a little more, to show beneath it.
        AdShapes.RoundedRect(new Rect(button.x, button.y + lip, button.width, button.height), radius, UiColors.Shade(face, -0.3f));
        AdShapes.RoundedRect(button, radius, UiColors.Shade(face, 0.12f), UiColors.Shade(face, -0.06f));
        AdText.Centred(fonts.bold, Button, button.center, 19f * s, colours.buttonTextColor);
    }
}
