namespace Runway.Engine.Tests.Services;

/// <summary>The network's pacing of interstitials: from the third level completed, once per 90 seconds, never on the retry after a loss.</summary>
public class InterstitialPacingTests
{
    [Theory]
    // progression events of the session ("C" completed, "F" failed), then whether an interstitial is ready
    [InlineData("", false)]
    [InlineData("C C", false)]
    [InlineData("C F C", false)]
    [InlineData("C C C", true)]
    [InlineData("C C C F", false)]
    [InlineData("C C C F C", true)]
    [InlineData("F F F C C C", true)]
    public void Ready_from_the_third_completed_level_and_not_right_after_a_failure(string events, bool ready)
    {
        using var f = new AdsFixture(levelsCompleted: 0);
        AdService.Start();
        f.Host.RunSeconds(1.5f);
        foreach (var e in events.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            AnalyticsService.NewProgressionEvent(e == "C" ? ProgressionStatus.Complete : ProgressionStatus.Fail, "level");
        Assert.Equal(ready, AdService.Interstitial.IsReady());
        Assert.True(AdService.Rewarded.IsReady(), "pacing held back a rewarded video");
    }

    [Fact]
    public void After_one_is_shown_the_next_waits_ninety_seconds_from_the_show()
    {
        using var f = new AdsFixture();
        AdService.Start();
        f.Host.RunSeconds(1.5f);
        AdService.Interstitial.Show();
        f.Host.RunSeconds(3f);
        AdService.CloseByPlayer();
        f.Host.RunSeconds((float)InterstitialPacing.MinInterval - 3f - 0.5f);
        Assert.False(AdService.Interstitial.IsReady());
        f.Host.RunSeconds(0.6f);
        Assert.True(AdService.Interstitial.IsReady());
    }

    [Fact]
    public void Test_mode_is_not_paced()
    {
        using var f = new AdsFixture("test", levelsCompleted: 0);
        AdService.Start();
        f.Host.Step();
        Assert.True(AdService.Interstitial.IsReady());
    }
}
