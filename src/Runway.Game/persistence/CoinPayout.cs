/// <summary>One payout on its way into the balance: what it is worth, and whether it has been added yet.</summary>
public sealed class CoinPayout
{
    internal CoinPayout(float due) => Due = due;

    /// <summary>The sum of its coins' shares, in single precision as the coins add them up when they land.</summary>
    public float Due { get; }

    public bool Settled { get; internal set; }

    /// <summary><paramref name="count"/> shares of <paramref name="total"/> / <paramref name="divisor"/>, summed as the landings sum them.</summary>
    public static float Sum(float total, int divisor, int count)
    {
        float share = total / divisor, sum = 0f;
        for (int i = 0; i < count; i++) sum += share;
        return sum;
    }
}
