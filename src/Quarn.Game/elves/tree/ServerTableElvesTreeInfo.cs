using System.Globalization;
using Newtonsoft.Json;

/// <summary>A row of the tree's prize table, as the server sends it.</summary>
public sealed class ServerTableElvesTreeInfo
{
    public string id { get; set; } = "";

    /// <summary>[least, most] areas unlocked on the own map, both included.</summary>
    public int[] unlock_locker { get; set; } = [];

    /// <summary>Diamonds for a refresh, by the current pool level.</summary>
    public int[] refresh_diamond { get; set; } = [];

    /// <summary>Prizes drawn, by pool level.</summary>
    public int[] prize_types { get; set; } = [];

    /// <summary>Rows [weight, goods type, goods id, count].</summary>
    public int[][] bronze_pool { get; set; } = [];

    public int[][] silver_pool { get; set; } = [];

    public int[][] gold_pool { get; set; } = [];

    public bool Covers(int unlockedAreas) => unlock_locker is [int least, int most, ..] && least <= unlockedAreas && unlockedAreas <= most;

    public int[][] Pool(Defs.ElvesHouseTreePrizePool level) => level switch
    {
        Defs.ElvesHouseTreePrizePool.Gold => gold_pool,
        Defs.ElvesHouseTreePrizePool.Silver => silver_pool,
        _ => bronze_pool,
    };

    /// <summary>A reply's rows by the whole number of their id; others are left out, and of a repeated id the last stays.</summary>
    public static OrderedDictionary<int, ServerTableElvesTreeInfo> TableOf(JToken? list, bool isSorted)
    {
        var rows = new List<(int Id, ServerTableElvesTreeInfo Row)>();
        foreach (JToken item in list as JArray ?? [])
        {
            ServerTableElvesTreeInfo? row;
            try
            {
                row = (item as JObject)?.ToObject<ServerTableElvesTreeInfo>();
            }
            catch (JsonException)
            {
                row = null;
            }

            if (row == null || !int.TryParse(row.id, NumberStyles.None, CultureInfo.InvariantCulture, out int id))
                continue;
            rows.RemoveAll(held => held.Id == id);
            rows.Add((id, row));
        }

        var table = new OrderedDictionary<int, ServerTableElvesTreeInfo>();
        foreach ((int id, ServerTableElvesTreeInfo row) in isSorted ? [.. rows.OrderBy(static held => held.Id)] : rows)
            table[id] = row;
        return table;
    }
}
