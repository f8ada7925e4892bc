using System.Text;
using Runway.Tests.Shared;
using Runway.Tools;

namespace Runway.Engine.Tests.Services.RemoteConfig;

public sealed class RemoteConfigServiceTests : IDisposable
{
    /// <summary>Frames are cheap; this bounds the wait for real background work at well over the timeouts used.</summary>
    private const int PatientFrames = 20_000_000;

    // Good answers are kept in the data folder: a fresh one per test keeps them from standing in for another test's.
    private readonly TempDataDir data = new();
    private readonly HeadlessHost host = new(new Action[] { () => { } });
    private readonly ConfigListener listener = ConfigListener.Create();

    public RemoteConfigServiceTests()
    {
        RemoteConfigService.FetchCompleted += listener.OnFetched;
        Debug.Clear();
    }

    public void Dispose()
    {
        host.Dispose();
        data.Dispose();
    }

    private ConfigResponse FetchAndWait()
    {
        int before = listener.received.Count;
        RemoteConfigService.FetchConfigs(new UserAttributes(), new AppAttributes());
        Assert.True(host.RunUntil(() => listener.received.Count > before, PatientFrames), "no completion arrived");
        return listener.received[^1];
    }

    private ConfigResponse FetchFrom(byte[]? answer)
    {
        using var server = new TestHttpServer(answer);
        RemoteConfigService.UrlOverride = server.Url;
        var response = FetchAndWait();
        Assert.Equal(1, server.Requests);
        return response;
    }

    [Fact]
    public void A_successful_fetch_keeps_the_numbers_and_drops_values_that_are_not_finite_numbers()
    {
        const string body = "{\"PlayerMoveForwardSpeed\":25,\"PlayerXMoveSpeed\":0.2,\"text\":\"7\",\"flag\":true,\"list\":[1],"
                            + "\"huge\":1e400,\"beyondFloat\":1e39,\"negative\":-3.5,\"twice\":1,\"twice\":\"x\"}";

        var response = FetchFrom(TestHttpServer.Answer(200, body));

        Assert.Equal(ConfigRequestStatus.Success, response.status);
        Assert.Equal(ConfigOrigin.Remote, response.requestOrigin);
        Assert.Equal(25f, RemoteConfigService.GetFloat("PlayerMoveForwardSpeed"));
        Assert.Equal(0.2f, RemoteConfigService.GetFloat("PlayerXMoveSpeed", 9f));
        Assert.Equal(-3.5f, RemoteConfigService.GetFloat("negative"));
        foreach (var absent in new[] { "PlayerSideMoveSpeed", "text", "flag", "list", "huge", "beyondFloat", "twice" })
            Assert.Equal(-1f, RemoteConfigService.GetFloat(absent, -1f));
        Assert.Equal(0f, RemoteConfigService.GetFloat("PlayerSideMoveSpeed"));
    }

    public static TheoryData<string, byte[]?> FailingAnswers => new()
    {
        { "server error", TestHttpServer.Answer(500, "{\"a\":1}") },
        { "not found", TestHttpServer.Answer(404, "") },
        { "malformed JSON", TestHttpServer.Answer(200, "{\"a\":") },
        { "an array", TestHttpServer.Answer(200, "[1,2]") },
        { "a number", TestHttpServer.Answer(200, "42") },
        { "empty body", TestHttpServer.Answer(200, "") },
        { "invalid UTF-8", TestHttpServer.Answer(200, new byte[] { 0x7B, 0x22, 0xFF, 0x22, 0x3A, 0x31, 0x7D }) },
        { "over-large, with length", TestHttpServer.Answer(200, PaddedObject(RemoteConfigService.MaxAnswerBytes + 1)) },
        { "over-large, no length", TestHttpServer.Answer(200, PaddedObject(RemoteConfigService.MaxAnswerBytes + 1), withLength: false) },
        { "no answer", null },
    };

