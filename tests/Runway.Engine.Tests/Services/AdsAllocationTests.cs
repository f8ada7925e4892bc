/*
 * Measures the memory allocated by a thousand end-of-frame calls while a banner and a rewarded
 * video are both up.
 */
namespace Runway.Engine.Tests.Services;

/// <summary>The service's end-of-frame work runs every frame, so once warmed up it must not allocate.</summary>
public class AdsAllocationTests
{
    [Fact]
    public void The_end_of_frame_work_allocates_nothing_with_a_banner_up_and_a_video_playing()
    {
        using var f = new AdsFixture();
        AdService.Start();
        var banner = AdService.CreateBanner(BannerSize.Standard, BannerPosition.BottomCenter);
        banner.Load();
        banner.Show();
        f.Host.RunFrames(61);
        AdService.Rewarded.Show();
        f.Host.Input.Live.PointerHeld = true;
        f.Host.Step();
        // Warm-up: first-time allocations belong here, before the counter is read.
        AdService.EndOfFrame();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) AdService.EndOfFrame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Shows that the banner and the video were still up, so the loop measured the busy case.
        Assert.True(banner.isVisible);
        Assert.Equal(AdShowKind.Rewarded, AdService.Showing);
        Assert.Equal(0, allocated);
    }
}
