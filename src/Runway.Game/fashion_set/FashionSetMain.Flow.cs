using System.Collections;
using System.Numerics;

/// <summary>Taps, purchases, unlocks, the tutorial's closing and the way back to the win panel.</summary>
public partial class FashionSetMain
{
    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds TwoSeconds = new(2f);
    private readonly List<RaycastHit> tapHits = new();

    private IEnumerator UpdateRoutine()
    {
        while (true)
        {
            if (Input.GetMouseButtonDown(0) && !Input.IsPointerOverUI(fingerID)) TapAt(Input.mousePosition);
            yield return null;
        }
    }

    private void TapAt(Vector3 screen)
    {
        if (mainCamera is null) return;
        SelectFashionProp(PropUnder(mainCamera.ScreenPointToRay(screen)));
    }

    /// <summary>
    /// The nearest prop under the finger that takes taps; one that does not (outside the tutorial's choice, or during
    /// a showcase) lets the tap through to what the player aims at behind it.
    /// </summary>
    private FashionProp? PropUnder(Ray ray)
    {
        Physics.RaycastAll(ray, float.PositiveInfinity, fashionPropsLayer, tapHits);
        foreach (var hit in tapHits)
            if (hit.collider.GetComponent<FashionProp>() is { isClickable: true } prop) return prop;
        return null;
    }

    /// <summary>A tap on a prop, on its cover, on its price tag or on the tutorial hand over it.</summary>
    public void SelectFashionProp(FashionProp? prop)
    {
        // Between the confirmation and the commit of a purchase no tap may change what is bought.
        if (confirmedFashionProp is not null) return;
        if (prop is null || !prop.isClickable) return;
        selectedFashionProp = prop;
        OnFashionPropClicked(prop);
    }

    private void OnFashionPropClicked(FashionProp _fashionProp)
    {
        if (_fashionProp.isUnlocked) return;
        playerCoins = CoinWallet.Balance;
        if (_fashionProp.myCost > playerCoins) m_FashionSetUI?.ShowNoMoneyPopup();
        else m_FashionSetUI?.ShowAskMoneyPopup(_fashionProp.myCost, _fashionProp.propSprite, _fashionProp.propName);
    }

    /// <summary>The player said yes: this prop, at the price the popup showed, is what the coming purchase buys.</summary>
    public void ConfirmPurchase()
    {
        confirmedFashionProp = selectedFashionProp;
        confirmedCost = selectedFashionProp?.myCost ?? 0f;
    }

    /// <summary>Buys the prop confirmed (else the one selected): coins, prop, its dancers and the tutorial flag in one commit.</summary>
    public void BuyFashionProp()
    {
        var prop = confirmedFashionProp ?? selectedFashionProp;
        float cost = confirmedFashionProp is not null ? confirmedCost : prop?.myCost ?? 0f;
        confirmedFashionProp = null;
        // A prop is bought once: a second confirmation for the same prop finds it unlocked and pays nothing.
        if (prop is null || prop.isUnlocked) return;
        float oldBalance = CoinWallet.Balance;
        if (!CoinWallet.TrySpend(cost, out _)) return;
        playerCoins = oldBalance - cost;
        if (m_FashionSetUI is not null) m_FashionSetUI.playerCoins = playerCoins;
        prop.isUnlocked = true;
        StorePurchase(prop);
        RollCoinCounter(oldBalance, playerCoins);
        prop.propAnimator?.PlayAnimation();
        m_FashionSetUI?.DeregisterFashionPropPriceTag(prop.myIndex);
    }

    /// <summary>The prop, its dancers and, for the dance floor, the tutorial done go out with the coins in one commit.</summary>
    private void StorePurchase(FashionProp prop)
    {
        // The tutorial's closing still waits for the unlock moment, as the player sees it.
        closeTutorialAtUnlock = isTutorialMode && prop.myIndex == 0 && (fashionCharactersData?.IsFashionSetLonely ?? true)
                                && playerData is { hasCompletedFashionTutorial: false };
        fashionPropsDB?.AddUnlockedPropID(prop.myIndex);
        AddDancersOf(prop);
        if (prop.myIndex == 0 && playerData is not null) playerData.hasCompletedFashionTutorial = true;
        SaveLoadGame.SaveProgress(playerData, fashionPropsDB, CharactersRecord);
    }

    /// <summary>The dancers a prop brings are owed from its purchase on, whether or not its showcase reaches the unlock.</summary>
    private bool AddDancersOf(FashionProp prop)
    {
        var dancers = CharactersRecord;
        if (dancers is null) return false;
        bool added = false;
        foreach (int id in prop.charsIndex)
        {
            if (dancers.IsFashionCharacterUnlocked(id)) continue;
            dancers.AddUnlockedCharacterID(id);
            added = true;
        }
        return added;
    }

