using System.Text.Json;
using Runway.Tests.Shared;
using Runway.Tools;

namespace Runway.Engine.Tests.Services.Analytics;

/// <summary>
/// A fresh data folder, a headless world and a stand-in collector named by the game's endpoint setting, with retries
/// and timeouts short enough for a test. The delivery starts at <see cref="Start"/>, as the game's handler starts it.
/// </summary>
internal sealed class DeliveryFixture : IDisposable
{
    public const int PatienceMs = 30_000;
    public static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(PatienceMs);

    private readonly EnvironmentScope settings = new();
    private readonly HeadlessHost host;

    public DeliveryFixture(CollectorMode mode = CollectorMode.Accept)
    {
        Data = new TempDataDir();
        Collector = new OtlpCollector(mode);
        settings.Set(AnalyticsEndpoint.GameSetting, Collector.Endpoint).Set(AnalyticsEndpoint.StandardSetting, null);
        host = new HeadlessHost(new Action[] { () => { } });
        AnalyticsService.Timing = new DeliveryTiming(TimeSpan.FromMilliseconds(20), TimeSpan.FromMilliseconds(100), TimeSpan.FromSeconds(1));
        Debug.Clear();
    }

    public TempDataDir Data { get; }

    public OtlpCollector Collector { get; }

    public string OutboxFile => Data.File(AnalyticsOutbox.FileName);

    public EnvironmentScope Settings => settings;

    public void Start() => AnalyticsService.Initialize();

    public static void Send(ProgressionStatus status, string name, params EventField[] fields) =>
        AnalyticsService.NewProgressionEvent(status, name, fields);

    /// <summary>Waits for a line from the background delivery, up to the patience.</summary>
    public static bool WaitForLog(string part)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!Debug.Lines().Any(l => l.Contains(part)))
        {
            if (DateTime.UtcNow > deadline) return false;
            Thread.Sleep(10);
        }
        return true;
    }

    /// <summary>The names of the events in the outbox file, oldest first.</summary>
    public List<string> OutboxNames()
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(OutboxFile));
        return doc.RootElement.GetProperty("events").EnumerateArray().Select(e => e.GetProperty("name").GetString()!).ToList();
    }

    public void Dispose()
    {
        host.Dispose();
        World.Reset();
        Collector.Dispose();
        settings.Dispose();
        Data.Dispose();
    }
}
