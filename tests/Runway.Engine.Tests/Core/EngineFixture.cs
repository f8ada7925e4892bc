namespace Runway.Engine.Tests.Core;

/// <summary>A headless host with an empty scene 0 and a second empty scene 1, loaded at scene 0.</summary>
internal sealed class EngineFixture : IDisposable
{
    public EngineFixture(float dt = 1f / 60f)
    {
        Host = new HeadlessHost(new Action[] { () => { }, () => { } }, dt);
        Host.LoadScene(0);
    }

    public HeadlessHost Host { get; }

    public void Dispose() => Host.Dispose();
}
