/// <summary>Shows where the goods that an area asks for stand in their chain. It takes "GoodsId" and "GoodsType".</summary>
public sealed partial class AreaUnlockConditionDialog : Dialog
{
    private static readonly Color _colorTransparent = Color.White.WithAlpha(0.3f);

    private Image _clickCellImage = null!;
    private RectNode _chain = null!;
    private int _id = -1;
    private Defs.GoodsType _goodsType = Defs.GoodsType.None;
    /// <summary>
    /// Null when the goods belong to no chain; InitView then shows the large picture alone.
    /// </summary>
    private TableGoodsMapData? _tableGoodsMapData;

    /// <summary>
    /// Must run before InitView, which draws from the fields set here.
    /// </summary>
    public override void InitData()
    {
        _id = _jsonArgs.Int("GoodsId");
        _goodsType = _jsonArgs.Enum("GoodsType", _goodsType);
        _tableGoodsMapData = GoodsMapHelper.Instance.GetGoodsMapTableIdByGoodsId(_id);
    }

    public override void InitView()
    {
        base.InitView();
        _clickCellImage.Sprite = Funcs.GetGoodsIconByType(_goodsType, _id);
        int[][] members = _tableGoodsMapData?.GoodsList ?? [];
        // Keeps the grid between one column and a full row: no members still give 1, four give 4,
        // and nine give 6 with three in a second row.
        _chain.Require<GridLayout>().Columns = Math.Clamp(members.Length, 1, SlotsInRow);
        // Each member is a pair, the goods type first and then the ID.
        for (int i = 0; i < members.Length; i++)
            AddMember((Defs.GoodsType)members[i][0], members[i][1], isLast: i == members.Length - 1);
    }

    public override void OnCloseButtonClicked()
    {
        base.OnCloseButtonClicked();
        Sfx.ClickButton.Play();
    }

    private void AddMember(Defs.GoodsType type, int goodsID, bool isLast)
    {
        // The goods asked for count as known even while locked, so the player can see what to look
        // for. Their lock state is not queried.
        bool isKnown = goodsID == _id || GoodsMapHelper.Instance.GetGoodsIsLock(type, goodsID) == Defs.GoodsLockState.Unlock;
        RectNode slot = Slot(isAskedFor: goodsID == _id, out Image icon);
        slot.SetParent(_chain);
        slot.Require("BlackLockImage").Active = !isKnown;
        // The arrow leads on to the next member, so the last one has none.
        slot.Require("CellArrowImage").Active = !isLast;
        icon.Sprite = Funcs.GetGoodsIconByType(type, goodsID);
        // Known goods keep the icon's default look; the others turn grey and faint under the lock.
        if (!isKnown)
            (icon.Effect, icon.Color) = (ColorEffect.AllGrey, _colorTransparent);
    }
}
