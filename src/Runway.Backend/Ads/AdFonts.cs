using Runway.Backend.UI;

namespace Runway.Backend.Ads;

/// <summary>The two faces the overlays use, loaded with the window.</summary>
internal sealed record AdFonts(UiFont regular, UiFont bold)
{
    public static AdFonts Load() => new(UiFont.Load(FontLocator.Find(bold: false)), UiFont.Load(FontLocator.Find(bold: true)));

    public void Unload()
    {
        regular.Unload();
        bold.Unload();
    }
}
