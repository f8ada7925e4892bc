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

    internal Behaviour? Owner { get; set; }

    internal IEnumerator Routine { get; set; }

    internal string? Name { get; set; }

    /// <summary>Started by a restart: the handle never left the engine, so it may be reused once finished.</summary>
    internal bool Reusable { get; set; }

    internal double WakeTime { get; set; }

    internal int WakeFrame { get; set; }

    public bool IsRunning { get; internal set; } = true;
}
