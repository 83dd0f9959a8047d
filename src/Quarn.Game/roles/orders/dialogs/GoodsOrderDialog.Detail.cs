/*
 * Keeps the panel in step with the selected good's order. RefreshDetailGoodInfo is the way in: it
 * reads the state and the maker from the saved records, settles _detailRoleID and passes the state
 * on to the methods that fill the header, the timer, the buttons and the material rows. Between
 * refreshes, Proc calls SetWorkCdText alone, and only while _detailRoleCell refers to a living
 * cell. The panel is built once and refilled for each good, so whatever one good sets, the next
 * must overwrite or hide.
 */
using static Defs;

// The panel about the selected good.
public sealed partial class GoodsOrderDialog
{
    private const string AwardTween = "GoodAward_ScaleAni";
    private const string ClockAtRest = "jing";
    private const string ClockRunning = "OrderClockMakingEffect";
    private const string ShortColor = "#FD5353";
    private const string HeldColor = "#56FF64";
    private const int MostShown = 99;

    public Button _orderStartBtn = null!;
    public ButtonEx _orderSpeedupBtn = null!;
    public Button _orderClaimBtn = null!;
    public Image _tutorialOrderImage = null!;
    public Image _tutorialShortImage = null!;

    private Node _orderPanel = null!;
    private Image _rolePicture = null!;
    private Image _roleLvProgress = null!;
    private Label _roleLvText = null!;
    private Label _roleExpText = null!;
    private OrderBadge _roleStateImage = null!;
    private Image _goodIconImage = null!;
    private Label _goodNameText = null!;
    private RectNode _rawMaterialGroup = null!;
    private Node _cdClockObject = null!;
    private Label _cdSecondText = null!;
    private Puppet _makingClock = null!;
    private Node _makingGood = null!;
    private Label _orderStartButtonText = null!;
    private Image _orderSpeedUpIconImage = null!;
    private Label _orderSpeedUpText = null!;

    // The role that is making the selected good, while it is on the map.
    private Cell? _detailRoleCell;
    /// <summary>
    /// Written when the good is Idle, which is also the one state that shows the button reading it.
    /// </summary>
    private bool _startsOrder;
    /// <summary>
    /// Seconds are clamped to zero or more, so this start value matches no real one and the first
    /// call draws.
    /// </summary>
    private (int Seconds, int Price) _shownWork = (-1, -1);

    public int _detailRoleID { get; private set; } = None;

    private TableGoodsData DetailGood => GoodsOrderHelper.Good(_detailGoodID);

    /// <summary>
    /// SpeedUpConsume holds the currency at index 0 and the price per second at index 1.
    /// </summary>
    private CurrencyType SpeedUpCurrency => (CurrencyType)(int)DetailGood.SpeedUpConsume[0];

    public void RefreshDetailGoodInfo()
    {
        // Cleared on each refresh because only the Making branch of ShowWork sets it again. A
        // stale cell would keep Proc counting and the making effect lit.
        _detailRoleCell = null;
        _orderPanel.Active = _detailGoodID != None;
        if (!_orderPanel.Active)
            return;

        GoodOrderState state = GetGoodStateByGoodID(_detailGoodID);
        _detailRoleID = Records.GetValueOrDefault(_detailGoodID)?.RoleID ?? Orders.GetMapWorkRoleID(_detailGoodID);
        _goodIconImage.Sprite = Funcs.GetGoodsIconByType(GoodsType.Cell, _detailGoodID);
        _goodNameText.Say(GoodsOrderHelper.Item(_detailGoodID).NameLangkey);
        SetRoleWorkState(_detailRoleID);

        // With no maker about, the good's first one stands in.
        if (_detailRoleID == None)
            _detailRoleID = DetailGood.WorkRoleIDs[0];
        ShowRole();
        ShowWork(state);
        ShowAwardGoodAni(state == GoodOrderState.Award);
        SetStockConsumeInfo(state);
    }

    /// <summary>
    /// The state is that of whatever good the role is working on, which need not be the selected
    /// one: an Idle good can show a maker whose badge says Making.
    /// </summary>
    private void SetRoleWorkState(int roleID) => _roleStateImage.SetStateImage(
        roleID == None ? GoodOrderState.None : StateOf(Records.GetValueOrDefault(Orders.GetGoodIDByWorkRoleID(roleID))));

    private void ShowRole()
    {
        TableCellData role = GoodsOrderHelper.Item(_detailRoleID);
        bool isTop = role.RoleLevelUpToCellID == None;
        int experience = RoleHelper.Instance.GetRoleExp(role.ID);
        int needed = RoleHelper.Instance.GetRoleMaxExp(role.ID);
        _rolePicture.Sprite = Funcs.GetGoodsIconByType(GoodsType.Role, role.ID);
        _roleLvText.Text = RoleUnlockListDialog.LevelText(role.ID);
        _roleExpText.Text = isTop ? "MAX" : $"{experience}/{needed}";
        // A role with no next level shows a full bar. Otherwise 30 of 120 fills 0.25; the cast
        // avoids integer division, and Max guards against a needed value of zero.
        _roleLvProgress.Fill = isTop ? 1 : (float)experience / Math.Max(1, needed);
    }

