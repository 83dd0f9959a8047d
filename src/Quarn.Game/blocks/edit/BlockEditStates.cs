using BlockAction = Defs.BlockActionState;

/// <summary>The status of active land while block edit mode is on.</summary>
public sealed class BlockEditState() : State<Block>(Defs.BlockStatusState.Edit)
{
    public override void OnEnter(JObject? jsonArgs)
    {
        Master.IsAtRest = false;
        BlockAction first = jsonArgs.Bool("creating") ? BlockAction.AppearEdit : BlockAction.IdleEdit;
        Master.GetActionStateMachine().ToState(first, jsonArgs: jsonArgs);
    }

    public override void Proc()
    {
        if (!MapHelper.Instance._blockEditMode)
            ToState(Defs.BlockStatusState.Actived);
    }
}

/// <summary>Just taken from the bag.</summary>
public sealed class BlockAppearEditState() : State<Block>(BlockAction.AppearEdit)
{
    public override void OnEnter(JObject? jsonArgs)
    {
        Master._rootCollider.Enabled = true;
        ToState(jsonArgs.Bool("autoPlaceInEdit") ? BlockAction.PlaceEdit : BlockAction.IdleEdit, jsonArgs: jsonArgs);
    }
}

/// <summary>Waiting to be picked up.</summary>
public sealed class BlockIdleEditState() : State<Block>(BlockAction.IdleEdit)
{
    public void OnDragSelected() => ToState(BlockAction.DragEdit);
}

/// <summary>Put down where it was dragged to.</summary>
public sealed class BlockPlaceEditState() : State<Block>(BlockAction.PlaceEdit)
{
    public override void OnEnter(JObject? jsonArgs)
    {
        Master._curPosIndex = Master._curDragPosIndex;
        Master.ToPosIndex(Master._curPosIndex, hasAnimation: false);
        Master.RefreshCopyDatasForBlockEdit(isAddToBag: false, isClean: false);
        Master.ShowPlaceEffect();
        ToState(BlockAction.IdleEdit);
    }
}

/// <summary>Gliding back to where it came from.</summary>
public sealed class BlockReseatEditState() : State<Block>(BlockAction.ReseatEdit)
{
    public override void OnEnter(JObject? jsonArgs)
    {
        Master._curDragPosIndex = Master._curPosIndex;
        Master.ShowPlaceEffect();
        Master.ToPosIndex(Master._curPosIndex, hasAnimation: true, animationOverCallback: () => ToState(BlockAction.IdleEdit));
        Master.RefreshCopyDatasForBlockEdit(isAddToBag: false, isClean: false);
    }
}

/// <summary>Sent back to the bag, which has counted it since it was lifted.</summary>
public sealed class BlockRecycleEditState() : State<Block>(BlockAction.RecycleEdit)
{
    public override void OnEnter(JObject? jsonArgs)
    {
        BuildingLayer.Shown?.FlyToRecycleButton(Master);
        BlockHelper.Instance.DeleteBlock(Master);
    }
}
