/// <summary>
/// The one owner of the coin balance: the stored "coins". Every payout adds to it and every purchase takes from it
/// when it is made, so no order of payouts can lose coins; the panels' float copies only count up for the display.
/// A payout still flying when the game quits is added then.
/// </summary>
public static class CoinWallet
{
    private static readonly List<CoinPayout> open = new();

    static CoinWallet() => Application.quitting += SettleOpenPayouts;

    /// <summary>The stored balance, never below 0.</summary>
    public static int Balance => Math.Max(0, PlayerPrefs.GetInt(PreferenceKeys.Coins, 0));

    /// <summary>A payout that has started; <see cref="Settle"/> adds it when its coins have landed.</summary>
    public static CoinPayout Open(float due)
    {
        var payout = new CoinPayout(due);
        open.Add(payout);
        return payout;
    }

    /// <summary>Adds the payout to the balance once (later calls add nothing); returns the balance. The caller saves.</summary>
    public static int Settle(CoinPayout payout)
    {
        if (payout.Settled) return Balance;
        payout.Settled = true;
        open.Remove(payout);
        return Store(Balance + (double)payout.Due);
    }

    /// <summary>Takes the cost from the balance when it covers it; false (and nothing taken) when it does not.</summary>
    public static bool TrySpend(float cost, out int balance)
    {
        balance = Balance;
        if (!float.IsFinite(cost) || cost > balance) return false;
        balance = Store(balance - (double)Math.Max(0f, cost));
        return true;
    }

    private static int Store(double balance)
    {
        int whole = CoinBalance.Whole(balance);
        PlayerPrefs.SetInt(PreferenceKeys.Coins, whole);
        return whole;
    }

    private static void SettleOpenPayouts()
    {
        if (open.Count == 0) return;
        foreach (var payout in open.ToArray()) Settle(payout);
        PlayerPrefs.Save();
    }
}
