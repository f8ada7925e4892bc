namespace Runway.Engine;

/// <summary>How the advertising service is set up; handed to it before it starts.</summary>
public sealed class AdBuildConfig
{
    public AdBuildConfig(bool adaptiveBanners, bool userPrivacyDialog, PrivacyDialogConfig? privacyConfig)
    {
        this.adaptiveBanners = adaptiveBanners;
        this.userPrivacyDialog = userPrivacyDialog;
        this.privacyConfig = privacyConfig ?? new PrivacyDialogConfig();
    }

    /// <summary>Banners sit on a strip as wide as the window instead of floating alone.</summary>
    public bool adaptiveBanners { get; }

    /// <summary>The privacy dialog is shown at the first start, until the user has answered it.</summary>
    public bool userPrivacyDialog { get; }

    public PrivacyDialogConfig privacyConfig { get; }
}
