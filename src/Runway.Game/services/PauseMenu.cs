/// <summary>
/// The pause menu over every scene, kept across scene loads. Escape or a pad's Start opens it, unless a popup took the
/// Escape first (its cancel button) or an advertisement covers the game (the advertisement keeps its own close rule).
/// Open, it stops game time through the time scale, covers the game from the input, and holds the settings: sound and
/// its volume, full screen, reduce motion. Escape, B or Start resume; the settings reach the disk when it closes.
/// </summary>
public sealed class PauseMenu : Behaviour
{
    public static PauseMenu? instance;

    public GameObject? menu;
    public Button? resumeButton;
    public Button? restartButton;
    public Button? soundButton;
    public Slider? volumeSlider;
    public Button? fullScreenButton;
    public Button? reduceMotionButton;
    public Button? quitButton;

    private float scaleBefore = 1f;

    public bool isOpen { get; private set; }

    protected override void Awake()
    {
        if (instance.IsAlive())
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
        resumeButton?.onClick.AddListener(Resume);
        restartButton?.onClick.AddListener(RestartLevel);
        soundButton?.onClick.AddListener(() => GameSettings.soundOn = !GameSettings.soundOn);
        fullScreenButton?.onClick.AddListener(() => Screen.fullScreen = !Screen.fullScreen);
        reduceMotionButton?.onClick.AddListener(() => GameSettings.reduceMotion = !GameSettings.reduceMotion);
        quitButton?.onClick.AddListener(Quit);
        if (volumeSlider is not null) volumeSlider.onValueChanged = v => GameSettings.volume = v;
        menu?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        if (isOpen) Uncover();
        instance = null;
    }

    protected override void Update()
    {
        bool start = Input.GetOverlayGamepadButtonDown(GamepadButton.Start);
        if (isOpen)
        {
            if (start) Resume();
            else Show();
            return;
        }
        if (AdService.Showing != AdShowKind.None || AdService.IsPrivacyDialogShowing) return;
        bool escape = Input.GetOverlayKeyDown(KeyCode.Escape) && KeyboardFocus.CancelUnclaimed();
        if (start || escape) Open();
    }

    public void Open()
    {
        if (isOpen) return;
        isOpen = true;
        scaleBefore = Time.timeScale;
        Time.timeScale = 0f;
        Input.Blockers++;
        // The title has no level to restart: the button stays in its place, switched off.
        if (restartButton is not null)
        {
            restartButton.interactable = SceneManager.GetActiveScene().buildIndex > 0;
            var look = restartButton.GetComponent<CanvasGroup>();
            if (look is not null) look.alpha = restartButton.interactable ? 1f : 0.35f;
        }
        if (volumeSlider is not null) volumeSlider.value = GameSettings.volume;
        menu?.SetActive(true);
        Show();
        if (resumeButton is not null) KeyboardFocus.Focus(resumeButton);
    }

    public void Resume()
    {
        if (!isOpen) return;
        Uncover();
        menu?.SetActive(false);
        SettingsFile.Save();
    }

    private void Uncover()
    {
        isOpen = false;
        Time.timeScale = scaleBefore;
        Input.Blockers = Math.Max(Input.Blockers - 1, 0);
    }

    private void RestartLevel()
    {
        int scene = SceneManager.GetActiveScene().buildIndex;
        Resume();
        if (scene > 0) SceneManager.LoadScene(scene);
    }

    private void Quit()
    {
        Resume();
        Application.Quit();
    }

    /// <summary>The switches' captions as the settings stand; F11 may change full screen while the menu is open.</summary>
    private void Show()
    {
        Caption(soundButton, GameSettings.soundOn ? "SOUND: ON" : "SOUND: OFF");
        Caption(fullScreenButton, Screen.fullScreen ? "FULL SCREEN: ON" : "FULL SCREEN: OFF");
        Caption(reduceMotionButton, GameSettings.reduceMotion ? "REDUCE MOTION: ON" : "REDUCE MOTION: OFF");
    }

    private static void Caption(Button? button, string text)
    {
        var label = button?.GetComponentInChildren<Label>();
        if (label is not null && label.text != text) label.text = text;
    }
}
