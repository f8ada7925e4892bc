/*
 * Picks a font file for regular or bold text by path alone; the contents are not read here. Find
 * takes fontconfig's answer if it passes IsUsable, and otherwise walks a fixed list for the weight
 * and returns the first path that exists. With neither, the result is null, which the caller must
 * handle.
 */
namespace Runway.Backend.UI;

/// <summary>Finds a TrueType sans-serif on the system: fontconfig first, then the usual install paths.</summary>
internal static class FontLocator
{
    private static readonly string[] BoldCandidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
    };

    /// <summary>
    /// The same families in the same order as the bold list, so falling back for both weights tends
    /// to land on one family.
    /// </summary>
    private static readonly string[] RegularCandidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/Library/Fonts/Arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        @"C:\Windows\Fonts\arial.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
    };

    public static string? Find(bool bold)
    {
        // Fontconfig can answer with a near match, so its path still goes through IsUsable.
        var matched = FontConfig(bold ? "sans-serif:bold" : "sans-serif");
        if (matched is not null) return matched;
        foreach (var path in bold ? BoldCandidates : RegularCandidates)
            if (File.Exists(path)) return path;
        return null;
    }

    private static string? FontConfig(string pattern) => FontConfigMatch.File(pattern) is { } path && IsUsable(path) ? path : null;

    /// <summary>
    /// Fontconfig may name a collection or a bitmap face; only .ttf and .otf pass, in either letter
    /// case, and anything else sends Find to the lists.
    /// </summary>
    private static bool IsUsable(string path) =>
        path.Length > 0 && File.Exists(path)
        && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
}
