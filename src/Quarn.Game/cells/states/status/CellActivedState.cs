/*
 * Puts an item into play and runs its timers on each frame. Entry sets the look, touch and timers,
 * then starts the action state that suits how the item arrived; a key mark is just lit and skips
 * all of that. Step hands the item over to the Edit status when the map goes into block editing,
 * and CellEditState brings it back here afterwards.
 */
using From = Defs.CellCreateFrom;

/// <summary>In play: the item shows its colours, takes touches and runs its timers.</summary>
public sealed partial class CellActivedState() : CellStatus(Defs.CellStatusState.Actived)
{
    public override void OnEnter(JObject? jsonArgs)
    {
        if (Master.IsKeyMark)
        {
            LightKey();
            return;
        }

        StartBreathing();
        PointAtFirstBox();
        ShowColors();
        SetTouchable(!Map._blockEditMode);
        RefreshTimers();
        ToAction(ChooseArrival(jsonArgs), jsonArgs);
        // Set after ChooseArrival has read it. Set earlier, it would turn a first Appear into
        // Preset.
        Master._isPreset = true;
        if (Map.IsEventMap && Master.IsRole && !Master.IsBeingUsedUp)
            RoleHelper.Instance.AddLaunchWorker(Master, isOnCellActived: true);
    }

    public override void Proc() => Step(Master);

    /// <summary>A frame in play, which the item runs itself while this state is its current one.</summary>
    internal static void Step(Cell master)
    {
        // An item being used up stays in this status, so that its end is not cut off by editing.
        // The timers below still run in the frame of the switch.
        if (master._mapOfFrame._blockEditMode && !master.IsBeingUsedUp)
            master.GetStatusStateMachine().ToState(Defs.CellStatusState.Edit);
        master.OwnBreakCDTimeProc();
        master.OwnGatherCDTimeProc();
        master.OwnConsumeConvertCDTimeProc();
        master.OwnRoleAwakenCDTimeProc();
        master.OwnOnlineTimeCounterProc();
        master.OwnWorkCDTimeOnCurLevelProc();
    }

    /// <summary>
    /// An item that came out of something else flies in, whether preset or not. Without such a
    /// source, one already preset, as after editing, skips Appear.
    /// </summary>
    private Defs.CellActionState ChooseArrival(JObject? jsonArgs) => jsonArgs.Enum("sourceFrom", From.None) switch
    {
        From.Bubble or From.Break or From.Gather or From.AutoDrop or From.Work => Defs.CellActionState.Fly,
        _ => Master._isPreset ? Defs.CellActionState.Preset : Defs.CellActionState.Appear,
    };

    private void RefreshTimers()
    {
        Master.RefreshOwnBreakCDInfos();
        if (Master.CanOwnGather())
            Master.RefreshOwnGatherInfos(forceReset: false);
        Master.RefreshOwnConsumeConvertCDInfos();
        Master.RefreshOwnRoleAwakenCDInfos();
        if (Map.IsSavedMap)
            ShowCountdowns();
        if (Master.IsRole && Master._ownRoleWorkForm == Defs.RoleWorkForm.Working)
            Master.RefreshOwnRoleWorkInfos();
    }

    private void ShowCountdowns()
    {
        // A countdown needs both an end time and a length above 0, and an offer without a time
        // limit gets none. An existing hint is kept when the item enters play again.
        bool isOnOffer = Master is { _curConsumeConvertCDTime: > 0, _curConsumeConvertCDTimeInterval: > 0 };
        if (isOnOffer && !Master._isCurConsumeConvertCDUnlimitedTime)
            Master._consumeConvertCDTimeHint ??= CommonCDTimeHint.Create(Master);
        Master.ShowAwakening();
    }
}
