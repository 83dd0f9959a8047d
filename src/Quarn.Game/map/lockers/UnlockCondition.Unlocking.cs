/*
 * Decides when a locked area's panel becomes a button and what a press on it does.
 * CheckUnlockConditionsMatching runs after refreshes and magic changes, and once it succeeds
 * ShowButton swaps the sign for the unlock or purchase button. A press goes through
 * OnUnlockButtonClicked, which checks the magic, plays the fill if there is a cost, and ends in
 * Unlock. Unlock then opens the area through the map and saves, or hands it to the registered
 * offer.
 */
using static Defs;

public sealed partial class UnlockCondition
{
    private const float PulseScale = 1.2f;
    /// <summary>
    /// Length of half a pulse: growing and shrinking together take one second.
    /// </summary>
    private const float PulseSeconds = 0.5f;
    private const float BobSeconds = 5;
    private const float MagicFillSeconds = 0.25f;

    /// <summary>
    /// Holds a single offer, so a later registration replaces the earlier one. Until one is
    /// registered, Unlock has nothing to call for an area that is for sale.
    /// </summary>
    private static readonly PerRun<Action<int>?> AreaOffer = new();

    public Button _unlockButton = null!;

    private RectNode _unlockButtonForPurchasing = null!;
    private RectNode _magicProgressBarFrameBg = null!;
    private Image _magicProgressBar = null!;
    private Image _magicProgressAniBar = null!;
    private Label _magicProgressText = null!;

    /// <summary>Every condition has been met. It stays so, whatever happens to the counts.</summary>
    public bool _matchUnlockConditions { get; private set; }

    /// <summary>
    /// The event row goes first, and without it the own map's row must be set.
    /// </summary>
    private LockerUnlockType UnlockType => (LockerUnlockType)(_dataActivity?.Type ?? _data!.Type);

    /// <summary>
    /// Zero also for event areas, which have no own-map row, and while the developer flag is on.
    /// Zero hides the magic bar and skips the fill.
    /// </summary>
    private int MagicCost => Map._unconditionalUnlockGM ? 0 : _data?.UnlockConditionOnMagic ?? 0;

    private bool HasMagic => CurrencyHelper.Instance.IsCurrencyNumEnough(CurrencyType.Magic, MagicCost);

    /// <summary>Offers an area that is for sale, by its id; the shop registers its offer.</summary>
    public static void RegisterAreaOffer(Action<int> offer) => AreaOffer.Value = offer;

    /// <summary>Turns the panel into its button if the area can be opened.</summary>
    public bool CheckUnlockConditionsMatching()
    {
        if (Map._unconditionalUnlockGM)
        {
            // The flag skips the conditions and gives even an area for sale the plain unlock
            // button.
            ShowButton(forSale: false);
        }
        else if (Map.IsOwnMap && !_matchUnlockConditions && !_isAutoDestroy && AreConditionsMet())
        {
            bool forSale = _data!.ProductIndex != MapHelper.FreeArea;
            ShowButton(forSale);
            // Only an area that can be opened without buying keeps pulsing on the map.
            if (!forSale)
                Map.ShowUnlockLockerWhiteBling(Area, isLoop: true);
            ClearDetails();
        }

        return _matchUnlockConditions;
    }

    /// <summary>Magic is only checked here: the step that opens the area takes it.</summary>
    public void OnUnlockButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (MagicCost != 0 && !HasMagic)
        {
            ViewManager.Instance.ShowDialog<MagicNotEnoughDialog>();
            return;
        }

