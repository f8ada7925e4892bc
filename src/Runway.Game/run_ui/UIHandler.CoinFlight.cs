/*
 * Two tallies run side by side here. The routine launches the coins one by one through MoveCoin,
 * which lowers the panel's figure, and each flight reports back through ICoinCounter, where
 * CoinLanded raises the counter's figure. Those figures are only for display: the stored balance
 * comes from settling the payout after the last launch, whatever the coins have added by then.
 */
using System.Collections;
using System.Numerics;

/// <summary>The reward flight: the prepared coins leave the reward panel, spread, curve into the counter, and the balance is stored once.</summary>
public partial class UIHandler : ICoinCounter
{
    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds CoinInterval = new(0.1f);

    private CoinFlights? flights;

    /// <summary>
    /// With 10 coins the launches run from about 1.0 to 1.9 seconds, and the reward is stored at
    /// about 3.0.
    /// </summary>
    private IEnumerator OnCoinsButtonClickedRoutine(float coinsTotal)
    {
        yield return OneSecond;
        for (int i = 0; i < coinsSmallList.Count; i++)
        {
            MoveCoin(coinsSmallList[i], i < coinsTrailsList.Count ? coinsTrailsList[i] : null, coinsTotal);
            yield return CoinInterval;
        }
        yield return OneSecond;
        StoreReward();
        ShowBottomButtons();
    }

    /// <summary>The reward joins the balance as it is now, not as it was when the panel opened; the stage continues from there.</summary>
    private void StoreReward()
    {
        if (rewardPayout is null) return;
        int balance = CoinWallet.Settle(rewardPayout);
        PlayerPrefs.Save();
        // The payout is settled and saved before this check, so the reward is kept even when there
        // is no live stage to update.
        if (!fashionSetMain.IsAlive()) return;
        fashionSetMain.playerCoins = balance;
        if (fashionSetMain.m_FashionSetUI is { } fashionPanel) fashionPanel.playerCoins = balance;
    }

    /// <summary>
    /// The shares add up to coinsTotal only if numCoins equals the number of coins launched. The
    /// debit keeps its fraction and only the text is floored: 25 over 10 coins takes 2.5 each, so a
    /// debit of 25 shows 22, then 20.
    /// </summary>
    public void MoveCoin(UINode coin, GameObject? coinTrail, float coinsTotal)
    {
        float perCoinAmount = coinsTotal / numCoins;
        coinsDebit -= perCoinAmount;
        if (coinsThisLevelText is not null) coinsThisLevelText.text = CoinText.Plus((int)MathF.Floor(coinsDebit));
        var flight = Flights.For(coin);
        flight.Show(coinsThisLevelPanel?.transform, coinTrail);
        flight.SpreadThenCurve(new Vector3(GetRandomPositionInsideCircle(), 0f), perCoinAmount);
    }

    private CoinFlights Flights => flights ??= new CoinFlights(this, 2);

    /// <summary>
    /// The point lies on the circle's edge, because the direction is normalized: centre (100, 50),
    /// radius 30 and direction (0.3, 0.4) give (118, 74). A direction near zero has no usable
    /// length to divide by, so it becomes the X axis.
    /// </summary>
    public Vector2 GetRandomPositionInsideCircle()
    {
        var p = coinsThisLevelPanel?.transform.position ?? Vector3.Zero;
        var direction = Rng.insideUnitCircle;
        direction = direction.LengthSquared() > 1e-12f ? Vector2.Normalize(direction) : Vector2.UnitX;
        return new Vector2(p.X, p.Y) + direction * randomCircleRadius;
    }

    /// <summary>
    /// The choice follows the coin's current side of the screen: the right half, 0.5 included,
    /// takes entry 2 and the left half entry 0.
    /// </summary>
    public Vector3 GetRandomMiddlePoint(UINode coin)
    {
        if (mainCamera is null || middlePathsList.Length < 3) return Vector3.Zero;
        float x = mainCamera.ScreenToViewportPoint(coin.transform.position).X;
        if (x >= 0.5f) return middlePathsList[2].transform.position;
        if (x < 0.5f) return middlePathsList[0].transform.position;
        return Vector3.Zero;
    }

    /// <summary>The curve's way points, written into <paramref name="path"/>: the side way point, then the counter.</summary>
    public Vector3[] GetCoinPath(UINode coin, Vector3[] path)
    {
        path[0] = GetRandomMiddlePoint(coin);
        path[1] = coinsPanel?.transform.position ?? Vector3.Zero;
        return path;
    }

    /// <summary>
    /// Coins leave 0.1 seconds apart but a pulse lasts 0.4, so pulses can overlap. Killing the old
    /// one and resetting the scale keeps growth from piling up.
    /// </summary>
    public void ScaleCoinsPanel()
    {
        if (coinsPanel is null) return;
        winCoinsPanelSeq.Kill();
        var t = coinsPanel.transform;
        t.localScale = Vector3.One;
        if (Haptics.IsSupported()) Haptics.PlayPreset(HapticPreset.LightImpact);
        winCoinsPanelSeq = Tweens.NewSequence()
            .Append(Tweens.Scale(t, 1.2f, 0.2f).SetEase(Ease.InOutSine))
            .Append(Tweens.Scale(t, 1f, 0.2f).SetEase(Ease.InOutSine));
    }

    Camera? ICoinCounter.TrailCamera => mainCamera;

    float ICoinCounter.TrailDepth => trailZPos;

    PathType ICoinCounter.CoinPathType => coinsPathType;

    PathMode ICoinCounter.CoinPathMode => coinsPathMode;

    void ICoinCounter.FillCoinPath(UINode coin, Vector3[] path) => GetCoinPath(coin, path);

    void ICoinCounter.CoinLanded(float amount)
    {
        coinsPlayer += amount;
        if (coinsText is not null) coinsText.text = CoinText.Plain(CoinBalance.Whole(coinsPlayer));
        if (Haptics.IsSupported()) Haptics.PlayPreset(HapticPreset.LightImpact);
        ScaleCoinsPanel();
    }
}
