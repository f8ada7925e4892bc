/*
 * Feeds the engine bad outside input (a remote URL in the environment, an oversized privacy file,
 * a data directory that is really a file) and checks both the result and what reaches the log. The
 * log in Debug and the environment variables are shared by the whole process, so the constructor
 * clears the former and Dispose puts the URL variable back. Each test spoils one setting, runs the
 * code that reads it, and then inspects the lines. StatusListener collects the fetch results for
 * the URL test.
 */
using System.Text;
using Runway.Tools;

namespace Runway.Engine.Tests.Reliability;

/// <summary>Settings and files from outside that are wrong in ways a person or another program could make them.</summary>
public sealed class HostileSettingsTests : IDisposable
{
    private const string Secret = "s3cr3t";

    private readonly string? previousUrl = Environment.GetEnvironmentVariable(RemoteConfigService.UrlSetting);
    private readonly TempDataDir dir = new();
    private readonly HeadlessHost host = new(new Action[] { () => { } });

    /// <summary>
    /// Field initialisers run before this body, so lines logged while the host is built are dropped
    /// too and the tests count only their own.
    /// </summary>
    public HostileSettingsTests() => Debug.Clear();

    public void Dispose()
    {
        host.Dispose();
        dir.Dispose();
        Environment.SetEnvironmentVariable(RemoteConfigService.UrlSetting, previousUrl);
    }

    [Theory]
    [InlineData("ftp://player:" + Secret + "@config.example/runway")]
    [InlineData("htps://config.example/runway?key=" + Secret)]
    [InlineData("file:///etc/runway#" + Secret)]
    [InlineData("config.example/runway?token=" + Secret)]
    [InlineData("user:" + Secret + "@config.example")]
    public void A_rejected_remote_url_is_logged_without_the_key_it_carries(string url)
    {
        var listener = new GameObject("listener").AddComponent<StatusListener>();
        RemoteConfigService.FetchCompleted += listener.OnFetched;
        Environment.SetEnvironmentVariable(RemoteConfigService.UrlSetting, url);

        RemoteConfigService.FetchConfigs(new UserAttributes(), new AppAttributes());
        host.Step();

        Assert.Equal(ConfigRequestStatus.Failed, Assert.Single(listener.received));
        var line = Assert.Single(Debug.Lines());
        // The line must name the setting to correct, while the key stays out wherever the URL held
        // it: user info, query or fragment.
        Assert.Contains(RemoteConfigService.UrlSetting, line);
        Assert.DoesNotContain(Secret, line);
    }

    [Theory]
    [InlineData(PrivacyConsentStore.MaxBytes, true)]
    [InlineData(PrivacyConsentStore.MaxBytes + 1, false)]
    [InlineData(8 << 20, false)]
    public void A_privacy_answer_past_its_size_limit_is_not_read(int size, bool accepted)
    {
        const string head = "{\"accepted\":true,\"pad\":\"";
        // The head is 24 characters and the tail 2, so size - 26 fillers make the file exactly
        // size bytes, one per ASCII character. The JSON stays well formed, leaving length as the
        // only reason to refuse it.
        var text = head + new string('x', size - head.Length - 2) + "\"}";
        Directory.CreateDirectory(dir.Path);
        File.WriteAllBytes(dir.File(PrivacyConsentStore.FileName), Encoding.ASCII.GetBytes(text));

        Assert.Equal(accepted, PrivacyConsentStore.HasAccepted());
        Assert.Equal(accepted ? 0 : 1, Debug.Lines().Count(l => l.Contains("larger than")));
    }

    [Fact]
    public void A_data_directory_setting_that_names_a_file_costs_the_saves_not_the_game()
    {
        Directory.CreateDirectory(dir.Path);
        string blocker = dir.File("not-a-folder");
        File.WriteAllText(blocker, "a file where the data directory should be");
        // A directory cannot be created where a file already stands, so saving must fail while the
        // value in memory survives.
        Environment.SetEnvironmentVariable(Application.DataDirSetting, blocker);

        PlayerPrefs.SetInt("coins", 40);
        host.RunFrames(3);
        PlayerPrefs.Save();

        Assert.Equal(40, PlayerPrefs.GetInt("coins"));
        Assert.Equal(0, Debug.ExceptionCount);
        Assert.Contains(Debug.Lines(), l => l.StartsWith("error: Progress could not be saved", StringComparison.Ordinal));
        Assert.NotNull(DataFolder.Notice);
        Assert.Equal("a file where the data directory should be", File.ReadAllText(blocker));
    }

    public sealed class StatusListener : Behaviour
    {
        public readonly List<ConfigRequestStatus> received = new();

        public void OnFetched(ConfigResponse response) => received.Add(response.status);
    }
}
