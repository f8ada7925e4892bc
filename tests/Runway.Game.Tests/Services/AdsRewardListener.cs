namespace Runway.Game.Tests.Services;

/// <summary>A screen that listens for rewards while enabled, like the run interface and the stage panel do.</summary>
internal sealed class AdsRewardListener : Behaviour
{
    public List<string> heard = new();
    public string label = "";

    protected override void OnEnable() => AdsManager.OnRewardVideoComplete += OnRewardVideoComplete;

    protected override void OnDisable() => AdsManager.OnRewardVideoComplete -= OnRewardVideoComplete;

    private void OnRewardVideoComplete() => heard.Add(label);
}
