/*
 * Checks when a fetch of remote tuning values may fall back on the answer saved in the data
 * folder. Typically a test gets a good answer from a short-lived TestHttpServer, calls Restart to
 * empty the memory, and then fetches again from an address that refuses connections. Fetch drives
 * the headless host until the listener has received one more response, so the tests read like
 * plain calls. The clock, time limit and address are static state of RemoteConfigService, which is
 * why the constructor sets up the clock and the limit anew for each test.
 */
using System.Text;
using Runway.Tests.Shared;
using Runway.Tools;

namespace Runway.Engine.Tests.Services.RemoteConfig;

/// <summary>The last good answer kept in the data folder, standing in for failed fetches while it is young enough.</summary>
public sealed class TuningCacheTests : IDisposable
{
    /// <summary>
    /// A limit on frames, not time: if no completion comes, RunUntil gives up and the assertion in
    /// Fetch fails instead of the test hanging.
    /// </summary>
    private const int PatientFrames = 20_000_000;
    private const string Tuning = "{\"PlayerMoveForwardSpeed\":25,\"PlayerXMoveSpeed\":0.2,\"PlayerSideMoveSpeed\":60}";

    private readonly TempDataDir data = new();
    private readonly HeadlessHost host = new(new Action[] { () => { } });
    private readonly ConfigListener listener = ConfigListener.Create();
    private readonly ManualClock clock = new();
    private readonly string refusedUrl;

    public TuningCacheTests()
    {
        RemoteConfigService.FetchCompleted += listener.OnFetched;
        RemoteConfigService.Clock = clock;
        RemoteConfigService.FetchTimeout = TimeSpan.FromSeconds(2);
        // The probe is closed at once, so its port no longer listens and a connection to this
        // address is refused.
        using (var probe = new TestHttpServer(null)) refusedUrl = probe.Url;
        Debug.Clear();
    }

    private string CacheFile => data.File(TuningCache.FileName);

    public void Dispose()
    {
        host.Dispose();
        data.Dispose();
    }

    private ConfigResponse Fetch(string url)
    {
        RemoteConfigService.UrlOverride = url;
        // The count is taken before the call, since the listener keeps the responses of earlier
        // fetches in the same test.
        int before = listener.received.Count;
        RemoteConfigService.FetchConfigs(new UserAttributes(), new AppAttributes());
        Assert.True(host.RunUntil(() => listener.received.Count > before, PatientFrames), "no completion arrived");
        return listener.received[^1];
    }

    /// <summary>A good answer from a server that is gone afterwards, as for a player who played online yesterday; its URL now refuses.</summary>
    private string KeepGoodAnswer(string body = Tuning)
    {
        using var server = new TestHttpServer(TestHttpServer.Answer(200, body));
        var response = Fetch(server.Url);
        Assert.Equal((ConfigRequestStatus.Success, ConfigOrigin.Remote), (response.status, response.requestOrigin));
        return server.Url;
    }

    /// <summary>A fresh process: nothing in memory, only what the data folder holds.</summary>
    private void Restart()
    {
        TuningCache.Forget();
        // The fixed empty answer replaces the values of the earlier fetch, so a value read later
        // can only come from the kept file. It is cleared again so that the next Fetch really uses
        // its URL.
        RemoteConfigService.SetFixedAnswer(ConfigRequestStatus.Success, new Dictionary<string, float>());
        Fetch(refusedUrl);
        RemoteConfigService.ClearFixedAnswer();
    }

    [Fact]
    public void A_game_that_may_not_write_the_data_folder_keeps_no_answer_there()
    {
        DataFolder.Refuse("another game is using this data folder");

        using var server = new TestHttpServer(TestHttpServer.Answer(200, Tuning));
        Assert.Equal(ConfigRequestStatus.Success, Fetch(server.Url).status);

        Assert.False(File.Exists(CacheFile), "a game that may not write left its answer in the folder");
    }

    [Fact]
    public void Offline_the_kept_answer_applies_as_Cached_and_a_failed_answer_elsewhere_does_not_replace_it()
    {
        string url = KeepGoodAnswer();
        byte[] kept = File.ReadAllBytes(CacheFile);
        Restart();
        Debug.Clear();

        var offline = Fetch(url);
        // The broken server has another URL, so the kept answer does not apply to it and the fetch
        // fails; its value of 1 must not displace the 60 already in force.
        using (var broken = new TestHttpServer(TestHttpServer.Answer(500, "{\"PlayerSideMoveSpeed\":1}")))
            Assert.Equal(ConfigRequestStatus.Failed, Fetch(broken.Url).status);

        Assert.Equal((ConfigRequestStatus.Success, ConfigOrigin.Cached), (offline.status, offline.requestOrigin));
        Assert.Equal(25f, RemoteConfigService.GetFloat("PlayerMoveForwardSpeed"));
        Assert.Equal(0.2f, RemoteConfigService.GetFloat("PlayerXMoveSpeed"));
        Assert.Equal(60f, RemoteConfigService.GetFloat("PlayerSideMoveSpeed"));
        Assert.Equal(kept, File.ReadAllBytes(CacheFile));
        Assert.Contains(Debug.Lines(), l => l.Contains("fetch failed") && l.Contains("using the answer kept from"));
    }

