using System.Collections;

/// <summary>
/// Waits, then switches an effect off: the runner's collect and burn timers. One object per effect, rewound at each
/// restart, so a pickup allocates nothing.
/// </summary>
internal sealed class EffectTimeout : IEnumerator
{
    private readonly WaitForSeconds wait;
    private GameObject? effect;
    private int step;

    public EffectTimeout(WaitForSeconds wait) => this.wait = wait;

    public object? Current => step == 1 ? wait : null;

    /// <summary>Starts over for this effect.</summary>
    public IEnumerator Arm(GameObject? target)
    {
        effect = target;
        step = 0;
        return this;
    }

    public bool MoveNext()
    {
        if (step == 0)
        {
            step = 1;
            return true;
        }
        if (step == 1)
        {
            step = 2;
            effect?.SetActive(false);
        }
        return false;
    }

    public void Reset() => step = 0;
}
