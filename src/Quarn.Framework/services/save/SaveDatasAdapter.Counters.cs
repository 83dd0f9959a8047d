using System.Reflection;

namespace QuarnFramework;

public static partial class SaveDatasAdapter
{
    // An amount of -1 is the record's mark of one that the currency store has yet to set up, as in a save from before the
    // currency existed. Anything lower is damage.
    private const int NeverSetAmount = -1;
    private const string LimitSuffix = "UpperLimmit";

    private static readonly PropertyInfo[] Amounts =
    [
        .. typeof(SaveGameCurrencyData).GetProperties().Where(static property =>
            property.PropertyType == typeof(int) && !property.Name.EndsWith(LimitSuffix, StringComparison.Ordinal)),
    ];

    /// <summary>Reads every amount and tally that is below 0 as 0, and logs their keys in one line.</summary>
    private static SaveRootData WithoutNegativeCounters(SaveRootData tree)
    {
        SaveGameCurrencyData currencies = tree.gameData.currencyData;
        List<string> mended = [];
        foreach (PropertyInfo amount in Amounts)
        {
            if ((int)amount.GetValue(currencies)! >= NeverSetAmount)
                continue;
            amount.SetValue(currencies, 0);
            mended.Add(amount.Name);
        }

        // A null in place of a tally parses well, and would then stop this read and every later use of the tally.
        currencies.currencyHistoryHighestNums ??= [];
        currencies.currencySubTotalNums ??= [];
        MendTallies(currencies.currencyHistoryHighestNums, nameof(currencies.currencyHistoryHighestNums), mended);
        MendTallies(currencies.currencySubTotalNums, nameof(currencies.currencySubTotalNums), mended);
        if (mended.Count > 0)
            Log.Warning($"The save held counters below 0, which are read as 0: {string.Join(", ", mended)}.");
        return tree;
    }

    private static void MendTallies(OrderedDictionary<int, int> tallies, string name, List<string> mended)
    {
        for (int i = 0; i < tallies.Count; i++)
        {
            (int kind, int count) = tallies.GetAt(i);
            if (count >= 0)
                continue;
            tallies.SetAt(i, 0);
            mended.Add($"{name}[{kind}]");
        }
    }
}
