public sealed partial class IAPShopHelper
{
    /// <summary>The days on which a month card pays, counting the day of purchase.</summary>
    public const int MonthCardDays = 30;

    /// <summary>The reward rows of one day.</summary>
    public static int[][] MonthCardReward => SysConfig.Get<int[][]>("MONTH_CARD_REWARD");

    /// <summary>The count in the first of those rows, which the card is advertised by.</summary>
    public static int MonthCardDailyCount => MonthCardReward is [[_, _, int count, ..], ..] ? count : 0;

    /// <summary>0 on the day of purchase.</summary>
    private static int MonthCardAge => Funcs.GetCurDayCountTimes() - Purchases._buyMonthCardDayTime;

    /// <summary>Starts a card. Opening its dialog claims the first day.</summary>
    public void MonthCardSetBuySuccess()
    {
        Purchases._buyMonthCardDayTime = Funcs.GetCurDayCountTimes();
        Purchases._buyMonthCardCount++;
        Purchases._receiveMonthCardCount = 0;
        ViewManager.Instance.ShowDialog<MonthCardDialog>();
    }

    /// <summary>Whether there is a reward to claim today.</summary>
    public bool GetMonthCardIsActive() =>
        !TodayCanBuyMonthCard() && !Funcs.CheckTimeIsTheSameDay(Purchases._lastReceiveMonthCardTimes);

    public bool TodayCanBuyMonthCard() => Purchases._buyMonthCardDayTime == -1 || MonthCardAge >= MonthCardDays;

    public void CountMonthCardClaim()
    {
        Purchases._receiveMonthCardCount++;
        Purchases._lastReceiveMonthCardTimes = (int)Funcs.ServerSeconds;
    }

    /// <summary>How the card's days stand after today's claim.</summary>
    public (int Received, int Missed, int Remaining) GetMonthCardDays()
    {
        int received = Purchases._receiveMonthCardCount;
        int begun = MonthCardAge + 1;
        return (received, Math.Max(begun - received, 0), Math.Max(MonthCardDays - begun, 0));
    }
}
