/// <summary>The cover of one grid of a locked area. Every grid has one; on open land it is switched off.</summary>
public sealed partial class Locker : Component
{
    private const float FadeSeconds = 1.5f;

    // Long enough for the unlock effect to run out.
    private const float LingerSeconds = 1.5f;

    // The ground, the cover over it and what a touch picks them by. A grid that is open when the map is built, as most of a
    // grown map is, has its cover switched off at once and never shown again, so these are made only when asked for.
    private SpriteRenderer? _lockerSpr;
    private SpriteRenderer? _decorateSpr;
    private Collider? _collider;

    // Hidden before its look was made.
    private bool _isHidden;

    public int _instanceID { get; private set; } = -1;

    /// <summary>The area's row on every map but the event's.</summary>
    public TableLockerData? _data { get; private set; }

    public TableLockerTimeActivityData? _dataActivity { get; private set; }
    public GridPos _curPosIndex { get; private set; }
    public bool _isUnlocking { get; private set; }

    /// <summary>The area's key in <see cref="MapHelper._lockers"/> and in the save.</summary>
    public int Area => _dataActivity?.LogicID ?? _data!.ID;

    private static MapHelper Map => MapHelper.Instance;

    /// <summary>Takes "instanceID", "dataID", "col" and "row".</summary>
    // A map has a locker a grid, so no table of arguments is made for each.
    public void Init(int instanceID, int dataID, GridPos grid)
    {
        _instanceID = instanceID;
        _curPosIndex = grid;
        Node.LocalPosition = Map.GetPositionByPosIndex(_curPosIndex);
        RefreshData(dataID);
        if (Area == SoMap.NoArea)
            Unlock(animation: false, 0);
        else
            MakeLook();
    }

    public void RefreshData(int lockerID)
    {
        if (Map.IsEventMap)
            _dataActivity = TableManager.Instance.GetArrayData<TableLockerTimeActivityData>(lockerID);
        else
            _data = TableManager.Instance.GetArrayData<TableLockerData>(lockerID);
    }

    /// <summary>Opens the grid at once, and fades the cover after the delay.</summary>
    public void Unlock(bool animation, float delay)
    {
        _isUnlocking = true;
        Map.DeleteAttribute(_curPosIndex, Defs.MapAttri.Locked);
        Map.AddAttribute(_curPosIndex, Defs.MapAttri.Unlocked);
        StopBling();
        if (Map.IsSavedMap)
        {
            RecordArea();
            if (Area != SoMap.NoArea)
                Reveal(animation, delay);
        }

        if (animation && !IsHiden())
            Fade(delay, Look);
        else
            SwitchOff();
    }

    public bool IsHiden() => _lockerSpr == null ? _isHidden : _lockerSpr.Sprite == null && _decorateSpr!.Sprite == null;

    /// <summary>For a grid without land: nothing to see or to touch.</summary>
    public void Hide()
    {
        _isHidden = true;
        if (_lockerSpr == null)
            return;
        _lockerSpr.Sprite = _decorateSpr!.Sprite = null;
        _collider!.Enabled = false;
    }

    public GridPos[] GetPosIndexesOnPositiveOutLineGrids()
    {
        (int col, int row) = _curPosIndex;
        return [new(col, row + 1), new(col, row - 1), new(col - 1, row), new(col + 1, row)];
    }

    private void RecordArea()
    {
        List<int> unlocked = Map.SavedMap.curUnlockedLockerIDs;
        if (unlocked.Contains(Area))
            return;
        unlocked.Add(Area);
        if (Map.IsOwnMap && unlocked.Contains(SysConfig.Get<int[]>("UNLOCK_ID_ON_MAP_BUILDING_SYS_ACTIVED_TUTORIAL")[0]))
            Defs.CustomEventType.ShopRedPointCountUpdate.Dispatch();
    }

    private void Reveal(bool animation, float delay)
    {
        BlockHelper.Instance.OnBlockUnlock(_curPosIndex, animation, delay);
        CellHelper.Instance.OnCellUnlock(_curPosIndex, animation, delay);
        Sfx.UnlockBlock.Play();
        TimeActivityHelper.Instance.UserUnlockNewLocker();
    }

    private void Fade(float delay, (SpriteRenderer Ground, SpriteRenderer Cover) look)
    {
        string id = $"{Defs.CustomTweenType.LockerUnlockAction}{_instanceID}";
        Tweens.Kill(id);
        Tweens.Sequence()
            .Wait(delay)
            .Call(() => Effects.Spawn(Effects.Uncover, Node, EffectOffset))
            .Append(look.Cover.TweenAlpha(0, FadeSeconds))
            .Join(look.Ground.TweenAlpha(0, FadeSeconds).WithEase(Ease.InCubic))
            .Wait(LingerSeconds)
            .OnComplete(SwitchOff)
            .WithId(id);
    }

    private void SwitchOff()
    {
        Node.Active = false;
        _isUnlocking = false;
    }
}
