using static Defs;

/// <summary>
/// The start of a visit, once the server has answered: whether it may go on, and the journey there under the clouds. The map
/// is read and checked before the clouds close, so that a map that cannot be built ends the visit where it began.
/// </summary>
public static class FriendVisit
{
    /// <summary>What a visit's reply leads to.</summary>
    public enum Outcome
    {
        /// <summary>
        /// The row is drawn again, its buttons usable: a reply without its flags, no visited record, or a map that cannot be
        /// visited.
        /// </summary>
        Redraw,
        NoLongerFriends,
        VisitsClosed,
        Travel,
    }

    /// <summary>
    /// Decides on a reply without a server error; for <see cref="Outcome.Travel"/> the checked map comes too. Only a stated
    /// false ends the friendship or closes the home: a reply that lacks the flag is a bad one, and leaves the row as it was.
    /// </summary>
    public static (Outcome Outcome, SaveGameMapData? Map) Decide(JObject reply)
    {
        bool? isFriends = Flag(reply, "is_friends");
        bool? visitsOpen = Flag(reply, "is_get_home");
        if (isFriends == false)
            return (Outcome.NoLongerFriends, null);
        if (isFriends == true && visitsOpen == false)
            return (Outcome.VisitsClosed, null);
        if (isFriends != true || visitsOpen != true || FriendsHelper.Instance._visitedFriendInfo == null
            || VisitedMap.FromGameData(FriendReply.Text(reply, "game_data")) is not { } map)
            return (Outcome.Redraw, null);
        return (Outcome.Travel, map);
    }

    /// <summary>Covers the screen with clouds, and then enters the friend's map.</summary>
    public static void Travel(SaveGameMapData map)
    {
        string mapData = GFuncs.ObjectToJsonString(map);
        UIHelper.Instance.ShowUICloudsLayer(UIHelper.CloudsIn, () =>
        {
            MediaManager.Instance.StopMusic();
            ViewManager.Instance.ToScene(GDefs.SceneType.HomeScene,
                JsonArgs.Of(("homeMapType", (int)HomeMapType.Friend), ("mapID", -1), ("mapData", mapData)));
        });
    }

    private static bool? Flag(JObject reply, string key) =>
        reply[key] is { Type: JTokenType.Boolean } value ? (bool)value : null;
}
