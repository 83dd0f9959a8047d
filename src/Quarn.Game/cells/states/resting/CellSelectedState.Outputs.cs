/*
 * Turns the rows of a break into items on the map and pickups. GiveOutputs rolls each row, read as
 * output, count and chance, and passes the winners to Give, which produces items or calls
 * CreatePickup and reports whether the row counted. OnOwnBreak takes a false result as a break not
 * spent.
 */
using Currency = Defs.CurrencyType;
using Pickup = Defs.ElementType;

// What a break gives.
public sealed partial class CellSelectedState
{
    private const int FullChance = 100;

    private static bool IsAtLimit(Currency currency) => CurrencyHelper.Instance.IsCurrencyReachUpperLimitNum(currency);

    /// <summary>Rolls every row. False if nothing came of it, and then the break does not count.</summary>
    private bool GiveOutputs(int[][] rows)
    {
        bool givesItems = rows.Any(static row => row[0] > BreakOutputs.FirstItem);
        // Checked before any roll, so without land to spare an item row holds back the whole
        // break, its currency rows included.
        if (givesItems && !BlockHelper.Instance.HasLandToSpare)
        {
            BlockHelper.ShowNoRoomWords();
            return false;
        }

        bool counts = false;
        foreach (int[] row in rows)
        {
            // Each row has its own roll against a chance out of 100, so one break may give several
            // outputs or none. A single row that counts is enough, even if another was refused at
            // its limit.
            if (GFuncs.GetRandomNumBetween(0, FullChance) <= row[2])
                counts |= Give(row[0], row[1]);
        }

        return counts;
    }

    private bool Give(int output, int count)
    {
        // The cast lets one switch serve both meanings of the number: from FirstItem up it is an
        // item's id, below that a currency or the stock value. A currency under its limit fails
        // its "when" test and goes on to the pickup table below.
        switch ((Currency)output)
        {
            case >= (Currency)BreakOutputs.FirstItem:
                for (int i = 0; i < count; i++)
                    Master.Produce(Defs.CellCreateFrom.Break, output);
                return true;
            case Currency.GatherPower when IsAtLimit(Currency.GatherPower):
                ShowWords("LANG_CURRENCY_IS_OUT_OF_LIMIT", "LANG_GATHER_POWER");
                return false;
            case Currency.ExplorePower when IsAtLimit(Currency.ExplorePower):
                ShowWords("LANG_CURRENCY_IS_OUT_OF_LIMIT", "LANG_EXPLORE");
                return false;
            case Currency.Wood when IsAtLimit(Currency.Wood):
                ShopHelper.Instance.AutoJumpShopAndSelelctAddCurrencyMaxCountCell(Currency.Wood);
                return false;
            case Currency.ActivityScore:
                CreatePickup(Pickup.ActivityScore, count, RandomLift(), null);
                CreatePickup(Pickup.ActivityScoreFly, count, 0, null);
                return true;
            case Currency.Essence:
                return true;
        }

        (Pickup pickup, bool isLifted) = (Currency)output switch
        {
            (Currency)BreakOutputs.Stock => (Pickup.Stock, false),
            Currency.Coin => (Pickup.Coin, false),
            Currency.Diamond => (Pickup.Diamond, false),
            Currency.Wood => (Pickup.Wood, false),
            Currency.Magic => (Pickup.Magic, false),
            Currency.Sand => (Pickup.Sand, false),
            Currency.Score => (Pickup.Score, true),
            Currency.GatherPower => (Pickup.GatherPower, true),
            Currency.ExplorePower => (Pickup.ExplorePower, true),
            _ => (Pickup.None, false),
        };
        // An output missing from the table becomes None, creates nothing and does not count.
        // Lifted pickups get a random offset and no source; the others start at offset 0 with this
        // item as their source.
        if (pickup != Pickup.None)
            CreatePickup(pickup, count, isLifted ? RandomLift() : 0, isLifted ? null : Master);
        return pickup != Pickup.None;
    }

    private void CreatePickup(Pickup type, int count, float lift, Cell? source) => ElementHelper.Instance.CreateElement(
        type,
        Master.GetPositionOnOrientationBorder(GDefs.DirectionType.Center, isDrag: false),
        JsonArgs.Of(("num", count), ("yOffset", lift)),
        source);
}
