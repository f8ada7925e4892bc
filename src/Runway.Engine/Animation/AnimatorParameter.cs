/*
 * Defines an input's fixed identity and default; each animator's live value sits in its runtime.
 */
namespace Runway.Engine;

/// <summary>A named input of a state machine.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, bool defaultValue, int index)
    {
        this.name = name;
        this.type = type;
        this.defaultValue = defaultValue;
        this.index = index;
    }

    public string name { get; }

    public AnimatorParameterType type { get; }

    public bool defaultValue { get; }

    /// <summary>
    /// Declaration order from 0, and the slot in every runtime's values array.
    /// </summary>
    internal int index { get; }
}
