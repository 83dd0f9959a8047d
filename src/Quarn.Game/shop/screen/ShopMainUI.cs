/*
 * Keeps the HUD's shop button up to date and opens the shop that belongs to the current map. Init
 * subscribes to currency, red point and language events and starts the pointing hand's endless
 * tween; Destroy must undo both. Events that may change what the player can buy lead to
 * UpdateCurrencyNumEventCallBack, which has the map's shop helper recount and shows the sum. A
 * click leads to the event shop, to the own shop or, on another map, to no shop.
 */
using static Defs;

/// <summary>The HUD's shop button, on the own map and on the event's. Its red point counts the rows that can be bought.</summary>
public sealed class ShopMainUI : BaseMainUI
{
    private const string NameOnEventMap = "TimeActivityShopMainUI";
    private const float HandRise = 25;
    private const float HandSeconds = 0.5f;
    private const float HandRestSeconds = 0.1f;

    private Label _titleText = null!;
    private Label _redPointText = null!;
    private RectNode _hand = null!;

    public override void Init(JObject? jsonArgs = null)
    {
        Node.Active = !MapHelper.Instance.IsEventMap || TimeActivityHelper.Instance.CheckTimeActivityShopOpenState();
        // Only a button that starts hidden needs to hear that the event shop has opened, so only
        // then is this listener added.
        if (!Node.Active)
            this.Listen(CustomEventType.ActivityUIActiveState, OnTimeActivityShopOpenStateModified);
        this.Listen(CustomEventType.CurrencyNumModify, UpdateCurrencyNumEventCallBack);
        this.Listen(CustomEventType.ShopRedPointCountUpdate, UpdateCurrencyNumEventCallBack);
        this.Listen(CustomEventType.LangeChangeNotice, OnLangeUpdataNotice);

        // The hand's place in the layout is the lowest point of the swing. One round takes 0.5 +
        // 0.5 + 0.1 = 1.1 seconds, and it goes on while the hand is hidden, so SetHandVisible has
        // only to show it.
        float rest = _hand.LocalPosition.Y;
        Tweens.Sequence()
            .Append(_hand.TweenLocalPositionY(rest + HandRise, HandSeconds).WithEase(Ease.Linear))
            .Append(_hand.TweenLocalPositionY(rest, HandSeconds).WithEase(Ease.Linear))
            .Wait(HandRestSeconds)
            .WithLoops(Tween.Forever).WithTarget(_hand);
    }

    public override void Destroy()
    {
        CustomEventType.ActivityUIActiveState.RemoveListener(OnTimeActivityShopOpenStateModified);
        CustomEventType.CurrencyNumModify.RemoveListener(UpdateCurrencyNumEventCallBack);
        CustomEventType.ShopRedPointCountUpdate.RemoveListener(UpdateCurrencyNumEventCallBack);
        CustomEventType.LangeChangeNotice.RemoveListener(OnLangeUpdataNotice);
        // The tween was tied to _hand, not to Node, so it has to be killed through _hand.
        Tweens.Kill(_hand);
    }

    public void SetHandVisible(bool visible) => _hand.Active = visible;

    /// <summary>
    /// The sound, the dropped cell selection and the hidden hand come first and apply on whatever
    /// map the player is.
    /// </summary>
    public void OnShopButtonClicked()
    {
        Sfx.ClickButton.Play();
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
        SetHandVisible(false);
        if (MapHelper.Instance.IsEventMap)
        {
            ViewManager.Instance.ShowLayer(
                ShopHelper.EventShopLayer, JsonArgs.Of(("OpenType", (int)ShopOpenUiType.ActivityHomeShop)));
        }
        else if (MapHelper.Instance.IsOwnMap)
        {
            JObject args = JsonArgs.Of(("OpenType", (int)ShopOpenUiType.HomeShopButton));
            // In the tutorial the shop is told to open on the cell tab and look for the item that
            // the player is to buy. ShopLayer reads these two arguments to scroll to its row.
            if (TutorialHelper.Instance._isTutorialMode)
                (args["ClickTab"], args["ItemId"]) = ((int)ShopType.Cell, KnownItems.TutorialPurchase);
            ShopHelper.Instance.ShowShopLayer(args);
        }
    }

    [Template(Folder + nameof(ShopMainUI))]
    private static Node Create() => new ShopMainUI().Layout();

    /// <summary>
    /// The helper's counts are stored values, so each branch has them recounted before it sums them
    /// over the tabs. On a map that is neither the event's nor the own one, the answer is 0 and the
    /// red point hides.
    /// </summary>
    private static int CountAffordableRows()
    {
        if (MapHelper.Instance.IsEventMap)
        {
            TimeActivityShopHelper.Instance.CheckShopGoodsCanBuyCount();
            return TimeActivityShopHelper.Instance._shopTabReadPointNum.Sum();
        }

        if (!MapHelper.Instance.IsOwnMap)
            return 0;
        ShopHelper.Instance.CheckShopGoodsCanBuyCount();
        return ShopHelper.Instance._shopTabReadPointNum.Sum();
    }

    private RectNode Layout()
    {
        RectNode panel = Ui.Box(nameof(ShopMainUI),
            Theme.HudButton("ShopButton", Tone.Red, "shop/stall", Words.Of("LANG_SHOP"), OnShopButtonClicked)
                .Bind(out _titleText).Holding(Theme.RedPoint().Hidden().Bind(out _redPointText)),
            Ui.Icon("Hand", "icons/hand", 76).At(-8, 66).Hidden().Bind(out _hand));
        _hand.LocalRotation = 180;
        return panel.Sized(96).With(this);
    }

    private void UpdateCurrencyNumEventCallBack(CEvent evt)
    {
        int count = CountAffordableRows();
        _redPointText.Text = $"{count}";
        // The label's parent is the red point, so hiding it takes the number away with its
        // background.
        _redPointText.Node.Parent!.Active = count > 0;
    }

    private void OnLangeUpdataNotice(CEvent evt) => _titleText.Text = Funcs.GetLang("LANG_SHOP");

    /// <summary>
    /// The event names the button it is meant for, and other names are ignored. The open state is
    /// asked for again here rather than taken from the event.
    /// </summary>
    private void OnTimeActivityShopOpenStateModified(CEvent evt)
    {
        if (evt._jsonArgs.Text("TimeActivityMainUIOpen") == NameOnEventMap)
            Node.Active = TimeActivityHelper.Instance.CheckTimeActivityShopOpenState();
    }
}
