/// <summary>Turns the horizontal <see cref="ScrollView"/> beside it a page, which is a child, at a time.</summary>
public sealed class PageView : Component
{
    /// <summary>Holds a toggle for each page.</summary>
    public Node? toggleList;

    /// <summary>A snap takes one over this many seconds.</summary>
    public float smooting = 4;

    /// <summary>How far a drag must go to turn the page, in design pixels.</summary>
    public float distanceOnPageAction = 50;

    private ScrollView _view = null!;
    private float startDragHorizontal;
    private float targethorizontal;
    private float startTime;
    private bool stopMove = true;

    /// <summary>
    /// The normalized scroll position of each page, in the order of the content's children.
    /// </summary>
    public List<float> posList { get; private set; } = [];

    /// <summary>-1 until a page has been chosen.</summary>
    public int currentPageIndex { get; private set; } = -1;

    public Signal<int> OnPageChanged { get; } = new();

    private float Position
    {
        get => _view.NormalizedPosition.X;
        set => _view.NormalizedPosition = _view.NormalizedPosition with { X = value };
    }

    /// <summary>Call after adding pages.</summary>
    public void InitPage()
    {
        // The widths read next must already include pages just added or removed.
        Layout.Force(RectNode);
        float width = RectNode.Width;
        float range = _view.Content.Width - width;
        // Pages are taken to be as wide as the view. Three of 300 give a range of 900 - 300 = 600,
        // and so positions 0, 0.5 and 1. Content no wider than the view cannot scroll, and each
        // page gets 0.
        posList = [.. _view.Content.Children.Select((_, page) => range > 0 ? page * width / range : 0)];
    }

    public void PageTo(int index)
    {
        if (index < 0 || index >= posList.Count)
            return;
        // Stops a running snap, which would otherwise pull the view away from the page jumped to.
        stopMove = true;
        Position = posList[index];
        Choose(index);
    }

    public void DeletePage(int index)
    {
        if (index >= 0 && index < posList.Count)
        {
            _view.Content.Children[index].DestroyNow();
            Marker(index)?.DestroyNow();
        }

        InitPage();
    }

    protected override void OnCreated()
    {
        _view = Node.Require<ScrollView>();
        // The view must not coast after a drag, or it would work against the snap in OnFrame.
        _view.Inertia = false;
        _view.DragStarted.Add(OnBeginDrag);
        _view.DragEnded.Add(OnEndDrag);
        InitPage();
    }

    protected override void OnFrame()
    {
        if (stopMove)
            return;
        startTime += Time.Delta;
        float share = MathF.Min(startTime * smooting, 1);
        // Lerps from the current position, not from where the snap began, so the share applies to
        // what is left. At the default speed it is 0.4 after 0.1 seconds and 1 after 0.25, which
        // lands exactly on the target.
        Position = float.Lerp(Position, targethorizontal, share);
        stopMove = share == 1;
    }

    private void OnBeginDrag()
    {
        stopMove = true;
        startDragHorizontal = Position;
    }

    private void OnEndDrag()
    {
        if (posList.Count == 0)
            return;
        // Turns the normalized move into pixels: from 0 to 0.1 over a range of 600 is 60, past the
        // default 50, so the page turns forward.
        float distance = (Position - startDragHorizontal) * _view.Range.X;
        int turn = MathF.Abs(distance) > distanceOnPageAction ? MathF.Sign(distance) : 0;
        // With no page chosen yet, -1 counts as page 0. A drag that is too short, or that goes
        // past either end, glides back to the nearest valid page.
        Choose(Math.Clamp(Math.Max(currentPageIndex, 0) + turn, 0, posList.Count - 1));
        targethorizontal = posList[currentPageIndex];
        startTime = 0;
        stopMove = false;
    }

    private void Choose(int index)
    {
        // Compared before the index is overwritten, and raised last, so listeners hear only real
        // changes and read the new index.
        bool isNew = index != currentPageIndex;
        currentPageIndex = index;
        Marker(index)?.Require<Toggle>().IsOn = true;
        if (isNew)
            OnPageChanged.Raise(index);
    }

    /// <summary>
    /// Null without a toggle list, or when it has fewer toggles than there are pages; callers then
    /// skip the marker.
    /// </summary>
    private Node? Marker(int index) => toggleList?.Children.ElementAtOrDefault(index);
}
