using System.Numerics;
using Runway.Engine;

namespace Runway.Engine.Tests.Tweening;

/// <summary>An empty scene on the headless host at 60 frames per second, with a log of what happened in which frame.</summary>
internal sealed class TweenScene : IDisposable
{
    public const float Dt = 1f / 60f;

    public TweenScene(float deltaTime = Dt)
    {
        Host = new HeadlessHost(new Action[] { () => { } }, deltaTime);
        Host.LoadScene(0);
        Debug.Clear();
    }

    public HeadlessHost Host { get; }

    public List<(string What, int Frame)> Log { get; } = new();

    public static int Frame => Time.frameCount;

    public Transform NewObject(string name, Vector3 position = default)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        return go.transform;
    }

    /// <summary>A callback that notes its name and the frame it fired in.</summary>
    public Action Note(string what) => () => Log.Add((what, Frame));

    public int FrameOf(string what)
    {
        var hits = Log.FindAll(e => e.What == what);
        Assert.True(hits.Count == 1, $"'{what}' fired {hits.Count} times");
        return hits[0].Frame;
    }

    public void Run(int frames) => Host.RunFrames(frames);

    public void Dispose() => Host.Dispose();
}
