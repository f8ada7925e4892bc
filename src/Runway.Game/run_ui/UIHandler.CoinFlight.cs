using System.Collections;
using System.Numerics;

/// <summary>The reward flight: the prepared coins leave the reward panel, spread, curve into the counter, and the balance is stored once.</summary>
public partial class UIHandler
{
    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds CoinInterval = new(0.1f);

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
        if (fashionSetMain.IsAlive()) fashionSetMain.playerCoins = balance;
        var fashionPanel = FindFirstObjectByType<UIFashionPanel>(includeInactive: true);
        if (fashionPanel is not null) fashionPanel.playerCoins = balance;
    }

    public void MoveCoin(UINode coin, GameObject? coinTrail, float coinsTotal)
    {
        if (!coin.gameObject.activeSelf) coin.gameObject.SetActive(true);
        if (AudioManager.instance.IsAlive()) AudioManager.instance.PlayCoinsSpawnSound();
        if (coinTrail is not null && !coinTrail.activeSelf) coinTrail.SetActive(true);
        float perCoinAmount = coinsTotal / numCoins;
        coinsDebit -= perCoinAmount;
        if (coinsThisLevelText is not null) coinsThisLevelText.text = CoinText.Plus((int)MathF.Floor(coinsDebit));
        if (coinsThisLevelPanel is not null) coin.transform.position = coinsThisLevelPanel.transform.position;
        PlaceTrail(coin, coinTrail);

        var flight = new CoinFlight(this, coin, coinTrail, perCoinAmount);
        var spread = GetRandomPositionInsideCircle();
        Tweens.Move(coin.transform, new Vector3(spread, 0f), 0.5f).SetEase(Ease.OutSine)
            .OnUpdate(flight.FollowTrail).OnComplete(flight.SecondLeg);
    }

    private void PlaceTrail(UINode coin, GameObject? coinTrail)
    {
        if (coinTrail is null || mainCamera is null) return;
        var p = coin.transform.position;
        coinTrail.transform.position = mainCamera.ScreenToWorldPoint(p.X, p.Y, trailZPos);
    }

    public Vector2 GetRandomPositionInsideCircle()
    {
        var p = coinsThisLevelPanel?.transform.position ?? Vector3.Zero;
        var direction = Rng.insideUnitCircle;
        direction = direction.LengthSquared() > 1e-12f ? Vector2.Normalize(direction) : Vector2.UnitX;
        return new Vector2(p.X, p.Y) + direction * randomCircleRadius;
    }

    public Vector3 GetRandomMiddlePoint(UINode coin)
    {
        if (mainCamera is null || middlePathsList.Length < 3) return Vector3.Zero;
        float x = mainCamera.ScreenToViewportPoint(coin.transform.position).X;
        if (x >= 0.5f) return middlePathsList[2].transform.position;
        if (x < 0.5f) return middlePathsList[0].transform.position;
        return Vector3.Zero;
    }

    public Vector3[] GetCoinPath(UINode coin) =>
        new[] { GetRandomMiddlePoint(coin), coinsPanel?.transform.position ?? Vector3.Zero };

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

    private void Land(UINode coin, GameObject? coinTrail, float perCoinAmount)
    {
        coinsPlayer += perCoinAmount;
        if (coinsText is not null) coinsText.text = CoinText.Plain(CoinBalance.Whole(coinsPlayer));
        if (Haptics.IsSupported()) Haptics.PlayPreset(HapticPreset.LightImpact);
        ScaleCoinsPanel();
        coin.gameObject.SetActive(false);
        coinTrail?.SetActive(false);
    }

    /// <summary>One coin's flight: its trail follows it, then it curves into the counter and lands.</summary>
    private sealed class CoinFlight
    {
        private readonly UIHandler owner;
        private readonly UINode coin;
        private readonly GameObject? trail;
        private readonly float amount;

        public CoinFlight(UIHandler owner, UINode coin, GameObject? trail, float amount)
        {
            this.owner = owner;
            this.coin = coin;
            this.trail = trail;
            this.amount = amount;
        }

        public void FollowTrail() => owner.PlaceTrail(coin, trail);

        public void SecondLeg() =>
            Tweens.Path(coin.transform, owner.GetCoinPath(coin), 0.5f, owner.coinsPathType, owner.coinsPathMode, 5)
                .SetEase(Ease.InSine).OnUpdate(FollowTrail).OnComplete(Landing);

        private void Landing() => owner.Land(coin, trail, amount);
    }
}
