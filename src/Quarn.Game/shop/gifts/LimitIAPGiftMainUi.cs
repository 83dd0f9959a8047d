/*
 * Keeps the limited gift in reach on the HUD and takes over when its dialog closes. What shows
 * follows from the helper's save data and IsDialogUp, and is worked out afresh in
 * OnIconUpdataVisibleState on each IAPGiftActiveState event and each change of IsDialogUp. The
 * dialog sets IsDialogUp when it opens and calls OnLimitIAPGiftDialogCloseCallBack as it leaves.
 * That call flies the icon home if the gift is still open, and may point the player to the shop.
 */
using static Defs;

/// <summary>The HUD's icon of the limited gift, with its countdown.</summary>
public sealed class LimitIAPGiftMainUi : BaseMainUI
{
    private const IapGiftType Gift = IapGiftType.LimitGift;
    private const float FlySeconds = 0.5f;
    private const float GrowSeconds = 0.35f;
    private const float RestSeconds = 0.5f;

    private Node _limitIapButton = null!;
    private Countdown _cdTimeText = null!;
    private Sequence? _flight;

    /// <summary>The icon makes way for the gift's dialog.</summary>
    public bool IsDialogUp
    {
        get;
        set
        {
            field = value;
            OnIconUpdataVisibleState(null);
        }
    }

    private static IAPGiftHelper Gifts => IAPGiftHelper.Instance;

    public override void Init(JObject? jsonArgs = null)
    {
        this.Listen(CustomEventType.IAPGiftActiveState, OnIconUpdataVisibleState);
        // A gift may be open from the save already, with no event to come, so the first state is
        // drawn here.
        OnIconUpdataVisibleState(null);
    }

    public override void Proc()
    {
        if (Node.Active)
            OnUpdateLimitCdTimeText();
    }

    public override void Destroy() => CustomEventType.IAPGiftActiveState.RemoveListener(OnIconUpdataVisibleState);

    public void OnIAPGiftButtonClicked()
    {
        Sfx.ClickButton.Play();
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
        ViewManager.Instance.ShowDialog<LimitIAPGiftDialog>();
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Novice_open");
    }

    /// <summary>Brings the icon back, and points a player who still lacks land to the shop.</summary>
    public void OnLimitIAPGiftDialogCloseCallBack()
    {
        // Comes before FlyHome, because the setter makes the button visible again and shows the
        // countdown, which the flight then hides.
        IsDialogUp = false;
        bool isOpen = Gifts.GetIAPGiftIsActive(Gift);
        if (isOpen)
            FlyHome();
        // The hand shows after the first closing in an opening, or when the gift is gone, but not
        // each time an open gift is looked at again. MarkDialogClosed stands first because it also
        // records the closing, whatever the land check says.
        if ((Gifts.MarkDialogClosed(Gift) || !isOpen) && !BlockHelper.Instance.IsCurBlocksNumEnoughToUnlockNextLockerArea())
        {
            ShopHelper.Instance._shopTabCurClickIndex = (int)ShopType.Block;
            UIHelper.Instance._shopMainUI.SetHandVisible(true);
        }
    }

    [Template(Folder + nameof(LimitIAPGiftMainUi))]
    private static Node Create() => new LimitIAPGiftMainUi().Layout();

    /// <summary>
    /// The outer box keeps the icon's place on the HUD, and the inner Flyer moves within it. Home
    /// is therefore local position 0, 0.
    /// </summary>
    private RectNode Layout() => Ui.Box(nameof(LimitIAPGiftMainUi),
        Ui.Box("Flyer",
            Ui.Icon("GiftButton", LimitIAPGiftDialog.Picture, 88).At(0, 4).Pressable(OnIAPGiftButtonClicked),
            Countdown.In(Theme.Pill("Timer", 96, 26).Holding(Theme.Outlined("Text", "", 17, Palette.Night).Fill()))
                .At(0, -40).Bind(out _cdTimeText)).At(0, 0).Bind(out _limitIapButton)).Sized(88).With(this);

    private void OnIconUpdataVisibleState(CEvent? evt)
    {
        // Three switches: the whole icon needs an open gift, the button also needs the dialog to
        // be away, and the countdown needs to have started.
        Node.Active = Gifts.GetIAPGiftIsActive(Gift);
        _limitIapButton.Active = !IsDialogUp;
        _cdTimeText.Node.Active = Gifts.GetIsConvertGiftBagTimeData(Gift);
        OnUpdateLimitCdTimeText();
    }

    /// <summary>
    /// The end is asked for each time, so a gift that is opened afresh shows its new time.
    /// </summary>
    private void OnUpdateLimitCdTimeText() => _cdTimeText.Show(Gifts.GetGiftBagTimeDelayTime(Gift) - Funcs.ServerSeconds);

    private void FlyHome()
    {
        // An earlier flight would go on moving the same node.
        _flight?.Kill();
        _cdTimeText.Node.Active = false;
        // Starts at the canvas's position with no size. This sets the world position, while the
        // tweens lead the local one back to 0.
        _limitIapButton.Position = UIHelper.Instance._uiCanvas.Node.Position;
        _limitIapButton.LocalScale = Vector2.Zero;
        // X and y use different easing, which bends the path. The icon has grown after 0.35
        // seconds and landed after 0.5; the countdown returns after another 0.5 of rest.
        _flight = Tweens.Sequence()
            .Append(_limitIapButton.TweenLocalPositionX(0, FlySeconds).WithEase(Ease.OutQuad))
            .Join(_limitIapButton.TweenLocalPositionY(0, FlySeconds).WithEase(Ease.InOutQuad))
            .Join(_limitIapButton.TweenScale(1, GrowSeconds).WithEase(Ease.Linear))
            .Wait(RestSeconds)
            .Call(() => OnIconUpdataVisibleState(null))
            .WithTarget(_limitIapButton);
    }
}
