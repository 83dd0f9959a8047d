/// <summary>Score for an amount of essence. Loaded, but no feature reads it.</summary>
public sealed class TableEssenceScoreData : CTableData
{
    public int ID { get; init; }
    public int Essence { get; init; }
    public int Score { get; init; }
}
