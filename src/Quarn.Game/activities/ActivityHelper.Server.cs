/*
 * Asks the server for the open activities and then for their gift bags, and turns the replies into
 * the lists that the tabs and the dialog read. A usable, non-empty reply about activities rebuilds
 * the sorted tab rows, requests the bags and refreshes the day, the tabs and the red points. The
 * bag reply replaces the known bags, from which the display order and any owed grants are worked
 * out. Server errors and replies without the expected array leave the state untouched.
 */
using static Defs;

// What the server says is open and on sale. A reply that cannot be taken whole changes nothing, as a server error does.
public sealed partial class ActivityHelper
{
    private const string OpenIdsKey = "ids";
    private const string BagListKey = "list";

    public void SendCmdToGetCurOpenActivity() =>
        Funcs.SendCmd(NetCmd.ActivityGetId, AccountHelper.Identity(), OnOpenActivities, TimedOut);

    public void SendCmdToGetCurGiftBagInfo()
    {
        JObject args = JsonArgs.Of(("ids", AskedGiftBagIds()));
        // Identity fields go in after the ids, so a field of the same name would win.
        foreach ((string key, JToken? value) in AccountHelper.Identity())
            args[key] = value;
        Funcs.SendCmd(NetCmd.ActivityGiftList, args, OnGiftBagList, TimedOut);
    }

    /// <summary>Every bag that any activity row names, whether open or not, in the order of first mention.</summary>
    public static List<int> AskedGiftBagIds()
    {
        List<int> ids = [];
        IReadOnlyDictionary<int, TableActivityData> rows = TableManager.Instance.GetArrayDatasGroup<TableActivityData>();
        // Walks the keys upwards from 0, so rows naming 3, 5 and then 5, 2 give 3, 5, 2.
        for (int id = 0; id < rows.Count; id++)
        {
            foreach (int bag in rows.GetValueOrDefault(id)?.GiftBagId ?? [])
            {
                if (!ids.Contains(bag))
                    ids.Add(bag);
            }
        }

        return ids;
    }

    private static void TimedOut(WebRequest _) => GFuncs.SLog("请求超时");

    private void OnOpenActivities(JObject reply)
    {
        if (Funcs.IsServerError(reply))
            return;
        if (reply[OpenIdsKey] is not JArray ids)
        {
            Log.Warning("The open activities came without a list of ids; the tabs stay as they were.");
            return;
        }

        _curOpenActivityInfo.Clear();
        if (ids.Count == 0)
            return;
        IReadOnlyDictionary<int, TableActivityData> rows = TableManager.Instance.GetArrayDatasGroup<TableActivityData>();
        foreach (JToken entry in ids)
        {
            // Takes both 7 and "7"; 7.0, "7.0" and " 7" are skipped without losing the other ids.
            if (entry is not JValue { Type: JTokenType.String or JTokenType.Integer } value
                || !int.TryParse(value.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int id))
            {
                Log.Warning($"An open activity id is not a decimal integer, and is skipped: {entry.ToString(Newtonsoft.Json.Formatting.None)}");
                continue;
            }

            if (rows.GetValueOrDefault(id) is { } row)
                _curOpenActivityInfo.Add(row);
        }

        // Stable, so that rows of one SrotId keep the server's order.
        List<TableActivityData> sorted = [.. _curOpenActivityInfo.OrderBy(static row => row.SrotId)];
        _curOpenActivityInfo.Clear();
        _curOpenActivityInfo.AddRange(sorted);

        // The order matters: the daily draw comes before the red points, which pass over undrawn
        // steps, and tabs are removed first because red points are keyed by tab position.
        SendCmdToGetCurGiftBagInfo();
        CheckTimeIsTheSameDay();
        CheckCanRemoveTabInfo();
        CheckActivityRedPoint();
    }

    private void OnGiftBagList(JObject reply)
    {
        if (Funcs.IsServerError(reply))
            return;
        if (reply[BagListKey] is not JArray list)
        {
            Log.Warning("The gift bags came without a list; those known stay.");
            return;
        }

        // Filled aside, so that a return halfway through leaves the known bags in place.
        Dictionary<int, ActivityGiftBagInfo> bags = [];
        foreach (JToken entry in list)
        {
            (ActivityGiftBagInfo? bag, string? fault, bool voidsList) = ActivityGiftBagInfo.TryRead(entry);
            if (voidsList)
            {
                Log.Warning($"The gift-bag list is not taken: {fault}.");
                return;
            }

            if (bag == null)
            {
                Log.Warning($"A gift bag is left out: {fault}.");
                continue;
            }

            if (!bags.TryAdd(bag.Id, bag))
            {
                Log.Warning($"The gift-bag list names bag {bag.id} twice, so it is not taken.");
                return;
            }
        }

        // Must precede both calls, which look bags up in this field.
        _activityGiftBagInfos = bags;
        SetGiftBagActivityOrder();
        GrantOwedGiftBags();
    }
}
