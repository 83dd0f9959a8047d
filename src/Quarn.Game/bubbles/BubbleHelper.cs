/// <summary>Makes, runs, saves and removes the bubbles of the map on screen.</summary>
public sealed partial class BubbleHelper : MonoSingleton<BubbleHelper>
{
    private readonly List<Bubble> _bubblesQueueToDelete = [];
    private int _bubbleCounter;

    public Node _gridsBubblesRoot => Node;

    /// <summary>In the order of their making.</summary>
    public List<Bubble> _bubbles { get; } = [];

    /// <summary>The bubble that last showed the tutorial's hand, which may since have gone.</summary>
    public Bubble? _pointingBubble { get; set; }

    /// <summary>Whether a bubble's hand points now, which an item's hand leaves to it.</summary>
    public bool ShowsPointingHand => _pointingBubble.IsAlive() && _pointingBubble.ShowsTutorialHand;

    private static MapHelper Map => MapHelper.Instance;

    /// <summary>Restores the saved bubbles, and the waves if they have begun.</summary>
    public override void Init()
    {
        if (!Map.IsSavedMap)
            return;
        foreach (SaveGameMapBubbleData row in Map.SavedMap.curBubblesDatas)
        {
            var grid = new GridPos(row.posIndexX, row.posIndexY);
            CreateBubble((Defs.BubbleType)row.bubbleDataID, grid, isPreset: true, row.ToContents())._saveGameMapBubbleData = row;
        }

        if (Map.SavedMap.bubbleFlotagesActived)
            StartBubbleFlotages();
    }

    public override void Proc()
    {
        for (int i = 0; i < _bubblesQueueToDelete.Count; i++)
            Remove(_bubblesQueueToDelete[i]);
        _bubblesQueueToDelete.Clear();

        for (int i = 0; i < _bubbles.Count; i++)
            _bubbles[i].Proc();
    }

    /// <summary>Makes a bubble. One that is to be kept then goes to <see cref="RefreshCurBubblesDatasToSaves"/>.</summary>
    /// <param name="bubbleType">Its kind; an unknown one is white.</param>
    /// <param name="posIndex">The grid that it floats over.</param>
    /// <param name="isPreset">Whether it counts as having been there already.</param>
    /// <param name="jsonArgs">What it holds: see <see cref="BubbleContents"/>.</param>
    /// <param name="posIndexExa">Added to both the column and the row.</param>
    public Bubble CreateBubble(Defs.BubbleType bubbleType, GridPos posIndex, bool isPreset, JObject jsonArgs, int posIndexExa = 0)
    {
        if (bubbleType is < Defs.BubbleType.White or > Defs.BubbleType.Clone)
            bubbleType = Defs.BubbleType.White;

        Bubble bubble = Bubble.Build(TableManager.Instance.GetArrayData<TableBubbleData>((int)bubbleType)!, _gridsBubblesRoot);
        _bubbles.Add(bubble);
        bubble.Init(JsonArgs.Of(
            ("instanceID", _bubbleCounter++),
            ("dataID", (int)bubbleType),
            ("isPreset", isPreset),
            ("col", posIndex.X),
            ("row", posIndex.Y),
            ("colExa", posIndexExa),
            ("rowExa", posIndexExa),
            ("params", jsonArgs)));
        return bubble;
    }

    /// <summary>The bubble goes at the next frame step.</summary>
    public void DeleteBubble(Bubble bubble)
    {
        if (!_bubblesQueueToDelete.Contains(bubble))
            _bubblesQueueToDelete.Add(bubble);
    }

    /// <summary>Adds ("+") or removes ("-") the bubbles' rows in the map's save. Floating bubbles have none.</summary>
    public void RefreshCurBubblesDatasToSaves(string flag, IEnumerable<Bubble?> bubbles)
    {
        if (!Map.IsSavedMap)
            return;
        List<SaveGameMapBubbleData> rows = Map.SavedMap.curBubblesDatas;
        foreach (Bubble bubble in bubbles.OfType<Bubble>().Where(static bubble => bubble.IsAlive() && !bubble.IsFloating))
        {
            if (flag == "+")
                rows.Add(bubble._saveGameMapBubbleData = bubble.ToSaveRow());
            else if (flag == "-" && bubble._saveGameMapBubbleData is { } row)
                rows.Remove(row);
        }

        // Callers are in the middle of a push, a merge or a fill, which must not be stored half done.
        SaveManager.Instance.SaveAtFrameEnd();
    }

    public Bubble? GetBubbleByInstanceID(int instanceID)
    {
        foreach (Bubble bubble in _bubbles)
        {
            if (bubble._instanceID == instanceID)
                return bubble;
        }

        return null;
    }

    public Bubble? GetBubbleByCellID(int cellID) => _bubbles.Find(bubble => bubble._cellIDs.Contains(cellID));

    public void SetAllBubblesVisible(bool visible) => _bubbles.ForEach(bubble => bubble.SetVisible(visible));

    private void Remove(Bubble bubble)
    {
        _bubbles.Remove(bubble);
        bubble.Destroy();

        // A bubble that burst gave up its row then.
        if (!bubble.IsCurActionState(Defs.BubbleActionState.Destroy))
            RefreshCurBubblesDatasToSaves("-", [bubble]);
        bubble.Node.DestroyLater();
    }
}
