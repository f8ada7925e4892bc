/*
 * Steps enumerators across frames, keeping the unfinished ones in a single list. Start and Restart
 * add an entry and run it at once up to its first yield; Resume later steps those whose wake frame
 * and time have come. Stopping only clears IsRunning, and entries leave the list at the end of
 * Resume, so positions hold while routines start and stop one another. Entries made by Restart
 * then go to the spare stack for its next call.
 */
using System.Collections;

namespace Runway.Engine;

/// <summary>Runs timed routines once per frame, after Update. A routine stops with its object.</summary>
internal sealed class RoutineScheduler
{
    /// <summary>
    /// Lets a wait end up to a microsecond early, so rounding in the time sum does not cost an
    /// extra frame.
    /// </summary>
    private const double Epsilon = 1e-6;
    private readonly List<Coroutine> running = new();
    private readonly Predicate<Coroutine> finished = c => !c.IsRunning;
    private readonly Stack<Coroutine> spare = new();
    private static readonly IEnumerator Finished = Array.Empty<object>().GetEnumerator();

    public int Count => running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine, string? name)
    {
        var co = new Coroutine(owner, routine, name);
        // A live owner on an active object is enough, even if the component itself is disabled. A
        // refused start still returns a handle, with IsRunning false.
        if (!owner.isActiveAndEnabled && !(owner.IsAlive() && owner.gameObject.activeInHierarchy))
        {
            co.IsRunning = false;
            Debug.LogWarning($"Routine {name ?? "?"} not started: '{owner.name}' is inactive.");
            return co;
        }
        running.Add(co);
        Step(co);
        return co;
    }

    /// <summary>
    /// Stops the owner's routines of that name and starts this one in their place. No handle is handed out, so the
    /// engine recycles it: restarting an effect timer every pickup allocates nothing.
    /// </summary>
    public void Restart(Behaviour owner, string name, IEnumerator routine)
    {
        StopByName(owner, name);
        // The old routines are already stopped here, even when the new one cannot start.
        if (!owner.IsAlive() || !owner.gameObject.activeInHierarchy) return;
        var co = spare.Count > 0 ? spare.Pop() : new Coroutine(owner, routine, name) { Reusable = true };
        co.Owner = owner;
        co.Routine = routine;
        co.Name = name;
        co.IsRunning = true;
        running.Add(co);
        Step(co);
    }

    public void Stop(Coroutine? co)
    {
        if (co is not null) co.IsRunning = false;
    }

    public void StopByName(Behaviour owner, string name)
    {
        foreach (var co in running)
            if (co.Owner == owner && co.Name == name) co.IsRunning = false;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var co in running)
            if (co.Owner == owner) co.IsRunning = false;
    }

    public void Resume()
    {
        // Routines started during this pass land beyond n; they have just taken their first step
        // and are not due before the next frame.
        int n = running.Count;
        double now = Time.timeAsDouble;
        int frame = Time.frameCount;
        for (int i = 0; i < n; i++)
        {
            var co = running[i];
            if (!co.IsRunning) continue;
            if (!co.Owner.IsAlive() || !co.Owner.gameObject.activeInHierarchy)
            {
                co.IsRunning = false;
                continue;
            }
            if (frame >= co.WakeFrame && now >= co.WakeTime - Epsilon) Step(co);
        }
        // Covers the whole list, since a routine added during the pass may already have finished.
        // Handles from Start are not recycled, because a caller may still hold them.
        for (int i = 0; i < running.Count; i++)
        {
            var co = running[i];
            if (co.IsRunning || !co.Reusable) continue;
            // A spare holds nothing of the scene it ran in.
            co.Owner = null;
            co.Routine = Finished;
            spare.Push(co);
        }
        running.RemoveAll(finished);
    }

    private static void Step(Coroutine co)
    {
        bool more;
        try
        {
            more = co.Routine.MoveNext();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            more = false;
        }
        // IsRunning is tested again because the routine may have stopped itself inside MoveNext.
        // An exception ends only the routine that threw it.
        if (!more || !co.IsRunning)
        {
            co.IsRunning = false;
            return;
        }
        co.WakeFrame = Time.frameCount + 1;
        // WaitForSeconds of 0.5 yielded at time 2 wakes at 2.5; any other yielded value gives 0,
        // so it resumes next frame.
        co.WakeTime = co.Routine.Current is WaitForSeconds w ? Time.timeAsDouble + w.Seconds : 0;
    }

    public void Clear()
    {
        running.Clear();
        spare.Clear();
    }
}
