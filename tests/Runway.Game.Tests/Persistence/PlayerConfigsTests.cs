/*
 * Checks how PlayerConfigs takes its three speeds from the remote configuration service in a
 * headless host. A test sets the service's fixed answer, adds a holder and steps the host; the
 * answer takes effect during a step, not when it is set. Values show their source: 20, 0.1 and 55
 * come from construction, 18 is the fallback forward speed, and 25, 0.2 and 60 come from Remote.
 * CompletionCounter listens to the same service event, so fetches can be counted and also started
 * from outside the holder.
 */
namespace Runway.Game.Tests.Persistence;

public sealed class PlayerConfigsTests : IDisposable
{
    private static readonly Dictionary<string, float> Remote = new()
    {
        ["PlayerMoveForwardSpeed"] = 25f,
        ["PlayerXMoveSpeed"] = 0.2f,
        ["PlayerSideMoveSpeed"] = 60f,
    };

    private readonly HeadlessHost host;
    private int sceneTwoHolders;

    public PlayerConfigsTests()
    {
        // Scenes 0 and 1 are empty; loading scene 2 adds a second holder. Starting in scene 1
        // leaves each test to add its own first holder.
        host = new HeadlessHost(new Action[] { () => { }, () => { }, BuildSceneWithSecondHolder });
        host.LoadScene(1);
    }

    public void Dispose() => host.Dispose();

    private static PlayerConfigs AddHolder(string name = "configs") => new GameObject(name).AddComponent<PlayerConfigs>();

    private void BuildSceneWithSecondHolder()
    {
        sceneTwoHolders++;
        AddHolder("second holder");
    }

    private static (float forward, float x, float side) ValuesOf(PlayerConfigs configs) =>
        (configs.playerMoveForwardSpeed, configs.playerXMoveSpeed, configs.playerSideMoveSpeed);

    private static void Fetch() => RemoteConfigService.FetchConfigs(new UserAttributes(), new AppAttributes());

    [Fact]
    public void Before_any_answer_the_holder_has_its_construction_values()
    {
        // The answer is ready before the holder exists, yet the construction values must hold
        // until the first step.
        RemoteConfigService.SetFixedAnswer(ConfigRequestStatus.Success, Remote);
        var configs = AddHolder();

        Assert.Same(configs, PlayerConfigs.instance);
        Assert.Equal((20f, 0.1f, 55f), ValuesOf(configs));
        host.Step();
        Assert.Equal((25f, 0.2f, 60f), ValuesOf(configs));
    }

    /// <summary>
    /// Success without the expected keys gives 0 for each speed, not the former value. Pending
    /// returns to the construction values. Failed and None differ from that only in the forward
    /// speed, 18 instead of 20. The undefined status 7 is handled like Success.
    /// </summary>
    public static TheoryData<ConfigRequestStatus, bool, float, float, float> Answers => new()
    {
        { ConfigRequestStatus.Success, true, 25f, 0.2f, 60f },
        { ConfigRequestStatus.Success, false, 0f, 0f, 0f },
        { ConfigRequestStatus.Pending, true, 20f, 0.1f, 55f },
        { ConfigRequestStatus.Failed, true, 18f, 0.1f, 55f },
        { ConfigRequestStatus.None, true, 18f, 0.1f, 55f },
        { (ConfigRequestStatus)7, true, 25f, 0.2f, 60f },
    };

    /// <summary>Each answer arrives after remote values were in force, so every fallback has something to replace.</summary>
    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_answer_sets_the_values_of_its_status(ConfigRequestStatus status, bool withKeys, float forward, float x, float side)
    {
        RemoteConfigService.SetFixedAnswer(ConfigRequestStatus.Success, Remote);
        var configs = AddHolder();
        host.Step();

        RemoteConfigService.SetFixedAnswer(status, withKeys ? Remote : new Dictionary<string, float> { ["other"] = 1f });
        Fetch();
        host.Step();

        Assert.Equal((forward, x, side), ValuesOf(configs));
    }

    [Fact]
    public void Scene_set_keys_are_the_ones_read()
    {
        RemoteConfigService.SetFixedAnswer(ConfigRequestStatus.Success, new Dictionary<string, float> { ["Fast"] = 40f, ["Side"] = 70f });
        var configs = AddHolder();
        configs.playerMoveForwardSpeedName = "Fast";
        configs.playerSideMoveSpeedName = "Side";

        host.Step();

        // The name for the x speed was not changed, and the answer has no entry under it, so that
        // value becomes 0.
        Assert.Equal((40f, 0f, 70f), ValuesOf(configs));
    }

    [Fact]
    public void Without_a_configuration_source_the_holder_falls_back_to_18()
    {
        var configs = AddHolder();
        host.Step();
        Assert.Equal((18f, 0.1f, 55f), ValuesOf(configs));
    }

    [Fact]
    public void The_holder_fetches_again_after_every_scene_load_until_it_is_disabled()
    {
        // The counter is subscribed before the first step, so it also sees the holder's own first
        // fetch. Two scene loads add one completion each: 1 + 2 = 3.
        var counter = AddCounter();
        var configs = AddHolder();
        RemoteConfigService.SetFixedAnswer(ConfigRequestStatus.Failed);
        host.Step();
        Assert.Equal(1, counter.calls);

        host.LoadScene(1);
        host.Step();
        host.LoadScene(0);
        host.Step();

        Assert.True(configs.IsAlive());
        Assert.Same(configs, PlayerConfigs.instance);
        Assert.Equal(3, counter.calls);

        // The counter stays subscribed, so a total still at 3 after another load means that no
        // fetch was completed.
        configs.enabled = false;
        host.LoadScene(1);
        host.Step();
        Assert.Equal(3, counter.calls);
    }

    [Fact]
    public void A_second_holder_in_a_later_scene_destroys_itself_and_the_first_keeps_its_values()
    {
        RemoteConfigService.SetFixedAnswer(ConfigRequestStatus.Success, Remote);
        var first = AddHolder();
        host.Step();

        host.LoadScene(2);
        host.Step();

        // Shows that scene 2 really built its holder; without this, finding no second holder would
        // prove nothing.
        Assert.Equal(1, sceneTwoHolders);
        Assert.Null(GameObject.FindIncludingInactive("second holder"));
        Assert.Same(first, PlayerConfigs.instance);
        Assert.Equal((25f, 0.2f, 60f), ValuesOf(first));
    }

    [Fact]
    public void A_fetch_started_by_another_object_also_updates_the_holder()
    {
        RemoteConfigService.SetFixedAnswer(ConfigRequestStatus.Failed);
        var configs = AddHolder();
        host.Step();
        var prop = AddCounter();
        RemoteConfigService.SetFixedAnswer(ConfigRequestStatus.Success, Remote);

        prop.FetchOwn();
        host.Step();

        // A single completion means the holder took its values from the prop's fetch and not from
        // one of its own.
        Assert.Equal(1, prop.calls);
        Assert.Equal((25f, 0.2f, 60f), ValuesOf(configs));
    }

    private static CompletionCounter AddCounter()
    {
        var counter = new GameObject("prop").AddComponent<CompletionCounter>();
        RemoteConfigService.FetchCompleted += counter.OnFetched;
        // Keeps the counter alive over scene loads, so its count can run through a whole test.
        EngineObject.DontDestroyOnLoad(counter);
        return counter;
    }

    /// <summary>Stands in for another user of the service, such as a stage prop with its own handler and fetch.</summary>
    public sealed class CompletionCounter : Behaviour
    {
        public int calls;

        public void OnFetched(ConfigResponse response) => calls++;

        public void FetchOwn() => Fetch();
    }
}
