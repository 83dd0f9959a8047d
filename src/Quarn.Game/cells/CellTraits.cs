/// <summary>
/// What an item's row says about its work on each frame, read once. Every item asks these every frame, and the row lies far
/// from the item in memory.
/// </summary>
internal readonly record struct CellTraits(
    bool IsRole,
    bool IsPayBox,
    bool ShowsBreakHint,
    bool Evolves,
    int GatherCount,
    int ExploreGatherLimit)
{
    public static CellTraits Of(TableCellData row) => new(
        row.IsRole == 1,
        row.IsPayBox,
        row.ShowBreakUIHint == 1,
        row.EvolveCondition.Length >= 2,
        row.GatherCount,
        row.ExploreGatherUpperLimitNum);
}
