using Runway.Engine;

namespace Runway.Tests.Shared;

/// <summary>A stick figure standing in an empty loaded scene, for the tests that show motions on it.</summary>
public abstract class FigureFixture : IDisposable
{
    private readonly HeadlessHost host = new(new Action[] { () => { } });

    protected FigureFixture()
    {
        host.LoadScene(0);
        figure = new Figurine();
    }

    protected Figurine figure { get; }

    public void Dispose() => host.Dispose();
}
