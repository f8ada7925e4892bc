/*
 * Plays the end of a level through coroutines and tween sequences. DisplayWinPanel starts
 * WinPanel, which opens the panel, lights the stars and hands over to PlayRewardSequence. That
 * counts up totalCoins and brings in the two offer buttons, or goes straight to ShowBottomButtons
 * when there is nothing to pay. Accepting and declining both end in OnCoinsSuccess, which pays
 * once and starts the coin routine. CacheWaits has to run before either panel routine, since both
 * wait on the value it builds.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

/// <summary>The end of a level: the win routine with its stars and reward offer, the lose routine, the bottom buttons.</summary>
public partial class UIHandler
{
    private const int TutorialSceneIndex = 2;
    private const int TutorialReward = 100;
    private static readonly WaitForSeconds HalfSecond = new(0.5f);
    private WaitForSeconds? winDelayWait;
    private bool rewardTaken;
    private CoinPayout? rewardPayout;

    /// <summary>
    /// Builds the wait once from winDelay and shares it between the win and lose routines, so
    /// changing winDelay after this call alters neither.
    /// </summary>
    private void CacheWaits() => winDelayWait = new WaitForSeconds(winDelay);

    /// <summary>
    /// False while playerData is still null, so the tutorial branches stay closed until the data
    /// has arrived.
    /// </summary>
    private bool TutorialPending => playerData is not null && !playerData.hasCompletedFashionTutorial;

    public void DisplayWinPanel(int noOfStars)
    {
        if (AdsManager.instance.IsAlive()) AdsManager.instance.HideBannerAdsV2();
        StartCoroutine(nameof(WinPanel), WinPanel(noOfStars));
    }

    private IEnumerator WinPanel(int noOfStars)
    {
        yield return winDelayWait;
        // Raises a small tutorial total before PlayRewardSequence reads it: 40 coins become 100,
        // while 130 stay 130. The count-up and the payout therefore both use the raised figure.
        if (SceneManager.GetActiveScene().buildIndex == TutorialSceneIndex && TutorialPending && totalCoins <= 99)
            totalCoins = TutorialReward;
        winLoseBG?.SetActive(true);
        winPanel?.SetActive(true);
        if (coinsPanel is not null && winPanel is not null) coinsPanel.transform.SetParent(winPanel.transform, keepWorld: true);
        // Read before OnCoinsSuccess opens the payout, so the label starts from the balance
        // without this level's reward.
        int balance = CoinWallet.Balance;
        if (coinsText is not null) coinsText.text = CoinText.Plain(balance);
        if (topPanelCanvasGrp is not null) Tweens.Fade(topPanelCanvasGrp, 0f, 1f);
        if (CharacterUI is not null) Tweens.Fade(CharacterUI, 0f, 1f);
        coinsPlayer = balance;
        if (winText is not null)
        {
            winText.transform.localScale = Vector3.Zero;
            Tweens.Scale(winText.transform, 1f, winDuration).SetEase(winEaseType);
        }
        // Missing player data counts as an unfinished tutorial, which keeps the button hidden.
        designRampHouseButton?.gameObject.SetActive(playerData?.hasCompletedFashionTutorial ?? false);
        yield return HalfSecond;

        // The loop uses up remaining, while starsNum keeps the requested number for the confetti
        // test below. With 2 stars the pitches are 1 and 1.5, remaining ends at 0 and starsNum is
        // still 2. A request above stars.Count stops at the end of the list; zero skips the loop.
        int remaining = noOfStars, i = 0, starsNum = noOfStars;
        float starPitch = 1f;
        while (remaining > 0 && i < stars.Count)
        {
            starPitch = i == 0 ? 1f : i == 1 ? 1.5f : i == 2 ? 2f : starPitch;
            if (AudioManager.instance.IsAlive()) AudioManager.instance.PlayStarSound(starPitch);
            stars[i].SetActive(true);
            Tweens.PunchScale(stars[i].transform, new Vector3(1.5f, 1.5f, 1.5f), 0.5f, 2, 0.1f);
            remaining--;
            i++;
            yield return HalfSecond;
        }
        if (starsNum > 1)
        {
            if (AudioManager.instance.IsAlive()) AudioManager.instance.PlayStarCompleteSound();
            confettiBlastParticles?.Play(true);
        }
        if (sunRays is not null) Tweens.Scale(sunRays.transform, 1f, 0.5f).SetEase(Ease.Linear);
        PlayRewardSequence();
    }

    private void PlayRewardSequence()
    {
        var seq = Tweens.NewSequence();
        if (coinsThisLevelPanel is not null) seq.Append(Tweens.Scale(coinsThisLevelPanel.transform, 1f, 0.3f).SetEase(Ease.OutBack));
        // With no coins there is no offer to answer, so the bottom buttons come at once; otherwise
        // this method leaves them hidden.
        if (totalCoins < 1)
        {
            ShowBottomButtons();
            return;
        }
        seq.Append(Tweens.Float(0f, totalCoins, 1f, CountUpStep).SetEase(Ease.Linear));
        seq.AppendCallback(CountUpComplete);
        if (coinsThisLevelPanel is not null)
            seq.Append(Tweens.PunchScale(coinsThisLevelPanel.transform, new Vector3(1.2f, 1.2f, 1.2f), 0.4f, 1, 0f));
        // The pulse starts only when the pop has finished, because both animate the same scale.
        if (coins6xButton is not null)
            seq.Append(Tweens.Scale(coins6xButton.transform, 1f, 0.3f).SetEase(Ease.OutBack).SetDelay(1f).OnComplete(PlayWinCoins6xAdsLoopAnim));
        // Awake faded this button out. It is brought back last, after a two second delay, and is
        // switched live as the fade begins.
        var decline = coinsNoThanksButton?.GetComponent<CanvasGroup>();
        if (decline is not null)
            seq.Append(Tweens.Fade(decline, 1f, 1f).SetEase(Ease.InOutSine).SetDelay(2f).OnStart(() => decline.SetLive(true)));
    }

    /// <summary>
    /// Runs on each update of the count-up tween. The value is floored, so 12.9 shows as 12 and the
    /// full total appears only at the end. The timer thins out the sound: with a limit of 0.1 and
    /// frames of 0.04 seconds it reaches 0.12 on the third step, plays and restarts from zero.
    /// </summary>
    private void CountUpStep(float value)
    {
        if (coinsThisLevelText is not null) coinsThisLevelText.text = CoinText.Plus((int)MathF.Floor(value));
        if (!AudioManager.instance.IsAlive()) return;
        coinCollectTimer += Time.deltaTime;
        if (coinCollectTimer < coinCollectTimerLimit) return;
        coinCollectTimer = 0f;
        AudioManager.instance.PlayCoinsCollectSound();
    }

    private void CountUpComplete()
    {
        if (AudioManager.instance.IsAlive()) AudioManager.instance.PlayCoinsCollectCompleteSound();
    }

    /// <summary>
    /// Loops without end, one second a cycle, so the sequence is kept in a field for OnCoinsSuccess
    /// to kill.
    /// </summary>
    public void PlayWinCoins6xAdsLoopAnim()
    {
        if (coins6xButton is null) return;
        var t = coins6xButton.transform;
        winAdsCoinLoopSeq = Tweens.NewSequence()
            .Append(Tweens.Scale(t, 1.2f, 0.5f).SetEase(Ease.InOutSine))
            .Append(Tweens.Scale(t, 1f, 0.5f).SetEase(Ease.InOutSine))
            .SetLoops(-1, LoopType.Restart)
            .SetTarget(t);
    }

    /// <summary>
    /// The request is registered before the ad is shown, because OnRewardVideoComplete pays only if
    /// it can claim it.
    /// </summary>
    public void OnCoins6xButton()
    {
        if (!AdsManager.instance.IsAlive()) return;
        RewardedOffer.Ask(this);
        AdsManager.instance.ShowRewardedAds();
    }

    /// <summary>
    /// The event is static and carries no receiver, so TryClaim decides whether this handler is the
    /// one that asked.
    /// </summary>
    public void OnRewardVideoComplete()
    {
        if (!AdsManager.instance.IsAlive() || !RewardedOffer.TryClaim(this)) return;
        OnCoinsSuccess(true);
    }

    public void OnCoinsNoThanksButton() => OnCoinsSuccess(false);

    public void OnCoinsSuccess(bool is6xBoost)
    {
        // One payout per level: a late video reward after the offer was taken pays nothing more.
        if (coinsSmallList.Count == 0 || rewardTaken) return;
        // Set before the payout work starts, so a second call is turned away by the check above. A
        // call refused by that check leaves it unset.
        rewardTaken = true;
        RewardedOffer.Withdraw(this);
        winAdsCoinLoopSeq.Kill();
        coins6xButton?.gameObject.SetActive(false);
        coinsNoThanksButton?.gameObject.SetActive(false);
        // With 25 coins the boost pays 150 and declining pays 25.
        float reward = totalCoins * (is6xBoost ? 6f : 1f);
        if (coinsThisLevelText is not null) coinsThisLevelText.text = "+" + reward.ToString(CultureInfo.InvariantCulture);
        coinsDebit = reward;
        rewardPayout = CoinWallet.Open(CoinPayout.Sum(reward, numCoins, coinsSmallList.Count));
        if (coinsThisLevelPanel is not null)
        {
            var t = coinsThisLevelPanel.transform;
            Tweens.NewSequence()
                .Append(Tweens.Scale(t, 1.2f, 0.3f).SetEase(Ease.InOutSine))
                .Append(Tweens.Scale(t, 1f, 0.4f).SetEase(Ease.OutBack));
        }
        StartCoroutine(nameof(OnCoinsButtonClickedRoutine), OnCoinsButtonClickedRoutine(reward));
    }

    /// <summary>
    /// Awake set these buttons to zero scale, so this pop is what makes them visible. The house
    /// button begins its pulse once its own pop is done.
    /// </summary>
    public void ShowBottomButtons()
    {
        if (designRampHouseButton is not null)
            Tweens.Scale(designRampHouseButton.transform, 1f, 0.4f).SetEase(Ease.OutBack).OnComplete(PlayFashionHouseScaleLoop);
        if (nextButton is not null) Tweens.Scale(nextButton.transform, 1f, 0.4f).SetEase(Ease.OutBack);
        if (retryButton is not null) Tweens.Scale(retryButton.transform, 1f, 0.4f).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Kills the previous loop first, so repeated calls never leave two loops driving one scale.
    /// </summary>
    public void PlayFashionHouseScaleLoop()
    {
        fashionButtonLoopSeq.Kill();
        if (designRampHouseButton is null) return;
        var t = designRampHouseButton.transform;
        fashionButtonLoopSeq = Tweens.NewSequence()
            .Append(Tweens.Scale(t, 1.1f, 0.5f).SetEase(Ease.InOutSine))
            .Append(Tweens.Scale(t, 1f, 0.5f).SetEase(Ease.InOutSine))
            .SetLoops(-1, LoopType.Restart)
            .SetTarget(t);
    }

    public void MoveToFashionSet()
    {
        if (!fashionSetMain.IsAlive()) return;
        // The endless pulse has to stop before the button eases back to 1, or both would write its
        // scale.
        fashionButtonLoopSeq.Kill();
        if (designRampHouseButton is not null) Tweens.Scale(designRampHouseButton.transform, 1f, 0.5f).SetEase(Ease.InOutSine);
        fashionSetMain.MoveCameraToFashionSet();
    }

    /// <summary>
    /// Leaves the win or lose screen. A pending tutorial in its own scene moves on to the fashion
    /// set, with the mode set before the camera moves; otherwise the game restarts.
    /// </summary>
    public void DisableWinLose()
    {
        if (!LevelManager.instance.IsAlive()) return;
        if (TutorialPending && SceneManager.GetActiveScene().buildIndex == TutorialSceneIndex && fashionSetMain.IsAlive())
        {
            fashionSetMain.isTutorialMode = true;
            fashionSetMain.MoveCameraToFashionSet();
            return;
        }
        LevelManager.instance.RestartGame();
    }

    public void RetryLevel()
    {
        if (!LevelManager.instance.IsAlive()) return;
        bool randomLevel = FindFirstObjectByType<RandomClothesSelector>(includeInactive: true) is not null;
        // Remembers the first retry of a random level made while the win panel is not showing.
        // Clearing the flag stops a second write, and Awake clears it again from the stored value
        // in later scenes.
        if (randomLevel && FirstTimeRand && !(winPanel?.activeSelf ?? false))
        {
            PlayerPrefs.SetInt(PreferenceKeys.IsRandomLevel, 1);
            FirstTimeRand = false;
        }
        LevelManager.instance.RetryLevel();
    }

    public void DisplayLosePanel() => StartCoroutine(nameof(LosePanel), LosePanel());

    private IEnumerator LosePanel()
    {
        yield return winDelayWait;
        winLoseBG?.SetActive(true);
        losePanel?.SetActive(true);
        // The button is optional: without it the routine ends with the panels already open.
        if (loseButton is null) yield break;
        loseButton.SetActive(true);
        loseButton.transform.localScale = Vector3.Zero;
        Tweens.Scale(loseButton.transform, 1f, winDuration).SetEase(loseEaseType);
    }
}
