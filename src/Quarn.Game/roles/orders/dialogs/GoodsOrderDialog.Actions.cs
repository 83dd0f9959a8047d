/*
 * Carries out what the player decides about the selected good: start its order, find what it
 * lacks, hurry its maker or claim the result. The handlers work from _detailGoodID and
 * _detailRoleID, so RefreshDetailGoodInfo must have run for the current selection. A start passes
 * the checks of RefusalToStart, then StartOrder pays the materials, writes the order record and
 * sets the role to work. A search for materials may end in the buying dialog, which calls
 * OnOrderStartButtonClicked itself once the purchase is made.
 */
using static Defs;

// What the detail panel's buttons do.
public sealed partial class GoodsOrderDialog
{
    private const float FlightSeconds = 0.6f;
    private const float ArcHeight = 1.5f;
    private const float ArcStep = 0.2f;

    public void OnOrderStartButtonClicked()
    {
        Sfx.ClickButton.Play();
        // A null refusal implies a role, because RefusalToStart has returned earlier for a null
        // one; role! below relies on that.
        if (RefusalToStart(out Cell? role) is { } refusal)
            ViewManager.Instance.ShowFloatWords(refusal);
        else
            SaveManager.Instance.AsOneSave(() => StartOrder(role!));
        Tutorial.FinishTutorialAndSaveData(TutorialType.TutorialOrder2StartButton, needNextTutorial: true);
    }

    /// <summary>Leads to a source on the map, else to one in the shop, else offers to buy what is missing.</summary>
    public void OnGotoGetStockButtonClicked()
    {
        // During this tutorial step the click just finishes the step and closes the dialog,
        // without looking for a source.
        if (Tutorial.GetCurTutorialStateByType(TutorialType.TutorialOrder1ShortTip))
        {
            Tutorial.FinishTutorialAndSaveData(TutorialType.TutorialOrder1ShortTip, needNextTutorial: true);
            DisappearImmediately();
            return;
        }

        List<OrderMaterial> missing = OrderMaterial.ShortFor(_detailGoodID);
        List<int> stockIDs = [.. missing.Where(static material => material.IsItem).Select(static material => material.ID)];
        // With nothing missing any more the button was out of date, so the panel is redrawn. A
        // lack of currency leads to the shop only when no item is missing too. For items, Exists
        // stops at the first ID that succeeds, and every ID is tried on the map before any is
        // tried in the shop: with 3 and 5 missing the order is map 3, map 5, shop 3, shop 5.
        if (missing.Count == 0)
            RefreshDetailGoodInfo();
        else if (stockIDs.Count == 0)
            CurrencyHelper.Instance.OfferShop(missing[0].Currency, ShopOpenUiType.OrderGoodConsume);
        else if (stockIDs.Exists(StockSources.GuideOnMap) || stockIDs.Exists(StockSources.OpenInShop))
            DisappearImmediately();
        else
            ViewManager.Instance.ShowDialog<GoodsOrderBuyCellDialog>(JsonArgs.Of(("GoodID", _detailGoodID)));
    }

    public void OnOrderSpeedUpButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (Records.GetValueOrDefault(_detailGoodID) is not { RoleID: not None } order)
        {
            GFuncs.SLog($"order speedup error , goodid = {_detailGoodID}");
            return;
        }

