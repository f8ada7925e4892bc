/*
 * Holds six colours that start from built-in defaults and, because the setters are private, can be
 * replaced from outside only as a whole set through SetColors.
 */
namespace Runway.Engine;

/// <summary>How the user-privacy dialog looks: the colours of its title bar, its text area and its button.</summary>
public sealed class PrivacyDialogConfig
{
    public Color titleBackgroundColor { get; private set; } = Color.Hex(0xFF5C9D);

    public Color titleTextColor { get; private set; } = Color.White;

    public Color contentBackgroundColor { get; private set; } = Color.White;

    public Color contentTextColor { get; private set; } = Color.Hex(0x3B2A4F);

    public Color buttonBackgroundColor { get; private set; } = Color.Hex(0x36C45A);

    public Color buttonTextColor { get; private set; } = Color.White;

    /// <summary>
    /// To change one colour, pass the current values for the other five. Arguments run in
    /// background-then-text pairs of one type, so the compiler accepts a swapped pair.
    /// </summary>
    public void SetColors(Color titleBackground, Color titleText, Color contentBackground, Color contentText, Color buttonBackground, Color buttonText)
    {
        titleBackgroundColor = titleBackground;
        titleTextColor = titleText;
        contentBackgroundColor = contentBackground;
        contentTextColor = contentText;
        buttonBackgroundColor = buttonBackground;
        buttonTextColor = buttonText;
    }
}
