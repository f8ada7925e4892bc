namespace Runway.Tools;

/// <summary>
/// Watches one level from inside its frames (the host's render hook): the bytes allocated in each running frame after
/// a warm-up, and the bytes from the win panel's opening to the moment the reward coins have landed.
/// </summary>
internal sealed class LevelProbe
{
    public const int WarmupFrames = 120;
    public const int MeasuredFrames = 600;

    private readonly PlayerController runner;
    private readonly UIHandler ui;
    private readonly Action onFrame;
    private long lastBytes;
    private int runningFrames;
    private long winOpenedBytes = -1;

    public LevelProbe(PlayerController runner, UIHandler ui)
    {
        this.runner = runner;
        this.ui = ui;
        onFrame = OnFrame;
    }

    public Action Hook => onFrame;

    public long RunningBytes { get; private set; }

    public int RunningFramesMeasured { get; private set; }

    public long RewardBytes { get; private set; } = -1;

    private void OnFrame()
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        long frameBytes = now - lastBytes;
        lastBytes = now;
        bool won = ui.winPanel?.activeSelf ?? false;
        if (runner.canMove && !won && !(ui.losePanel?.activeSelf ?? false)) CountRunning(frameBytes);
        if (won && winOpenedBytes < 0) winOpenedBytes = now;
        if (winOpenedBytes >= 0 && RewardBytes < 0 && LevelBot.ButtonsShown(ui)) RewardBytes = now - winOpenedBytes;
    }

    private void CountRunning(long frameBytes)
    {
        runningFrames++;
        if (runningFrames <= WarmupFrames || RunningFramesMeasured >= MeasuredFrames) return;
        RunningBytes += frameBytes;
        RunningFramesMeasured++;
    }
}
