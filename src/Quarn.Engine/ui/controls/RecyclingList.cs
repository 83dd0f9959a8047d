namespace Quarn.Engine;

/// <summary>Fills a row from <see cref="RecyclingList.TakeRow"/> for an index and returns it; null leaves a gap.</summary>
public delegate RectNode? RowProvider(RecyclingList list, int index);

/// <summary>
/// Fills the scroll view on its node with a long list, of which only the rows in sight exist. Each row is as large as its
/// provider leaves it. While the component is disabled the rows stay as they are.
/// </summary>
public sealed partial class RecyclingList : Component
{
    private const int MaxScrollPasses = 4;

    private readonly RowPool _pool = new();
    private readonly List<RectNode?> _shown = [];
    private RowExtents _extents = new();
    private RowProvider? _provider;

    /// <summary>The gap between rows. Set it before <see cref="Init"/>.</summary>
    public float Spacing { get; set; }

    /// <summary>The gap before the first row and after the last.</summary>
    public float Padding { get; set; }

    public int Count => _extents.Count;

    public int FirstShownIndex { get; private set; }

    public int ShownCount => _shown.Count;

    public ScrollView ScrollView => Node.Require<ScrollView>();

    /// <summary>Starts the list afresh, at its first row.</summary>
    public void Init(int count, RowProvider provider)
    {
        _provider = provider;
        _extents = new RowExtents();
        RectNode content = ScrollView.Content;
        content.AnchorMin = Axis == 0 ? Anchor.BottomLeft : Anchor.TopLeft;
        content.AnchorMax = Axis == 0 ? Anchor.TopLeft : Anchor.TopRight;
        content.Pivot = Anchor.TopLeft;
        content.SetOffsets(Vector2.Zero, Vector2.Zero);
        ScrollView.Stop();
        SetCount(count);
    }

    /// <summary>Changes the length, keeping the position as far as it can, and fills the shown rows again.</summary>
    public void SetCount(int count)
    {
        ReleaseAll();
        _extents.Resize(Math.Max(0, count), Spacing);
        FitContent();
        ScrollView.Shift(Along((ScrollView.Clamp(ScrollView.Offset) - ScrollView.Offset)[Axis]));
        Update();
    }

    /// <summary>For the provider: an active row, reused or cloned from the inactive node of that name under this one.</summary>
    public RectNode TakeRow(string template)
    {
        RectNode? row = _pool.FindSpare(template, _filling ?? 0);
        if (row == null)
        {
            Node original = Node.FindDescendant(template)
                ?? throw new InvalidOperationException($"\"{Node.Path}\" has no row template \"{template}\".");
            row = (RectNode)original.Clone(ScrollView.Content);
            _pool.Add(template, row);
        }

        row.Name = $"Row{_filling}";
        row.Active = true;
        return row;
    }

    /// <summary>The row that shows an index, or null while that is out of sight.</summary>
    public RectNode? ShownRow(int index) =>
        index >= FirstShownIndex && index < EndOfShown ? _shown[index - FirstShownIndex] : null;

    /// <summary>Fills one row again, if it is shown.</summary>
    public void Refresh(int index)
    {
        if (index < FirstShownIndex || index >= EndOfShown || !CanFill)
            return;
        _pool.Release(_shown[index - FirstShownIndex]);
        _shown[index - FirstShownIndex] = Fill(index);
        Update();
    }

    public void RefreshAll()
    {
        if (!CanFill)
            return;
        ReleaseAll();
        Update();
    }

    /// <summary>Puts a row at the start of the view, or that many pixels into it, as far as the list's ends allow.</summary>
    public void ScrollTo(int index, float offset = 0)
    {
        if (Count == 0)
            return;
        index = Math.Clamp(index, 0, Count - 1);
        // The rows that come into sight may not be the size that was guessed, which moves the goal.
        for (int pass = 0; pass < MaxScrollPasses; pass++)
        {
            ScrollView.Offset = ScrollView.Clamp(Along(_extents.Start(index) - offset));
            Update();
        }
    }

    protected internal override void OnLateFrame() => Update();
}