    private void ShowWork(GoodOrderState state)
    {
        _orderStartBtn.Node.Active = state == GoodOrderState.Idle;
        _orderSpeedupBtn.Node.Active = state == GoodOrderState.Making;
        _orderClaimBtn.Node.Active = state == GoodOrderState.Award;
        _cdClockObject.Active = state != GoodOrderState.Award;
        // While Making, a null cell means the role is not on the map: the time then comes from
        // secondsInBubble, the speed-up is grey and the clock rests. An Idle good shows the time
        // that its order would take.
        if (state == GoodOrderState.Making)
        {
            RoleHelper.Instance.QueryRoleWorkAndStatusInfo(_detailRoleID, out _, out _detailRoleCell, out double secondsInBubble);
            _orderSpeedUpIconImage.Sprite = Funcs.GetCurrencyIconByType(SpeedUpCurrency);
            _orderSpeedupBtn.SetGrey(_detailRoleCell == null);
            SetWorkCdText(_detailRoleCell?._curWorkCDTimeIntervalOnCurLevel ?? secondsInBubble);
        }
        else if (state == GoodOrderState.Idle)
        {
            _startsOrder = OrderMaterial.AreHeldFor(_detailGoodID);
            _orderStartButtonText.Say(_startsOrder ? "LANG_ORDER_GOOD_CAN_MAKE" : "LANG_GO_TO_SHOP");
            SetWorkCdText(GoodsOrderHelper.GetCDSecondByGoodIDAndRoleID(_detailGoodID, _detailRoleID));
        }

        _makingGood.Active = _detailRoleCell != null;
        _makingClock.Play(_makingGood.Active ? ClockRunning : ClockAtRest, loop: true);
    }

    /// <summary>
    /// Rounded up, so 90.5 seconds at 0.2 make 18.1 and cost 19. Time below zero costs nothing.
    /// </summary>
    private int SpeedUpPrice(double seconds) => (int)Math.Ceiling(Math.Max(0, seconds) * DetailGood.SpeedUpConsume[1]);

    private void SetWorkCdText(double seconds)
    {
        seconds = Math.Max(0, seconds);
        (int Seconds, int Price) work = ((int)seconds, SpeedUpPrice(seconds));
        // Proc comes here on every call, so the labels are rewritten only on a visible change: at
        // 0.2 per second, 59.8 and 59.4 both give (59, 12). The price belongs in the pair because
        // another good may have the same seconds at a different rate.
        if (work == _shownWork)
            return;
        _shownWork = work;
        _cdSecondText.ShowMinutesClock(seconds);
        _orderSpeedUpText.Text = work.Price.ToText();
    }

    private void ShowAwardGoodAni(bool show)
    {
        // Leaves a running pulse alone, so that refreshes do not restart it. When it does stop,
        // the scale is reset, as a killed tween leaves the icon at whatever size it had reached.
        if (show == Tweens.Exists(AwardTween))
            return;
        Tweens.Kill(AwardTween);
        _goodIconImage.Node.LocalScale = Vector2.One;
        if (show)
            OrderBadge.Pulsing(_goodIconImage.Node, 1.1f).WithId(AwardTween);
    }

    private void SetStockConsumeInfo(GoodOrderState state)
    {
        List<OrderMaterial> materials = OrderMaterial.Of(_detailGoodID);
        // Rows are added when a good needs more than exist, and are then kept: after a good with
        // three materials, one with two hides the third row. Row and material share their index,
        // which OnMaterialClicked relies on.
        for (int index = _rawMaterialGroup.Children.Count; index < materials.Count; index++)
            _rawMaterialGroup.Holding(MaterialRow(index));
        foreach ((int index, Node row) in _rawMaterialGroup.Children.Index())
        {
            row.Active = index < materials.Count;
            if (!row.Active)
                continue;
            OrderMaterial material = materials[index];
            // Items are capped, so 99 reads "99" and 100 reads "99+"; currencies are written in
            // full.
            string held = material.IsItem && material.Held > MostShown ? $"{MostShown}+" : material.Held.ToText();
            row.Require("CellIconImage").Require<Image>().Sprite = Funcs.GetGoodsIconByType(material.Type, material.ID);
            row.Require("CountText").Require<Label>().Text = state == GoodOrderState.Idle
                ? $"<color={(material.IsShort ? ShortColor : HeldColor)}>{held}</color>/{material.Count}"
                : " ";
        }
    }

    private void OnMaterialClicked(int index)
    {
        // Looked up at the click, since the row may have been filled for another good before.
        // Currencies open nothing.
        if (OrderMaterial.Of(_detailGoodID)[index] is { IsItem: true } material)
            GoodGetWayDialog.Open(material.ID, GoodGetWayDialog.FromGood);
    }
}
