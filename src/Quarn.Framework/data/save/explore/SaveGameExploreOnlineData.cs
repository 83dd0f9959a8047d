/// <summary>Visits to other players' maps.</summary>
public sealed class SaveGameExploreOnlineData : CSaveData
{
    public bool _exploreOpen { get; set; }

    /// <summary>How often the bag has been brought home.</summary>
    public int _exploreCount { get; set; }

    public int _enterExploreMapCount { get; set; }

    /// <summary>Server milliseconds at which the running recovery interval began; -1 while none runs.</summary>
    public double _lstPowerSecond { get; set; } = -1;

    /// <summary>Explore power spent on this visit.</summary>
    public int _consumeGatherPower { get; set; }

    /// <summary>Gathers on this visit.</summary>
    public int _countGather { get; set; }

    /// <summary>The owner of the map being visited.</summary>
    public string _exploreUID { get; set; } = "";

    /// <summary>Server milliseconds at which it was entered.</summary>
    public double _enterSecond { get; set; } = -1;

    public int _explorePowerUpperLimited { get; set; } = -1;

    /// <summary>[row id, index in the row] of the last local map, which the next pick avoids.</summary>
    public int[] _exploredMapIDsVer2 { get; set; } = [-1, -1];

    /// <summary>The bag, by visit: the owner's id (or "Local"), "_" and _enterExploreMapCount.</summary>
    public OrderedDictionary<string, List<ExploreGatherGoodsInfo>> _gatherGoodsListVer2 { get; set; } = [];

    /// <summary>Videos watched today.</summary>
    public int playRvCount { get; set; }

    /// <summary>Server seconds at which playRvCount was reset.</summary>
    public int lastPlayRvDayTime { get; set; }

    public bool hasAutoShownActivityAfterFirstEnter { get; set; }

    /// <summary>The hint on the back button: -1 not yet shown, 0 showing, more once it has gone.</summary>
    public int backCount { get; set; } = -1;
}
