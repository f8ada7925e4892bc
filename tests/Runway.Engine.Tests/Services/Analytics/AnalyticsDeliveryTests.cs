using Runway.Tests.Shared;

namespace Runway.Engine.Tests.Services.Analytics;

/// <summary>Progression events delivered to a collector over OTLP/HTTP through the outbox: what arrives, and when it cannot.</summary>
public sealed class AnalyticsDeliveryTests
{
    private static readonly EventField[] Ended = { new("level", 7), new("scene", 7), new("coins", 35), new("rating", 100), new("stars", 3) };

    [Fact]
    public void Events_arrive_as_log_records_with_their_fields_ids_version_and_time()
    {
        using var f = new DeliveryFixture();
        f.Start();
        DeliveryFixture.Send(ProgressionStatus.Start, "Level-7", new("level", 7), new("scene", 7), new("coins", 0));
        DeliveryFixture.Send(ProgressionStatus.Complete, "Level-7", Ended);
        Assert.True(AnalyticsService.WaitDelivered(DeliveryFixture.PatienceMs));

        Assert.All(f.Collector.Accepted(), r => Assert.Equal(("/v1/logs", "application/x-protobuf"), (r.Path, r.ContentType)));
        var records = f.Collector.Records();
        Assert.Equal(2, records.Count);
        var (started, won) = (records[0], records[1]);
        Assert.Equal(("start", "Level-7", "Level-7 start"), (started.Text("progression.status"), started.Text("progression.name"), started.Body));
        Assert.Equal(("complete", "Level-7 complete"), (won.Text("progression.status"), won.Body));
        Assert.Equal(new long[] { 7, 7, 0 }, new[] { "level", "scene", "coins" }.Select(started.Number));
        Assert.False(started.Attributes.ContainsKey("rating"));
        Assert.Equal(new long[] { 7, 7, 35, 100, 3 }, new[] { "level", "scene", "coins", "rating", "stars" }.Select(won.Number));

        string installId = File.ReadAllText(f.Data.File(InstallId.FileName)).Trim();
        Assert.Matches("^[0-9a-f]{32}$", installId);
        Assert.All(records, r => Assert.Equal(installId, r.Text("install.id")));
        Assert.Matches("^[0-9a-f]{32}$", started.Text("session.id"));
        Assert.Equal(started.Text("session.id"), won.Text("session.id"));
        Assert.Equal(AppVersion.Current, won.Text("app.version"));
        Assert.NotEqual(started.Text("log.record.uid"), won.Text("log.record.uid"));
        Assert.Equal("Runway", won.Resource["service.name"]);
        Assert.Equal("progression", won.EventName);

        var recent = new List<ProgressionEvent>();
        AnalyticsService.GetRecentEvents(recent);
        Assert.Equal(recent.Select(e => e.time), records.Select(r => r.Time));
    }

    [Theory]
    [InlineData(CollectorMode.Down)]
    [InlineData(CollectorMode.ServerError)]
    [InlineData(CollectorMode.CloseConnection)]
    [InlineData(CollectorMode.Hold)]
    public void A_collector_failing_for_three_levels_receives_every_event_once_it_answers(CollectorMode failure)
    {
        using var f = new DeliveryFixture(failure);
        f.Start();
        DeliveryFixture.Send(ProgressionStatus.Start, "Level-1");
        if (failure == CollectorMode.Hold) Assert.True(f.Collector.WaitFor(c => c.HeldRequests > 0, DeliveryFixture.Patience), "nothing was sent");
        else Assert.True(DeliveryFixture.WaitForLog("did not take"), "the sender never tried");
        // The sender is failing (or stuck in a held request); the game's calls and the outbox go on regardless.
        DeliveryFixture.Send(ProgressionStatus.Complete, "Level-1");
        foreach (int level in new[] { 2, 3 })
        {
            DeliveryFixture.Send(ProgressionStatus.Start, $"Level-{level}");
            DeliveryFixture.Send(level == 2 ? ProgressionStatus.Fail : ProgressionStatus.Complete, $"Level-{level}");
        }
        Assert.True(AnalyticsService.Flush());
        Assert.Equal(6, f.OutboxNames().Count);
        Assert.Empty(f.Collector.Accepted());

        f.Collector.Mode = CollectorMode.Accept;
        Assert.True(AnalyticsService.WaitDelivered(DeliveryFixture.PatienceMs));

        var records = f.Collector.Records();
        Assert.Equal(
            new[] { "start Level-1", "complete Level-1", "start Level-2", "fail Level-2", "start Level-3", "complete Level-3" },
            records.Select(r => $"{r.Text("progression.status")} {r.Text("progression.name")}"));
        Assert.Equal(6, records.Select(r => r.Text("log.record.uid")).Distinct().Count());
        Assert.Empty(f.OutboxNames());
        Assert.Single(Debug.Lines(), l => l.Contains("did not take"));
    }

