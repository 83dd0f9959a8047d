using Newtonsoft.Json.Linq;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>Judges the counters of the save, and what a relaunch has done to it. Each answer is one sentence.</summary>
internal static class SaveAudit
{
    /// <summary>What the few frames of a launch may add to a timer.</summary>
    private const double LaunchSeconds = 0.25;

    /// <summary>What a launch changes on purpose: the save's stamps, the analytics, and the tutorial, whose open tips it ends.</summary>
    private static readonly HashSet<string> Unsteady =
    [
        $"{nameof(SaveRootData.commonData)}.{nameof(SaveCommonData.versionCode)}",
        $"{nameof(SaveRootData.commonData)}.{nameof(SaveCommonData.lastRefreshTime)}",
        $"{nameof(SaveRootData.userData)}.{nameof(SaveUserData.lastLoginTime)}",
        $"{nameof(SaveRootData.gameData)}.{nameof(SaveGameData.dotData)}",
        $"{nameof(SaveRootData.gameData)}.{nameof(SaveGameData.tutorialData)}",
    ];

    private static SaveRootData Save => SaveManager.Instance._rootSaveData;

    public static IEnumerable<string> CounterFaults()
    {
        SaveGameMapData map = Save.gameData.mapData;
        IEnumerable<(string What, IEnumerable<KeyValuePair<int, int>> Counts)> counters =
        [
            ("currency", Enumerable.Range(0, (int)Defs.CurrencyType.TotalNum).ToDictionary(
                static kind => kind, static kind => CurrencyHelper.Instance.GetCurrencyNum((Defs.CurrencyType)kind))),
            ("bagged block", map.curBlockNumsInBag),
            ("factory block", map.blockStudioFactoryData.blockNums),
            ("experience of role", map.curRolesExps),
            ("stock of item", Save.gameData.OrderData.StockData),
        ];
        return from counter in counters
               from count in counter.Counts
               where count.Value < 0
               select $"The count of {counter.What} {count.Key} is {count.Value}.";
    }

    public static JObject Snapshot()
    {
        var save = JObject.Parse(GFuncs.ObjectToJsonString(Save));

        // A cooldown that is over is over, whenever that was, and none runs on land that is locked or grey.
        double now = NetManager.Instance._serverUTCTime / TimeSpan.MillisecondsPerSecond + LaunchSeconds;
        SaveGameMapData map = Save.gameData.mapData;
        save["gameData"]!["mapData"]![nameof(map.curCellGatherCDTimes)] = new JArray(map.curCellGatherCDTimes.Select((end, row) =>
            end > now && IsUsable(row) ? end : 0));

        // The one timer that counts in milliseconds.
        var recovery = (JValue)save.SelectToken($"gameData.gatherPowerData.{nameof(SaveGameGatherPowerData._lstPowerSecond)}")!;
        recovery.Value = (double)recovery / TimeSpan.MillisecondsPerSecond;
        return save;

        bool IsUsable(int row) => map.lockerIDs[row] == SoMap.NoArea && map.blockActivedAttris[row] == (int)Defs.MapAttri.Actived;
    }

    public static IEnumerable<string> Differences(JToken? before, JToken? after) => (before, after) switch
    {
        _ when JToken.DeepEquals(before, after) => [],
        (JValue { Value: double old }, JValue { Value: double now }) when Math.Abs(now - old) < LaunchSeconds => [],
        (JObject old, JObject now) => old.Properties().Concat(now.Properties()).Select(static property => property.Name)
            .Distinct().Where(key => !Unsteady.Contains(old.Path is "" ? key : $"{old.Path}.{key}"))
            .SelectMany(key => Differences(old[key], now[key])),
        (JArray old, JArray now) when old.Count == now.Count => old.Zip(now, Differences).SelectMany(static found => found),
        _ => [$"A relaunch changed {(before ?? after)!.Path} from {Brief(before)} to {Brief(after)}."],
    };

    private static string Brief(JToken? value) => value?.ToString(Newtonsoft.Json.Formatting.None) ?? "nothing";
}
