// Where a friend's row leads: the friend's map, unless the reply or the map says otherwise.
public sealed partial class FriendsDialog
{
    partial void EnterFriendHome(string uid, JObject reply, ref bool entered)
    {
        (FriendVisit.Outcome outcome, SaveGameMapData? map) = FriendVisit.Decide(reply);
        switch (outcome)
        {
            case FriendVisit.Outcome.NoLongerFriends:
                ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_FRIEND_NOLONGR"));
                DeleteFriendItemAtLocal(uid);
                entered = true;
                break;
            case FriendVisit.Outcome.VisitsClosed:
                // The row keeps its visit button off until it is drawn again; then a press says so without asking.
                ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_NOT_VISIT_TIP"));
                FriendsHelper.Instance.ModifyFriendCanGetHomeState(uid, false);
                entered = true;
                break;
            case FriendVisit.Outcome.Travel:
                _topMaskPanel.Node.Active = true;
                _topMaskPanel.TakesTouches = true;
                FriendVisit.Travel(map!);
                entered = true;
                break;
        }
    }
}
