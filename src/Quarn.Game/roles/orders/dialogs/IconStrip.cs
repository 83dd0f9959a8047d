/// <summary>A well with a row of cards: centred while they fit, scrolling from the left once they do not.</summary>
public sealed class IconStrip : Component
{
    private const float Gap = 10;

    private ScrollView _view = null!;

    public static RectNode Build(string name, float width, float height)
    {
        // The component is made before the nodes so that Bind can write the scroll view straight
        // into its private field.
        var strip = new IconStrip();
        RectNode row = Ui.Row("Content", Gap).Set<RowLayout>(static layout => layout.Padding = Gap);
        return Theme.Well(name, width, height).With(strip)
            .Holding(Theme.Scroll("Scroll", row, horizontal: true).Fill(4).Bind(out strip._view));
    }

    /// <summary>A card with an item's picture and name.</summary>
    public static RectNode NamedItem(string name, int cellID) => Theme.Card(name, 136, 164).Holding(
        ItemIcon("IconImage", Defs.GoodsType.Cell, cellID, 88).At(0, 24),
        Theme.Text("NameText", Words.Of(GoodsOrderHelper.Item(cellID).NameLangkey), 18).AlongBottom(8, 46, sides: 6));

    public static RectNode ItemIcon(string name, Defs.GoodsType type, int id, float side) =>
        Ui.CloseUp(name, Funcs.GetGoodsIconByType(type, id), side);

    public void Show(IEnumerable<RectNode> cards)
    {
        RectNode row = _view.Content.Holding([.. cards]);
        // The widths compared below are only right once the layout has run, so it is forced now,
        // first for the strip and then for the row inside it.
        Layout.Force(RectNode);
        Layout.Force(row);
        // In a strip 460 wide the view has 452 after its insets of 4. Three NamedItem cards need 3
        // × 136 + 2 × 10 between them + 2 × 10 of padding = 448 and stay centred; four need 594
        // and scroll.
        _view.Horizontal = row.Width > _view.RectNode.Width;
        if (_view.Horizontal)
            return;
        _view.Thumb?.Parent?.Active = false;
        row.At(Anchor.Center);
    }
}
