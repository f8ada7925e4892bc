namespace Runway.Engine;

/// <summary>Full-screen advertisements and the privacy dialog: what covers the screen, and for how long.</summary>
public static partial class AdService
{
    private static AdShowKind showing;
    private static FullScreenAd? showingAd;
    private static BannerView? landingBanner;
    private static double shownAt;
    private static bool privacyShowing;

    public static AdShowKind Showing => showing;

    /// <summary>Unscaled seconds the current full-screen advertisement has been on screen.</summary>
    public static double ShowingSeconds => showing == AdShowKind.None ? 0.0 : Now - shownAt;

    /// <summary>Whether the close button of the current full-screen advertisement is there.</summary>
    public static bool CanCloseShowing => showing != AdShowKind.None && ShowingSeconds >= CloseDelay() - Epsilon;

    public static bool IsPrivacyDialogShowing => privacyShowing;

    internal static bool IsReady(FullScreenAd ad) =>
        state == AdServiceState.Running && showing == AdShowKind.None && !privacyShowing && (TestMode || (Now >= ad.readyAt - Epsilon && Paced(ad)));

    /// <summary>Interstitials come at the network's pace; rewarded videos whenever the player asks for one.</summary>
    private static bool Paced(FullScreenAd ad) => ad is not InterstitialAd || InterstitialPacing.Allows(Now);

    internal static void Show(FullScreenAd ad)
    {
        var error = ShowError(ad);
        if (error is not null)
        {
            queue.Enqueue(new AdCallback(AdEvent.Failed, ad, error));
            return;
        }
        Cover(ad.kind);
        if (ad is InterstitialAd) InterstitialPacing.Shown(Now);
        showingAd = ad;
        ad.readyAt = double.PositiveInfinity;
        queue.Enqueue(new AdCallback(AdEvent.Opened, ad, null));
    }

    /// <summary>
    /// In test mode, ends what is shown at once: a rewarded video watched gives its reward, then closes; anything
    /// else just closes. False when nothing is shown or test mode is off.
    /// </summary>
    public static bool CompleteShowing(bool watched)
    {
        if (!TestMode || showing == AdShowKind.None) return false;
        Finish(watched);
        return true;
    }

    /// <summary>The player's close button: closes without a reward, once the button is there.</summary>
    internal static void CloseByPlayer()
    {
        if (CanCloseShowing) Finish(watched: false);
    }

    internal static void AcceptPrivacy()
    {
        if (!privacyShowing) return;
        privacyShowing = false;
        Uncover();
        PrivacyConsentStore.SaveAccepted(DateTime.UtcNow);
    }

    private static AdError? ShowError(FullScreenAd ad)
    {
        if (NotRunningError() is { } notRunning) return notRunning;
        if (showing != AdShowKind.None || privacyShowing) return new AdError(AdErrorCode.ScreenBusy, "another advertisement covers the screen");
        return IsReady(ad) ? null : new AdError(AdErrorCode.NotReady, $"no {ad.kind} advertisement is loaded yet");
    }

    private static double CloseDelay() => showingAd is null || TestMode ? 0.0 : showingAd.closeDelay;

    private static void TickShowing()
    {
        if (showingAd is { } ad && ShowingSeconds >= ad.duration - Epsilon) Finish(watched: true);
    }

    private static void Finish(bool watched)
    {
        var ad = showingAd;
        var banner = landingBanner;
        showing = AdShowKind.None;
        showingAd = null;
        landingBanner = null;
        Uncover();
        if (ad is not null)
        {
            if (watched && ad is RewardedAd) queue.Enqueue(new AdCallback(AdEvent.RewardReceived, ad, null));
            queue.Enqueue(new AdCallback(AdEvent.Closed, ad, null));
            ScheduleLoad(ad);
        }
        else if (banner is not null) queue.Enqueue(new AdCallback(AdEvent.Closed, banner, null));
    }

    private static void OpenPrivacyDialog()
    {
        privacyShowing = true;
        Input.Blockers++;
    }

    private static void Cover(AdShowKind kind)
    {
        showing = kind;
        shownAt = Now;
        Input.Blockers++;
    }

    private static void Uncover() => Input.Blockers = Math.Max(Input.Blockers - 1, 0);
}
