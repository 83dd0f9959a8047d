/// <summary>A state of either of an item's machines, with the steps that several of them share.</summary>
public abstract class CellState(Enum type) : State<Cell>(type)
{
    private const int LiftSteps = 10000;

    protected static MapHelper Map => MapHelper.Instance;

    protected static UIHelper Hud => UIHelper.Instance;

    /// <summary>False once a call that the state made has moved the item on.</summary>
    protected bool IsCurrent => _ownerMachine._curState == this;

    public static void ShowRisingLabel(Defs.ElementType type, Cell over, int num) =>
        ElementHelper.Instance.CreateElement(type, over.Node.LocalPosition, JsonArgs.Of(("num", num), ("yOffset", RandomLift())));

    protected static void SetShown(Component? part, bool shown)
    {
        if (part.IsAlive())
            part.Node.Active = shown;
    }

    protected static void SetShown(Node? part, bool shown)
    {
        if (part.IsAlive())
            part.Active = shown;
    }

    protected static void ShowWords(string textKey) => ViewManager.Instance.ShowFloatWords(Funcs.GetLang(textKey));

    /// <summary>Shows a text with a currency's name in its gap.</summary>
    protected static void ShowWords(string textKey, string nameKey) =>
        ViewManager.Instance.ShowFloatWords(Funcs.GetLang(textKey, Funcs.GetLang(nameKey)));

    /// <summary>Up to half a grid's height, so that pickups made together do not cover each other.</summary>
    protected static float RandomLift() =>
        GFuncs.GetRandomNumBetween(0, (int)(Map._gridHeight / 2 * LiftSteps)) / (float)LiftSteps;

    /// <summary>Brings an item that is still popping in to its full size.</summary>
    protected void FinishAppearing()
    {
        if (!Master.IsTweenPlaying(Defs.CustomTweenType.CellAppearAction))
            return;
        Master._rootTransform.LocalScale = Vector2.One;
        Master.KillTween(Defs.CustomTweenType.CellAppearAction);
    }

    protected void ShrinkAndDelete(float seconds)
    {
        Master.KillTween(Defs.CustomTweenType.CellAppearAction);
        Master.KillTween(Defs.CustomTweenType.CellSelectedAction);
        Master.RestartTween(Defs.CustomTweenType.CellAction)
            .Append(Master._rootTransform.TweenScale(0, seconds).WithEase(Ease.OutSine))
            .OnComplete(() => CellHelper.Instance.DeleteCell(Master));
    }

    /// <summary>Takes the grids where the item is shown, and writes it into the save.</summary>
    protected void Settle()
    {
        Master.SetFootprintOccupied(true);
        Master.RefreshSaveDatas(isClean: false);
        Master.RefreshEntranceCover();
    }

    protected void PushAndSettle()
    {
        CellHelper.Instance.PushOverlayCells(Master);
        Settle();
    }

    /// <summary>For the end of a move, which may outlast the state that began it.</summary>
    protected void RestIfStillCurrent()
    {
        if (IsCurrent)
            ToState(Defs.CellActionState.Idle);
    }

    /// <summary>Moves the picture alone, to an offset from where it rests.</summary>
    protected Sequence SlideRoot(Vector2 offset, float seconds, Ease ease) => Master.RestartTween(Defs.CustomTweenType.CellAction)
        .Append(Master._rootTransform.TweenLocalPosition(Master._rootDefaultPosition + offset, seconds).WithEase(ease));

    protected void MarkSeen() => GoodsMapHelper.Instance.SetGoodsHasNewOnMap(Master._data.ID);

    /// <summary>Shows what the item adds to the coin limit, unless it is only what a merge left over.</summary>
    protected void ShowCoinCapacity()
    {
        if (Master._data.CellAdditionSettings is [> 0 and var bonus, ..] && Master._createFrom != Defs.CellCreateFrom.MergeLow)
            ShowRisingLabel(Defs.ElementType.CoinCapacity, Master, bonus);
    }

    protected void HideTips()
    {
        Hud.HideOwnGatherTipInfo(Master);
        Hud.HideOwnBreakTipInfo(Master);
        Hud.HideTimeActivityKeyTipInfo();
        Hud.HideBlockFillingTip();
    }

    /// <summary>Hides the hints over the item until it rests again.</summary>
    protected void HideSmallHints()
    {
        SetShown(Master._ownBreakHint, false);
        SetShown(Master._ownGatherProgressHint, false);
        SetShown(Master._ownRoleUnworkHint, false);
        SetShown(Master._ownRoleWorkingHint, false);
        SetShown(Master._ownRoleWorkOverHint, false);
    }

    /// <summary>Removes the hints about breaking, gathering and awakening.</summary>
    protected void RemoveItemHints()
    {
        Hud.HideBreakHint(Master);
        Hud.HideGatherProgressHint(Master);
        Hud.HideAwakenRoleSpeedUpHint(Master);
        Hud.HideGatherNoticeHint(Master);
    }

    protected void RemoveWorkHints()
    {
        Hud.HideRoleWorkHint(Master, Defs.RoleWorkForm.Unwork);
        Hud.HideRoleWorkHint(Master, Defs.RoleWorkForm.Working);
        Hud.HideRoleWorkHint(Master, Defs.RoleWorkForm.WorkOver);
    }
}
