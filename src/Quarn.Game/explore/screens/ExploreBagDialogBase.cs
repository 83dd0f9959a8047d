/// <summary>
/// What the two dialogs of the bag share: the bag's goods merged over all visits, one row per kind of goods with the summed
/// count, in the order in which each kind first came, and the goods' information behind each icon.
/// </summary>
public abstract class ExploreBagDialogBase : Dialog
{
    protected const float Width = 720;
    protected const float Height = 560;

    private const float RowWidth = 112;
    private const float RowHeight = 146;
    private const float IconSide = 96;

    /// <summary>The drawing of a good, fitted inside the disc: a good's canvas is mostly empty ground.</summary>
    private const float InkSide = 58;
    private const int Columns = 5;
    private const float Spacing = 10;

    public List<ExploreGatherGoodsInfo> _mergeGatherList { get; } = [];

    protected List<RectNode> _itemsList { get; } = [];

    protected RectNode _scrollContent = null!;

    protected RectNode _templateItem = null!;

    protected static SaveGameExploreOnlineData Saved => ExploreOnlineHelper.Instance._saveExploreData;

    public override void InitData()
    {
        base.InitData();
        _mergeGatherList.Clear();
        foreach (List<ExploreGatherGoodsInfo> visit in Saved._gatherGoodsListVer2.Values)
        {
            foreach (ExploreGatherGoodsInfo info in visit)
                AddExploreGatherGoods(info);
        }
    }

    public override void InitView()
    {
        base.InitView();
        InitGoodsScrollView();
    }

    /// <summary>Adds one entry of the bag to the merged list; a kind already listed keeps its first extra flag.</summary>
    public void AddExploreGatherGoods(ExploreGatherGoodsInfo info)
    {
        ExploreGatherGoodsInfo? same = _mergeGatherList.Find(merged => merged._goodType == info._goodType && merged._goodID == info._goodID);
        if (same != null)
        {
            same._getNum += info._getNum;
            return;
        }

        _mergeGatherList.Add(new ExploreGatherGoodsInfo
        {
            _goodType = info._goodType, _goodID = info._goodID, _getNum = info._getNum, _isExtraGood = info._isExtraGood,
        });
    }

    public void InitGoodsScrollView()
    {
        _templateItem.Active = true;
        foreach (ExploreGatherGoodsInfo info in _mergeGatherList)
        {
            Node row = _templateItem.Clone(_scrollContent);
            row.Name = "Item";
            Node icon = row.Require("GoodBgImage/IconImage");
            icon.Require<Image>().Sprite = Funcs.GetGoodsIconByType((Defs.GoodsType)info._goodType, info._goodID);
            row.Require("NumText").Require<Label>().Text = $"x{info._getNum.ToText()}";
            int goodID = info._goodID;
            icon.Require<Button>().Clicked.Add(() => OnIconImageButtonClicked(goodID));
            _itemsList.Add((RectNode)row.Require("GoodBgImage"));
        }

        _templateItem.Active = false;
    }

    public virtual void OnIconImageButtonClicked(int cellID)
    {
        Sfx.ClickButton.Play();
        ViewManager.Instance.ShowDialog<ExtraGoodsDialog>(GoodsArgs.Of(Defs.GoodsType.Cell, cellID));
    }

    /// <summary>The scrolling list of rows, with its hidden row template.</summary>
    protected RectNode GoodsScrollView(float width, float height)
    {
        RectNode template = Ui.Box("TemplateItem",
            Ui.Picture("GoodBgImage", "ui/disc").Sized(IconSide).At(Anchor.Top).Holding(
                Ui.CloseUp("IconImage", null, InkSide).At(0, 2).Pressable(null)),
            Theme.Outlined("NumText", "", 24).Sized(RowWidth, 32).At(Anchor.Bottom, 0, 2))
            .Sized(RowWidth, RowHeight).Hidden();
        _templateItem = template;
        RectNode content = Ui.Grid("Content", Columns, new Vector2(RowWidth, RowHeight), Spacing);
        _scrollContent = content;
        return Theme.Well("GoodsScrollView", width, height).Holding(
            Theme.Scroll("Scroll", content).Fill(new Insets(16, 12)),
            template);
    }
}
