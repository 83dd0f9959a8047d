/// <summary>A row that stands for a locked group and leads to it. The book shows none.</summary>
public sealed class GoodsMapScrollViewTabLockItem : Component
{
    private Label _unlockText = null!;
    private GoodsMapDialog _goodsMapDialog = null!;
    private TableGoodsMapData _tableGoodsMapData = null!;

    public static RectNode Build()
    {
        var row = new GoodsMapScrollViewTabLockItem();
        return Theme.Card("LockedGroup", GoodsMapScrollViewTabItem.Width, 96).Pressable(row.UnlockButtonClicked).With(row)
            .Holding(
            Theme.Amount("Notice", "icons/lock", size: 24).Bind(out row._unlockText));
    }

    public void UpdateItemInfo(GoodsMapDialog dialog, TableGoodsMapData group)
    {
        (_goodsMapDialog, _tableGoodsMapData) = (dialog, group);
        _unlockText.Text = Funcs.GetLang("LANG_GOOD_LOCK");
    }

    public void UnlockButtonClicked()
    {
        Sfx.ClickButton.Play();
        _goodsMapDialog.OnJumpToGoodsId(_tableGoodsMapData.GoodsList[0][1]);
    }
}
