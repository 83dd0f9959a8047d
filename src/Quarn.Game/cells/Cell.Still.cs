// A still item is one whose frame only counts its time in play: the walk then keeps that count for it without reading the
// item. Whatever can give it more to do passes through one of its setters, each of which stirs it back into the walk first.
public sealed partial class Cell
{
    internal bool IsStill => _frame.IsStill;

    /// <summary>
    /// Whether the item's next frames, until something changes it, would only add the frame to its online count: it rests in
    /// play, nothing of its row gives it work, a countdown or growth, no countdown of its runs, and its break hint, if its row
    /// has one, shows. Only a state of its own or a change of its hint hides that hint, and either stirs it.
    /// </summary>
    internal bool CanBeStill =>
        _frame.ActionType == IdleType
        && _frame.StatusType == ActivedType
        && _frame.Traits is { IsRole: false, IsPayBox: false, Evolves: false, GatherCount: 0 }
        && _frame.Traits.ExploreGatherLimit < 1
        && (!_frame.Traits.ShowsBreakHint || _frame is { BreakHint: not null, BreakHintNode.Active: true })
        && _frame is { Growth: null, Work: null, ConsumeConvertCDTimeHint: null, RoleAwakenCDTimeHint: null }
        && _frame.BreakCDTimeInterval <= 0
        && _frame.RoleAwakenCDTime == 0
        && _frame.GatherCount >= 0
        && !IsKeyMark;

    internal int SaveRowWhileStill => _frame.SaveRow;

    /// <summary>Hands the online count to the walk: the item is still from now on.</summary>
    internal double BecomeStill()
    {
        _frame.IsStill = true;
        return _frame.OnlineTimeCounter;
    }

    /// <summary>Takes its online count back from the walk, which steps it again.</summary>
    internal void EndStill(double onlineTime)
    {
        _frame.IsStill = false;
        _frame.OnlineTimeCounter = onlineTime;
    }

    private void Stir()
    {
        if (_frame.IsStill)
            _owner.Stir(this);
    }
}
