/// <summary>Cards on pages that are turned by dragging, over a dot for each page.</summary>
public sealed class PagedGrid : Component
{
    private const int Columns = 4;
    private const float Gap = 10;
    private const float DotsHeight = 24;

    private PageView _view = null!;
    private RectNode _content = null!;
    private RectNode _dots = null!;
    private Vector2 _cell;
    /// <summary>
    /// Must be at least 1, since Show both chunks and divides by it.
    /// </summary>
    private int _perPage;

    public static RectNode Build(string name, float width, float height, Vector2 cell, int perPage)
    {
        // The content row and the dots row are made first because the page view, the scroll view
        // and the window all refer to these same nodes.
        var grid = new PagedGrid { _cell = cell, _perPage = perPage, _content = Ui.Row("Content", 0), _dots = Ui.Row("Dots", 4) };
        grid._view = new PageView { toggleList = grid._dots };
        RectNode window = Ui.Solid("Pages", Color.Clear).Touchable().With(new Mask()).Holding(grid._content.At(Anchor.Left))
            .With(new ScrollView { Content = grid._content, Horizontal = true, Vertical = false }).With(grid._view);
        return Theme.Well(name, width, height).With(grid).Holding(
            window.Fill(new Insets(4, 4, 4, DotsHeight)),
            grid._dots.With(new ToggleGroup()).At(Anchor.Bottom, 0, 4));
    }

    /// <summary>Replaces the cards, and turns to the page of one of them.</summary>
    public void Show(IEnumerable<RectNode> cards, int shownIndex = 0)
    {
        // The children are copied to a list first, because destroying a node changes the
        // collections that are being walked.
        foreach (Node old in _content.Children.Concat(_dots.Children).ToList())
            old.DestroyNow();
        Vector2 size = _view.RectNode.Size;
        // Margin that centres the four columns: with a page 600 wide and cells of 100, (600 - 400
        // - 30) / 2 = 85.
        float left = (size.X - Columns * _cell.X - (Columns - 1) * Gap) / 2;
        // Each chunk becomes a page with its dot, so 19 cards at 8 a page give pages of 8, 8 and
        // 3. The last page keeps its cards at the top left.
        foreach ((int page, RectNode[] onPage) in cards.Chunk(_perPage).Index())
        {
            RectNode grid = Ui.Grid("Cards", Columns, _cell, Gap, onPage)
                .Set<GridLayout>(static layout => layout.Alignment = Anchor.TopLeft);
            _content.Holding(Ui.Box($"Page_{page}", grid.At(Anchor.TopLeft, left, -Gap - 2)).Sized(size.X, size.Y));
            _dots.Holding(Dot(page));
        }

        // A single page, or none, needs no dots.
        _dots.Active = _dots.Children.Count > 1;
        // The page view is set up only after all pages and dots are in place, and can then be
        // turned. Index 9 at 8 a page turns to page 1, counted from 0.
        _view.InitPage();
        _view.PageTo(shownIndex / _perPage);
    }

    private RectNode Dot(int page)
    {
        RectNode dot = Ui.Solid($"Dot_{page}", Color.Clear).Sized(32, DotsHeight).Touchable().Holding(
            Ui.Icon("Off", "ui/knob", 18).Bind(out Node off),
            Ui.Icon("On", "ui/round-orange", 22).Bind(out Node on));
        Toggle toggle = dot.Add(new Toggle { OnView = on, OffView = off, Group = _dots.Require<ToggleGroup>() });
        toggle.Changed.Bind(isOn =>
        {
            // Changed also reports a dot going off, which is ignored. A dot that goes on for the
            // page already current asks for no turn, so dots and pages do not keep triggering each
            // other.
            if (isOn && _view.currentPageIndex != page)
                _view.PageTo(page);
        });
        return dot;
    }
}