        RoleHelper.Instance.QueryRoleWorkAndStatusInfo(order.RoleID, out RoleWorkForm form, out Cell? role, out _);
        // A role that works without a cell on the map cannot be hurried; ShowWork greys the button
        // in that case.
        if (role == null || form != RoleWorkForm.Working)
            return;
        // Priced from the timer at the click, not from the label. The payment comes before the
        // speed-up, so a refused one leaves the timer alone.
        int price = SpeedUpPrice(role._curWorkCDTimeIntervalOnCurLevel);
        if (!CurrencyHelper.Instance.SubCurrencyNum(SpeedUpCurrency, price, ShopOpenUiType.OrderSpeedUP))
            return;
        RoleHelper.Instance.RoleWorkSpeedUp(order.RoleID);
        GoodsOrderHelper.Report("Order_Make_Speed",
            ("Coin_Number", price), ("Coin_Type", DetailGood.SpeedUpConsume[0]), ("Articles_Id", _detailGoodID));
    }

    public void OnOrderClaimButtonClicked()
    {
        if (IsClosing)
            return;
        RoleHelper.Instance.QueryRoleWorkAndStatusInfo(_detailRoleID, out RoleWorkForm form, out Cell? role, out _);
        if (role == null || form != RoleWorkForm.WorkOver)
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_RELEASE_ELF_TIP"));
            return;
        }

        Sfx.ClickButton.Play();
        ShowDisappearAni();
        RoleHelper.Instance.RoleGetWorkOutputs(_detailRoleID, RoleHelper.ClaimedInDialog);
        if (Tutorial.GetCurTutorialStateByType(TutorialType.TutorialOrder2ClaimButton))
            Tutorial.FinishTutorialAndSaveData(TutorialType.TutorialOrder2ClaimButton, needNextTutorial: true);
    }

    private static void Pay(OrderMaterial material, Cell role)
    {
        if (!material.IsItem)
        {
            CurrencyHelper.Instance.SubCurrencyNum(material.Currency, material.Count, ShopOpenUiType.OrderGoodConsume, false);
            return;
        }

        // Collected stock goes first and the map covers the rest: if 5 are needed and the stock
        // yields 3, 2 idle cells are drawn into the role's cell.
        int fromMap = material.Count - Orders.ConsumeStockToSaveData(material.ID, material.Count);
        CellHelper cells = CellHelper.Instance;
        cells.SuckUpCellsToCenterCell(role, cells.GetActivedCellsByID(material.ID, mustBeIdleState: true), fromMap);
    }

    private void OnStartOrGetButtonClicked()
    {
        // ShowWork set this flag together with the button's caption, so the click does what the
        // caption said.
        if (_startsOrder)
            OnOrderStartButtonClicked();
        else
            OnGotoGetStockButtonClicked();
    }

    /// <summary>Why the selected good cannot be started, or null and the role that will make it.</summary>
    private string? RefusalToStart(out Cell? role)
    {
        // The checks run from the role to the materials: the query fails, then there is no cell on
        // the map, then the role is busy. Reordering them changes which reason the player reads.
        if (!RoleHelper.Instance.QueryRoleWorkAndStatusInfo(_detailRoleID, out RoleWorkForm form, out role, out _))
        {
            string name = Funcs.GetLang(GoodsOrderHelper.Item(_detailRoleID).NameLangkey);
            return Funcs.GetLang("LANG_ORDER_GOODUNLOCK_CONDITION_HASROLE", name);
        }

        if (role == null)
            return Funcs.GetLang("LANG_RELEASE_ELF_TIP");
        if (form != RoleWorkForm.Unwork || Orders.IsRoleInWork(_detailRoleID))
            return Funcs.GetLang("LANG_ORDER_ROLE_WORKING");
        // The caption went by AreHeldFor at the last refresh; here CanBeTaken is asked of each
        // material at the click, and those that fail are named.
        string shortage = string.Concat(
            from material in OrderMaterial.Of(_detailGoodID) where !material.CanBeTaken select $"{material.Name},");
        return shortage == "" ? null : Funcs.GetLang("LANG_ORDER_STOCK_SHORTLAGE", shortage);
    }

    private void StartOrder(Cell role)
    {
        OrderMaterial.Of(_detailGoodID).ForEach(material => Pay(material, role));

        // The role's timer, and whoever hears of its start, look the record up.
        Orders.AddOrderDataToSaveData(_detailGoodID, _detailRoleID);
        // If the role does not start, the record is removed again, since a leftover one would make
        // the good read as Making.
        if (RoleHelper.Instance.RoleStartWork(_detailRoleID))
            ShowStockIconFlyAni();
        else
            Orders.DeleteOrderDataFromSaveData(_detailGoodID);
        GoodsOrderHelper.Report("Order_Make_Articles", ("Role_Id", _detailRoleID), ("Articles_Id", _detailGoodID));
    }

    private void ShowStockIconFlyAni()
    {
        const float half = FlightSeconds / 2;
        _topMaskPanel.TakesTouches = true;
        // The mask blocks touches for the 0.6 seconds of the flight. Setting it to IsClosing
        // rather than false keeps a dialog that has begun to close blocked.
        Tweens.After(FlightSeconds, () => _topMaskPanel.TakesTouches = IsClosing).WithTarget(Node);
        Vector2 goal = _goodIconImage.Node.Position;
        foreach ((int index, Node row) in _rawMaterialGroup.Children.Index().Where(static row => row.Item.Active))
        {
            Node icon = row.Require("CellIconImage");
            Node copy = icon.Clone();
            copy.SetParent(_orderPanel);
            copy.Position = icon.Position;
            // Earlier rows arc higher, which spreads the copies out: with three rows, row 0 peaks
            // 2.1 above the goal and row 2 peaks 1.7 above it. Hidden rows count towards the
            // total.
            float top = goal.Y + ArcHeight + ArcStep * (_rawMaterialGroup.Children.Count - index);
            // The sideways move lasts the whole flight, while the rise with growth to double size
            // and the fall with the return to size 1 take 0.3 seconds each. The copy is destroyed
            // at the end; the row keeps its own icon.
            Tweens.Sequence()
                .Append(copy.TweenPositionX(goal.X, FlightSeconds).WithEase(Ease.Linear))
                .Insert(0, copy.TweenPositionY(top, half).WithEase(Ease.OutCirc))
                .Insert(0, copy.TweenScale(2, half))
                .Insert(half, copy.TweenPositionY(goal.Y, half).WithEase(Ease.InCirc))
                .Insert(half, copy.TweenScale(1, half))
                .OnComplete(copy.DestroyLater);
        }
    }
}
