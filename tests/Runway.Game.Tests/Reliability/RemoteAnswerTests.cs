using Stopwatch = System.Diagnostics.Stopwatch;
using System.Text;
using Runway.Tests.Shared;
using Runway.Tools;

namespace Runway.Game.Tests.Reliability;

/// <summary>
/// Wrong answers from a real server on this machine, fetched the way the game does (the runner values' holder asks
/// when it is created): nothing throws, neither the fetch nor its completion holds up a frame, and the holder ends
/// with the values the game defines for that answer.
/// </summary>
public sealed class RemoteAnswerTests : IDisposable
{
    private const double FrameMs = 1000.0 / 60;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly string? previousUrl = Environment.GetEnvironmentVariable(RemoteConfigService.UrlSetting);
    // Good answers are kept in the data folder: a fresh one per test keeps them to that test.
    private readonly TempDataDir data = new();
    private readonly HeadlessHost host = new(GameBuild.Scenes);
    private readonly Completions completions = new GameObject("completions").AddComponent<Completions>();

    public RemoteAnswerTests()
    {
        RemoteConfigService.FetchCompleted += completions.OnFetched;
        WarmUp();
        Debug.Clear();
    }

    public void Dispose()
    {
        host.Dispose();
        Environment.SetEnvironmentVariable(RemoteConfigService.UrlSetting, previousUrl);
        data.Dispose();
    }

    private static byte[] Ok(string body) => TestHttpServer.Answer(200, body);

    private static byte[] Values(string forward, string x, string side) =>
        Ok($"{{\"PlayerMoveForwardSpeed\":{forward},\"PlayerXMoveSpeed\":{x},\"PlayerSideMoveSpeed\":{side}}}");

    private static byte[] TenMegabytes() => Encoding.ASCII.GetBytes("{\"PlayerMoveForwardSpeed\":25,\"pad\":\"" + new string('x', 10 << 20) + "\"}");

    /// <summary>The server's reply for each kind of wrong answer (built here: test cases carry only their names); null never replies.</summary>
    private static byte[]? Reply(string kind) => kind switch
    {
        "NaN" => Values("NaN", "0.2", "60"),
        "infinities" => Values("Infinity", "-Infinity", "60"),
        "beyond a float" => Values("1e39", "-1e400", "60"),
        "negative" => Values("-25", "-0.2", "-60"),
        "huge but finite" => Values("3e38", "1e30", "3.4e38"),
        "strings" => Values("\"25\"", "\"0.2\"", "\"60\""),
        "nested objects" => Values("{\"value\":25}", "[0.2]", "{\"PlayerSideMoveSpeed\":60}"),
        "null and a flag" => Values("null", "true", "60"),
        "keys absent" => Ok("{\"Other\":1}"),
        "an array" => Ok("[25,0.2,60]"),
        "10 MB with its length" => TestHttpServer.Answer(200, TenMegabytes()),
        "10 MB without a length" => TestHttpServer.Answer(200, TenMegabytes(), withLength: false),
        "closed in the body" => Values("25", "0.2", "60")[..^20],
        "closed in the headers" => Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Le"),
        "not HTTP" => Encoding.ASCII.GetBytes("hello\r\n\r\n"),
        "server error" => TestHttpServer.Answer(500, "{\"PlayerSideMoveSpeed\":60}"),
        "never answers" => null,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such answer"),
    };

    [Theory]
    [InlineData("NaN", ConfigRequestStatus.Failed, 18f, 0.1f, 55f)]
    [InlineData("infinities", ConfigRequestStatus.Failed, 18f, 0.1f, 55f)]
    [InlineData("beyond a float", ConfigRequestStatus.Success, 0f, 0f, 60f)]
    [InlineData("negative", ConfigRequestStatus.Success, -25f, -0.2f, -60f)]
    [InlineData("huge but finite", ConfigRequestStatus.Success, 3e38f, 1e30f, 3.4e38f)]
    [InlineData("strings", ConfigRequestStatus.Success, 0f, 0f, 0f)]
    [InlineData("nested objects", ConfigRequestStatus.Success, 0f, 0f, 0f)]
    [InlineData("null and a flag", ConfigRequestStatus.Success, 0f, 0f, 60f)]
    [InlineData("keys absent", ConfigRequestStatus.Success, 0f, 0f, 0f)]
    [InlineData("an array", ConfigRequestStatus.Failed, 18f, 0.1f, 55f)]
    [InlineData("10 MB with its length", ConfigRequestStatus.Failed, 18f, 0.1f, 55f)]
    [InlineData("10 MB without a length", ConfigRequestStatus.Failed, 18f, 0.1f, 55f)]
    [InlineData("closed in the body", ConfigRequestStatus.Failed, 18f, 0.1f, 55f)]
    [InlineData("closed in the headers", ConfigRequestStatus.Failed, 18f, 0.1f, 55f)]
    [InlineData("not HTTP", ConfigRequestStatus.Failed, 18f, 0.1f, 55f)]
    [InlineData("server error", ConfigRequestStatus.Failed, 18f, 0.1f, 55f)]
    [InlineData("never answers", ConfigRequestStatus.Failed, 18f, 0.1f, 55f)]
    public void A_wrong_answer_leaves_the_values_the_game_defines_without_holding_up_a_frame(
        string kind, ConfigRequestStatus status, float forward, float x, float side)
    {
        using var server = new TestHttpServer(Reply(kind));

        var (configs, received) = FetchThroughNewHolder(server.Url);

        Assert.True(status == received, $"{kind}: {received}");
        Assert.Equal((forward, x, side), (configs.playerMoveForwardSpeed, configs.playerXMoveSpeed, configs.playerSideMoveSpeed));
        Assert.Equal(0, Debug.ExceptionCount);
    }

