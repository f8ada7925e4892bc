namespace Runway.Tools.Reliability;

/// <summary>One kind of input the game reads from outside: each case damages a real sample and checks how it is read.</summary>
public abstract class FuzzTarget : IDisposable
{
    public abstract string Name { get; }

    public abstract CaseOutcome RunCase(Random rng);

    public virtual void Dispose() => GC.SuppressFinalize(this);
}
