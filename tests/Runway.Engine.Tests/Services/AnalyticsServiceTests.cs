using System.Globalization;
using System.Text.Json;
using Runway.Tools;

namespace Runway.Engine.Tests.Services;

/// <summary>The analytics stand-in: progression events in memory and as JSON lines in analytics.jsonl.</summary>
public class AnalyticsServiceTests
{
    [Theory]
    [InlineData(ProgressionStatus.Start, "start")]
    [InlineData(ProgressionStatus.Complete, "complete")]
    [InlineData(ProgressionStatus.Fail, "fail")]
    [InlineData(ProgressionStatus.Undefined, "undefined")]
    public void Each_event_is_one_json_line_with_its_time_status_and_name(ProgressionStatus status, string written)
    {
        using var data = new TempDataDir();
        using var host = new HeadlessHost(new Action[] { () => { } });
        var before = DateTime.UtcNow.AddSeconds(-1);
        AnalyticsService.Initialize();
        AnalyticsService.NewProgressionEvent(status, "Level-7");
        Assert.True(AnalyticsService.Flush());

        var line = Assert.Single(File.ReadAllLines(data.File(AnalyticsService.FileName)));
        using var json = JsonDocument.Parse(line);
        var root = json.RootElement;
        Assert.Equal(new[] { "time", "status", "name" }, root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(written, root.GetProperty("status").GetString());
        Assert.Equal("Level-7", root.GetProperty("name").GetString());
        var time = root.GetProperty("time").GetString()!;
        Assert.EndsWith("Z", time);
        var when = DateTime.Parse(time, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
        Assert.InRange(when, before, DateTime.UtcNow.AddSeconds(1));
    }

    [Fact]
    public void Events_are_appended_in_order_and_kept_in_memory()
    {
        using var data = new TempDataDir();
        using var host = new HeadlessHost(new Action[] { () => { } });
        AnalyticsService.Initialize();
        AnalyticsService.NewProgressionEvent(ProgressionStatus.Start, "Level-1");
        AnalyticsService.NewProgressionEvent(ProgressionStatus.Complete, "Level-1");
        AnalyticsService.NewProgressionEvent(ProgressionStatus.Start, "say \"hi\"\n");
        Assert.True(AnalyticsService.Flush());

        var names = File.ReadAllLines(data.File(AnalyticsService.FileName)).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString());
        Assert.Equal(new[] { "Level-1", "Level-1", "say \"hi\"\n" }, names);
        var recent = new List<ProgressionEvent>();
        AnalyticsService.GetRecentEvents(recent);
        Assert.Equal(new[] { ProgressionStatus.Start, ProgressionStatus.Complete, ProgressionStatus.Start }, recent.Select(e => e.status));
    }

    [Fact]
    public void Events_sent_before_initialising_are_dropped_with_one_log_line()
    {
        using var data = new TempDataDir();
        using var host = new HeadlessHost(new Action[] { () => { } });
        Debug.Clear();
        AnalyticsService.NewProgressionEvent(ProgressionStatus.Start, "Level-1");
        AnalyticsService.NewProgressionEvent(ProgressionStatus.Fail, "Level-1");
        Assert.True(AnalyticsService.Flush());
        var recent = new List<ProgressionEvent>();
        AnalyticsService.GetRecentEvents(recent);
        Assert.Empty(recent);
        Assert.False(File.Exists(data.File(AnalyticsService.FileName)));
        Assert.Single(Debug.Lines(), l => l.Contains("before the service was initialised"));
    }

    [Fact]
    public void An_unwritable_directory_drops_the_events_with_one_log_line_and_no_exception()
    {
        using var data = new TempDataDir();
        Directory.CreateDirectory(data.Path);
        File.WriteAllText(data.File("blocker"), "a file where the data directory should go");
        Environment.SetEnvironmentVariable(Application.DataDirSetting, Path.Combine(data.File("blocker"), "data"));
        using var host = new HeadlessHost(new Action[] { () => { } });
        Debug.Clear();
        AnalyticsService.Initialize();
        for (int i = 0; i < 3; i++)
        {
            AnalyticsService.NewProgressionEvent(ProgressionStatus.Start, "Level-" + i);
            Assert.True(AnalyticsService.Flush());
        }
        Assert.Single(Debug.Lines(), l => l.StartsWith("warning: analytics:"));
        Assert.Equal(0, Debug.ExceptionCount);
        var recent = new List<ProgressionEvent>();
        AnalyticsService.GetRecentEvents(recent);
        Assert.Equal(3, recent.Count);
    }
}