    /// <summary>The runner takes the values when the level starts; whatever they are, it runs the level and stays on the map.</summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("beyond a float")]
    [InlineData("negative")]
    [InlineData("huge but finite")]
    [InlineData("keys absent")]
    [InlineData("null and a flag")]
    public void A_level_started_after_a_wrong_answer_is_playable(string kind)
    {
        using var server = new TestHttpServer(Reply(kind));
        FetchThroughNewHolder(server.Url);

        host.LoadScene(1);
        var runner = EngineObject.FindFirstObjectByType<PlayerController>()!;
        var ui = EngineObject.FindFirstObjectByType<UIHandler>()!;
        float startZ = runner.transform.position.Z;
        var finger = host.Input.Live;
        finger.PointerPosition = new System.Numerics.Vector2(270f, 700f);
        finger.PointerHeld = true;
        for (int frame = 0; frame < 60 * 60 && !(ui.winPanel?.activeSelf ?? false) && !(ui.losePanel?.activeSelf ?? false); frame++)
        {
            // A drag that sweeps from side to side, so the sideways values are used too.
            finger.PointerPosition = new System.Numerics.Vector2(270f + 120f * MathF.Sin(frame / 30f), 700f);
            host.Step();
            var p = runner.transform.position;
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"{kind}: the runner left the map at frame {frame}: {p}");
        }

        Assert.True(runner.transform.position.Z > startZ + 20f, $"{kind}: the runner stood still");
        Assert.Equal(0, Debug.ExceptionCount);
    }

    [Fact]
    public void A_refused_connection_falls_back_to_18()
    {
        var (configs, received) = FetchThroughNewHolder(TestHttpServer.RefusedUrl());

        Assert.Equal(ConfigRequestStatus.Failed, received);
        Assert.Equal((18f, 0.1f, 55f), (configs.playerMoveForwardSpeed, configs.playerXMoveSpeed, configs.playerSideMoveSpeed));
    }

    [Fact]
    public void Offline_the_next_run_tunes_the_runner_with_the_answer_kept_from_the_last_good_fetch()
    {
        string url;
        using (var server = new TestHttpServer(Values("25", "0.2", "60")))
        {
            url = server.Url;
            FetchThroughNewHolder(url);
        }

        // The next run of the game, with the same setting and the server gone.
        using var offline = new HeadlessHost(GameBuild.Scenes);
        var answers = new GameObject("completions").AddComponent<Completions>();
        RemoteConfigService.FetchCompleted += answers.OnFetched;
        var configs = new GameObject("configs").AddComponent<PlayerConfigs>();
        Assert.True(offline.RunUntil(() => answers.received.Count > 0, 60 * 60 * 30), "no answer arrived");
        offline.LoadScene(1);
        offline.Step();

        Assert.Equal((ConfigRequestStatus.Success, ConfigOrigin.Cached), (answers.received[0], answers.origins[0]));
        Assert.Equal((25f, 0.2f, 60f), (configs.playerMoveForwardSpeed, configs.playerXMoveSpeed, configs.playerSideMoveSpeed));
        var runner = EngineObject.FindFirstObjectByType<PlayerController>()!;
        Assert.Equal((60f, 0.2f), (runner.sideMoveSpeed, runner.xMoveTime));
    }

    /// <summary>Creates the holder (which fetches), times that call and the frame that delivers the answer: each within a frame.</summary>
    private (PlayerConfigs configs, ConfigRequestStatus received) FetchThroughNewHolder(string url)
    {
        Environment.SetEnvironmentVariable(RemoteConfigService.UrlSetting, url);
        int before = completions.received.Count;
        long start = Stopwatch.GetTimestamp();
        var configs = new GameObject("configs").AddComponent<PlayerConfigs>();
        double callMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        double completionMs = FrameOfCompletion(before);
        Assert.True(callMs < FrameMs, $"creating the holder took {callMs:0.##} ms");
        Assert.True(completionMs < FrameMs, $"the frame delivering the answer took {completionMs:0.##} ms");
        Assert.Same(configs, PlayerConfigs.instance);
        return (configs, completions.received[before]);
    }

    /// <summary>Runs frames until an answer arrives; the length of the frame that delivered it.</summary>
    private double FrameOfCompletion(int before)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            Assert.True(waited.Elapsed < Patience, "no answer arrived");
            long start = Stopwatch.GetTimestamp();
            host.Step();
            if (completions.received.Count > before) return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }

    /// <summary>One whole fetch first, so the measured ones do not pay for compiling the code they run.</summary>
    private void WarmUp()
    {
        using var server = new TestHttpServer(TestHttpServer.Answer(404, ""));
        Environment.SetEnvironmentVariable(RemoteConfigService.UrlSetting, server.Url);
        var configs = new GameObject("warm-up").AddComponent<PlayerConfigs>();
        FrameOfCompletion(0);
        EngineObject.Destroy(configs.gameObject);
        host.Step();
    }
}