    [Theory]
    [MemberData(nameof(FailingAnswers))]
    public void A_failed_fetch_reports_Failed_logs_why_and_keeps_the_last_good_values(string kind, byte[]? answer)
    {
        RemoteConfigService.SetFixedAnswer(ConfigRequestStatus.Success, new Dictionary<string, float> { ["a"] = 4f });
        FetchAndWait();
        RemoteConfigService.ClearFixedAnswer();
        RemoteConfigService.FetchTimeout = TimeSpan.FromMilliseconds(300);
        Debug.Clear();

        var response = FetchFrom(answer);

        Assert.True(response.status == ConfigRequestStatus.Failed, kind);
        Assert.Equal(4f, RemoteConfigService.GetFloat("a"));
        var line = Assert.Single(Debug.Lines());
        Assert.Contains("Remote configuration fetch failed", line);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_answer_of_exactly_the_limit_is_accepted(bool withLength)
    {
        var response = FetchFrom(TestHttpServer.Answer(200, PaddedObject(RemoteConfigService.MaxAnswerBytes), withLength));
        Assert.Equal(ConfigRequestStatus.Success, response.status);
        Assert.Equal(1f, RemoteConfigService.GetFloat("a"));
    }

    [Fact]
    public void The_url_comes_from_the_setting()
    {
        using var server = new TestHttpServer(TestHttpServer.Answer(200, "{\"k\":3}"));
        string? previous = Environment.GetEnvironmentVariable(RemoteConfigService.UrlSetting);
        Environment.SetEnvironmentVariable(RemoteConfigService.UrlSetting, server.Url);
        try
        {
            Assert.Equal(ConfigRequestStatus.Success, FetchAndWait().status);
            Assert.Equal(3f, RemoteConfigService.GetFloat("k"));
        }
        finally
        {
            Environment.SetEnvironmentVariable(RemoteConfigService.UrlSetting, previous);
        }
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("ftp://127.0.0.1/config", true)]
    [InlineData("file:///etc/passwd", true)]
    [InlineData("config.json", true)]
    [InlineData("http://", true)]
    public void Without_a_usable_url_the_fetch_fails_at_the_end_of_the_frame(string? url, bool logged)
    {
        RemoteConfigService.UrlOverride = url;
        string? previous = Environment.GetEnvironmentVariable(RemoteConfigService.UrlSetting);
        Environment.SetEnvironmentVariable(RemoteConfigService.UrlSetting, null);
        try
        {
            RemoteConfigService.FetchConfigs(new UserAttributes(), new AppAttributes());
            Assert.Empty(listener.received);
            host.Step();
        }
        finally
        {
            Environment.SetEnvironmentVariable(RemoteConfigService.UrlSetting, previous);
        }

        Assert.Equal(ConfigRequestStatus.Failed, Assert.Single(listener.received).status);
        Assert.Equal(logged ? 1 : 0, Debug.Lines().Length);
    }

    [Fact]
    public void Completions_arrive_on_the_main_thread()
    {
        FetchFrom(TestHttpServer.Answer(200, "{}"));
        Assert.Equal(Environment.CurrentManagedThreadId, Assert.Single(listener.threads));
    }

    [Fact]
    public void Every_handler_sees_every_completion_once_however_often_it_registered()
    {
        var other = ConfigListener.Create("other");
        RemoteConfigService.FetchCompleted += listener.OnFetched;
        RemoteConfigService.FetchCompleted += other.OnFetched;
        RemoteConfigService.FetchCompleted += other.OnFetched;
        RemoteConfigService.SetFixedAnswer(ConfigRequestStatus.Pending);

        RemoteConfigService.FetchConfigs(new UserAttributes(), new AppAttributes());
        host.Step();

        Assert.Single(listener.received);
        Assert.Equal(ConfigRequestStatus.Pending, Assert.Single(other.received).status);
    }

    [Fact]
    public void The_handler_of_a_destroyed_object_is_never_called()
    {
        var doomed = ConfigListener.Create("doomed");
        RemoteConfigService.FetchCompleted += doomed.OnFetched;
        RemoteConfigService.SetFixedAnswer(ConfigRequestStatus.Failed);
        RemoteConfigService.FetchConfigs(new UserAttributes(), new AppAttributes());
        EngineObject.Destroy(doomed.gameObject);

        host.RunFrames(2);

        Assert.Empty(doomed.received);
        Assert.Single(listener.received);
        Assert.Equal(1, RemoteConfigService.HandlerCount);
    }

    [Fact]
    public void A_handler_that_fetches_again_is_answered_in_the_next_frame()
    {
        var again = new GameObject("again").AddComponent<Refetcher>();
        RemoteConfigService.FetchCompleted += again.OnFetched;
        RemoteConfigService.SetFixedAnswer(ConfigRequestStatus.Failed);
        RemoteConfigService.FetchConfigs(new UserAttributes(), new AppAttributes());

        host.RunFrames(3);

        Assert.Equal(3, again.calls);
    }

    [Fact]
    public void A_reset_forgets_completions_not_yet_delivered()
    {
        RemoteConfigService.SetFixedAnswer(ConfigRequestStatus.Success, new Dictionary<string, float> { ["a"] = 1f });
        RemoteConfigService.FetchConfigs(new UserAttributes(), new AppAttributes());

        using var next = new HeadlessHost(new Action[] { () => { } });
        var fresh = ConfigListener.Create();
        RemoteConfigService.FetchCompleted += fresh.OnFetched;
        next.RunFrames(2);

        Assert.Empty(fresh.received);
        Assert.Equal(0f, RemoteConfigService.GetFloat("a"));
    }

    [Fact]
    public void An_idle_frame_allocates_nothing_in_the_end_of_frame_hooks()
    {
        host.RunFrames(100);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(1000);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>A JSON object {"a":1,"p":"xxx..."} of exactly the given size in bytes.</summary>
    private static byte[] PaddedObject(int size)
    {
        const string head = "{\"a\":1,\"p\":\"";
        const string tail = "\"}";
        return Encoding.ASCII.GetBytes(head + new string('x', size - head.Length - tail.Length) + tail);
    }

    public sealed class Refetcher : Behaviour
    {
        public int calls;

        public void OnFetched(ConfigResponse response)
        {
            calls++;
            RemoteConfigService.FetchConfigs(new UserAttributes(), new AppAttributes());
        }
    }
}
