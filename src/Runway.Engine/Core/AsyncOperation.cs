namespace Runway.Engine;

/// <summary>A scene load in progress; done once the new scene has replaced the old one.</summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(int buildIndex) => BuildIndex = buildIndex;

    internal int BuildIndex { get; }

    internal int FramesLeft { get; set; } = 1;

    public bool isDone { get; internal set; }

    public float progress => isDone ? 1f : 0.9f;
}