    private void RollCoinCounter(float from, float to)
    {
        var panel = m_FashionSetUI;
        if (panel?.fashionCoinsText is not { } text || panel.fashionCoinsPanel is not { } counter) return;
        var t = counter.transform;
        Tweens.NewSequence()
            .Append(Tweens.Scale(t, 1.2f, 0.3f).SetEase(Ease.InOutSine))
            .Join(Tweens.Float(from, to, 1f, v => text.text = CoinText.Plain((int)MathF.Floor(v))).SetEase(Ease.Linear))
            .Append(Tweens.Scale(t, 1f, 0.3f).SetEase(Ease.OutBack));
    }

    private void OnFashionPropUnlocked(FashionProp fashionPropIndex)
    {
        var prop = fashionPropIndex;
        bool lonely = fashionCharactersData?.IsFashionSetLonely ?? true;
        bool unsaved = isTutorialMode && lonely && playerData is { hasCompletedFashionTutorial: false };
        if (prop.myIndex == 0 && (closeTutorialAtUnlock || unsaved))
        {
            closeTutorialAtUnlock = false;
            if (unsaved)
            {
                playerData!.hasCompletedFashionTutorial = true;
                SaveLoadGame.SavePlayerData(playerData);
            }
            StartCoroutine(nameof(TutorialSpawnFirstFashionCharacterRoutine), TutorialSpawnFirstFashionCharacterRoutine());
        }
        if (prop.myIndex == 1)
            foreach (var judge in centerJudgesList) judge?.SetActive(true);
        if (fashionCharactersData is null) return;
        foreach (int id in prop.charsIndex)
            fashionCharactersData.AddUnlockedCharacterID(id);
        SaveLoadGame.SaveFashionCharsData(fashionCharactersData);
        ShowUnlockedCharacters();
        if (HasDancer) FadeLonelyHint(false);
    }

    private void SpawnPlayerFashionCharacter()
    {
        var character = playerFashionController;
        if (character is null) return;
        if (!character.gameObject.activeSelf) character.gameObject.SetActive(true);
        character.transform.localScale = Vector3.Zero;
        Tweens.NewSequence()
            .Append(Tweens.Scale(character.transform, 1f, 1f).SetEase(Ease.InOutSine))
            .AppendCallback(character.MoveToPosePosition);
    }

    private IEnumerator TutorialSpawnFirstFashionCharacterRoutine()
    {
        yield return OneSecond;
        SpawnPlayerFashionCharacter();
        yield return OneSecond;
        FadeLonelyHint(!HasDancer);
        yield return TwoSeconds;
        if (m_FashionSetUI?.fashionNextButton is { } next)
        {
            if (!next.gameObject.activeSelf) next.gameObject.SetActive(true);
            next.transform.localScale = Vector3.Zero;
            Tweens.Scale(next.transform, 1f, 0.5f).SetEase(Ease.OutBack);
        }
        isTutorialMode = false;
        wasTutorialMode = true;
    }

    public void MoveCameraBack()
    {
        var overlay = Overlay;
        if (!mainCamera.IsAlive() || overlay is null) return;
        fashionCamBackSeq.Kill();
        fashionCamBackSeq = Tweens.NewSequence()
            .Append(Tweens.Fade(overlay, 1f, 1f).OnStart(leaveStart!).OnComplete(returnStep!))
            .Append(Tweens.Fade(overlay, 0f, 1f).OnComplete(restoreStep!));
    }

    private void LeaveStart()
    {
        Overlay?.SetLive(true);
        if (m_FashionSetUI?.fashionCanvasGrpMain is { } main)
        {
            main.SetLive(false);
            Tweens.Fade(main, 0f, 1f);
        }
    }

    private void ReturnStep()
    {
        RenderSettings.fog = true;
        if (mainCamera is not null)
        {
            mainCamera.transform.position = mainCameraDefaultPos;
            mainCamera.transform.eulerAngles = mainCameraDefaultRot;
            mainCamera.fieldOfView = mainCameraDefaultFOV;
        }
        if (playerFashionController is not null && playerFashionController.gameObject.activeSelf)
            playerFashionController.MoveToDefaultPosition();
        if (m_UIHandler?.coinsText is { } header) header.text = CoinText.Plain(CoinWallet.Balance);
        StopCoroutine(nameof(UpdateRoutine));
    }

    private void RestoreStep()
    {
        Overlay?.SetLive(false);
        var panel = m_FashionSetUI;
        if (panel?.winLoseBgCanvasGrp is { } bg)
        {
            Tweens.Fade(bg, 1f, 1f);
            bg.SetLive(true);
        }
        if (panel?.winPanelCanvasGrp is { } win)
        {
            Tweens.Fade(win, 1f, 0.5f).SetEase(Ease.InOutSine);
            win.SetLive(true);
        }
        m_UIHandler?.PlayFashionHouseScaleLoop();
    }
}
