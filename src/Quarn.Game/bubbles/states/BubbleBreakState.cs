using ActionState = Defs.BubbleActionState;

/// <summary>Lets out what the bubble holds. What finds no room stays inside.</summary>
public sealed class BubbleBreakState() : State<Bubble>(ActionState.Break)
{
    // No save may see an item both on the land and in the bubble.
    public override void OnEnter(JObject? jsonArgs) => SaveManager.Instance.AsOneSave(Break);

    /// <summary>Draws from the [item, count, cumulative weight] rows of the latest area that was not bought with money.</summary>
    private static (int CellID, int Count) DrawPayload()
    {
        int area = MapHelper.Instance.GetLatestFreeUnlockedLockerID();
        if (TableManager.Instance.GetArrayData<TableLockerData>(area)?.FlotageBreakOutputs is not [.., var last] outputs)
            return default;
        int draw = GFuncs.GetRandomNumBetween(1, last[2]);
        return Array.Find(outputs, row => row[2] >= draw) is { } drawn ? (drawn[0], drawn[1]) : default;
    }

    private void Break()
    {
        Master.StopShaking();
        if (Master.IsFloating)
        {
            DropPayload();
            return;
        }

        Master.FinishTutorialHand(Defs.TutorialType.TutorialClickBlockAward);
        if (Master.HoldsItems)
            ReleaseItems();
        else if (Master._goodsType == Defs.GoodsType.Essence)
            ToState(ActionState.Destroy);
    }

    private void ReleaseItems()
    {
        int released = Master.ReleaseItems(TryPlace);
        if (released > 0)
            (Master.IsClone ? Sfx.BreakBubbleClone : Sfx.BreakBubble).Play();
        if (Master._cellIDs.Count == 0)
        {
            ToState(ActionState.Destroy);
            return;
        }

        if (released > 0)
        {
            BubbleHelper.Instance.RefreshCurBubblesDatasToSaves("-", [Master]);
            BubbleHelper.Instance.RefreshCurBubblesDatasToSaves("+", [Master]);
        }

        Master._curCellIndex = 0;
        Master.ShowCellIconOnTurns();
        EndWithoutRoom();
        if (Master.IsClone)
            Master.SetCloneBubbleStatus(Defs.BubbleCloneStatus.Waiting, isLoopInWaiting: true);
    }

    private void DropPayload()
    {
        if (!MapHelper.Instance.IsOwnMap)
        {
            ToState(ActionState.Destroy);
            return;
        }

        (int cellID, int count) = DrawPayload();
        var unused = new SaveGameMapBubbleData();
        unused.AddNewCell(cellID);
        bool anyPlaced = false;
        for (int i = 0; i < count; i++)
            anyPlaced |= TryPlace(cellID, unused.StateOfItem(0));
        if (!anyPlaced)
        {
            EndWithoutRoom();
            return;
        }

        DailyTaskHelper.Instance.SetDailyTaskProessByType(Defs.DailyTaskType.ClickBubble, 1);
        Master.FinishTutorialHand(Defs.TutorialType.TutorialFlotage);
        ToState(ActionState.Destroy);
    }

    // The item manager passes roles on to theirs.
    private bool TryPlace(int cellID, JObject state)
    {
        GridPos grid = MapHelper.Instance.GetPosIndexByPosition(Master.Node.LocalPosition);
        Vector2 from = Master.GetCenterPosition();
        return CellHelper.Instance.CreateCellFrom(Defs.CellCreateFrom.Bubble, cellID, grid, from.X, from.Y, state) != null;
    }

    private void EndWithoutRoom()
    {
        ToState(ActionState.Place);

        // A clone breaks by itself, perhaps while the finger holds another bubble, which this would tap.
        if (BubbleHelper.Instance._bubbleSelected == Master)
            BubbleHelper.Instance.OnBubbleUnselected();
        BlockHelper.ShowNoRoomWords();
    }
}