    /// <summary>
    /// Ages are in days after the answer was saved. 6.9 is inside the limit and 7.1 outside. A
    /// negative age means the clock was set back: -0.01 day (about 14 minutes) is tolerated, a full
    /// day is not.
    /// </summary>
    [Theory]
    [InlineData(0.0, true)]
    [InlineData(6.9, true)]
    [InlineData(7.1, false)]
    [InlineData(30.0, false)]
    [InlineData(-0.01, true)]
    [InlineData(-1.0, false)]
    public void A_kept_answer_applies_only_while_it_is_younger_than_a_week(double ageDays, bool used)
    {
        string url = KeepGoodAnswer();
        Restart();
        clock.Now += TimeSpan.FromDays(ageDays);

        var response = Fetch(url);

        var expected = used ? (ConfigRequestStatus.Success, ConfigOrigin.Cached) : (ConfigRequestStatus.Failed, ConfigOrigin.Default);
        Assert.Equal(expected, (response.status, response.requestOrigin));
        Assert.True(File.Exists(CacheFile), "an old answer stays until a new one replaces it");
    }

    [Fact]
    public void An_answer_kept_from_another_url_is_not_used()
    {
        KeepGoodAnswer();
        Restart();

        // The path differs from that of the kept answer, so the two addresses do not match even if
        // the system gave both servers the same port.
        var response = Fetch(refusedUrl.Replace("/config", "/other"));

        Assert.Equal(ConfigRequestStatus.Failed, response.status);
        // The file must not hold the server's address in readable form.
        Assert.DoesNotContain("127.0.0.1", File.ReadAllText(CacheFile));
    }

    public static TheoryData<string, byte[]> DamagedCaches => new()
    {
        { "cut short", Encoding.UTF8.GetBytes("{\"savedAt\":\"2025-03-01T12:00:00.000Z\",\"sou") },
        { "not UTF-8", new byte[] { 0x7B, 0xFF, 0x7D } },
        { "a value that is not a number", Encoding.UTF8.GetBytes("{\"savedAt\":\"2025-03-01T12:00:00.000Z\",\"source\":\"AB\",\"values\":{\"k\":\"25\"}}") },
        { "no time", Encoding.UTF8.GetBytes("{\"source\":\"AB\",\"values\":{}}") },
        { "an array", Encoding.UTF8.GetBytes("[1,2]") },
    };

    [Theory]
    [MemberData(nameof(DamagedCaches))]
    public void A_damaged_cache_is_set_aside_byte_for_byte_and_the_fetch_fails_as_before(string kind, byte[] damaged)
    {
        Directory.CreateDirectory(data.Path);
        File.WriteAllBytes(CacheFile, damaged);

        var response = Fetch(refusedUrl);

        Assert.True(response.status == ConfigRequestStatus.Failed, kind);
        Assert.False(File.Exists(CacheFile));
        var aside = Assert.Single(Directory.GetFiles(data.Path, TuningCache.FileName + ".damaged-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains(Debug.Lines(), l => l.Contains("cache") && l.Contains("unusable"));
        // Setting the damaged file aside must leave its name free for a new answer.
        KeepGoodAnswer();
        Assert.True(File.Exists(CacheFile));
    }

    [Fact]
    public void A_symbolic_link_in_place_of_the_cache_is_neither_read_nor_written_through()
    {
        string url = KeepGoodAnswer();
        string outside = Path.Combine(Path.GetTempPath(), "runway-outside-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The move leaves a valid answer behind the link, so a Failed status shows that the
            // link was not followed. The second link covers a temporary name next to the cache,
            // through which a write could reach the outside file.
            File.Move(CacheFile, outside);
            File.CreateSymbolicLink(CacheFile, outside);
            File.CreateSymbolicLink(CacheFile + AtomicFile.TempSuffix, outside);
            byte[] before = File.ReadAllBytes(outside);
            Restart();

            Assert.Equal(ConfigRequestStatus.Failed, Fetch(url).status);
            KeepGoodAnswer("{\"PlayerSideMoveSpeed\":70}");

            Assert.Equal(before, File.ReadAllBytes(outside));
            // A null LinkTarget shows that the write replaced the link by a regular file rather
            // than filling the file behind it.
            Assert.Null(new FileInfo(CacheFile).LinkTarget);
            Assert.Contains("70", File.ReadAllText(CacheFile));
        }
        finally
        {
            File.Delete(outside);
        }
    }
}
