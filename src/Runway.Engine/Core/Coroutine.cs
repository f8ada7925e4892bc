using System.Collections;

namespace Runway.Engine;

/// <summary>Handle of a running timed routine.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator routine, string? name)
    {
        Owner = owner;
        Routine = routine;
        Name = name;
    }

    internal Behaviour Owner { get; }

    internal IEnumerator Routine { get; }

    internal string? Name { get; }

    internal double WakeTime { get; set; }

    internal int WakeFrame { get; set; }

    public bool IsRunning { get; internal set; } = true;
}
