// The bar lists every block of the shop, as many to a page as fit.
public sealed partial class BuildingLayer
{
    /// <summary>
    /// Shared by the turn itself, the check for a running turn and the re-dealing that cuts one
    /// short.
    /// </summary>
    private const string PageTurnID = nameof(Defs.CustomTweenType.BlockBuildingPageAction);
    private const float PageTurnSeconds = 0.5f;
    private const float PageMargin = 20;
    private const float LeastItemSpacing = 10;
    /// <summary>
    /// Two at least, because the spacing in DealPages divides by the number per page less one.
    /// </summary>
    private const int LeastItemsPerPage = 2;

    /// <summary>The bar's items, by page.</summary>
    public List<List<BlockBarItem>> _items { get; } = [];

    /// <summary>The shop rows of each page, in the order of its items.</summary>
    public List<List<TableShopData>> _datas { get; } = [];

    public int _curPageIndex { get; private set; }

    private static bool IsTurningPage => Tweens.IsPlaying(PageTurnID);

    /// <summary>
    /// The on look's scale has to be read before SlideIn starts its pulse, or a scale in mid-pulse
    /// could be taken for the resting one.
    /// </summary>
    public override void InitView()
    {
        base.InitView();
        UpdateBlockAndPlaceCountText();
        _recycleSelectedImageDefaultScale = _recycleSelectedImage.LocalScale.X;
        DealPages();
    }

    public override void Proc()
    {
        base.Proc();
        if (!Map._blockEditMode)
            return;
        // Only the page in view is kept up to date. Another page catches up once it becomes the
        // current one.
        if (_curPageIndex < _items.Count)
            _items[_curPageIndex].ForEach(static item => item.Refresh());
        _refreshOperationOnUI |= Gestures.TouchCount == 0;
    }

    public void OnLeftButtonClicked()
    {
        Sfx.ClickButton.Play();
        ShowPrePageItems();
    }

    public void OnRightButtonClicked()
    {
        Sfx.ClickButton.Play();
        ShowNextPageItems();
    }

    public void ShowNextPageItems() => TurnPage(1);

    public void ShowPrePageItems() => TurnPage(-1);

    protected override void OnScreenResized()
    {
        if (IsClosing)
            return;

        // The item that a block is being taken from is about to be replaced.
        if (_curBlockFloatImage != null)
        {
            // The block goes first, since CleanChache forgets which one was selected.
            if (Blocks._blockSelected is { } block)
                Blocks.DeleteBlock(block);
            Blocks.ShowFreePlots(false);
            CleanChache();
        }

        DealPages();
    }

    private void DealPages()
    {
        _leftTopGameObj.AnchoredPosition = _leftTopGameObj.AnchoredPosition with { X = Funcs.GetBandWidth() };
        // A turn still running would drag the pages away from the position set below.
        Tweens.Kill(PageTurnID);
        _items.Clear();
        _datas.Clear();
        // Walks a copy, because destroying a child changes the list of children.
        foreach (Node old in _pages.Children.ToArray())
            old.DestroyNow();

        float width = _viewPort.Width;
        // The distance between the centres of a page's first and last items. A view port of 1000
        // gives 1000 - 40 - 160 = 800. At 170 an item, 4 whole steps fit, so 5 items, and the
        // steps widen to 800 / 4 = 200: the centres lie at 100, 300, 500, 700 and 900.
        float travel = width - 2 * PageMargin - BlockBarItem.Width;
        int perPage = Math.Max((int)(travel / (BlockBarItem.Width + LeastItemSpacing)) + 1, LeastItemsPerPage);
        IEnumerable<TableShopData> rows = TableManager.Instance.GetArrayDatasGroup<TableShopData>().Values
            .Where(static row => row.Type == (int)Defs.ShopType.Block).OrderBy(static row => row.SortID);
        foreach ((int page, TableShopData[] pageRows) in rows.Chunk(perPage).Index())
        {
            _items.Add([]);
            _datas.Add([.. pageRows]);
            foreach ((int index, TableShopData row) in pageRows.Index())
            {
                BlockBarItem item = BlockBarItem.Create(row, page, index, _pages);
                // Divides by the full page's steps, so a last page with fewer items keeps the same
                // spacing and fills from the left.
                float x = page * width + PageMargin + BlockBarItem.Width / 2 + index * travel / (perPage - 1);
                item.RectNode.CenteredAt(Anchor.Left, x, 0);
                _items[page].Add(item);
            }
        }

        // A wider screen may need fewer pages than before. The inner Max keeps the upper bound
        // from falling below zero when there are no items, which Clamp would reject.
        _curPageIndex = Math.Clamp(_curPageIndex, 0, Math.Max(_items.Count - 1, 0));
        _pages.AnchoredPosition = PagePosition();
        RefreshArrowButtons();
    }

    private Vector2 PagePosition() => new(-_curPageIndex * _viewPort.Width, 0);

    /// <summary>
    /// The index changes at once and the pages glide after it, so the new page is already refreshed
    /// while it slides in. Further turns and touches on items are ignored until the glide ends.
    /// </summary>
    private void TurnPage(int step)
    {
        if (IsTurningPage)
            return;
        _curPageIndex = Math.Clamp(_curPageIndex + step, 0, _items.Count - 1);
        _pages.TweenAnchoredPosition(PagePosition(), PageTurnSeconds).WithId(PageTurnID);
        RefreshArrowButtons();
    }

    private void RefreshArrowButtons()
    {
        _leftButton.Active = _curPageIndex > 0;
        _rightButton.Active = _curPageIndex < _items.Count - 1;
    }

    /// <summary>
    /// A purchase during the edit reaches only the saved bag, so its gain is added to the edit's
    /// copy here. Without a copy that step does nothing.
    /// </summary>
    private void OnBlockNumChanged(CEvent evt)
    {
        UpdateBlockAndPlaceCountText();
        Blocks.TakeOverGrants();
    }

    private void UpdateBlockAndPlaceCountText()
    {
        // Read from the saved map, not from the edit's copies.
        _ownBlockCountText.Text = Map.SavedMap.curBlockTotalNum.ToText();
        _ownPlaceCountText.Text = Map.GetCurUnlockedAndActivedGridsTotalNum().ToText();
    }
}
