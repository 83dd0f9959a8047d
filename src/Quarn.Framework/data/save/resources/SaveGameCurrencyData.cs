/// <summary>
/// Each currency's amount and limit, found by the name of its CurrencyType. They are -1 until the currency store sets them up;
/// after that a limit of -1 is no limit.
/// </summary>
public sealed class SaveGameCurrencyData : CSaveData
{
    public int coin { get; set; } = -1;
    public int diamond { get; set; } = -1;
    public int score { get; set; } = -1;
    public int essence { get; set; } = -1;
    public int gatherPower { get; set; } = -1;
    public int explorePower { get; set; } = -1;
    public int coinUpperLimmit { get; set; } = -1;
    public int diamondUpperLimmit { get; set; } = -1;
    public int scoreUpperLimmit { get; set; } = -1;
    public int essenceUpperLimmit { get; set; } = -1;
    public int gatherPowerUpperLimmit { get; set; } = -1;
    public int explorePowerUpperLimmit { get; set; } = -1;

    /// <summary>All ever gained, by CurrencyType.</summary>
    public OrderedDictionary<int, int> currencyHistoryHighestNums { get; set; } = [];

    public int wood { get; set; } = -1;
    public int woodUpperLimmit { get; set; } = -1;
    public int prosperity { get; set; } = -1;
    public int prosperityUpperLimmit { get; set; } = -1;
    public int magic { get; set; } = -1;
    public int magicUpperLimmit { get; set; } = -1;

    /// <summary>All ever spent, by CurrencyType.</summary>
    public OrderedDictionary<int, int> currencySubTotalNums { get; set; } = [];

    public int worker { get; set; } = -1;
    public int workerUpperLimmit { get; set; } = -1;
    public int activityScore { get; set; } = -1;
    public int activityScoreUpperLimmit { get; set; } = -1;
    public int sand { get; set; } = -1;
    public int sandUpperLimmit { get; set; } = -1;
}
