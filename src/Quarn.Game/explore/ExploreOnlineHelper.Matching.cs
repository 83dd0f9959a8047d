using static Defs;

// Finding an island to visit: another player's from the server, or one of those the game ships.
public sealed partial class ExploreOnlineHelper
{
    private const int MatchRequestVersion = 1;
    private const int NoRow = -1;

    /// <summary>The screen waiting for the match in flight; null when none waits.</summary>
    public Action<JObject>? _mapDataCallback { get; private set; }

    /// <summary>The local map chosen, [row id, index in the row]; null before a choice.</summary>
    public int[]? _exploreMapID { get; set; }

    /// <summary>The last match's answer, as the screen stored it.</summary>
    public JObject? _exploreMapData { get; set; }

    /// <summary>The name shown for the home being visited.</summary>
    public string _exploreHomeName { get; private set; } = "";

    public string GetExploreMapName() => _exploreHomeName;

    /// <summary>Areas opened on the own map: what the server and the local choice match on.</summary>
    public int GetUnlockedLockerCount() => SaveGameMapData.Of(HomeMapType.Own).curUnlockedLockerIDs.Count(static id => id >= 0);

    /// <summary>-1 before the entrance step, 0 before the gathering step, 1 once both are done.</summary>
    public int GetExploreTutorialType()
    {
        TutorialHelper tutorial = TutorialHelper.Instance;
        if (!tutorial.GetTutorialFinishStateByType(TutorialType.TutorialExploreEntrance))
            return -1;
        return tutorial.GetTutorialFinishStateByType(TutorialType.TutorialExploreGather) ? 1 : 0;
    }

    /// <summary>Asks the server for an island. The callback gets a match, no match, or a time-out.</summary>
    public void SendServerExploreRequest(Action<JObject> callback)
    {
        _mapDataCallback = callback;
        JObject request = AccountHelper.Identity(
            ("role_number", GetUnlockedLockerCount().ToText()), ("ver", MatchRequestVersion),
            ("build_no", SaveManager.Instance._rootSaveData.commonData.buildNo));
        SendCmd(NetCmd.ExploreGetMapData, request, OnMatchReply, _ => Deliver(ExploreMatch.Timeout()));
    }

    public void ClearMapDataCallback() => _mapDataCallback = null;

    private void OnMatchReply(JObject reply)
    {
        // Nobody waits any more: a late answer changes nothing, not even the name on show.
        if (_mapDataCallback == null)
            return;

        string code = ServerErrors.CodeOf(reply);
        if (code.Length > 0)
        {
            GFuncs.SLog($"ExploreRequestMap Error = {code}");
            _mapDataCallback.Invoke(ExploreMatch.NoMatch());
            return;
        }

        Deliver(ReadMatch(reply));
    }

    /// <summary>A save that cannot be read, or whose map this game cannot build, is no match: a local map serves instead.</summary>
    private JObject ReadMatch(JObject reply)
    {
        if (reply["game_data"] is not JValue { Type: JTokenType.String } text || ((string)text!).Length == 0)
            return ExploreMatch.NoMatch();

        SaveRootData tree;
        try
        {
            tree = SaveDatasAdapter.AdaptAndCompat((string)text!);
        }
        catch (Exception failure) when (failure is InvalidDataException or Newtonsoft.Json.JsonException or InvalidCastException
            or FormatException or OverflowException)
        {
            GFuncs.SLog($"ExploreRequestMap unreadable game_data: {failure.Message}");
            return ExploreMatch.NoMatch();
        }

        SaveGameMapData? map = tree.gameData?.mapData;
        string uid = tree.userData?.ownUID ?? "";
        // Without an owner the visit could be neither keyed nor reported as a player's, and the own island is no visit.
        if (uid.Length == 0 || uid == SaveManager.Instance._rootSaveData.userData.ownUID)
            return ExploreMatch.NoMatch();
        if (VisitedMap.Fault(map) is { } fault)
        {
            GFuncs.SLog($"ExploreRequestMap unusable map: {fault}");
            return ExploreMatch.NoMatch();
        }

        // Another player's upload may carry a null or blank name; that is an island without a name, not a reply to stop on.
        _exploreHomeName = string.IsNullOrWhiteSpace(map!.homeName) ? Funcs.GetLang("LANG_HOMENAME", uid) : map.homeName;
        return ExploreMatch.Matched(uid, GFuncs.ObjectToJsonString(map));
    }

    private void Deliver(JObject result)
    {
        Action<JObject>? callback = _mapDataCallback;
        _mapDataCallback = null;
        callback?.Invoke(result);
    }

    /// <summary>A local map for the player's progress, never the one visited last; [-1, -1] when none fits.</summary>
    public int[] RandExploreMapID_Ver2()
    {
        _exploreMapID = null;
        int count = GetUnlockedLockerCount();
        int[] last = Saved._exploredMapIDsVer2;
        foreach (TableExploreLocalMapData row in TableManager.Instance.GetArrayDatasGroup<TableExploreLocalMapData>().Values)
        {
            if (row.UnlockedLockerRange is not [int least, int most] || count < least || count > most)
                continue;
            bool lastIsHere = last is [int lastRow, >= 0] && lastRow == row.ID;
            int candidates = row.MapIDArray.Length - (lastIsHere && last[1] < row.MapIDArray.Length ? 1 : 0);
            if (candidates <= 0)
                continue;

            int picked = GFuncs.GetRandomNumBetween(0, candidates - 1);
            if (lastIsHere && picked >= last[1])
                picked++;
            _exploreHomeName = row.MapIDNameArray.ElementAtOrDefault(picked) is { } name ? Funcs.GetLang(name) : "";
            return [row.ID, picked];
        }

        return [NoRow, NoRow];
    }
}
