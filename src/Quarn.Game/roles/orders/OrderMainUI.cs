/*
 * Picks the picture on the HUD's order button from the state that GoodsOrderHelper holds. Init
 * sets the visibility, draws once and then listens; role, order and stock events, like Refresh,
 * lead to ShowOrderState, which goes on to CheckOrderState once the button is active. The looping
 * motions share one id, so each redraw can stop the one before it.
 */
using static Defs;

/// <summary>The HUD's order button, with an icon that says what is waiting. It is hidden until orders open.</summary>
public sealed partial class OrderMainUI : BaseMainUI
{
    private const string StateTween = "OrderMainUI_StateImage";
    private const string CanMakeSprite = "orders/gongfangtanhao";
    private const float AwardScale = 0.8f;
    private const int OpenedFromHud = 2;

    private Label _titleText = null!;
    private Image _orderStateImage = null!;
    private Node _effectObject = null!;

    private static GoodsOrderHelper Orders => GoodsOrderHelper.Instance;

    private (CustomEventType Type, Action<CEvent> Handler)[] Listeners =>
    [
        (CustomEventType.RoleNumModify, OnOrderStateModified),
        (CustomEventType.RoleLevelChangedEvent, OnOrderStateModified),
        (CustomEventType.OrderStateModifyEvent, OnOrderStateModified),
        (CustomEventType.StockOnMapModifyEvent, OnStockOnMapModifiedAction),
        (CustomEventType.LangeChangeNotice, OnLanguageChanged),
    ];

    /// <summary>Brings the button up to date, on the map that has one.</summary>
    public static void Refresh()
    {
        if (MapHelper.Instance._homeMapType == HomeMapType.Own)
            UIHelper.Instance._orderMainUI.ShowOrderState();
    }

    public override void Init(JObject? jsonArgs = null)
    {
        // More than a query: it also stores the open flag in the save once a role stands on the
        // map.
        Node.Active = Orders.CheckOrderOpenStateByRoleInfo();
        ShowOrderState();
        foreach ((CustomEventType type, Action<CEvent> handler) in Listeners)
            type.AddListener(handler);
    }

    public override void Destroy()
    {
        foreach ((CustomEventType type, Action<CEvent> handler) in Listeners)
            type.RemoveListener(handler);
    }

    public void ShowOrderState()
    {
        // Only ever turns the button on. The flag is just read here; GoodsOrderHelper sets it.
        Node.Active |= GoodsOrderHelper.Saved.IsOpen;
        if (Node.Active)
            CheckOrderState();
    }

    /// <summary>A good to claim comes first, then a role that could start, then all roles being busy.</summary>
    public void CheckOrderState()
    {
        // Leaves icon and motion running as they are. Clearing the flag redraws nothing by itself;
        // a refresh or an event has to follow.
        if (Orders._inOrderDialog)
            return;
        // The loops never end by themselves, and an old one would go on writing scale or rotation
        // to the node that the next one uses.
        Tweens.Kill(StateTween);
        Node icon = _orderStateImage.Node;
        icon.Active = false;
        List<int> roles = GoodsOrderHelper.RolesOnMap();
        if (Orders.GetWaitingToReceiveAwardCount() > 0)
        {
            ResetOrderStateImage(OrderBadge.AwardSprite, AwardScale);
            // Swings between AwardScale, set just above, and full size.
            OrderBadge.Pulsing(icon, 1).WithId(StateTween);
        }
        else if (roles.Exists(static role => !Orders.IsRoleInWork(role) && Orders.IsRoleCanWork(role)))
        {
            ResetOrderStateImage(CanMakeSprite);
            // Each beat lasts 0.2 + 0.25 s, so two beats and the 3 s rest repeat every 3.9 s.
            Beat(Beat(Tweens.Sequence(), icon), icon).Wait(3).WithLoops(Tween.Forever).WithId(StateTween);
        }
        else if (roles.Count > 0 && roles.TrueForAll(Orders.IsRoleInWork))
        {
            // The count test matters because TrueForAll also holds for an empty list.
            ResetOrderStateImage(OrderBadge.MakingSprite);
            OrderBadge.Turning(icon).WithId(StateTween);
        }

        _effectObject.Active = icon.Active;
    }

    public void OnOrderButtonClicked()
    {
        Sfx.ClickButton.Play();
        ViewManager.Instance.ShowDialog<GoodsOrderDialog>(JsonArgs.Of(("Type_Open", OpenedFromHud)));
        TutorialHelper.Instance.FinishTutorialAndSaveData(TutorialType.TutorialOrderMainUI, needNextTutorial: false);
    }

    private static Sequence Beat(Sequence beats, Node icon) => beats
        .Append(icon.TweenScale(1.3f, 0.2f).WithEase(Ease.InOutQuad))
        .Append(icon.TweenScale(1, 0.25f).WithEase(Ease.Linear));

    private void ResetOrderStateImage(string sprite, float scale = 1)
    {
        Node icon = _orderStateImage.Node;
        (icon.Active, icon.LocalScale, icon.LocalRotation) = (true, new Vector2(scale), 0);
        _orderStateImage.Sprite = Art.Get(sprite);
    }

    private void OnLanguageChanged(CEvent evt) => _titleText.Text = Funcs.GetLang("LANG_ORDER_TITLE");

    private void OnOrderStateModified(CEvent evt) => ShowOrderState();

    private void OnStockOnMapModifiedAction(CEvent evt)
    {
        // Block edit changes go to a separate tally, and OnExitBlockEditMode refreshes the button
        // if they are kept. A picture already showing stays until another event.
        if (!MapHelper.Instance._blockEditMode && !_orderStateImage.Node.Active)
            ShowOrderState();
    }
}
