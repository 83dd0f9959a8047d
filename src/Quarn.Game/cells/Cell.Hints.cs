// The hints that stand over an item. The HUD and the item's states make and remove them.
public sealed partial class Cell
{
    public OwnBreakHint? _ownBreakHint
    {
        get => _frame.BreakHint;
        set
        {
            Stir();
            _frame.BreakHint = value;
            _frame.BreakHintNode = value?.Node;
        }
    }

    /// <summary>The node of <see cref="_ownBreakHint"/>: every frame asks whether it shows, and this saves a hop through memory.</summary>
    internal Node? _ownBreakHintNode => _frame.BreakHintNode;

    public OwnGatherProgressHint? _ownGatherProgressHint
    {
        get => _frame.GatherProgressHint;
        set => _frame.GatherProgressHint = value;
    }

    public OwnRoleUnworkHint? _ownRoleUnworkHint { get; set; }

    public OwnRoleWorkingHint? _ownRoleWorkingHint { get; set; }

    public OwnRoleWorkOverHint? _ownRoleWorkOverHint { get; set; }

    public OwnAwakenRoleSpeedUpHint? _ownAwakenRoleSpeedUpHint { get; set; }

    /// <summary>The item steps and destroys its two countdowns itself.</summary>
    public CommonCDTimeHint? _consumeConvertCDTimeHint
    {
        get => _frame.ConsumeConvertCDTimeHint;
        set
        {
            Stir();
            _frame.ConsumeConvertCDTimeHint = value;
        }
    }

    public CommonCDTimeHint? _roleAwakenCDTimeHint
    {
        get => _frame.RoleAwakenCDTimeHint;
        set
        {
            Stir();
            _frame.RoleAwakenCDTimeHint = value;
        }
    }

    /// <summary>The frame under a waiting member of a merge group.</summary>
    public CellSelectedBase? _appendMergeCellSelectedBase { get; set; }

    /// <summary>Fades the item while the player moves land, or brings it back.</summary>
    internal void SetBuildingModeFade(bool isFaded)
    {
        float alpha = isFaded ? Defs.cellOpacityInBuildingMode : 1;
        KillTween(Defs.CustomTweenType.CellUnlockAction);
        _rootFigure?.Alpha = alpha;
        _rootSpriteRenderer?.Alpha = alpha;
        _tutorialHandSpriteRenderer?.Alpha = isFaded ? 0 : 1;
        _consumeConvertCDTimeHint.OrNull()?.SetVisibleInBlockEdit(!isFaded);
        if (_roleAwakenCDTimeHint.IsAlive())
        {
            _roleAwakenCDTimeHint.SetVisibleInBlockEdit(!isFaded);
            _awakeningRoleEffect?.Active = !isFaded;
        }

        if (_data.IsRoleStone && IsCurStatusState(Defs.CellStatusState.Hide))
            Node.Active = !isFaded;
        if (isFaded)
            StopRoleStoneHelpWordsActionLooply();
        else
            PlayRoleStoneHelpWordsActionLooply();
    }
}
