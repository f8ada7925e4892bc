/*
 * Declares the controllers the animator tests run: a working door, and one that commits a chosen
 * fault. Everything is declared in the constructors, parameters and states first, because
 * transitions refer to both. The tests depend on the door's state names, fades and exit time, so
 * changing one here changes what they measure.
 */
using Runway.Engine;

namespace Runway.Engine.Tests.Animation;

/// <summary>A door: a bool opens it, a trigger knocks (a crossfade and a timed return), another slams from anywhere.</summary>
internal sealed class DoorController : AnimatorController
{
    public const float KnockFade = 0.5f;

    public DoorController()
    {
        AddBool("open");
        AddTrigger("knock");
        AddTrigger("slam");
        var closed = AddState("Closed", TestMotions.Rest);
        var open = AddState("Open", TestMotions.Rest);
        var knocked = AddState("Knocked", TestMotions.Wave);
        var slammed = AddState("Slammed", TestMotions.Rest);
        AddTransition(closed, open, 0f).When("open");
        AddTransition(open, closed, 0f).WhenNot("open");
        AddTransition(closed, knocked, KnockFade).When("knock");
        // Needs no parameter: the door returns by itself after two wave cycles, 1.4 s.
        AddTransition(knocked, closed, 0f).AfterExitTime(2f);
        AddAnyStateTransition(slammed, 0f).When("slam");
        // A bool is not consumed, so an "open" that stays true leads on from Closed to Open at the
        // next step.
        AddTransition(slammed, closed, 0f).When("open");
    }
}

/// <summary>Declarations that must be refused.</summary>
internal sealed class FaultyController : AnimatorController
{
    /// <summary>
    /// The flag, the trigger and state A are valid, so the chosen case is the only reason to throw.
    /// A string that matches no case builds a working controller, and the test expecting an
    /// exception then fails.
    /// </summary>
    public FaultyController(string fault)
    {
        AddBool("flag");
        AddTrigger("go");
        var a = AddState("A", TestMotions.Rest);
        switch (fault)
        {
            case "duplicate parameter": AddTrigger("flag"); break;
            case "duplicate state": AddState("A", TestMotions.Idle); break;
            case "unknown parameter": AddTransition(a, a).When("missing"); break;
            case "trigger required false": AddTransition(a, a).WhenNot("go"); break;
            case "negative exit time": AddTransition(a, a).AfterExitTime(-1f); break;
        }
    }
}
