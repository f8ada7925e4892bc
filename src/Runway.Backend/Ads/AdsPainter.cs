using System.Numerics;
using Runway.Backend.UI;
using Runway.Engine;

namespace Runway.Backend.Ads;

/// <summary>
/// Draws the advertising service's overlays over everything else (register it last): visible banners, then a
/// full-screen advertisement, then the privacy dialog. Taps on them are handled by the service itself.
/// </summary>
public sealed class AdsPainter : IFramePainter
{
    private readonly UiMesh mesh = new();
    private readonly UiMeshDraw drawer = new();
    private AdFonts? fonts;

    public void Load() => fonts = AdFonts.Load();

    public void Draw()
    {
        if (fonts is null || !AnythingShown()) return;
        float time = Time.unscaledTime;
        Shapes.Begin(mesh, Raylib_cs.Rlgl.GetTextureIdDefault());
        Shapes.SetTransform(Matrix3x2.Identity);
        var banners = AdService.Banners;
        bool adaptive = AdService.BuildConfig.adaptiveBanners;
        for (int i = 0; i < banners.Count; i++)
            if (banners[i].isVisible) BannerPainter.Draw(banners[i], adaptive, fonts, time);
        if (AdService.Showing != AdShowKind.None) AdCardPainter.Draw(fonts, time);
        if (AdService.IsPrivacyDialogShowing) PrivacyDialogPainter.Draw(AdService.BuildConfig.privacyConfig, fonts);
        drawer.Draw(mesh, upload: true);
    }

    public void Unload()
    {
        drawer.Unload();
        fonts?.Unload();
        fonts = null;
    }

    private static bool AnythingShown()
    {
        if (AdService.Showing != AdShowKind.None || AdService.IsPrivacyDialogShowing) return true;
        var banners = AdService.Banners;
        for (int i = 0; i < banners.Count; i++)
            if (banners[i].isVisible) return true;
        return false;
    }
}
