namespace Runway.Engine.Tests.Core;

/// <summary>Subscribes to a static channel when created and leaves it when destroyed, as the game's listeners do.</summary>
internal sealed class ChannelListener : Behaviour
{
    private static event Action? Channel;

    public int Heard { get; private set; }

    public int Updates { get; private set; }

    public static void Raise() => Channel?.Invoke();

    protected override void Awake() => Channel += OnChannel;

    protected override void OnDestroy() => Channel -= OnChannel;

    protected override void Update() => Updates++;

    private void OnChannel() => Heard++;
}
