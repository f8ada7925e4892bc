/// <summary>
/// Which screen asked for the rewarded video that is showing. Every reward reaches every listener; only the screen
/// that asked last claims it, so one video never pays both the six-fold reward and the free coins.
/// </summary>
public static class RewardedOffer
{
    private static object? requester;

    public static void Ask(object screen) => requester = screen;

    /// <summary>True once for the screen that asked; the claim clears the request.</summary>
    public static bool TryClaim(object screen)
    {
        if (!ReferenceEquals(requester, screen)) return false;
        requester = null;
        return true;
    }

    public static void Withdraw(object screen)
    {
        if (ReferenceEquals(requester, screen)) requester = null;
    }
}
