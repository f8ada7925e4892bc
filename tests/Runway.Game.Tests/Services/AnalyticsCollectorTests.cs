/*
 * Sends the game's progression events to a local OTLP collector and compares what arrives with
 * what the game wrote to disk. One test plays two levels in this process. The other lets a child
 * process queue events, kills it, and has a host in this process deliver them from the same data
 * directory. Both rely on the endpoint settings made in the constructor, before any game code
 * starts. Records are matched by uid between outbox and collector, and by time, status and name
 * with the analytics file.
 */
using System.Diagnostics;
using System.Text.Json;
using Runway.Game.Tests.Flows;
using Runway.Tests.Shared;
using Runway.Tools;

namespace Runway.Game.Tests.Services;

/// <summary>The game's progression events at a real collector on this machine, through the analytics endpoint setting.</summary>
public sealed class AnalyticsCollectorTests : IDisposable
{
    /// <summary>
    /// One bound for all the waits, including the one that spans starting a child process and its
    /// first four events.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly OtlpCollector collector = new();
    private readonly EnvironmentScope settings = new();

    /// <summary>
    /// The standard endpoint is set to null as well, so that a value inherited from the machine
    /// running the tests plays no part.
    /// </summary>
    public AnalyticsCollectorTests() =>
        settings.Set(AnalyticsService.EndpointSetting, collector.Endpoint).Set(AnalyticsService.StandardEndpointSetting, null);

    public void Dispose()
    {
        // The settings go first, so that they stop naming the collector before it is gone.
        settings.Dispose();
        collector.Dispose();
    }

    [Fact]
    public void A_won_and_a_lost_level_arrive_with_their_level_scene_rating_stars_and_coins()
    {
        using var game = new GameFixture();
        Assert.True(AnalyticsService.IsDelivering);
        game.Open(1);
        RunDriver.Play(game, win: true);
        // Both values are read through statics, so they are copied before level 2 opens and
        // changes what those statics stand for.
        var won = (GameFixture.Runner.rating, LevelManager.instance!.coinsThisGame);
        game.Open(2);
        RunDriver.Play(game, win: false);
        var lost = (GameFixture.Runner.rating, LevelManager.instance!.coinsThisGame);
        // Two levels with a start and an end each make four records; the exact list below would
        // also show a surplus one.
        Assert.True(collector.WaitFor(c => c.Records().Count >= 4, Patience), "the events did not arrive");

        Assert.All(collector.Accepted(), r => Assert.Equal("/v1/logs", r.Path));
        var records = collector.Records();
        Assert.Equal(
            new[] { "start Level-1", "complete Level-1", "start Level-2", "fail Level-2" },
            records.Select(r => $"{r.Text("progression.status")} {r.Text("progression.name")}"));
        Assert.Equal(new long[] { 1, 1, 2, 2 }, records.Select(r => r.Number("level")));
        Assert.Equal(new long[] { 1, 1, 2, 2 }, records.Select(r => r.Number("scene")));
        Assert.Equal(new long[] { 0, won.coinsThisGame, 0, lost.coinsThisGame }, records.Select(r => r.Number("coins")));
        Assert.Equal((long)won.rating, records[1].Number("rating"));
        Assert.Equal(PlayerController.StarsFor(won.rating), records[1].Number("stars"));
        Assert.Equal((0L, 0L), (records[3].Number("rating"), records[3].Number("stars")));
        // A start record has no rating attribute at all, whereas a failed one carries it as zero.
        Assert.DoesNotContain("rating", records[0].Attributes.Keys);
        string installId = File.ReadAllText(game.Data.File("install-id")).Trim();
        Assert.All(records, r => Assert.Equal(installId, r.Text("install.id")));
        Assert.Single(records.Select(r => r.Text("session.id")).Distinct());

        // The local file is as it always was: time, status and name.
        var lines = File.ReadAllLines(game.Data.File(AnalyticsService.FileName));
        Assert.Equal(4, lines.Length);
        Assert.All(lines, l => Assert.Equal(new[] { "time", "status", "name" }, JsonDocument.Parse(l).RootElement.EnumerateObject().Select(p => p.Name)));
    }

    [Fact]
    public void A_game_killed_between_queueing_and_sending_loses_nothing_and_the_next_run_delivers_it()
    {
        using var data = new TempDataDir();
        collector.Mode = CollectorMode.Hold;
        List<string> queued;
        using (var child = StartAutoplay(data.Path))
        {
            // Both halves are needed: the held request shows that sending has begun, and the four
            // uids show that the events are on disk. A kill now falls between queueing and
            // delivery.
            Assert.True(collector.WaitFor(c => c.HeldRequests > 0 && OutboxUids(data).Count >= 4, Patience), "the child queued nothing");
            queued = OutboxUids(data);
            child.Kill();
            // The child must be gone before the host below works on the same data directory.
            child.WaitForExit();
        }

        collector.Mode = CollectorMode.Accept;
        using var restarted = new HeadlessHost(GameBuild.Scenes);
        restarted.LoadScene(0);
        restarted.RunFrames(5);
        // The set difference must become empty: with a, b, c queued and a, b received, c remains
        // and the wait goes on. Uids the child queued after the snapshot do no harm.
        Assert.True(collector.WaitFor(c => !queued.Except(Uids(c)).Any(), Patience), "queued events were lost");
        Assert.True(collector.WaitFor(_ => OutboxUids(data).Count == 0, Patience), "the outbox kept delivered events");

        var written = File.ReadAllLines(data.File(AnalyticsService.FileName)).Select(JsonLine).ToHashSet();
        Assert.All(collector.Records(), r => Assert.Contains(
            $"{r.Time:yyyy-MM-ddTHH:mm:ss.fffZ} {r.Text("progression.status")} {r.Text("progression.name")}", written));
    }

    private static List<string> Uids(OtlpCollector c) => c.Records().Select(r => r.Text("log.record.uid")).ToList();

    /// <summary>The uids in the outbox file; the file is replaced whole, so a read sees one version of it.</summary>
    private static List<string> OutboxUids(TempDataDir data)
    {
        string path = data.File(AnalyticsService.OutboxFileName);
        // A missing file counts as an empty queue, because polling starts before the child has
        // written anything.
        if (!File.Exists(path)) return new List<string>();
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        return doc.RootElement.GetProperty("events").EnumerateArray().Select(e => e.GetProperty("uid").GetString()!).ToList();
    }

    private static string JsonLine(string line)
    {
        var root = JsonDocument.Parse(line).RootElement;
        return $"{root.GetProperty("time").GetString()} {root.GetProperty("status").GetString()} {root.GetProperty("name").GetString()}";
    }

    /// <summary>The tools' bot playing on in a child process with the endpoint set; killed with SIGKILL by the test.</summary>
    private Process StartAutoplay(string dataDir)
    {
        var start = new ProcessStartInfo(DotnetHost()) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Runway.Tools.dll"), "autoplay", "--levels", "1-30", "--data-dir", dataDir })
            start.ArgumentList.Add(arg);
        start.Environment[AnalyticsService.EndpointSetting] = collector.Endpoint;
        start.Environment[RemoteConfigService.UrlSetting] = "";
        var child = Process.Start(start) ?? throw new InvalidOperationException("could not start the tools");
        // The output is read and dropped, since a redirected pipe that nobody reads fills up and
        // blocks the child.
        child.OutputDataReceived += (_, _) => { };
        child.ErrorDataReceived += (_, _) => { };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        return child;
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
