using Runway.Backend.UI;

namespace Runway.Backend.Ads;

/// <summary>The two faces the overlays use, shared with the interface and held while the window is open.</summary>
internal sealed record AdFonts(UiFont regular, UiFont bold)
{
    public static AdFonts Load()
    {
        var (regular, bold) = SharedFonts.Acquire();
        return new AdFonts(regular, bold);
    }

    public void Unload() => SharedFonts.Release();
}
