/// <summary>
/// The whole coins of a float working balance. Shares such as 100/3 summed in single precision land a hair under the
/// whole number they add up to (50 + 3 x 33.333332 = 149.99998); a payout worth 100 must not store 99, so values
/// within a thousandth below a whole coin count as that coin.
/// </summary>
public static class CoinBalance
{
    private const double Tolerance = 1e-3;

    /// <summary>Never below 0 nor past the largest stored number, however large the float.</summary>
    public static int Whole(double balance) => double.IsNaN(balance) ? 0 : (int)Math.Clamp(Math.Floor(balance + Tolerance), 0, int.MaxValue);
}
