/// <summary>What an event box holds: its item's break rows, likeliest first. The first is the guaranteed award.</summary>
public static class DiamondGiftContents
{
    /// <summary>Rows [output id, amount, chance in percent], sorted by chance, highest first.</summary>
    public static int[][] Of(int cellID) =>
        [.. (TableManager.Instance.GetArrayData<TableCellData>(cellID)?.BreakOutput ?? []).OrderByDescending(static row => row[2])];

    /// <summary>The score that the guaranteed award brings: its item's own first break amount.</summary>
    public static int ScoreOf(int[][] contents) =>
        contents is [[int award, ..], ..] && TableManager.Instance.GetArrayData<TableCellData>(award) is { BreakOutput: [[_, int score, ..], ..] }
            ? score
            : 0;
}
