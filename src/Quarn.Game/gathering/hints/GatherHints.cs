/// <summary>
/// The hints over items that break or gather, and the arrows that point at what can be gathered. The HUD owns them and
/// answers for them under its own names.
/// </summary>
public sealed class GatherHints
{
    public HintTable<OwnBreakHint> _curOwnBreakHints { get; } = new();

    public HintTable<OwnGatherProgressHint> _curOwnGatherProgressHints { get; } = new();

    // The bars that workers' gathering shows and hides over and over: a worker that sets out builds only a sparkle.
    private const int KeptGatheringBars = 4;

    public HintTable<OwnGatheringHint> _curOwnGatheringHints { get; } = new(KeptGatheringBars);

    /// <summary>Stays empty: the bars of every kind of map are in <see cref="_curOwnGatheringHints"/>.</summary>
    public HintTable<OwnGatheringHint> _exploreGatheringHints { get; } = new();

    public HintTable<OwnArrowNoticeHint> _curOwnGatherNoticeHints { get; } = new(OwnArrowNoticeHint.Kept);

    private static Defs.HomeMapType MapKind => UIHelper.MapKind;

    private static bool OnEventMap => UIHelper.OnEventMap;

    private static bool OnOwnOrEventMap => UIHelper.OnOwnOrEventMap;

    private static bool OnPlayedMap => UIHelper.OnPlayedMap;

    public OwnBreakHint? ShowBreakHint(Cell cell) =>
        OnPlayedMap && cell.IsAlive() && cell.CanOwnBreak() && cell._data.BreakOutput.Length > 0
            ? _curOwnBreakHints.Show(cell)
            : null;

    public void TurnBreakHintsAfresh()
    {
        foreach (OwnBreakHint hint in _curOwnBreakHints.Shown)
            hint.TurnAfresh();
    }

    public void HideBreakHint(Cell cell)
    {
        _curOwnBreakHints.Hide(cell._instanceID);
        cell._ownBreakHint = null;
    }

    public OwnGatherProgressHint? ShowGatherProgressHint(Cell cell)
    {
        bool counts = cell.IsAlive() && MapKind switch
        {
            Defs.HomeMapType.Own => cell._data.GatherCount > 0,
            Defs.HomeMapType.Explore => cell._data.ExploreGatherUpperLimitNum > 0,
            _ => OnEventMap,
        };
        return counts && cell.CanOwnGather() ? _curOwnGatherProgressHints.Show(cell) : null;
    }

    public void HideGatherProgressHint(Cell cell)
    {
        _curOwnGatherProgressHints.Hide(cell._instanceID);
        cell._ownGatherProgressHint = null;
    }

    /// <summary>A bar that fills over the item's gathering time and then calls back, unless it is hidden first.</summary>
    public OwnGatheringHint? ShowGatheringHint(Cell cell, Action? overCallback)
    {
        if (!OnPlayedMap || !cell.IsAlive())
            return null;
        return _curOwnGatheringHints.Show(cell._instanceID, (hint, args) =>
        {
            hint.Init(args, cell);

            // A kept bar goes where a new one would, after the hints at its height.
            hint.Node.MoveToFront();
            hint.Place(cell.BarPoint, UIHelper.HeightOf(cell));
            hint.Fill(overCallback);
        });
    }

    public void HideGatheringHint(Cell cell) => _curOwnGatheringHints.Hide(cell._instanceID);

    /// <summary>An arrow that bounces and goes. An item whose arrow still plays gets no second one.</summary>
    public OwnArrowNoticeHint? ShowGatherNoticeHint(Cell cell) =>
        OnOwnOrEventMap && cell.IsAlive() && cell.CanOwnGather() && !cell.IsCurActionState(Defs.CellActionState.Destroy)
            ? OwnArrowNoticeHint.ShowIn(_curOwnGatherNoticeHints, cell._instanceID, cell, null)
            : null;

    public void HideGatherNoticeHint(Cell cell) => _curOwnGatherNoticeHints.Hide(cell._instanceID);

    /// <summary>The arrows that the table keeps, made hidden and ready ahead of the first that a wave shows.</summary>
    public void MakeGatherNoticeSpares()
    {
        if (OnOwnOrEventMap)
            _curOwnGatherNoticeHints.MakeSpares(static arrow => arrow.MakeReady());
    }
}
