namespace Runway.Engine;

public enum AnimatorParameterType
{
    /// <summary>Holds true or false until set again.</summary>
    Bool,

    /// <summary>Set once; stays set until a transition it enables fires (which clears it) or it is reset.</summary>
    Trigger,
}
