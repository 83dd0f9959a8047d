/*
 * Checks the activity tables and constants against one another and yields findings for what does
 * not fit. Gift bags tie three tables together: activities name the bags, each bag must be well
 * formed and named, and the order rows may list only named bags. IsPaid is the shared test of a
 * reward row for the online steps, the seven days and the bags. Sign-in rows have a shape of their
 * own and are read through SignInDay instead.
 */
using static Defs;

namespace Quarn.Tools;

/// <summary>
/// The activities' tables: one tab per kind, online steps with daily variants, the seven days, the 30-day sign-in, and the
/// gift bags that the server's defaults sell and the order rows show.
/// </summary>
internal sealed class ActivityRules : GoodsRules
{
    /// <summary>
    /// Ends with a slash because picture names are appended to it directly.
    /// </summary>
    public const string AtlasFolder = "atlas/ActivityUI/";

    /// <summary>So that the variant can change from day to day, since the last one is never drawn.</summary>
    private const int LeastVariants = 3;

    private const int MinimumGrades = 2;

    /// <summary>What no player's spend reaches, so that every grade has a row for anyone.</summary>
    private const int SpendNoneReaches = 1_000_000;

    private static OrderedDictionary<int, TableActivityData> Activities => Table<TableActivityData>();

    private static OrderedDictionary<int, TableActivityGiftBagData> Bags => Table<TableActivityGiftBagData>();

    /// <summary>
    /// Built anew at each read from all activities, whatever their type, so keep the result when
    /// testing many ids in a loop.
    /// </summary>
    private static HashSet<int> NamedBags => [.. Activities.Values.SelectMany(static row => row.GiftBagId)];

    public override IEnumerable<Finding> Check() =>
    [
        .. Kinds(),
        .. Activities.Values.SelectMany(Activity),
        .. OnlineSteps(),
        .. SevenDays(),
        .. SignIn(),
        .. Bags.Values.SelectMany(Bag),
        .. Orders(),
    ];

    private static IEnumerable<Finding> Kinds()
    {
        foreach (ActivityType kind in Enum.GetValues<ActivityType>().Where(static kind => kind != ActivityType.None))
        {
            // Both a missing row and a second one are reported.
            if (Activities.Values.Count(row => row.Type == (int)kind) != 1)
                yield return new Finding(FileOf(typeof(TableActivityData)), $"needs exactly one row of type {(int)kind} ({kind}).");
        }
    }

    /// <summary>
    /// Each entry holds the field, what must be true of it and the demand to report otherwise. The
    /// bags are checked both ways: with bags 1, 2 and 3 shipped, a gift-bag row naming [1, 2]
    /// passes the first bag test but fails the second, and one naming [1, 2, 3, 4] fails only the
    /// first.
    /// </summary>
    private static IEnumerable<Finding> Activity(TableActivityData row) => Broken(row,
        (nameof(row.Type), Enum.IsDefined((ActivityType)row.Type) && row.Type >= 0, "be an activity type, 0 to 3"),
        (nameof(row.GiftBagId), row.GiftBagId.All(Bags.ContainsKey), "name only gift bags of TableActivityGiftBag"),
        (nameof(row.GiftBagId), row.Type != (int)ActivityType.GiftBag || Bags.Keys.All(row.GiftBagId.Contains),
            "name every shipped gift bag, on the gift-bag row"));

