/*
 * Keeps an upper limit for each currency as two parts: a stored number in the save and a buff held
 * only in memory. Readers get the sum, while the setters change one part and dispatch
 * CurrencyUpperLimitNumModify. AddCurrencyNum asks IsCurrencyReachUpperLimitNum before each gain.
 * Init clears the buffs, then registers OnCoinBuffModified, which works out the coin buff again
 * when an addition changes.
 */
using static Defs;

public sealed partial class CurrencyHelper
{
    private const string _upperLimmitSuffixKey = "UpperLimmit";

    private static readonly RecordProperties.Accessor<int>?[] Limits = new RecordProperties.Accessor<int>?[(int)CurrencyType.TotalNum];

    /// <summary>What items and roles add to each limit. It is never saved: loading the own map rebuilds it.</summary>
    public int[] _upperLimitedBuff { get; set; } = new int[(int)CurrencyType.TotalNum];

    /// <summary>The stored limit and its buff together, or <see cref="NoLimit"/>.</summary>
    public int GetCurrencyUpperLimitNum(CurrencyType kind) => StoredLimit(kind) + _upperLimitedBuff[(int)kind];

    public bool IsCurrencyReachUpperLimitNum(CurrencyType kind)
    {
        int limit = GetCurrencyUpperLimitNum(kind);
        // The limit itself counts as reached: with a limit of 100, an amount of 100 blocks a gain,
        // while 99 lets the whole gain through.
        return limit != NoLimit && GetCurrencyNum(kind) >= limit;
    }

    public bool IsCurrencyUpperLimitNumEnough(CurrencyType kind, int num) => GetCurrencyUpperLimitNum(kind) >= num;

    public void SetCurrencyUpperLimitNum(CurrencyType kind, int num)
    {
        LimitOf(kind).Set(Saved, num);
        AnnounceLimit(kind, num);
    }

    public void AddCurrencyUpperLimitNum(CurrencyType kind, int num) => SetCurrencyUpperLimitNum(kind, StoredLimit(kind) + num);

    public void SubCurrencyUpperLimitNum(CurrencyType kind, int num)
    {
        if (IsCurrencyUpperLimitNumEnough(kind, num))
            SetCurrencyUpperLimitNum(kind, StoredLimit(kind) - num);
    }

    public void ModifyCurrencyUpperLimitBuffNum(CurrencyType kind, int newBuffNum)
    {
        if (_upperLimitedBuff[(int)kind] == newBuffNum)
            return;
        _upperLimitedBuff[(int)kind] = newBuffNum;
        AnnounceLimit(kind, newBuffNum);
    }

    /// <summary>
    /// The key is the amount's key plus the suffix, such as "coinUpperLimmit", so the suffix must
    /// keep the spelling of the saved record's properties.
    /// </summary>
    private static RecordProperties.Accessor<int> LimitOf(CurrencyType kind) =>
        Kept(Limits, kind, AmountKeys[(int)kind] + _upperLimmitSuffixKey);

    private static int StoredLimit(CurrencyType kind) => LimitOf(kind).Get(Saved);

    private static void AnnounceLimit(CurrencyType kind, int num) =>
        CustomEventType.CurrencyUpperLimitNumModify.Dispatch(JsonArgs.Of(("currencyType", (int)kind), ("num", num)));

    /// <summary>
    /// A missing row, missing or empty settings and a first number of zero or less all give 0.
    /// </summary>
    private static int CoinCapacityOf(TableCellData? row) => row?.CellAdditionSettings is [> 0 and int coins, ..] ? coins : 0;

    private void OnCoinBuffModified(CEvent evt)
    {
        if (!MapHelper.Instance.IsOwnMap || evt._jsonArgs is not { } args || args.Bool("isRole"))
            return;
        if (CoinCapacityOf(TableManager.Instance.GetArrayData<TableCellData>(args.Int("dataID"))) == 0)
            return;
        // Summed afresh over the active cells instead of adding a difference, so a repeated event
        // can't count an item twice.
        int capacity = CellHelper.Instance.GetActivedCellsOfAdditionBuff().Sum(static cell => CoinCapacityOf(cell._data));
        ModifyCurrencyUpperLimitBuffNum(CurrencyType.Coin, capacity);
    }
}
