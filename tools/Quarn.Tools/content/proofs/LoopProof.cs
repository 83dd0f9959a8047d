using QuarnFramework;
using static Defs;

namespace Quarn.Tools;

/// <summary>
/// Nothing can be bought, merged and broken for more than it cost, in one currency or by way of the other. What a lasting
/// source gives is paid for in waiting or in gathering power, so it is no part of a loop as long as the source does rest.
/// </summary>
[OverAll]
internal sealed class LoopProof : GoodsRules
{
    private const int Coin = (int)CurrencyType.Coin;
    private const int Diamond = (int)CurrencyType.Diamond;
    private const int Rounds = 200;
    private const double Settled = 1.001;

    /// <summary>Outputs for each input of the thriftiest merge.</summary>
    private static readonly double MergeRate = (double)MergeRule.Outputs(MergeRule.BonusGroup).NextLevel / MergeRule.BonusGroup;

    public override IEnumerable<Finding> Check()
    {
        Dictionary<int, double>[] worth = [WorthIn(Coin), WorthIn(Diamond)];
        if (Items.Values.FirstOrDefault(item => worth.Any(each => KeepsGrowing(item, each))) is { } breeder)
        {
            yield return At(breeder, nameof(breeder.MergeOutputID),
                "leads to a loop that needs no buying: merges throw in boxes that hold more than was merged.");
            yield break;
        }

        List<Offer> offers = [.. Offers().Where(static offer => IsPriceCurrency(offer.Currency) && offer.Price > 0)];
        double Rate(Offer offer, int currency) => Sum(offer.Goods, worth[currency]) / offer.Price;

        double coinsForADiamond = offers.Where(static offer => offer.Currency == Diamond)
            .Select(offer => Rate(offer, Coin)).DefaultIfEmpty().Max();
        double diamondsForACoin = offers.Where(static offer => offer.Currency == Coin)
            .Select(offer => Rate(offer, Diamond)).DefaultIfEmpty().Max();
        foreach (Offer offer in offers)
        {
            double back = offer.Currency == Coin
                ? Math.Max(Rate(offer, Coin), Rate(offer, Diamond) * coinsForADiamond)
                : Math.Max(Rate(offer, Diamond), Rate(offer, Coin) * diamondsForACoin);
            if (back > 1)
                yield return At(offer.Row, offer.Field, $"merged and broken, this pays back {(int)(back * 100)}% of its price.");
        }

        foreach (TableCellData item in Items.Values)
        {
            if (item is { BreakCount: < 0, BreakCDSettings: not [_, > 0, _] })
                yield return At(item, nameof(item.BreakCDSettings), "must give a rest to an item that breaks for ever.");
        }
    }

    // A rising price stays at its cap, so that is what a loop would go on paying. The limited tab starts again every day.
    private static IEnumerable<Offer> Offers() =>
    [
        .. from row in Table<TableShopData>().Values
           select row.Type == (int)ShopType.LimitTime || row.ItemCurrencyIncreaseIntervalNum == 0
               ? new Offer(row, nameof(row.ItemCurrencyNum), row.ItemCurrencyID, row.ItemCurrencyNum, [(row.GoodsID, 1)])
               : new Offer(row, nameof(row.ItemCurrencyIncreaseUpperLimitNum), row.ItemCurrencyID,
                   row.ItemCurrencyIncreaseUpperLimitNum, [(row.GoodsID, 1)]),
        .. from box in Items.Values
           where box.IsPayBox
           select new Offer(box, nameof(box.ConsumeConvertSettings), box.ConsumeConvertSettings[1],
               box.ConsumeConvertSettings[2], Yields.OfPaying(box)),
    ];

    /// <summary>The most of one currency that each item can be turned into, on average.</summary>
    private static Dictionary<int, double> WorthIn(int currency)
    {
        Dictionary<int, double> worth = new() { [currency] = 1 };
        for (int round = 0; round < Rounds; round++)
        {
            foreach (TableCellData item in Items.Values)
                worth[item.ID] = WorthOf(item, worth);
        }

        return worth;
    }

    private static bool KeepsGrowing(TableCellData item, Dictionary<int, double> worth) =>
        WorthOf(item, worth) > worth[item.ID] * Settled;

    private static double WorthOf(TableCellData item, Dictionary<int, double> worth)
    {
        double merged = Items.TryGetValue(item.MergeOutputID, out TableCellData? output)
            ? MergeRate * Sum([(output.ID, 1), .. Yields.OfMerge(output)], worth)
            : 0;
        double tap = item.BreakCount > 0
            ? Table<TableLockerData>().Values.Max(area => Sum(Yields.OfBreak(item, area), worth))
            : 0;
        double evolved = item.GatherCount == 0 && item.AutoDropCondition is [] ? Sum(Yields.OfEvolving(item), worth) : 0;

        // A box can be emptied but for its last tap, and still be merged.
        return tap * (item.BreakCount - 1) + Math.Max(merged, tap + evolved);
    }

    private static double Sum(IEnumerable<(int ID, double Count)> goods, Dictionary<int, double> worth) =>
        goods.Sum(one => one.Count * worth.GetValueOrDefault(one.ID));

    private sealed record Offer(CTableData Row, string Field, int Currency, int Price, IEnumerable<(int ID, double Count)> Goods);
}