    private static IEnumerable<Finding> OnlineSteps()
    {
        // A missing constant becomes an empty list, so it shows up as a wrong count instead of an
        // exception.
        int[] times = Constants.ACTIVITY_ONLINE_TIME_DISTANCE?.Value ?? [];
        OrderedDictionary<int, TableActivityOnlineRewardData> steps = Table<TableActivityOnlineRewardData>();
        if (steps.Count != times.Length)
        {
            yield return AtConstant(nameof(Constants.ACTIVITY_ONLINE_TIME_DISTANCE),
                $"must give one time for each of the {steps.Count} online steps.");
        }

        // Compares each time with the next one, so equal neighbours fail as well: [60, 60] breaks
        // the first test and [0, 60] the second. A list of one time has no pairs and needs only to
        // be above 0.
        if (times.Zip(times.Skip(1)).Any(static pair => pair.First >= pair.Second) || times.Any(static time => time <= 0))
            yield return AtConstant(nameof(Constants.ACTIVITY_ONLINE_TIME_DISTANCE), "must rise from above 0.");

        foreach (TableActivityOnlineRewardData step in steps.Values)
        {
            // With the last variant left out, three leave two to draw from, while two would merely
            // take turns. An empty variant is refused separately, since All holds for an empty
            // list.
            foreach (Finding finding in Broken(step, (nameof(step.Rewards),
                step.Rewards.Length >= LeastVariants && step.Rewards.All(static variant => variant.Length > 0 && variant.All(IsPaid)),
                $"offer at least {LeastVariants} variants, each of goods that the grant pays")))
                yield return finding;
        }
    }

    private static IEnumerable<Finding> SevenDays()
    {
        int[][][] days = Constants.ACTIVITY_ADDUP_SSVENSIGN_REWARD?.Value ?? [];
        // A missing constant has length 0 and is caught by the length test. However many days are
        // wrong, the constant gets one finding.
        if (days.Length != ActivityHelper.SevenSignDays || !days.All(static day => day.Length > 0 && day.All(IsPaid)))
        {
            yield return AtConstant(nameof(Constants.ACTIVITY_ADDUP_SSVENSIGN_REWARD),
                $"must give {ActivityHelper.SevenSignDays} days, each of goods that the grant pays.");
        }
    }

    private static IEnumerable<Finding> SignIn()
    {
        OrderedDictionary<int, TableSignInData> days = Table<TableSignInData>();
        // Zero needs its own test, because 0 leaves no remainder and would pass as whole pages.
        if (days.Count == 0 || days.Count % SignInHelper.PageDays != 0)
        {
            yield return new Finding(FileOf(typeof(TableSignInData)),
                $"must hold whole pages of {SignInHelper.PageDays} days, not {days.Count}.");
        }

        foreach (TableSignInData row in days.Values)
        {
            // Picks the field that this day's reward comes from, so that the findings on way and
            // price name the right one. The way is the second value of CoinInfo and DiamondInfo
            // but the third of CellInfo. A CellInfo that is too short gives way 0, which the kind
            // test below has to catch.
            SignInDay day = SignInDay.Of(row);
            (string info, int way, int price) = day.Kind switch
            {
                SignInRewardKind.Coin => (nameof(row.CoinInfo), row.CoinInfo[1], day.DiamondPrice),
                SignInRewardKind.Diamond => (nameof(row.DiamondInfo), row.DiamondInfo[1], day.DiamondPrice),
                _ => (nameof(row.CellInfo), row.CellInfo.ElementAtOrDefault(2), day.DiamondPrice),
            };
            // A day without any reward is reported once, under CoinInfo; the test of the way lets
            // it pass so that it is not blamed twice. Way 2 with price 0 fails, while ways 0 and 1
            // need no price.
            IEnumerable<Finding> findings = Broken(row,
                (nameof(row.CoinInfo), day.Kind != SignInRewardKind.None,
                    "give an amount above 0, unless DiamondInfo does or CellInfo gives [item, count, way, price]"),
                (nameof(row.CellInfo), day.Kind != SignInRewardKind.Cell || (IsItem(day.ItemId) && day.Amount > 0),
                    "name an item and a count above 0"),
                (info, day.Kind == SignInRewardKind.None || way is >= 0 and <= 2, "have the way 0 free, 1 video or 2 diamonds"),
                (info, way != (int)SignInClaimWay.Diamond || price > 0, "give a diamond price above 0 for the way 2"),
                (nameof(row.TimesCount), row.TimesCount >= 1, "be 1 or more"));
            foreach (Finding finding in findings)
                yield return finding;
        }
    }

