/// <summary>One group of the book: its title, over its entries in rows of six.</summary>
public sealed class GoodsMapScrollViewTabItem : Component
{
    public const string TemplateName = "GoodsMapCellDefaultItem0";
    public const float Width = 868;

    /// <summary>Two rows; the height does not allow for a third.</summary>
    public const int MaxEntries = 2 * EntriesInRow;

    private const int EntriesInRow = 6;
    private const float OneRowHeight = 192;

    private Label _titleText = null!;
    private RectNode _mount = null!;

    /// <summary>
    /// BeLock is the state that counts as claimable here; the result is null when no entry under
    /// the mount has it.
    /// </summary>
    public Node? FirstClaimableView => _mount.GetAllInDescendants<GoodsMapCellDefaultDetailItem>()
        .Find(static view => view.GetGoodsLockState() == Defs.GoodsLockState.BeLock)?.Node;

    public static RectNode Build()
    {
        var row = new GoodsMapScrollViewTabItem();
        return Theme.Card(TemplateName, Width, OneRowHeight).With(row).Holding(
            Theme.Heading("TitleText", "", 24).AlongTop(10, 36, sides: 24).Bind(out row._titleText),
            Ui.Grid("Entries", EntriesInRow, GoodsMapCellDefaultDetailItem.Size, 0).At(Anchor.Top, 0, -58).Bind(out row._mount));
    }

    /// <summary>
    /// Can be called again on the same row with another group, since the cells are reused and every
    /// visible one is refilled.
    /// </summary>
    public void UpdateItemInfo(TableGoodsMapData group)
    {
        int count = group.GoodsList.Length;
        ((RectNode)Node).Sized(Width, OneRowHeight + count / (EntriesInRow + 1) * GoodsMapCellDefaultDetailItem.Size.Y);
        _titleText.Say(group.NameLangkey);
        _mount.Require<GridLayout>().Columns = Math.Min(count, EntriesInRow);
        UpdateDetailItemCount(count);
        for (int i = 0; i < count; i++)
        {
            // True at the end of each row as well as at the end of the group: with 8 entries, for
            // indices 5 and 7.
            bool isLastCell = i == count - 1 || i % EntriesInRow == EntriesInRow - 1;
            _mount.Children[i].Require<GoodsMapCellDefaultDetailItem>().UpdateItemInfo(group.GoodsList[i], isLastCell);
        }

        Layout.Force(_mount);
    }

    /// <summary>
    /// Builds only the cells that are missing and switches off the surplus, so child i stays the
    /// cell for entry i.
    /// </summary>
    private void UpdateDetailItemCount(int count)
    {
        for (int i = _mount.Children.Count; i < count; i++)
            GoodsMapCellDefaultDetailItem.Build($"Entry{i}").SetParent(_mount);
        for (int i = 0; i < _mount.Children.Count; i++)
            _mount.Children[i].Active = i < count;
    }
}
