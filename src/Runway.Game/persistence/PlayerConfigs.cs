/// <summary>
/// The runner's three remotely tuned values. One holder lives across scene loads; it asks for the configuration when
/// it is created and after every scene load, and takes the values from every completed fetch, whoever started it.
/// </summary>
public sealed class PlayerConfigs : Behaviour
{
    public static PlayerConfigs? instance;

    /// <summary>
    /// These names are the keys under which a successful fetch is looked up, so each must match its
    /// remote entry exactly. The number beside each is in force until the first fetch completes.
    /// </summary>
    public string playerMoveForwardSpeedName = "PlayerMoveForwardSpeed";
    public float playerMoveForwardSpeed = 20f;
    public string playerXMoveSpeedName = "PlayerXMoveSpeed";
    public float playerXMoveSpeed = 0.1f;
    public string playerSideMoveSpeedName = "PlayerSideMoveSpeed";
    public float playerSideMoveSpeed = 55f;

    private readonly UserAttributes userAttributes = new();
    private readonly AppAttributes appAttributes = new();
    /// <summary>
    /// Created on the first enable and reused by later ones; removing it while still null does
    /// nothing.
    /// </summary>
    private Action<Scene, LoadSceneMode>? onSceneLoad;

    /// <summary>
    /// The first holder to wake claims the static reference and survives scene loads. A later one
    /// destroys its own object and returns before asking for the configuration.
    /// </summary>
    protected override void Awake()
    {
        if (instance.IsAlive())
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
        RequestConfigs();
    }

    protected override void OnEnable()
    {
        onSceneLoad ??= OnSceneLoad;
        SceneManager.sceneLoaded += onSceneLoad;
    }

    protected override void OnDisable() => SceneManager.sceneLoaded -= onSceneLoad;

    protected override void OnDestroy()
    {
        SceneManager.sceneLoaded -= onSceneLoad;
        // Only the holder in charge clears the reference; without this test, a duplicate destroyed
        // by its own Awake would wipe out the survivor's.
        if (instance == this) instance = null;
    }

    private void OnSceneLoad(Scene scene, LoadSceneMode mode) => RequestConfigs();

    private void RequestConfigs()
    {
        RemoteConfigService.FetchCompleted += GetPlayerConfigs;
        RemoteConfigService.FetchConfigs(userAttributes, appAttributes);
    }

    /// <summary>
    /// Sets all three values whatever the status, so a failed fetch also replaces those of an
    /// earlier success. Pending gives the same numbers as the field initialisers, while None and
    /// Failed differ only in the forward speed, 18 instead of 20.
    /// </summary>
    private void GetPlayerConfigs(ConfigResponse response)
    {
        switch (response.status)
        {
            case ConfigRequestStatus.Success:
                playerMoveForwardSpeed = RemoteConfigService.GetFloat(playerMoveForwardSpeedName, 0f);
                playerXMoveSpeed = RemoteConfigService.GetFloat(playerXMoveSpeedName, 0f);
                playerSideMoveSpeed = RemoteConfigService.GetFloat(playerSideMoveSpeedName, 0f);
                break;
            case ConfigRequestStatus.Pending:
                SetValues(20f, 0.1f, 55f);
                break;
            case ConfigRequestStatus.None:
            case ConfigRequestStatus.Failed:
                SetValues(18f, 0.1f, 55f);
                break;
        }
    }

    private void SetValues(float forward, float xMove, float side)
    {
        playerMoveForwardSpeed = forward;
        playerXMoveSpeed = xMove;
        playerSideMoveSpeed = side;
    }
}
