/// <summary>A row that stands for a locked group and leads to it. The book shows none.</summary>
public sealed class GoodsMapScrollViewTabLockItem : Component
{
    private Label _unlockText = null!;
    private GoodsMapDialog _goodsMapDialog = null!;
    private TableGoodsMapData _tableGoodsMapData = null!;

    /// <summary>The group's place in its tab.</summary>
    public int _index { get; private set; }

    /// <summary>The group's entries that can be claimed. Nothing counts them while the book shows no locked groups.</summary>
    public int _redPointCount { get; set; }

    public static RectNode Build()
    {
        var row = new GoodsMapScrollViewTabLockItem();
        return Theme.Card("LockedGroup", GoodsMapScrollViewTabItem.Width, 96).Pressable(row.UnlockButtonClicked).With(row)
            .Holding(
            Theme.Amount("Notice", "icons/lock", size: 24).Bind(out row._unlockText));
    }

    public void UpdateItemInfo(GoodsMapDialog dialog, int index, TableGoodsMapData group)
    {
        (_goodsMapDialog, _index, _tableGoodsMapData) = (dialog, index, group);
        _unlockText.Say("LANG_GOOD_LOCK");
    }

    public void UnlockButtonClicked()
    {
        Sfx.ClickButton.Play();
        int[][] entries = _tableGoodsMapData.GoodsList;
        int[] goods = _redPointCount == 0 ? entries[0] : entries.FirstOrDefault(IsClaimable) ?? entries[0];
        _goodsMapDialog.OnJumpToGoodsId(goods[1]);
    }

    private static bool IsClaimable(int[] goods) =>
        GoodsMapHelper.Instance.GetGoodsIsLock((Defs.GoodsType)goods[0], goods[1]) == Defs.GoodsLockState.BeLock;
}
