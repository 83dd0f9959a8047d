/// <summary>Maps to visit when the server finds no other player's.</summary>
public sealed class TableExploreLocalMapData : CTableData
{
    public int ID { get; init; }

    /// <summary>[min, max] areas unlocked at home for the row to apply, both included.</summary>
    public int[] UnlockedLockerRange { get; init; } = [];

    public int[] MapIDArray { get; init; } = [];

    /// <summary>Text keys of the homes' names, parallel to MapIDArray.</summary>
    public string[] MapIDNameArray { get; init; } = [];
}
