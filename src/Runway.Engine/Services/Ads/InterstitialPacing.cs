namespace Runway.Engine;

/// <summary>
/// The pacing an advertising network applies to interstitials on its own side, from the app's progression events
/// (the analytics service passes them on): none before the <see cref="LevelsBeforeFirst"/>th level completed in a
/// play session, at most one per <see cref="MinInterval"/> seconds, and none while the last level ended in a failure
/// (the retry that follows a loss). Test mode is not paced.
/// </summary>
public static class InterstitialPacing
{
    public const int LevelsBeforeFirst = 3;
    public const double MinInterval = 90.0;

    private static int completed;
    private static bool lastFailed;
    private static double lastShownAt = double.NegativeInfinity;

    /// <summary>Levels completed since the service started.</summary>
    public static int CompletedLevels => completed;

    /// <summary>Whether pacing lets an interstitial be shown at the given unscaled time.</summary>
    public static bool Allows(double now) =>
        completed >= LevelsBeforeFirst && !lastFailed && now - lastShownAt >= MinInterval;

    internal static void Progression(ProgressionStatus status)
    {
        if (status == ProgressionStatus.Complete)
        {
            completed++;
            lastFailed = false;
        }
        else if (status == ProgressionStatus.Fail)
        {
            lastFailed = true;
        }
    }

    internal static void Shown(double now) => lastShownAt = now;

    internal static void Reset()
    {
        completed = 0;
        lastFailed = false;
        lastShownAt = double.NegativeInfinity;
    }
}