    [Fact]
    public void The_outbox_keeps_the_newest_thousand_events_and_logs_how_many_were_dropped()
    {
        using var f = new DeliveryFixture(CollectorMode.Down);
        f.Start();
        for (int i = 1; i <= AnalyticsOutbox.Capacity + 5; i++) DeliveryFixture.Send(ProgressionStatus.Start, $"Level-{i}");
        Assert.True(AnalyticsService.Flush(DeliveryFixture.PatienceMs));

        var names = f.OutboxNames();
        Assert.Equal(AnalyticsOutbox.Capacity, names.Count);
        Assert.Equal(("Level-6", "Level-1005"), (names[0], names[^1]));
        var dropped = Debug.Lines().Where(l => l.Contains("oldest were dropped"))
            .Select(l => int.Parse(System.Text.RegularExpressions.Regex.Match(l, @"the (\d+) oldest").Groups[1].Value));
        Assert.Equal(5, dropped.Sum());
    }

    [Fact]
    public void Without_an_endpoint_nothing_is_started_sent_or_written()
    {
        using var f = new DeliveryFixture();
        f.Settings.Set(AnalyticsEndpoint.GameSetting, null);
        f.Start();
        DeliveryFixture.Send(ProgressionStatus.Start, "Level-1");
        Assert.True(AnalyticsService.Flush());

        Assert.False(AnalyticsService.IsDelivering);
        Assert.False(File.Exists(f.OutboxFile));
        Assert.False(File.Exists(f.Data.File(InstallId.FileName)));
        Assert.True(File.Exists(f.Data.File(AnalyticsService.FileName)));
        Assert.Empty(f.Collector.Accepted());
    }

    [Theory]
    [InlineData("http://127.0.0.1:4318", null, "http://127.0.0.1:4318/v1/logs")]
    [InlineData(null, "http://collector:4318/", "http://collector:4318/v1/logs")]
    [InlineData("https://collector.example/otlp", "http://other:4318", "https://collector.example/otlp/v1/logs")]
    [InlineData("http://collector:4318/v1/logs", null, "http://collector:4318/v1/logs")]
    [InlineData("ftp://user:secret@collector/x", "http://other:4318", null)]
    [InlineData("collector:4318?key=secret", null, null)]
    [InlineData("http://", null, null)]
    [InlineData(null, null, null)]
    public void The_endpoint_comes_from_the_game_setting_else_the_standard_one(string? game, string? standard, string? expected)
    {
        using var host = new HeadlessHost(new Action[] { () => { } });
        using var settings = new EnvironmentScope()
            .Set(AnalyticsEndpoint.GameSetting, game)
            .Set(AnalyticsEndpoint.StandardSetting, standard);
        Debug.Clear();

        var setting = AnalyticsEndpoint.Setting();
        Assert.Equal(expected, setting is { } inForce ? AnalyticsEndpoint.Resolve(inForce)?.AbsoluteUri : null);

        bool rejected = expected is null && (game ?? standard) is not null;
        var lines = Debug.Lines();
        Assert.Equal(rejected ? 1 : 0, lines.Length);
        Assert.All(lines, l => Assert.DoesNotContain("secret", l));
    }
}
