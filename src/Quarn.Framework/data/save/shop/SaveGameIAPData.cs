/// <summary>Real-money purchases and the month card. A day is a count of whole UTC days since 1970.</summary>
public sealed class SaveGameIAPData : CSaveData
{
    /// <summary>The sum of the prices paid.</summary>
    public float _totalConsumption { get; set; }

    /// <summary>By the offer's IAPIndex.</summary>
    public OrderedDictionary<int, int> _purchaseCounts { get; set; } = [];

    /// <summary>The day of the latest purchase.</summary>
    public int _latIAPDay { get; set; } = -1;

    /// <summary>UTC as "yyyy-MM-dd HH:mm:ss"; "-1" before the first purchase.</summary>
    public string _firstIAPTimestamp { get; set; } = "-1";

    public int _allPurchaseCounts { get; set; }

    /// <summary>Server milliseconds of the latest purchase.</summary>
    public double _curIAPTimeStamp { get; set; } = -1;

    /// <summary>Server milliseconds of the one before it.</summary>
    public double _lstIAPTimeStamp { get; set; } = -1;

    /// <summary>A bit for each spending milestone that has been reported.</summary>
    public int _totalConsumptionDotState { get; set; }

    /// <summary>The day on which the card was last bought.</summary>
    public int _buyMonthCardDayTime { get; set; }

    public int _buyMonthCardCount { get; set; }
    public int _receiveMonthCardCount { get; set; }

    /// <summary>Server seconds at which its daily reward was last taken.</summary>
    public int _lastReceiveMonthCardTimes { get; set; }
}