        // A normal area's button goes dead after one press, so a second press can't open it again
        // during the fill. Other types stay pressable, so the offer can be called up once more.
        _unlockButton.Interactable = UnlockType != LockerUnlockType.Normal;
        if (MagicCost == 0)
            UnlockForFree();
        else
            Tweens.Progress(ShowMagicFill, MagicFillSeconds).OnComplete(UnlockForMagic).WithTarget(Node);
    }

    /// <summary>Opens the area, or the dialog that sells it.</summary>
    public void Unlock()
    {
        if (UnlockType == LockerUnlockType.Normal)
        {
            // The map changes the save only in memory, so storing has to follow it. Event maps are
            // stored locally but not uploaded from here.
            Map.UnlockLockerID(Area);
            SaveManager.Instance.SaveLocalDatas();
            if (!Map.IsEventMap)
                SaveManager.UploadNow(force: true);
        }
        else if (UnlockType == LockerUnlockType.IAP && !Map.IsEventMap)
        {
            AreaOffer.Value?.Invoke(Area);
        }
    }

    public void HideAndDisableButton()
    {
        // The group turns invisible but its root stays active, so its position can still be read.
        _unlockButton.Interactable = false;
        _unlockButtonRoot.Require<CanvasGroup>().Alpha = 0;
    }

    /// <summary>
    /// Needs the own map's row, so the caller tests for the own map first. With no items, All is
    /// true and only the required earlier area decides.
    /// </summary>
    private bool AreConditionsMet() =>
        _items.Values.All(static item => item.IsMet) && Map.SavedMap.curUnlockedLockerIDs.Contains(_data!.UnlockConditionOnID);

    private void UnlockForFree()
    {
        Unlock();
        TutorialHelper tutorial = TutorialHelper.Instance;
        // Finishes at most one tutorial per opening, with TutorialNewArea tried first.
        if (tutorial.GetCurTutorialStateByType(TutorialType.TutorialNewArea))
            tutorial.FinishTutorialAndSaveData(TutorialType.TutorialNewArea, true);
        else if (tutorial.GetCurTutorialStateByType(TutorialType.TutorialNewArea2))
            tutorial.FinishTutorialAndSaveData(TutorialType.TutorialNewArea2, true);
    }

    // During the fill the magic may have gone elsewhere, or block editing begun: then the button must work again.
    private void UnlockForMagic()
    {
        _unlockButton.Interactable = true;
        ShowMagicFill(0);
        // Asked anew, because 0.25 seconds have passed since the press.
        if (!HasMagic)
            return;
        Unlock();
        TutorialHelper.Instance.FinishTutorialAndSaveData(TutorialType.TutorialNewArea, true);
    }

    private void ShowButton(bool forSale)
    {
        // Nothing sets this back, so on the own map later checks stop early and the button isn't
        // rebuilt, unless the developer flag is on.
        _matchUnlockConditions = true;
        _sign.Active = false;
        _unlockButtonRoot.Active = true;
        _unlockButton.Node.Active = !forSale;
        _unlockButtonForPurchasing.Active = forSale;
        _magicProgressBarFrameBg.Active = MagicCost != 0;
        RefreshMagic();
        // The panel stood at the board's UI marker and now moves to the board's own position,
        // before the board disappears.
        Node.Position = _board.Node.Position;
        Node.LocalScale = Vector2.One;
        _board.Disappear();

        // The instance number keeps Kill to this panel's loop. Without Kill, showing the button
        // again would run two loops on one node.
        string id = $"{CustomTweenType.UnlockButtonAutoAniAction}{_instanceID}";
        Tweens.Kill(id);
        (forSale ? Bob(_unlockButtonRoot) : Pulse(_unlockButton.Node.Parent!)).WithLoops(Tween.Forever).WithId(id);
    }

    private static Sequence Pulse(Node node)
    {
        // A killed pulse can leave the node half grown, so each new one starts from normal size.
        node.LocalScale = Vector2.One;
        return Tweens.Sequence().Append(node.TweenScale(PulseScale, PulseSeconds)).Append(node.TweenScale(1, PulseSeconds));
    }

    private static Sequence Bob(RectNode node) => Tweens.Sequence()
        .Append(node.TweenAnchoredY(Screen.PixelsPerUnit, BobSeconds).WithEase(Ease.InOutSine))
        .Append(node.TweenAnchoredY(0, BobSeconds).WithEase(Ease.InOutSine));

    private void ShowMagicFill(float share) => _magicProgressAniBar.Fill = share;

    private void RefreshMagic()
    {
        if (MagicCost == 0)
            return;
        int magic = CurrencyHelper.Instance.GetCurrencyNum(CurrencyType.Magic);
        // The cast keeps the fraction: 5 of 20 gives 0.25, where whole numbers would give 0. The
        // return above keeps a cost of zero out of the division.
        _magicProgressBar.Fill = (float)magic / MagicCost;
        _magicProgressText.Text = $"{magic}/{MagicCost}";
    }

    private void OnCurrencyModified(CEvent evt)
    {
        if (evt._jsonArgs.Enum("currencyType", CurrencyType.None) != CurrencyType.Magic)
            return;
        RefreshMagic();
        // Refreshes the shown amount first; the check itself doesn't ask for magic, which only
        // matters at the press.
        CheckUnlockConditionsMatching();
    }
}