    /// <summary>
    /// A limit of 0 is refused, since only -1 stands for no limit. The last test looks the other
    /// way from the one in Activity: there a named bag must exist, here an existing bag must be
    /// named.
    /// </summary>
    private static IEnumerable<Finding> Bag(TableActivityGiftBagData row) => Broken(row,
        (nameof(row.GroupIndex), Checkout.Products(isIAPShop: false).ElementAtOrDefault(row.GroupIndex) != null && row.GroupIndex >= 0,
            "be a product of Store.ConsumableEx"),
        (nameof(row.ItemLimitCount), row.ItemLimitCount is -1 or > 0, "be above 0, or -1 for no limit"),
        (nameof(row.Rewards), row.Rewards.Length > 0 && row.Rewards.All(static reward => reward.Length == 3 && IsPaid(reward)),
            "give rows [goods type, id, count] that the grant pays"),
        (nameof(row.BGImgIcon), Art.Exists(AtlasFolder + row.BGImgIcon), $"name a picture of {AtlasFolder}"),
        (nameof(row.BoxIcon), Art.Exists(AtlasFolder + row.BoxIcon), $"name a picture of {AtlasFolder}"),
        (nameof(row.ID), NamedBags.Contains(row.ID), "be named by an activity's GiftBagId, or the game never asks for it"));

    // The server's defaults sell every shipped bag; the dialog opens only while the player's order row finds one of them.
    private static IEnumerable<Finding> Orders()
    {
        List<TableActivityGiftBagLevelOrderData> rows = [.. Table<TableActivityGiftBagLevelOrderData>().Values];
        // Grouping keeps the table's order within each grade, even if the rows of a grade are
        // scattered, so Last below is the grade's last row in the table and not the one with the
        // highest PayCount.
        var grades = rows.GroupBy(static row => row.Grade).ToList();
        if (grades.Count < MinimumGrades)
        {
            yield return new Finding(FileOf(typeof(TableActivityGiftBagLevelOrderData)),
                $"must hold at least {MinimumGrades} grades.");
        }

        foreach (var grade in grades)
        {
            // A grade with PayCounts 10, 100 and 1000000 passes; one that stops at 100 would leave
            // a player who spent 101 without a row.
            if (grade.Last().PayCount < SpendNoneReaches)
                yield return At(grade.Last(), "PayCount", $"ends its grade, so its PayCount must be at least {SpendNoneReaches}.");
        }

        // A bag counts only if it is both in the bag table and named by an activity. NamedBags is
        // read once here, as its Contains is bound before the filter runs.
        HashSet<int> sold = [.. Bags.Keys.Where(NamedBags.Contains)];
        foreach (TableActivityGiftBagLevelOrderData row in rows)
        {
            // The length is tested first because an empty OrderId would satisfy All and leave the
            // row with nothing to offer.
            foreach (Finding finding in Broken(row,
                (nameof(row.OrderId), row.OrderId.Length > 0 && row.OrderId.All(sold.Contains),
                    "name only gift bags that the server's defaults sell and an activity asks for"),
                (nameof(row.PayCount), row.PayCount > 0, "be above 0")))
                yield return finding;
        }
    }

    /// <summary>A row [goods type, id, count] that the program-wide grant pays.</summary>
    private static bool IsPaid(int[] reward) => reward switch
    {
        [(int)GoodsType.Cell or (int)GoodsType.Role, int id, > 0] => IsItem(id),
        [(int)GoodsType.Block, int id, > 0] => Blocks.ContainsKey(id),
        [(int)GoodsType.Coin or (int)GoodsType.Diamond or (int)GoodsType.Essence or (int)GoodsType.Score, _, > 0] => true,
        _ => false,
    };
}
