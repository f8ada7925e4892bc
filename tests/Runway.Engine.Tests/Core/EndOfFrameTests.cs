/*
 * Checks an order within one frame: a service callback sets a preference, and the file must hold
 * it once a single Step has returned.
 */
using Runway.Engine.Tests.Services;

namespace Runway.Engine.Tests.Core;

public class EndOfFrameTests
{
    /// <summary>The services deliver at the end of the frame; preferences are written after them, in the same frame.</summary>
    [Theory]
    [InlineData("advertising")]
    [InlineData("remote configuration")]
    public void A_preference_set_by_a_service_notification_is_on_disk_when_that_frame_ends(string service)
    {
        using var f = new AdsFixture("test");
        if (service == "advertising")
        {
            // Subscribed before the start, so the notification cannot be missed.
            AdService.OnServiceStarted += (_, _) => PlayerPrefs.SetInt("coins", 60);
            AdService.Start();
        }
        else
        {
            RemoteConfigService.SetFixedAnswer(ConfigRequestStatus.Success);
            RemoteConfigService.FetchCompleted += _ => PlayerPrefs.SetInt("coins", 60);
            RemoteConfigService.FetchConfigs(new UserAttributes(), new AppAttributes());
        }

        f.Host.Step();

        // Reads the file, since the value in memory would be right even if the writing came a
        // frame later.
        Assert.Equal("{\"coins\":60}", File.ReadAllText(f.DataFile(PlayerPrefs.FileName)));
    }
}
