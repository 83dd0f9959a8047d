// The bubble buttons: drawn per round, used one by one, and drawn anew on a countdown or once all are used.
public sealed partial class ExplorePlayingHelper
{
    private const int SafetyChanceOutOf = 10000;

    /// <summary>One bubble: its item and count, or (-1, 0).</summary>
    public void ComputeRandomBubbleInfo(int bubbleIndex, out int cellID, out int cellNum)
    {
        (cellID, cellNum) = (-1, 0);
        if (!IsExploreHomeMap() || _bubbleGroupData is not { } group)
            return;
        int[]? row;
        if (group.SafetyPool.Length == 0)
            row = bubbleIndex < group.RandomPool.Length ? group.RandomPool[bubbleIndex] : null;
        else
            row = Draw(GFuncs.GetRandomNumBetween(1, SafetyChanceOutOf) > group.SafetyPoolEnterRate ? group.RandomPool : group.SafetyPool, 2);
        if (row is [int id, int count, ..])
            (cellID, cellNum) = (id, count);
    }

    public bool IsAllBubblesUsedOnThisRound() => _bubblesList.TrueForAll(static row => row[1] <= 0);

    /// <summary>A new round, while refreshes are left.</summary>
    public void CDRefreshAllBubbles()
    {
        if (_curBubbleCDRefreshCountLeft == 0)
            return;
        _bubblesList.Clear();
        DrawBubbles();
        if (_curBubbleCDRefreshCountLeft >= 1 && --_curBubbleCDRefreshCountLeft == 0)
            _curBubbleCDRefreshTimeLeft = 0;
    }

    public void ClearCellNumInBubble(int index)
    {
        if (index >= 0 && index < _bubblesList.Count)
            _bubblesList[index][1] = 0;
    }

    /// <summary>Whether the HUD is to show a new round now: the frame in which a refresh left the countdown at 0.</summary>
    public bool _isNewRoundDue { get; private set; }

    private void DrawBubbles()
    {
        for (int i = 0; i < (_contentData?.BubbleNumPerCDRefresh ?? 0); i++)
        {
            ComputeRandomBubbleInfo(i, out int id, out int count);
            if (id != -1 && count != 0)
                _bubblesList.Add([id, count]);
        }
    }

    private void ProcBubbleRefresh()
    {
        _isNewRoundDue = false;
        if (_curBubbleCDRefreshCountLeft == 0)
            return;
        if (IsAllBubblesUsedOnThisRound())
        {
            _curBubbleCDRefreshTimeLeft = 0;
            Refresh();
            return;
        }

        double t = _curBubbleCDRefreshTimeLeft;
        if (t == 0)
            _curBubbleCDRefreshTimeLeft = _bubbleGroupData?.RefreshCD ?? 0;
        else if (t > 0 && _curBubbleCDRefreshSwitch)
        {
            _curBubbleCDRefreshTimeLeft = Math.Max(t - Time.Delta, 0);
            if (_curBubbleCDRefreshTimeLeft == 0)
                Refresh();
        }
    }

    private void Refresh()
    {
        CDRefreshAllBubbles();
        _isNewRoundDue = true;
    }
}
