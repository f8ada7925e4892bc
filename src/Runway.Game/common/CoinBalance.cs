/// <summary>
/// The whole coins of a float working balance. Shares such as 100/3 summed in single precision land a hair under the
/// whole number they add up to (50 + 3 x 33.333332 = 149.99998); a payout worth 100 must not store 99, so values
/// within a thousandth below a whole coin count as that coin.
/// </summary>
public static class CoinBalance
{
    private const float Tolerance = 1e-3f;

    public static int Whole(float balance) => (int)MathF.Floor(balance + Tolerance);
}
